namespace Engine.Raylib;

/// <summary>
/// Where the window opens and how big: the remembered placement when it still fits the monitor's usable area,
/// otherwise the reference size scaled down to fit, portrait, at the reference aspect. The whole window, title bar
/// included, stays on one monitor.
/// </summary>
internal static class WindowFit
{
    /// <summary>Room for a window manager's title bar above the client area.</summary>
    public const int TitleBar = 32;

    /// <summary>Room for a task bar or dock where the desktop does not say how much its panels take.</summary>
    public const int PanelAllowance = 48;

    /// <param name="saved">The remembered placement, if any (any values: the file is not trusted).</param>
    /// <param name="monitors">Each monitor's usable area (the desktop less its panels).</param>
    /// <param name="current">The monitor the window opened on, used when the saved place lies on none.</param>
    /// <param name="titleBar">Room kept above the window's client area for the title bar a window manager adds.</param>
    public static WindowFitResult Place(WindowPlacement? saved, IReadOnlyList<ScreenArea> monitors, int current,
        int width, int height, int minimumWidth, int minimumHeight, int titleBar)
    {
        if (monitors.Count == 0)
            return new WindowFitResult(new ScreenArea(0, 0, Math.Max(width, minimumWidth), Math.Max(height, minimumHeight)), minimumWidth, minimumHeight, false);
        var work = monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        if (saved is not null)
        {
            var savedArea = new ScreenArea(saved.X, saved.Y, saved.Width, saved.Height);
            long best = 0;
            foreach (var monitor in monitors)
            {
                var overlap = monitor.Overlap(savedArea);
                if (overlap > best) (best, work) = (overlap, monitor);
            }
        }
        var roomWidth = Math.Max(1, work.Width);
        var roomHeight = Math.Max(1, work.Height - titleBar);

        var (fitWidth, fitHeight) = Scaled(width, height, roomWidth, roomHeight);
        // A screen smaller than the minimum gets a smaller window rather than one it cannot show.
        var minWidth = Math.Min(minimumWidth, fitWidth);
        var minHeight = Math.Min(minimumHeight, fitHeight);

        int w = fitWidth, h = fitHeight;
        var restored = saved is { Width: > 0, Height: > 0 } && saved.Width <= roomWidth && saved.Height <= roomHeight;
        if (restored)
        {
            w = Math.Max(saved!.Width, minWidth);
            h = Math.Max(saved.Height, minHeight);
        }

        var left = work.X;
        var top = work.Y + titleBar;
        int x, y;
        if (restored)
        {
            x = (int)Math.Clamp((long)saved!.X, left, left + roomWidth - w);
            y = (int)Math.Clamp((long)saved.Y, top, top + roomHeight - h);
        }
        else
        {
            x = left + (roomWidth - w) / 2;
            y = top + (roomHeight - h) / 2;
        }
        return new WindowFitResult(new ScreenArea(x, y, w, h), minWidth, minHeight, restored);
    }

    // The reference size, or the largest size of its aspect that fits the room.
    private static (int Width, int Height) Scaled(int width, int height, int roomWidth, int roomHeight)
    {
        if (width <= roomWidth && height <= roomHeight)
            return (width, height);
        // Limited by whichever side runs out first, in whole pixels.
        if ((long)width * roomHeight <= (long)roomWidth * height)
            return (Math.Max(1, (int)((long)width * roomHeight / height)), roomHeight);
        return (roomWidth, Math.Max(1, (int)((long)height * roomWidth / width)));
    }
}
