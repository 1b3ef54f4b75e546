/*
 * Creates tweens for the engine's own objects, each by renting a body from Tweens, storing the end
 * value and returning a handle. The public methods pick a TweenKind and mostly go through Vector,
 * Rotation or Scalar; colour and padding fill their four components themselves. Nothing is read
 * from the target here: the start value is captured when the tween starts, so the delay, loops and
 * relative mode can still be set on the returned handle. The kind must suit the target's type,
 * because TweenCore casts the target by it.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tweening;

/// <summary>Tweens of transforms, canvas rectangles, faders, fills, masks, sliders and the camera. Each tween's target is the object it moves.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) => Vector(TweenKind.Position, transform, to, 0, duration);
    /// <summary>
    /// Mask 1 drives X only. The zeros in Y and Z are replaced by the start values, or stay zero
    /// offsets when the tween is relative, so neither axis is moved.
    /// </summary>
    public static Tween TweenPositionX(this Transform transform, float x, float duration) => Vector(TweenKind.Position, transform, new Vector3(x, 0, 0), 1, duration);
    public static Tween TweenPositionY(this Transform transform, float y, float duration) => Vector(TweenKind.Position, transform, new Vector3(0, y, 0), 2, duration);
    /// <summary>
    /// Mask 4 drives Z; X, Y and Z tweens can run on one transform together, as each writes only
    /// its own component.
    /// </summary>
    public static Tween TweenPositionZ(this Transform transform, float z, float duration) => Vector(TweenKind.Position, transform, new Vector3(0, 0, z), 4, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) => Vector(TweenKind.LocalPosition, transform, to, 0, duration);
    public static Tween TweenLocalPositionX(this Transform transform, float x, float duration) => Vector(TweenKind.LocalPosition, transform, new Vector3(x, 0, 0), 1, duration);
    public static Tween TweenLocalPositionY(this Transform transform, float y, float duration) => Vector(TweenKind.LocalPosition, transform, new Vector3(0, y, 0), 2, duration);
    public static Tween TweenLocalPositionZ(this Transform transform, float z, float duration) => Vector(TweenKind.LocalPosition, transform, new Vector3(0, 0, z), 4, duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) => Vector(TweenKind.Scale, transform, to, 0, duration);
    public static Tween TweenScale(this Transform transform, float uniform, float duration) => Vector(TweenKind.Scale, transform, new Vector3(uniform), 0, duration);
    public static Tween TweenScaleX(this Transform transform, float x, float duration) => Vector(TweenKind.Scale, transform, new Vector3(x, 0, 0), 1, duration);
    public static Tween TweenScaleY(this Transform transform, float y, float duration) => Vector(TweenKind.Scale, transform, new Vector3(0, y, 0), 2, duration);

    /// <summary>Turns the shortest way to the world rotation.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration) => Rotation(TweenKind.Rotation, transform, to, duration);
    /// <summary>
    /// The angles become one quaternion, which holds no count of turns: a full 360 degrees gives no
    /// movement, and 270 about one axis is reached by turning 90 the other way.
    /// </summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) => Rotation(TweenKind.Rotation, transform, MathUtil.Euler(eulerDegrees), duration);
    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration) => Rotation(TweenKind.LocalRotation, transform, to, duration);
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) => Rotation(TweenKind.LocalRotation, transform, MathUtil.Euler(eulerDegrees), duration);

    /// <summary>
    /// The unused Z is 0 and is never written; for this kind TweenCore writes X and Y only.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) => Vector(TweenKind.AnchoredPosition, rect, new Vector3(to, 0), 0, duration);
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float x, float duration) => Vector(TweenKind.AnchoredPosition, rect, new Vector3(x, 0, 0), 1, duration);
    public static Tween TweenAnchoredPositionY(this RectTransform rect, float y, float duration) => Vector(TweenKind.AnchoredPosition, rect, new Vector3(0, y, 0), 2, duration);
    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) => Vector(TweenKind.SizeDelta, rect, new Vector3(to, 0), 0, duration);

    public static Tween TweenAlpha(this IAlphaTarget target, float to, float duration) => Scalar(TweenKind.Alpha, target, to, duration);
    public static Tween TweenFill(this IFillTarget target, float to, float duration) => Scalar(TweenKind.Fill, target, to, duration);

    public static Tween TweenColor(this IColorTarget target, Color to, float duration)
    {
        // Checked before renting, since a rented body joins the running list at once and would
        // stay there without a usable target.
        ArgumentNullException.ThrowIfNull(target);
        var c = Tweens.Rent(false, TweenKind.Color, target, duration);
        // Red, green, blue and alpha sit in X, Y, Z and W, the order in which TweenCore reads and
        // writes a colour.
        c.To = new Vector4(to.R, to.G, to.B, to.A);
        return new Tween(c);
    }

    /// <summary>Grows or shrinks a mask's padding (left, bottom, right, top): a bar revealed by its mask.</summary>
    public static Tween TweenPadding(this UI.RectMask mask, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(mask);
        var c = Tweens.Rent(false, TweenKind.Padding, mask, duration);
        // All four components are in use, so this cannot go through Vector, which sets W to 0.
        c.To = to;
        return new Tween(c);
    }

    /// <summary>Moves a slider's value (within its range; its change event follows each step).</summary>
    public static Tween TweenValue(this UI.Slider slider, float to, float duration) => Scalar(TweenKind.SliderValue, slider, to, duration);

    public static Tween TweenOrthographicSize(this Camera camera, float to, float duration) => Scalar(TweenKind.OrthographicSize, camera, to, duration);

    /// <summary>Kills the tweens whose target is this component (for a transform: its moves, turns and scales).</summary>
    public static int KillTweens(this Component target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>
    /// Shared by the position, scale and rectangle tweens. A rectangle arrives as a Transform and
    /// is cast back by its kind, so the rectangle kinds must be given a RectTransform.
    /// </summary>
    private static Tween Vector(TweenKind kind, Transform target, Vector3 to, byte axes, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Tweens.Rent(false, kind, target, duration);
        c.To = new Vector4(to, 0);
        // Set after renting, because Begin clears the mask. Zero drives the whole value, 1, 2 and
        // 4 a single axis.
        c.Axes = axes;
        return new Tween(c);
    }

    private static Tween Rotation(TweenKind kind, Transform target, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Tweens.Rent(false, kind, target, duration);
        // Unit length is needed by the slerp between the two rotations and by the turns built from
        // them for incremental loops.
        c.ToRotation = Quaternion.Normalize(to);
        return new Tween(c);
    }

    /// <summary>
    /// For kinds with a single number, kept in X. The target is a plain object, so the compiler
    /// does not check that it fits the kind.
    /// </summary>
    private static Tween Scalar(TweenKind kind, object target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Tweens.Rent(false, kind, target, duration);
        c.To = new Vector4(to, 0, 0, 0);
        return new Tween(c);
    }
}
