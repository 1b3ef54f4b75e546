namespace Engine.Raylib.Tests;

public class WindowFitTests
{
    private static WindowFitResult Fit(WindowPlacement? saved, params ScreenArea[] monitors) =>
        WindowFit.Place(saved, monitors, 0, 540, 960, 360, 640, WindowFit.TitleBar);

    // Saved placement (x, y, width, height, or none), the monitor's usable area, then the window's area.
    public static TheoryData<string, int[]?, int[], int[], bool> Cases => new()
    {
        // A first start on a large screen: the reference size, centred below the title bar.
        { "first start, room enough", null, [0, 0, 1920, 1080], [690, 76, 540, 960], false },
        // A first start on a 720 px screen: the largest portrait window of the reference aspect that fits.
        { "first start, small screen", null, [0, 0, 1280, 720], [446, 32, 387, 688], false },
        // A remembered size that still fits is kept, and so is its place.
        { "remembered", [100, 50, 600, 1000], [0, 0, 1920, 1080], [100, 50, 600, 1000], true },
        // A remembered size that no longer fits is fitted again.
        { "too tall now", [100, 50, 540, 960], [0, 0, 1280, 720], [446, 32, 387, 688], false },
        // Saved at the right of a wide screen: moved back so the whole window shows.
        { "off to the right", [1100, 40, 360, 640], [0, 0, 1280, 720], [920, 40, 360, 640], true },
        // Above the top: the title bar is brought back on screen.
        { "above the top", [10, -300, 360, 640], [0, 0, 1280, 720], [10, 32, 360, 640], true },
        // A panel at the top of the desktop: the usable area starts below it.
        { "below a panel", [10, 0, 360, 640], [0, 28, 1280, 692], [10, 60, 360, 640], true },
        // Saved below the minimum: restored at the minimum.
        { "below the minimum", [10, 40, 100, 100], [0, 0, 1280, 720], [10, 40, 360, 640], true },
        // Absurd sizes from a damaged file never reach the window system.
        { "huge", [0, 0, 32000, 32000], [0, 0, 1920, 1080], [690, 76, 540, 960], false },
        { "extreme values", [int.MaxValue, int.MinValue, int.MaxValue, int.MaxValue], [0, 0, 1280, 720], [446, 32, 387, 688], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_fits_the_usable_area_whole(string name, int[]? saved, int[] usable, int[] expected, bool restored)
    {
        var monitor = new ScreenArea(usable[0], usable[1], usable[2], usable[3]);
        var fit = Fit(saved is null ? null : new WindowPlacement(saved[0], saved[1], saved[2], saved[3]), monitor);

        Assert.True(new ScreenArea(expected[0], expected[1], expected[2], expected[3]) == fit.Area, $"{name}: {fit.Area}");
        Assert.Equal(restored, fit.Restored);
        Assert.True(fit.Area.X >= monitor.X && fit.Area.Right <= monitor.Right, name);
        Assert.True(fit.Area.Y - WindowFit.TitleBar >= monitor.Y && fit.Area.Bottom <= monitor.Bottom, name);
    }

    [Fact]
    public void A_window_saved_on_a_second_monitor_stays_there_and_one_lost_between_them_comes_back()
    {
        var left = new ScreenArea(0, 0, 1920, 1080);
        var right = new ScreenArea(1920, 0, 1280, 720);

        var onRight = Fit(new WindowPlacement(3000, 40, 360, 640), left, right);
        Assert.Equal(new ScreenArea(2840, 40, 360, 640), onRight.Area);

        // Nowhere near either monitor: the one the window opened on takes it.
        var lost = Fit(new WindowPlacement(9000, 9000, 360, 640), left, right);
        Assert.Equal(new ScreenArea(1560, 440, 360, 640), lost.Area);
    }

    [Fact]
    public void A_screen_smaller_than_the_minimum_lowers_the_minimum_to_what_fits()
    {
        var fit = Fit(null, new ScreenArea(0, 0, 800, 600));

        Assert.Equal(new ScreenArea(240, 32, 319, 568), fit.Area);
        Assert.Equal((319, 568), (fit.MinimumWidth, fit.MinimumHeight));
    }

    public static TheoryData<string, string?, int?> Files => new()
    {
        { "none", null, null },
        { "good", """{"X":10,"Y":20,"Width":400,"Height":700}""", 400 },
        { "not json", "window", null },
        { "no size", """{"X":10,"Y":20,"Width":0,"Height":700}""", null },
        { "out of range", """{"X":10,"Y":20,"Width":1e20,"Height":700}""", null },
        { "too large", new string(' ', WindowPlacement.MaximumFileBytes + 1) + """{"X":10,"Y":20,"Width":400,"Height":700}""", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_placement_file_is_read_within_a_size_limit_and_a_bad_one_is_reported(string name, string? text, int? width)
    {
        var folder = Directory.CreateTempSubdirectory("placement-").FullName;
        try
        {
            if (text is not null) File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), text);

            var placement = WindowPlacement.Load(folder, out var damaged);

            Assert.True(width == placement?.Width, name);
            Assert.Equal(text is not null && width is null, damaged);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
