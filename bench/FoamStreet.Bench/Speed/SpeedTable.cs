/*
 * Measures the speed of one build of the game and prints it as JSON and as a table beside stored
 * figures. Run is the entry: with --speed-part it measures one thing in this process and prints a
 * single line, otherwise it hands over to Measure. Measure starts the game and this bench as child
 * processes, reads numbers out of their printed text with patterns, and reduces the runs to
 * medians. The printed lines and the patterns are therefore a contract, and have to change
 * together. Format turns two sets of figures into a Markdown table.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Game.Core.Saving;

namespace FoamStreet.Bench.Speed;

/// <summary>
/// The speed table: measures this build's figures (medians of runs) and prints them beside the figures of the build
/// before the speed work, kept in before-figures.json (made on the same machine with <c>--figures</c>).
/// </summary>
public static class SpeedTable
{
    // A figure that could not be measured is NaN, and is kept as such.
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Returns 0 when the work is done and 2 when the game executable is missing. An unknown or
    /// absent --speed-part falls through the switch to the full measurement.
    /// </summary>
    public static int Run(string[] args, TextWriter output)
    {
        // The game keeps one world a process, so each in-process measure runs in a process of its own.
        switch (After(args, "--speed-part"))
        {
            // Measure reads this line back by position, time first and bytes second, after the
            // word before the colon. The invariant culture keeps the decimal point that its
            // patterns expect.
            case "frame":
                var (us, bytes) = GameFrame();
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame: {us} {bytes}"));
                return 0;
            case "saves":
                var (pause, quit) = Saves();
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saves: {pause} {quit}"));
                return 0;
        }
        // A missing or unreadable number takes the default, so "--runs abc" means 3 runs. With
        // "--runs 0" the lists stay empty and the medians come out as NaN.
        var runs = IntAfter(args, "--runs") ?? 3;
        var seconds = IntAfter(args, "--seconds") ?? 30;
        var root = FindRoot();
        var exe = After(args, "--exe") ?? Path.Combine(root, "src/FoamStreet/bin/Release/net10.0/FoamStreet");
        if (!File.Exists(exe))
        {
            output.WriteLine($"No game executable at {exe}: build it with `dotnet build -c Release src/FoamStreet`, or pass --exe PATH.");
            return 2;
        }
        var figures = Measure(exe, runs, seconds, After(args, "--build") ?? "this build", output);
        output.WriteLine(JsonSerializer.Serialize(figures, Json));
        // Recording figures ends here, before the stored ones are read, so a first
        // before-figures.json can be made when none exists yet.
        if (After(args, "--figures") is { } file)
        {
            File.WriteAllText(file, JsonSerializer.Serialize(figures, Json));
            output.WriteLine($"Figures written to {file}.");
            return 0;
        }
        var beforePath = After(args, "--before") ?? Path.Combine(root, "bench/FoamStreet.Bench/Speed/before-figures.json");
        // A file holding just the JSON word null gives an empty record. Its figures are 0, as are
        // those a file leaves out, and Format leaves the ratio blank for them.
        var before = JsonSerializer.Deserialize<SpeedFigures>(File.ReadAllText(beforePath), Json) ?? new SpeedFigures();
        output.WriteLine();
        output.Write(Format(before, figures, runs));
        return 0;
    }

    /// <summary>
    /// Builds the table from the rows below, so a new figure needs a property in SpeedFigures, a
    /// value in Measure and a row here.
    /// </summary>
    public static string Format(SpeedFigures before, SpeedFigures after, int runs)
    {
        var rows = new (string Name, string Unit, Func<SpeedFigures, double> Get, bool HigherIsBetter)[]
        {
            ("drawn fps, new game", "fps", f => f.NewGameFps, true),
            ("drawn fps, everything open", "fps", f => f.OpenFps, true),
            ("draw, new game", "ms", f => f.NewGameDrawMs, false),
            ("draw, everything open", "ms", f => f.OpenDrawMs, false),
            ("update, new game (window)", "ms", f => f.NewGameUpdateMs, false),
            ("update, everything open (window)", "ms", f => f.OpenUpdateMs, false),
            ("vertices uploaded a frame, everything open", "", f => f.OpenUploadedVertices, false),
            ("game frame, everything open (bench)", "us", f => f.GameFrameMicroseconds, false),
            ("bytes a frame kept (bench game frame)", "B", f => f.GameFrameBytes, false),
            ("bytes a frame (window, everything open)", "B", f => f.WindowedBytesPerFrame, false),
            ("resident memory, window, everything open", "MB", f => f.OpenResidentMb, false),
            ("resident memory, headless new game", "MB", f => f.HeadlessResidentMb, false),
            ("first frame with the street running", "s", f => f.FirstStreetSeconds, false),
            ("headless speed", "game s / s", f => f.HeadlessSpeed, true),
            ("pause save, on the frame", "ms", f => f.PauseSaveMs, false),
            ("quit save", "ms", f => f.QuitSaveMs, false),
        };
        var c = CultureInfo.InvariantCulture;
        var text = new System.Text.StringBuilder();
        text.AppendLine(c, $"| figure (median of {runs}) | {before.Build} | {after.Build} | after / before |");
        text.AppendLine("|---|---:|---:|---:|");
        foreach (var (name, unit, get, _) in rows)
        {
            var b = get(before);
            var a = get(after);
            // A ratio needs two measured figures and a before that is not 0, else the cell stays
            // empty. A draw time going from 8 ms to 6 ms shows 0.75×, which is a gain there but
            // would be a loss for fps.
            var ratio = b == 0 || double.IsNaN(a) || double.IsNaN(b) ? "" : (a / b).ToString("0.00", c) + "×";
            text.AppendLine(c, $"| {name}{(unit.Length > 0 ? $" ({unit})" : "")} | {Show(b)} | {Show(a)} | {ratio} |");
        }
        return text.ToString();
    }

    /// <summary>
    /// Large figures drop their decimals and small ones keep two: 123.4 shows as 123 and 5.678 as
    /// 5.68. The test uses the size without the sign, and NaN becomes a dash.
    /// </summary>
    private static string Show(double v) => double.IsNaN(v) ? "—" : v.ToString(Math.Abs(v) >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture);

    private static SpeedFigures Measure(string exe, int runs, int seconds, string build, TextWriter output)
    {
        var work = Directory.CreateTempSubdirectory("foam-speed-").FullName;
        // A virtual screen is started only when DISPLAY is unset or empty; otherwise the windows
        // open on the display already there.
        var xvfb = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : StartVirtualScreen();
        try
        {
            var display = xvfb?.Display;
            var openSave = Path.Combine(work, "open");
            // This has to come before the windowed runs, because the "everything open" ones copy
            // their save files from this directory.
            Bench("--open-save", openSave);

            ChildRun Windowed(bool open, int run)
            {
                // Each run has its own data directory, such as wnew0 or wopen2, so what one run
                // leaves there is not the starting point of the next.
                var data = Path.Combine(work, $"w{(open ? "open" : "new")}{run}");
                Directory.CreateDirectory(data);
                if (open)
                    foreach (var f in Directory.GetFiles(openSave, "*.tolv")) File.Copy(f, Path.Combine(data, Path.GetFileName(f)));
                output.WriteLine($"  windowed {(open ? "everything open" : "new game")}, run {run + 1}...");
                return ChildRun.Start(exe, ["--stats", "--seed", "7", "--data-dir", data], seconds, display);
            }

            // ToList makes the launches happen here, once and in this order. Left lazy, each
            // Median below would walk the query again and start the game anew for every figure.
            var newGame = Enumerable.Range(0, runs).Select(r => Windowed(false, r)).ToList();
            var open = Enumerable.Range(0, runs).Select(r => Windowed(true, r)).ToList();
            var headless = Enumerable.Range(0, runs).Select(r =>
            {
                output.WriteLine($"  headless, run {r + 1}...");
                return ChildRun.Start(exe, ["--headless", "--seconds", "600", "--seed", "7", "--data-dir", Path.Combine(work, $"h{r}")], 0, null);
            }).ToList();

            var frames = new List<(double Us, double Bytes)>();
            var saves = new List<(double Pause, double Quit)>();
            for (var r = 0; r < runs; r++)
            {
                output.WriteLine($"  game frame and saves, run {r + 1}...");
                var frame = Bench("--speed-part", "frame");
                // The second pattern skips the first number with \S+ and takes the next: "frame:
                // 812.5 40" gives 812.5 and 40. E, + and - are allowed because a very small or
                // large double prints with an exponent.
                frames.Add((frame.Number(@"^frame: ([\d.E+-]+)"), frame.Number(@"^frame: \S+ ([\d.E+-]+)")));
                var save = Bench("--speed-part", "saves");
                saves.Add((save.Number(@"^saves: ([\d.E+-]+)"), save.Number(@"^saves: \S+ ([\d.E+-]+)")));
            }

            // The rate comes from the mean work of a frame, not from counting frames: 2 ms of
            // update and 6 ms of draw give 1000 / 8 = 125 fps.
            static double Fps(ChildRun run) => 1000.0 / (run.Number(@"update: mean ([\d.]+)") + run.Number(@"draw:\s+mean ([\d.]+)"));
            // Each figure takes its median by itself, so the values in one record can come from
            // different runs. Rates such as fps and headless speed are worked out for each run
            // first, and the median is taken after.
            return new SpeedFigures
            {
                Build = build,
                NewGameFps = Median(newGame.Select(Fps)),
                OpenFps = Median(open.Select(Fps)),
                NewGameDrawMs = Median(newGame.Select(r => r.Number(@"draw:\s+mean ([\d.]+)"))),
                OpenDrawMs = Median(open.Select(r => r.Number(@"draw:\s+mean ([\d.]+)"))),
                NewGameUpdateMs = Median(newGame.Select(r => r.Number(@"update: mean ([\d.]+)"))),
                OpenUpdateMs = Median(open.Select(r => r.Number(@"update: mean ([\d.]+)"))),
                OpenUploadedVertices = Median(open.Select(r => r.Number(@"triangles, ([\d.]+) vertices uploaded"))),
                WindowedBytesPerFrame = Median(open.Select(r => r.Number(@"allocated: ([\d.]+) bytes/frame"))),
                OpenResidentMb = Median(open.Select(r => r.ResidentMb)),
                HeadlessResidentMb = Median(headless.Select(r => r.ResidentMb)),
                FirstStreetSeconds = Median(newGame.Select(r => r.Number(@"street: first frame ([\d.]+) s"))),
                HeadlessSpeed = Median(headless.Select(r => r.Number(@"([\d.]+) s of game time") / r.Number(@"in ([\d.]+) s of wall time"))),
                GameFrameMicroseconds = Median(frames.Select(f => f.Us)),
                GameFrameBytes = Median(frames.Select(f => f.Bytes)),
                PauseSaveMs = Median(saves.Select(s => s.Pause)),
                QuitSaveMs = Median(saves.Select(s => s.Quit)),
            };
        }
        finally
        {
            // Runs also when a measurement throws, so neither the virtual screen nor the saves
            // outlive the bench.
            xvfb?.Stop();
            Directory.Delete(work, recursive: true);
        }
    }

    // This bench again, in a process of its own.
    private static ChildRun Bench(params string[] args)
    {
        // Started through the dotnet host, the process path is dotnet itself, which needs this
        // assembly as its first argument. A bench started from its own executable needs no such
        // prefix.
        var self = Environment.ProcessPath ?? "dotnet";
        var prefix = Path.GetFileNameWithoutExtension(self) == "dotnet" ? new[] { typeof(SpeedTable).Assembly.Location } : [];
        var run = ChildRun.Start(self, prefix.Concat(["--speed-table"]).Concat(args), 0, null);
        return run;
    }

    // The bench's game frame, everything open and the street busy, after ten minutes of play.
    private static (double Us, double Bytes) GameFrame(int frames = 10000)
    {
        using var world = new GameWorld();
        for (var i = 0; i < 36000; i++) world.Step();
        // Clears the garbage of the warm-up, so that collecting it is not charged to the timed
        // frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // This counter only grows and covers this thread alone: a collection during the loop does
        // not lower it, and allocations on other threads are not in the figure.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) world.Step();
        watch.Stop();
        // Total milliseconds become microseconds a frame: 8120 ms over 10000 frames is 812. The
        // cast to double keeps fractions, so 5000 bytes over 10000 frames is 0.5 and not 0.
        return (watch.Elapsed.TotalMilliseconds * 1000.0 / frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
    }

    // What a pause costs the frame, and the whole quit, of a game with everything open.
    private static (double Pause, double Quit) Saves()
    {
        using var world = new GameWorld();
        world.Host.StepFrames(120, GameWorld.FrameSeconds);
        // Lets an earlier write finish, so it does not compete with the first timed pause.
        SaveLoad.Instance?.WaitForPendingWrite();
        var pauses = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            var watch = Stopwatch.StartNew();
            // Only this call is timed. Waiting for the write comes after the reading, so the
            // figure is what the frame itself pays, and the frames stepped in between let the game
            // move on before the next pause.
            world.Host.SetPaused(true);
            pauses.Add(watch.Elapsed.TotalMilliseconds);
            world.Host.SetPaused(false);
            SaveLoad.Instance?.WaitForPendingWrite();
            world.Host.StepFrames(30, GameWorld.FrameSeconds);
            SaveLoad.Instance?.WaitForPendingWrite();
        }
        // The clock is read before the using disposes the world, so the figure covers Shutdown
        // without that disposal.
        var quit = Stopwatch.StartNew();
        world.Host.Shutdown();
        return (Median(pauses), quit.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// Unmeasured values are dropped first, and NaN comes back only when nothing is left. An even
    /// count averages the middle two: 3, NaN and 1 give (1 + 3) / 2 = 2.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).OrderBy(v => v).ToList();
        if (sorted.Count == 0) return double.NaN;
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// Owns the Xvfb process: Stop ends it if it still runs, then releases its handle.
    /// </summary>
    private sealed class VirtualScreen(Process process, string display)
    {
        public string Display => display;

        public void Stop()
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
    }

    private static VirtualScreen? StartVirtualScreen()
    {
        // The process id picks a display from :200 to :699, so benches running side by side seldom
        // meet; id 1234 gives :434.
        var display = $":{200 + Environment.ProcessId % 500}";
        try
        {
            var process = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "540x960x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (process is null) return null;
            // Gives the server time to open its display before the first window connects to it.
            Thread.Sleep(1500);
            return new VirtualScreen(process, display);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when Xvfb cannot be started, for instance when it is not
            // installed; Measure then passes on no display.
            return null;
        }
    }

    /// <summary>
    /// Climbs from the folder of the binaries to the one holding FoamStreet.slnx, and falls back to
    /// the current directory. The default paths of the game and of the stored figures hang on it.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FoamStreet.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>
    /// Gives the argument after the first occurrence of the name, or null when the name is absent
    /// or comes last.
    /// </summary>
    private static string? After(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int? IntAfter(string[] args, string name) =>
        After(args, name) is { } s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;
}
