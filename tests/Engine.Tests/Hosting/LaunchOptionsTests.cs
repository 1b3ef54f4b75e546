/*
 * Checks the command-line parser from both sides: good lines must give an exact LaunchOptions, and
 * bad ones an exact error message. Lines are written as one string and cut into arguments by Split
 * before they reach TryParse. One overload of TryParse also takes the executable's own switches
 * and hands back those it met. The last test covers the step after parsing, where HeadlessClock
 * turns the options into the clock of a headless run.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class LaunchOptionsTests
{
    /// <summary>
    /// Each row lists just the options that differ from a default LaunchOptions. The rows also pin
    /// that a value may follow a space or an equals sign, that order does not matter, that 4X is
    /// stored as 4x, and that a screenshot without --at is taken at 1. The start time 02:30+02:00
    /// is the instant 00:30 UTC.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Good => new()
    {
        { "", new LaunchOptions() },
        { "--data-dir /tmp/fs --seed -7", new LaunchOptions { DataDir = "/tmp/fs", Seed = -7 } },
        { "--cloud-dir /tmp/synced --data-dir=/tmp/fs", new LaunchOptions { CloudDir = "/tmp/synced", DataDir = "/tmp/fs" } },
        { "--headless --seconds 30", new LaunchOptions { Headless = true, Seconds = 30 } },
        { "--seconds=2.5 --headless --seed=3", new LaunchOptions { Headless = true, Seconds = 2.5, Seed = 3 } },
        { "--screenshot out.png --at 3", new LaunchOptions { ScreenshotPath = "out.png", ScreenshotAt = 3 } },
        { "--screenshot out.png", new LaunchOptions { ScreenshotPath = "out.png", ScreenshotAt = 1 } },
        { "-h", new LaunchOptions { Help = true } },
        { "--antialiasing 4X --stats", new LaunchOptions { AntiAliasing = "4x", Stats = true } },
        { "--antialiasing=auto", new LaunchOptions { AntiAliasing = "auto" } },
        { "--version", new LaunchOptions { ShowVersion = true } },
        {
            "--headless --seconds 5 --start-time 2026-01-01T09:00:00Z",
            new LaunchOptions { Headless = true, Seconds = 5, StartTime = new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.Zero) }
        },
        {
            "--headless --seconds 5 --start-time=2026-10-25T02:30:00+02:00",
            new LaunchOptions { Headless = true, Seconds = 5, StartTime = new DateTimeOffset(2026, 10, 25, 2, 30, 0, TimeSpan.FromHours(2)) }
        },
        // Without an offset the time is UTC, so a repeated run starts at the same moment on every machine.
        {
            "--headless --seconds 5 --start-time 2026-03-29T01:00",
            new LaunchOptions { Headless = true, Seconds = 5, StartTime = new DateTimeOffset(2026, 3, 29, 1, 0, 0, TimeSpan.Zero) }
        },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void GoodCommandLinesGiveTheirOptions(string line, LaunchOptions expected)
    {
        // The parser's error is passed as the assertion message, so a rejected line shows its
        // reason.
        Assert.True(LaunchOptions.TryParse(Split(line), out var options, out var error), error);
        // The whole object is compared by value, so an option set by mistake fails the row as
        // surely as a missing one.
        Assert.Equal(expected, options);
    }

    // The executable's own switches (its sandbox) come back beside the engine's options, which they leave alone.
    [Theory]
    [InlineData("--sandbox --help", "--sandbox", true)]
    [InlineData("--verbose --sandbox", "--sandbox", false)]
    [InlineData("--verbose --help", "", true)]
    public void The_executables_own_switches_are_given_back_beside_the_options(string line, string given, bool help)
    {
        Assert.True(LaunchOptions.TryParse(Split(line), ["--sandbox", "--demo"], out var options, out var switches, out var error), error);
        // The switches are sorted before comparing, so the order in which the parser returns them
        // is left open. An empty expected string splits into an empty array, meaning that no own
        // switch was given.
        Assert.Equal(given.Split(' ', StringSplitOptions.RemoveEmptyEntries), switches.Order());
        Assert.Equal(help, options.Help);
        Assert.Equal(line.Contains("--verbose"), options.Verbose);
    }

    /// <summary>
    /// A declared switch follows the same no-repeat rule as the engine's options.
    /// </summary>
    [Fact]
    public void An_own_switch_given_twice_is_named()
    {
        Assert.False(LaunchOptions.TryParse(Split("--sandbox --sandbox"), ["--sandbox"], out _, out _, out var error));
        Assert.Equal("option --sandbox is given twice", error);
    }

    /// <summary>
    /// Messages are compared word for word, so rewording one in the parser means changing its row.
    /// The limit of 31536000 s is 365 days of 86400 s, and 31536001 is the first whole number above
    /// it. NaN has its own row because it compares false with every number, so a plain "not above
    /// zero" test can miss it. After --seed, the word --headless counts as a missing value,
    /// although -7 is accepted as one.
    /// </summary>
    [Theory]
    [InlineData("--seconds 30", "--seconds is only for --headless")]
    [InlineData("--headless", "--headless needs --seconds N")]
    [InlineData("--headless --seconds 0", "--seconds needs a positive number, not '0'")]
    [InlineData("--headless --seconds NaN", "--seconds needs a positive number, not 'NaN'")]
    [InlineData("--headless --seconds 31536001", "--seconds takes at most a year (31536000 s), not '31536001'")]
    [InlineData("--headless --seconds", "--seconds needs a value")]
    [InlineData("--seed 1.5", "--seed needs an integer, not '1.5'")]
    [InlineData("--seed --headless", "--seed needs a value")]
    [InlineData("--seed 1 --seed 2", "option --seed is given twice")]
    [InlineData("--at 3", "--at is only for --screenshot")]
    [InlineData("--screenshot a.png --at -1", "--at needs a number of seconds, not '-1'")]
    [InlineData("--headless --seconds 5 --screenshot a.png", "--screenshot needs a window; it cannot be used with --headless")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    [InlineData("--cloud-dir", "--cloud-dir needs a value")]
    [InlineData("--version --version", "option --version is given twice")]
    [InlineData("--fullscreen", "unknown option --fullscreen")]
    [InlineData("--sandbox", "unknown option --sandbox")] // the executable's switch, unknown to the engine alone
    [InlineData("--antialiasing 8x", "--antialiasing needs off, 4x or auto, not '8x'")]
    [InlineData("--headless --seconds 5 --antialiasing off", "--antialiasing is for the window; it cannot be used with --headless")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--start-time 2026-01-01T09:00:00Z", "--start-time is only for --headless")]
    [InlineData("--headless --seconds 5 --start-time yesterday", "--start-time needs a date and time such as 2026-01-01T09:00:00Z, not 'yesterday'")]
    public void BadCommandLinesNameTheFault(string line, string message)
    {
        Assert.False(LaunchOptions.TryParse(Split(line), out _, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void A_headless_run_keeps_the_real_time_and_zone_unless_given_a_start()
    {
        // A made-up zone with a fixed offset of three hours keeps the result independent of the
        // machine's zone and of daylight saving.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Plus3", TimeSpan.FromHours(3), "Test/Plus3", "Test/Plus3");
        var real = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 18, 45, 0, TimeSpan.Zero));
        real.SetLocalTimeZone(zone);

        // The fake provider stands still unless advanced, so the clock's reading can be compared
        // exactly with the real one.
        var now = new LaunchOptions { Headless = true, Seconds = 5 }.HeadlessClock(real);
        var fixedStart = new LaunchOptions { Headless = true, Seconds = 5, StartTime = new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.Zero) }.HeadlessClock(real);

        Assert.Equal(real.GetUtcNow(), now.GetUtcNow());
        Assert.Equal(new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.Zero), fixedStart.GetUtcNow());
        Assert.Same(zone, now.LocalTimeZone);
        // 18:45 UTC plus three hours is 21:45 local time.
        Assert.Equal(new DateTimeOffset(2026, 12, 23, 21, 45, 0, TimeSpan.FromHours(3)), now.GetLocalNow());
    }

    /// <summary>
    /// Cuts at spaces with no regard for quotes, so a value in the tables cannot contain a space.
    /// An empty line gives no arguments at all.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
