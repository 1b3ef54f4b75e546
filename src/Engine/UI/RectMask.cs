using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Clips everything under it (not its own graphic) to its rectangle shrunk by the padding; clipped parts are neither
/// drawn nor hit. Masks inside masks clip to the overlap.
/// </summary>
public class RectMask : Behaviour
{
    /// <summary>Left, bottom, right, top, in the mask's own units; positive values shrink the visible area.</summary>
    public Vector4 Padding { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"RectMask on '{Name}' needs a rect transform.");

    /// <summary>The visible area in world space (screen pixels, bottom-left origin, under an overlay canvas).</summary>
    public Rect GetClipRect()
    {
        var rect = RectTransform;
        var r = rect.Rect;
        var inner = new Rect(r.X + Padding.X, r.Y + Padding.Y, MathF.Max(0, r.Width - Padding.X - Padding.Z), MathF.Max(0, r.Height - Padding.Y - Padding.W));
        var m = rect.LocalToWorld;
        var a = Vector3.Transform(new Vector3(inner.XMin, inner.YMin, 0), m);
        var b = Vector3.Transform(new Vector3(inner.XMax, inner.YMax, 0), m);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
