using Engine;
using Engine.Hosting;
using Engine.Raylib;
using FoamStreet.Sandbox;
using Game.Scenes;

namespace FoamStreet;

/// <summary>Builds the host on the chosen backend, loads the first scene and runs it to the quit path.</summary>
public static class Launcher
{
    /// <summary>The game's build list: index 0 the preload scene, 1 the game scene.</summary>
    private static IReadOnlyList<ISceneBuilder> GameScenes(TaskScheduler? fileWork, TaskScheduler? writes, string? cloudDir) =>
        Game.Scenes.GameScenes.BuildList(fileWork, cloudDir, writes);

    // A headless run steps game time far faster than real time, so its reads run inline, finishing in the frame
    // that asked for them as they would at real speed, and the run stays the same from one machine to the next.
    // Its writes lead to nothing the game reads: they run on one worker, one after another, off the frames.
    private static HostOptions HostOptions(LaunchOptions options, bool headless) => new()
    {
        DataPath = options.DataDir,
        Seed = options.Seed,
        LogToFile = true,
        // Nothing is drawn headless: the visitors' walk would move parts no one sees.
        PoseAnimations = !headless,
        Scenes = headless
            ? GameScenes(new InlineTaskScheduler(), new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 1).ExclusiveScheduler, options.CloudDir)
            : GameScenes(null, null, options.CloudDir),
    };

    // The game's scenes are the default; --sandbox keeps the engine's sandbox reachable.
    private static void LoadFirstScene(GameHost host, bool sandbox)
    {
        if (sandbox || host.Options.Scenes.Count == 0) host.LoadScene(new SandboxScene());
        else host.LoadScene(0);
    }

    private static string DataFolder(LaunchOptions options) =>
        options.DataDir is null ? Application.PersistentDataPath : Path.GetFullPath(options.DataDir);

    /// <summary>
    /// Takes the data folder for this run; false, having said why, when another copy has it, or (headless, where no
    /// one would see the game's own line) when it cannot be written. The window plays on and tells the player.
    /// </summary>
    private static bool TryTakeDataFolder(LaunchOptions options, bool sandbox, bool headless, out DataFolderLock? held)
    {
        var folder = DataFolder(options);
        if (sandbox)
        {
            held = null;
            return true;
        }
        if (DataFolderLock.TryAcquire(folder, out held, out var isHeldElsewhere, out var message)) return true;
        if (isHeldElsewhere || headless)
        {
            Console.Error.WriteLine($"FoamStreet: {message}");
            return false;
        }
        return true;
    }

    public static int RunHeadless(LaunchOptions options, bool sandbox)
    {
        if (!TryTakeDataFolder(options, sandbox, headless: true, out var folderLock)) return 1;
        using var held = folderLock;
        if (!sandbox && !Tolv.Saving.DataFolderProbe.CanWrite(DataFolder(options), out var reason))
        {
            Console.Error.WriteLine($"FoamStreet: the data folder {DataFolder(options)} cannot be written ({reason}); nothing could be saved.");
            return 1;
        }
        var host = new GameHost(new HeadlessBackend(options.HeadlessClock()), HostOptions(options, headless: true));
        host.HandleTerminationSignals();
        LoadFirstScene(host, sandbox);
        var summary = HeadlessRun.Run(host, options.Seconds);
        Console.WriteLine(summary);
        if (!sandbox) Console.WriteLine(GameRunReport.Summary());
        return 0;
    }

    public static int RunWindowed(LaunchOptions options, bool sandbox)
    {
        if (!TryTakeDataFolder(options, sandbox, headless: false, out var folderLock)) return 1;
        using var held = folderLock;
        var backend = new RaylibBackend(new RaylibBackendOptions
        {
            IconPath = Product.IconPath,
            AntiAliasing = options.AntiAliasing switch { "off" => 0, "4x" => 4, _ => null },
            ChooseAntiAliasing = options.AntiAliasing == "auto",
            Verbose = options.Verbose,
        });
        GameHost host;
        try
        {
            host = new GameHost(backend, HostOptions(options, headless: false));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"FoamStreet: {e.Message}");
            return 1;
        }
        host.HandleTerminationSignals();
        LoadFirstScene(host, sandbox);

        var exitCode = 0;
        var shotPending = options.ScreenshotPath is not null;
        var last = backend.Now;
        var first = last;
        var stats = options.Stats ? new FrameStats() : null;
        // Seconds from the process's start to the first frame drawn with the street's world running.
        var streetAt = -1.0;
        while (!host.IsShutDown)
        {
            var now = backend.Now;
            if (stats is not null)
            {
                // Without the cap the draw time holds no wait for the next frame.
                Application.TargetFrameRate = 0;
                Application.VSyncCount = 0;
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step((float)Math.Max(0, now - last));
                stats.Add(now - first, host.LastUpdateTicks, host.LastRenderTicks, GC.GetAllocatedBytesForCurrentThread() - before, backend.LastDrawStats);
            }
            else
            {
                host.Step((float)Math.Max(0, now - last));
            }
            last = now;
            if (stats is not null && streetAt < 0 && Game.Building.SceneParts.Current?.Find<GameSceneObjects>()?.World.IsLoaded == true)
                streetAt = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
            if (shotPending && Time.GameTime >= options.ScreenshotAt)
            {
                shotPending = false;
                if (backend.CaptureScreenshot(options.ScreenshotPath!)) Log.Info($"Screenshot written to {options.ScreenshotPath}.");
                else
                {
                    Log.Error($"Screenshot not written to {options.ScreenshotPath}.");
                    exitCode = 1;
                }
                Application.Quit();
            }
            if (Application.QuitRequested) host.Shutdown();
        }
        if (stats is not null)
        {
            Console.WriteLine(stats.Summary());
            Console.WriteLine(FrameStats.MemorySummary());
            Console.WriteLine(streetAt < 0
                ? "  street: never shown"
                : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"  street: first frame {streetAt:0.00} s after start"));
        }
        return exitCode;
    }
}
