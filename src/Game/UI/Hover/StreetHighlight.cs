using Engine;
using Engine.Rendering;
using Game.Improved;
using Tolv.Common.Selectable;

namespace Game.UI.Hover;

/// <summary>
/// Lightens the car wash, box or room the pointer is over, the street's counterpart of a button's hover tint. What is
/// lit is the whole thing a tap would open: the nearest selectable group at or above what the ray met.
/// </summary>
internal sealed class StreetHighlight
{
    /// <summary>How much lighter a hovered thing is drawn.</summary>
    public const float Amount = 0.22f;

    private readonly List<ShapeRenderer> _lit = new();
    private GameObject? _root;

    /// <summary>What is lit now, if anything.</summary>
    public GameObject? Root => _root is { IsDestroyed: false } root ? root : null;

    public void Show(ISelectable? selectable)
    {
        var root = (selectable as Component)?.GetComponentInParent<SelectableGroup>()?.GameObject ?? (selectable as Component)?.GameObject;
        if (ReferenceEquals(root, _root))
            return;
        Clear();
        _root = root;
        if (root is null)
            return;
        _lit.AddRange(root.GetComponentsInChildren<ShapeRenderer>());
        foreach (var shape in _lit)
            shape.Highlight = Amount;
    }

    public void Clear()
    {
        foreach (var shape in _lit)
            shape.Highlight = 0f;
        _lit.Clear();
        _root = null;
    }
}
