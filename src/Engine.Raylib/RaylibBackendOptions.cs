namespace Engine.Raylib;

public sealed class RaylibBackendOptions
{
    public string Title { get; init; } = Application.DisplayName;

    /// <summary>The window's icon, a PNG under assets/; none keeps the system's default.</summary>
    public string? IconPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int MinimumWidth { get; init; } = 360;
    public int MinimumHeight { get; init; } = 640;

    /// <summary>Frames per second while the window is not focused.</summary>
    public int UnfocusedFrameRate { get; init; } = 20;

    /// <summary>Frames per second while minimised (the game is paused; the loop only waits for the restore).</summary>
    public int MinimizedFrameRate { get; init; } = 10;

    /// <summary>Open the sound output; off for runs that must stay quiet.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Let raylib and the sound libraries write their informational messages.</summary>
    public bool Verbose { get; init; }
    /// <summary>Samples a pixel to set and remember (0 or 4); null keeps the remembered one, or lets the first seconds choose it.</summary>
    public int? AntiAliasing { get; init; }

    /// <summary>Forget the remembered anti-aliasing, so the first seconds of this run choose it again.</summary>
    public bool ChooseAntiAliasing { get; init; }

    /// <summary>Keep the window's size and position in the data folder between runs.</summary>
    public bool RememberPlacement { get; init; } = true;
}
