using System.Numerics;

namespace Engine;

/// <summary>
/// A transform for the interface canvas: anchors and pivot in the parent's rectangle (0,0 bottom-left, y up),
/// an anchored position and a size delta, as canvas units.
/// The local position of the underlying transform is kept at the pivot, measured from the parent's pivot, so
/// world matrices, <see cref="Transform.SetParent"/> and position tweens work as for any transform. Under an
/// overlay canvas the world space is screen pixels (bottom-left origin, y up).
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The parent's size and pivot as last applied; the local position was computed from them.
    private Vector2 _parentSize;
    private Vector2 _parentPivot;
    private Vector3 _pushedLocal;

    public RectTransform() => IsRect = true;

    /// <summary>Raised when the size of this rectangle changes (its own setters, a parent resize, a layout).</summary>
    public event Action<RectTransform>? RectChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { Pull(); _anchorMin = value; GeometryChanged(); } }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { Pull(); _anchorMax = value; GeometryChanged(); } }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { Pull(); _pivot = value; GeometryChanged(); } }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Pull(); return _anchoredPosition; }
        set
        {
            Pull();
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            Push();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { Pull(); _sizeDelta = value; GeometryChanged(); } }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SetGeometry(_sizeDelta - offset, _anchoredPosition + offset * (Vector2.One - _pivot));
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SetGeometry(_sizeDelta + offset, _anchoredPosition + offset * _pivot);
        }
    }

    /// <summary>The size in own units: the anchors' span of the parent plus the size delta.</summary>
    public Vector2 Size => (_anchorMax - _anchorMin) * _parentSize + _sizeDelta;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in own local space, measured from the pivot (as the drawing and layout see it).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Stretches to fill the parent.</summary>
    public void Stretch()
    {
        Pull();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        GeometryChanged();
    }

    /// <summary>Stretches to fill the parent less the given insets (canvas units from each edge).</summary>
    public void Stretch(float left, float bottom, float right, float top)
    {
        Pull();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (bottom + top) * _pivot.Y);
        GeometryChanged();
    }

    /// <summary>Anchors and pivots at one point of the parent (0,0 bottom-left to 1,1 top-right), at an offset, with a size.</summary>
    public void Place(Vector2 anchorAndPivot, Vector2 anchoredPosition, Vector2 size) =>
        Set(anchorAndPivot, anchorAndPivot, anchorAndPivot, anchoredPosition, size);

    /// <summary>Sets anchors, pivot, position and size in one go.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Pull();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        GeometryChanged();
    }

    /// <summary>Makes the size along an axis the given value, keeping the anchors (the size delta absorbs it).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var delta = _sizeDelta;
        delta = With(delta, i, size - At(_parentSize, i) * (At(_anchorMax, i) - At(_anchorMin, i)));
        SizeDelta = delta;
    }

    /// <summary>Anchors to one edge of the parent, at an inset from it, with a size (as layout groups place children).</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Pull();
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        var p = At(_pivot, axis);
        var anchorMin = With(_anchorMin, axis, anchor);
        var anchorMax = With(_anchorMax, axis, anchor);
        var sizeDelta = With(_sizeDelta, axis, size);
        var position = With(_anchoredPosition, axis, end ? -inset - size * (1 - p) : inset + size * p);
        // Layout passes run every frame; an unchanged placement touches nothing.
        if (anchorMin == _anchorMin && anchorMax == _anchorMax && sizeDelta == _sizeDelta && position == _anchoredPosition) return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = position;
        GeometryChanged();
    }

    /// <summary>This rectangle in its parent's rectangle space (origin at the parent's lower-left corner), given the parent's size.</summary>
    public Rect GetLocalRect(Vector2 parentSize)
    {
        var min = _anchorMin * parentSize;
        var max = _anchorMax * parentSize;
        var size = max - min + _sizeDelta;
        var anchorRef = min + (max - min) * _pivot;
        var pivotPos = anchorRef + AnchoredPosition;
        var origin = pivotPos - size * _pivot;
        return new Rect(origin.X, origin.Y, size.X, size.Y);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The axis-aligned world bounds of the rectangle: screen pixels (bottom-left origin) under an overlay canvas.</summary>
    public Rect GetWorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(new Vector2(c[0].X, c[0].Y), new Vector2(c[1].X, c[1].Y)), Vector2.Min(new Vector2(c[2].X, c[2].Y), new Vector2(c[3].X, c[3].Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(c[0].X, c[0].Y), new Vector2(c[1].X, c[1].Y)), Vector2.Max(new Vector2(c[2].X, c[2].Y), new Vector2(c[3].X, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The rectangle in the units of the root (the canvas): world bounds divided by the root's scale.</summary>
    public Rect GetCanvasRect()
    {
        var world = GetWorldRect();
        var root = Root;
        var origin = root is RectTransform rootRect ? rootRect.GetWorldRect().Min : Vector2.Zero;
        var s = root.LocalScale;
        var sx = MathF.Abs(s.X) < 1e-9f ? 1f : s.X;
        var sy = MathF.Abs(s.Y) < 1e-9f ? 1f : s.Y;
        return new Rect((world.X - origin.X) / sx, (world.Y - origin.Y) / sy, world.Width / sx, world.Height / sy);
    }

    /// <summary>Whether a world point (a screen point under an overlay canvas) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = WorldPointToLocal(point);
        var r = Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>
    /// A world point in this rectangle's local plane (measured from the pivot). Only the plane's own axes are inverted,
    /// so a panel scaled flat in depth (a pop-in animation's z scale of 0) still maps points.
    /// </summary>
    public Vector2 WorldPointToLocal(Vector2 worldPoint)
    {
        var m = LocalToWorld;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f) return Vector2.Zero;
        var x = worldPoint.X - m.M41;
        var y = worldPoint.Y - m.M42;
        return new Vector2((x * m.M22 - y * m.M21) / det, (y * m.M11 - x * m.M12) / det);
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            // The transform kept the world place; the anchored position follows the new parent.
            CacheParent();
            _pushedLocal = LocalPosition;
            _anchoredPosition = new Vector2(_pushedLocal.X, _pushedLocal.Y) - AnchorReference();
        }
        else
        {
            Pull();
            CacheParent();
        }
        GeometryChanged();
    }

    internal void ParentGeometryChanged()
    {
        Pull();
        CacheParent();
        Push();
        if (Size != _lastSize) SizeChanged();
    }

    private void SetGeometry(Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        GeometryChanged();
    }

    private void CacheParent()
    {
        if (Parent is RectTransform p)
        {
            _parentSize = p.Size;
            _parentPivot = p._pivot;
        }
        else
        {
            _parentSize = Vector2.Zero;
            _parentPivot = Vector2.Zero;
        }
    }

    // The anchor reference point of the pivot, measured from the parent's pivot.
    private Vector2 AnchorReference()
    {
        var parentMin = -_parentSize * _parentPivot;
        var min = parentMin + _anchorMin * _parentSize;
        var max = parentMin + _anchorMax * _parentSize;
        return min + (max - min) * _pivot;
    }

    // Takes up a local position set from outside (a tween, a world-space move) into the anchored position.
    private void Pull()
    {
        var local = LocalPosition;
        if (local == _pushedLocal) return;
        _pushedLocal = local;
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
    }

    private void Push()
    {
        var xy = AnchorReference() + _anchoredPosition;
        var local = new Vector3(xy, LocalPosition.Z);
        _pushedLocal = local;
        if (LocalPosition != local) LocalPosition = local;
    }

    private Vector2 _lastSize = new(100f, 100f);
    private Vector2 _lastPivot = new(0.5f, 0.5f);

    private void GeometryChanged()
    {
        CountLayoutChange();
        Push();
        if (Size != _lastSize || _pivot != _lastPivot)
        {
            MarkDirty();
            SizeChanged();
        }
    }

    private void SizeChanged()
    {
        var sizeChanged = Size != _lastSize;
        _lastSize = Size;
        _lastPivot = _pivot;
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.ParentGeometryChanged();
        if (sizeChanged) RaiseRectChanged();
    }

    private void RaiseRectChanged()
    {
        _lastSize = Size;
        RectChanged?.Invoke(this);
    }

    private static float At(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
