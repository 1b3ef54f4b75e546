using System.Globalization;

namespace Engine.Hosting;

/// <summary>
/// What the command line asked for. <see cref="TryParse(IReadOnlyList{string}, out LaunchOptions, out string)"/> turns the
/// arguments into options or a message; the executable writes the usage text and may add switches of its own.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// The usage text states this default as plain text, so change both together.
    /// </summary>
    public const float DefaultScreenshotSeconds = 1f;

    /// <summary>The longest headless run: a year of game time.</summary>
    public const double MaxSeconds = 365 * 24 * 3600.0;

    public string? DataDir { get; init; }

    /// <summary>The synced folder for this run, over the one chosen in the settings.</summary>
    public string? CloudDir { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }

    /// <summary>Game seconds of a headless run.</summary>
    public double Seconds { get; init; }

    /// <summary>Where the wall clock of a headless run starts; the real current time when not given.</summary>
    public DateTimeOffset? StartTime { get; init; }

    /// <summary>
    /// Null when no screenshot was asked for.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds after which the screenshot is taken.</summary>
    public float ScreenshotAt { get; init; } = DefaultScreenshotSeconds;

    public bool Help { get; init; }

    /// <summary>Print the game's version and quit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Print frame statistics (update and draw time, allocations) at exit.</summary>
    public bool Stats { get; init; }

    /// <summary>Let the window and sound libraries write their own informational messages.</summary>
    public bool Verbose { get; init; }
    /// <summary>"off", "4x" or "auto" (choose again from this run's first seconds); null keeps the remembered choice.</summary>
    public string? AntiAliasing { get; init; }

    /// <summary>Reads "--name value" and "--name=value" forms; false with a message naming the fault.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error) =>
        TryParse(args, [], out options, out _, out error);

    /// <summary>
    /// As <see cref="TryParse(IReadOnlyList{string}, out LaunchOptions, out string)"/>, also accepting the executable's own
    /// switches (options without a value): <paramref name="given"/> holds those on the line.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, IReadOnlyCollection<string> ownSwitches, out LaunchOptions options,
        out IReadOnlySet<string> given, out string error)
    {
        options = new LaunchOptions();
        error = "";
        var own = new HashSet<string>();
        given = own;
        string? valueError = null;
        var seen = new HashSet<string>();
        string? dataDir = null, cloudDir = null, screenshot = null, antiAliasing = null;
        int? seed = null;
        double? seconds = null;
        DateTimeOffset? startTime = null;
        float? at = null;
        bool headless = false, help = false, stats = false, version = false, verbose = false;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (name == "-h") name = "--help";
            if (!seen.Add(name) && name.StartsWith('-')) return Fail($"option {name} is given twice", out error);

            switch (name)
            {
                case "--help": help = true; break;
                case "--version": version = true; break;
                case "--headless": headless = true; break;
                case "--stats": stats = true; break;
                case "--verbose": verbose = true; break;
                case "--data-dir":
                    if (!Value(out var dir)) return Fail(valueError!, out error);
                    if (string.IsNullOrWhiteSpace(dir)) return Fail("--data-dir needs a folder", out error);
                    dataDir = dir;
                    break;
                case "--cloud-dir":
                    if (!Value(out var cloud)) return Fail(valueError!, out error);
                    if (string.IsNullOrWhiteSpace(cloud)) return Fail("--cloud-dir needs a folder", out error);
                    cloudDir = cloud;
                    break;
                case "--screenshot":
                    if (!Value(out var file)) return Fail(valueError!, out error);
                    if (string.IsNullOrWhiteSpace(file)) return Fail("--screenshot needs a file name", out error);
                    screenshot = file;
                    break;
                case "--seed":
                    if (!Value(out var s)) return Fail(valueError!, out error);
                    if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                        return Fail($"--seed needs an integer, not '{s}'", out error);
                    seed = n;
                    break;
                case "--seconds":
                    if (!Value(out var sec)) return Fail(valueError!, out error);
                    if (!double.TryParse(sec, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d) || d <= 0)
                        return Fail($"--seconds needs a positive number, not '{sec}'", out error);
                    if (d > MaxSeconds)
                        return Fail($"--seconds takes at most a year ({MaxSeconds:0} s), not '{sec}'", out error);
                    seconds = d;
                    break;
                case "--start-time":
                    if (!Value(out var t)) return Fail(valueError!, out error);
                    if (!DateTimeOffset.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start))
                        return Fail($"--start-time needs a date and time such as 2026-01-01T09:00:00Z, not '{t}'", out error);
                    startTime = start;
                    break;
                case "--at":
                    if (!Value(out var a)) return Fail(valueError!, out error);
                    if (!float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) || f < 0)
                        return Fail($"--at needs a number of seconds, not '{a}'", out error);
                    at = f;
                    break;
                case "--antialiasing":
                    if (!Value(out var mode)) return Fail(valueError!, out error);
                    mode = mode.ToLowerInvariant();
                    if (mode is not ("off" or "4x" or "auto"))
                        return Fail($"--antialiasing needs off, 4x or auto, not '{mode}'", out error);
                    antiAliasing = mode;
                    break;
                case var _ when ownSwitches.Contains(name):
                    own.Add(name);
                    break;
                default:
                    return Fail(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'", out error);
            }

            bool Value(out string value)
            {
                if (inline is not null) { value = inline; return true; }
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    value = "";
                    valueError = $"{name} needs a value";
                    return false;
                }
                value = args[++i];
                return true;
            }
        }

        if (headless && seconds is null) return Fail("--headless needs --seconds N", out error);
        if (!headless && seconds is not null) return Fail("--seconds is only for --headless", out error);
        if (at is not null && screenshot is null) return Fail("--at is only for --screenshot", out error);
        if (!headless && startTime is not null) return Fail("--start-time is only for --headless", out error);
        if (headless && stats) return Fail("--stats measures drawn frames; it cannot be used with --headless", out error);
        if (headless && screenshot is not null) return Fail("--screenshot needs a window; it cannot be used with --headless", out error);
        if (headless && antiAliasing is not null) return Fail("--antialiasing is for the window; it cannot be used with --headless", out error);

        options = new LaunchOptions
        {
            DataDir = dataDir,
            CloudDir = cloudDir,
            Seed = seed,
            Headless = headless,
            Seconds = seconds ?? 0,
            StartTime = startTime,
            ScreenshotPath = screenshot,
            ScreenshotAt = at ?? DefaultScreenshotSeconds,
            Help = help,
            ShowVersion = version,
            Stats = stats,
            Verbose = verbose,
            AntiAliasing = antiAliasing,
        };
        return true;
    }

    /// <summary>
    /// The wall clock of a headless run: it starts at <see cref="StartTime"/>, or at the real current time, so the
    /// saves it writes carry true dates, and it keeps the machine's time zone.
    /// </summary>
    public ManualClock HeadlessClock(TimeProvider? system = null)
    {
        var real = system ?? TimeProvider.System;
        return new ManualClock(StartTime ?? real.GetUtcNow(), real.LocalTimeZone);
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
