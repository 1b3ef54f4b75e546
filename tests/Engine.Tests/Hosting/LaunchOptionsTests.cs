using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class LaunchOptionsTests
{
    public static TheoryData<string, LaunchOptions> Good => new()
    {
        { "", new LaunchOptions() },
        { "--data-dir /tmp/fs --seed -7", new LaunchOptions { DataDir = "/tmp/fs", Seed = -7 } },
        { "--headless --seconds 30", new LaunchOptions { Headless = true, Seconds = 30 } },
        { "--seconds=2.5 --headless --seed=3", new LaunchOptions { Headless = true, Seconds = 2.5, Seed = 3 } },
        { "--screenshot out.png --at 3", new LaunchOptions { ScreenshotPath = "out.png", ScreenshotAt = 3 } },
        { "--screenshot out.png", new LaunchOptions { ScreenshotPath = "out.png", ScreenshotAt = 1 } },
        { "--sandbox --help", new LaunchOptions { Sandbox = true, Help = true } },
        { "-h", new LaunchOptions { Help = true } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void GoodCommandLinesGiveTheirOptions(string line, LaunchOptions expected)
    {
        Assert.True(LaunchOptions.TryParse(Split(line), out var options, out var error), error);
        Assert.Equal(expected, options);
    }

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
    [InlineData("--fullscreen", "unknown option --fullscreen")]
    [InlineData("play", "unexpected argument 'play'")]
    public void BadCommandLinesNameTheFault(string line, string message)
    {
        Assert.False(LaunchOptions.TryParse(Split(line), out _, out var error));
        Assert.Equal(message, error);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
