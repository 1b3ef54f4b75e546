using System.Numerics;

namespace Engine;

/// <summary>
/// A transform for the interface canvas: anchors and pivot in the parent's rectangle (0,0 bottom-left, y up),
/// an anchored position and a size delta, as canvas units.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>Stretches to fill the parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>This rectangle in its parent's rectangle space, given the parent's size.</summary>
    public Rect GetLocalRect(Vector2 parentSize)
    {
        var min = _anchorMin * parentSize;
        var max = _anchorMax * parentSize;
        var size = max - min + _sizeDelta;
        var anchorRef = min + (max - min) * _pivot;
        var pivotPos = anchorRef + _anchoredPosition;
        var origin = pivotPos - size * _pivot;
        return new Rect(origin.X, origin.Y, size.X, size.Y);
    }
}
