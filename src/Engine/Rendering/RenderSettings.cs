namespace Engine.Rendering;

/// <summary>Scene-wide drawing settings that belong to no single object.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultBackground = new(0.55f, 0.75f, 0.86f);

    /// <summary>What the window is cleared to before the world is drawn.</summary>
    public static Color BackgroundColor { get; set; } = DefaultBackground;

    internal static void Reset() => BackgroundColor = DefaultBackground;
}
