/*
 * Moves a content rectangle inside a view in response to dragging, the wheel, code and its own
 * momentum. OnBeginDrag records where pointer and content started, OnDrag places the content
 * relative to that, and LateUpdate measures the drag speed and, after release, coasts or springs
 * back with it. CalculateOffset supplies the distance back to the edges for all of these, from
 * bounds measured in the view's local space. Moves made here go through SetContentPosition, which
 * holds disabled axes still. LateUpdate also compares the normalized position with the last one
 * seen and raises ValueChanged.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: drag or wheel moves <see cref="Content"/> inside <see cref="Viewport"/> along the allowed axes, with
/// inertia after a drag and an elastic (or clamped) stop at the edges. Put a <see cref="RectMask"/> on the viewport to
/// clip the content. Normalized positions run 0 to 1: horizontal 0 shows the left end, vertical 0 the bottom.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    /// <summary>
    /// Pointer position at the press, in the view's local space; paired with _contentStart, the
    /// content's anchored position when the drag began.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Where the content stood at the end of the last LateUpdate, or at the start of the drag; the
    /// drag speed is measured from it.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;
    private Vector2 _velocity;
    /// <summary>
    /// NaN marks that no position has been seen yet, so the first LateUpdate records one without
    /// raising ValueChanged.
    /// </summary>
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);

    public RectTransform? Content { get => _content; set => _content = value; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds, roughly, the content takes to spring back after being pulled past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalized position when the content moved this frame.</summary>
    public event Action<Vector2>? ValueChanged;

    private RectTransform ViewRect => _viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // The axes are set one after the other, and a disabled axis keeps its place. Values
            // are not clamped to 0 to 1.
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Halts coasting before a drag has begun, so pressing alone stops the content.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_content is null || !IsActiveAndEnabled) return;
        // From the press, so the content stays under the finger across the drag threshold.
        _pointerStart = ViewRect.WorldPointToLocal(eventData.PressPosition);
        _contentStart = _content.AnchoredPosition;
        _previousPosition = _contentStart;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content is null || !IsActiveAndEnabled) return;
        var local = ViewRect.WorldPointToLocal(eventData.Position);
        // Computed from the start of the drag rather than added up per event, so resistance at an
        // edge does not accumulate and the content follows the pointer back.
        var position = _contentStart + (local - _pointerStart);
        // The offset is wanted for the new position, but the bounds are measured at the current
        // one, so the difference is passed in.
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Size;
            // The content now sits exactly at the edge, and this lets it out again by a damped
            // part of the overshoot. The offset points back inside, so subtracting it moves
            // outward.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, and LateUpdate carries the content on from it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (_content is null || !IsActiveAndEnabled) return;
        // One notch away from the user at a sensitivity of 60 moves the content by -60 on y,
        // toward showing its top. When only the horizontal axis is enabled, the same notch moves
        // it by +60 on x instead.
        var delta = new Vector2(0, -eventData.ScrollDelta);
        if (Horizontal && !Vertical) delta = new Vector2(-delta.Y, 0);
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        // The wheel stops at the edges, for elastic views too.
        if (MovementType != MovementType.Unrestricted) position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentPosition(position);
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (_content is null) return;
        var dt = Time.UnscaledDeltaTime;
        // The speed below is a distance divided by dt, so a frame of zero length must be left out.
        if (dt <= 0) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                // Past an edge, an elastic view springs back even with inertia off. The coasting
                // speed feeds into the spring, so fast content runs on a little before it returns.
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0;
                }
                else if (Inertia)
                {
                    // The power makes the slowdown independent of frame rate. At a rate of 0.135,
                    // a speed of 1000 falls to about 367 after half a second and to 135 after a
                    // whole one. Speeds under 1 unit per second are cut to zero so that the motion
                    // ends.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; _velocity.X = v; }
                else { position.Y = p; _velocity.Y = v; }
            }
            // Pulls the coasted position back to the edge before it is applied, so a clamped view
            // shows no gap.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var current = _content.AnchoredPosition;
            var v = (current - _previousPosition) / dt;
            // Blends the new speed in gradually: a 0.016 s frame contributes 16 percent. Holding
            // the pointer still before release therefore lets the speed fade. The cap at 1 keeps
            // frames longer than 0.1 s from overshooting the measured speed.
            _velocity = Vector2.Lerp(_velocity, v, MathF.Min(1f, dt * 10f));
        }
        // Must follow the speed measurement, which would otherwise see no movement.
        _previousPosition = _content.AnchoredPosition;

        var normalized = NormalizedPosition;
        // Comparing positions catches movement from any source, including a resize of content or
        // view. The new value is stored before the event is raised, so a handler that moves the
        // content is noticed in the next frame.
        if (normalized != _lastNormalized)
        {
            var first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = normalized;
            if (!first) ValueChanged?.Invoke(normalized);
        }
    }

    protected override void OnDisable()
    {
        // Further OnDrag calls are ignored until a new drag begins.
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>The content's and the view's bounds in the view's local space.</summary>
    private (Vector2 Min, Vector2 Max, Vector2 ViewMin, Vector2 ViewMax) Bounds()
    {
        // Requires _content to be set. The corners are converted to the view's space so that both
        // rectangles are compared in the same units; the minimum and maximum over four corners
        // also cover scaled or rotated content.
        var view = ViewRect;
        var vr = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        _content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = view.WorldPointToLocal(new Vector2(c.X, c.Y));
            min = Vector2.Min(min, l);
            max = Vector2.Max(max, l);
        }
        return (min, max, vr.Min, vr.Max);
    }

    // How far the content must move, after a move by delta, to have no gap at its edges.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (_content is null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (min, max, viewMin, viewMax) = Bounds();
        var offset = Vector2.Zero;
        // A disabled axis keeps a zero offset, so it is neither pulled back nor sprung.
        if (Horizontal) offset.X = AxisOffset(min.X + delta.X, max.X + delta.X, viewMin.X, viewMax.X, topFirst: false);
        if (Vertical) offset.Y = AxisOffset(min.Y + delta.Y, max.Y + delta.Y, viewMin.Y, viewMax.Y, topFirst: true);
        return offset;
    }

    /// <summary>
    /// With a view of 0 to 100, content at 20 to 220 returns -20, content at -150 to 50 returns 50,
    /// and content at -50 to 150 covers the view and returns 0. Small content at 10 to 50 returns
    /// 50 with topFirst and -10 without.
    /// </summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax, bool topFirst)
    {
        var size = max - min;
        var view = viewMax - viewMin;
        if (size < view)
        {
            // Content smaller than the view rests against the start edge (the top for vertical lists).
            return topFirst ? viewMax - max : viewMin - min;
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        if (_content is null) return 0;
        var (min, max, viewMin, viewMax) = Bounds();
        var cMin = axis == 0 ? min.X : min.Y;
        var cMax = axis == 0 ? max.X : max.Y;
        var vMin = axis == 0 ? viewMin.X : viewMin.Y;
        var vMax = axis == 0 ? viewMax.X : viewMax.Y;
        var range = (cMax - cMin) - (vMax - vMin);
        // Without a scroll range the division below is meaningless, so the result is 0, or 1 when
        // the content starts before the view's left or bottom edge.
        if (range <= 0.001f) return (vMin > cMin + 0.001f) ? 1 : 0;
        // Content of 300 in a view of 100 has a range of 200; with its lower edge 50 below the
        // view's, the result is 0.25. Content pulled past an edge gives values outside 0 to 1.
        return (vMin - cMin) / range;
    }

    private void SetNormalized(float value, int axis)
    {
        if (_content is null || float.IsNaN(value)) return;
        var (min, max, viewMin, viewMax) = Bounds();
        var cMin = axis == 0 ? min.X : min.Y;
        var cMax = axis == 0 ? max.X : max.Y;
        var vMin = axis == 0 ? viewMin.X : viewMin.Y;
        var vMax = axis == 0 ? viewMax.X : viewMax.Y;
        var range = (cMax - cMin) - (vMax - vMin);
        // Inverse of GetNormalized: with a range of 200, a value of 1 puts the content's lower
        // edge 200 below the view's, which shows its top. Content no larger than the view has its
        // left or bottom edge lined up whatever the value.
        var desiredMin = vMin - value * MathF.Max(0, range);
        var delta = desiredMin - cMin;
        if (MathF.Abs(delta) < 0.001f) return;
        var p = _content.AnchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        SetContentPosition(p);
        // A position set from code ends any coasting, which would otherwise carry the content away
        // from it.
        _velocity = Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = _content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) _content.AnchoredPosition = position;
    }

    /// <summary>
    /// Resistance grows with the pull, and the result stays below the view's size. Pulling 100 past
    /// the edge of a 400 view gives 1 - 1 / 1.1375, about 0.121, times 400, so about 48 units. The
    /// sign follows overStretching.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a damped spring toward target; velocity is updated for the next frame's call.
    /// From 100 toward 0 at rest, with smoothTime 0.1 and dt 0.016, it returns about 95.9 and
    /// leaves a velocity near -465.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side. The output then lands
        // on the target and the velocity becomes zero, so the spring does not swing past it.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
