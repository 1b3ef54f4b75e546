namespace Engine.UI;

public enum ScaleMode
{
    /// <summary>One canvas unit is one screen pixel times the scale factor.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution, matched to the screen's width, height or between.</summary>
    ScaleWithScreenSize,
}
