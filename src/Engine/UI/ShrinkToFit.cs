using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keeps a rectangle that fills its parent, and a content of fixed size inside it, within the parent: when the parent
/// is smaller than the content plus a margin on each side, the rectangle scales down uniformly about its pivot and
/// grows by the same factor, so it still covers the parent exactly (a window's dim stays full screen while its panel
/// shrinks to fit). It never scales up.
/// </summary>
public class ShrinkToFit : Behaviour
{
    private RectTransform _content = null!;
    private RectTransform? _parent;

    /// <summary>What has to fit: a child whose size does not follow this rectangle's.</summary>
    public RectTransform Content { get => _content; init => _content = value; }

    /// <summary>The room kept free on each side of the content, in the parent's units.</summary>
    public float Margin { get; init; }

    /// <summary>The scale as last applied: 1 while the content fits.</summary>
    public float Factor { get; private set; } = 1f;

    protected override void OnEnable()
    {
        _parent = (Transform as RectTransform)?.ParentRect;
        if (_parent is not null) _parent.RectChanged += OnRectChanged;
        _content.RectChanged += OnRectChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_parent is not null) _parent.RectChanged -= OnRectChanged;
        _content.RectChanged -= OnRectChanged;
        _parent = null;
    }

    private void OnRectChanged(RectTransform _) => Apply();

    /// <summary>The factor at which content of the given size, with the margin, fits an area of the given size.</summary>
    public static float FactorFor(Vector2 area, Vector2 content, float margin)
    {
        var room = area - new Vector2(2 * margin);
        var factor = 1f;
        if (content.X > 0) factor = MathF.Min(factor, room.X / content.X);
        if (content.Y > 0) factor = MathF.Min(factor, room.Y / content.Y);
        return Math.Clamp(factor, 0.05f, 1f);
    }

    /// <summary>Scales and sizes the rectangle for its parent's size and the content's now.</summary>
    public void Apply()
    {
        if (Transform is not RectTransform rect || rect.ParentRect is not { } parent) return;
        var area = parent.Size;
        Factor = FactorFor(area, _content.Size, Margin);
        var scale = new Vector3(Factor, Factor, 1);
        if (rect.LocalScale != scale) rect.LocalScale = scale;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = area * (1 / Factor - 1);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
