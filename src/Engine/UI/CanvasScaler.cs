using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scales its canvas for the window: with the screen size, the canvas is laid out at the reference resolution and
/// scaled to the window, matching the width (0), the height (1) or a blend (geometric, so halfway is fair to both).
/// The scale never exceeds the one at which the whole reference resolution fits the window, so a window of another
/// shape (a landscape full screen, a short portrait window) still shows every part laid out for the reference.
/// </summary>
public class CanvasScaler : Behaviour
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The portrait layout size the windows are designed at.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor for the constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float GetScaleFactor(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return MathF.Max(1e-3f, ScaleFactor);
        var rx = ReferenceResolution.X <= 0 ? 1f : screenWidth / ReferenceResolution.X;
        var ry = ReferenceResolution.Y <= 0 ? 1f : screenHeight / ReferenceResolution.Y;
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var log = MathF.Log2(MathF.Max(1e-6f, rx)) * (1 - match) + MathF.Log2(MathF.Max(1e-6f, ry)) * match;
        return MathF.Max(1e-3f, MathF.Min(MathF.Pow(2, log), MathF.Min(rx, ry)));
    }
}
