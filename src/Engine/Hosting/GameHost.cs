using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs frames on a backend. One frame: input and window events, time, Start, early systems (interface layout and
/// pointer events), Update, coroutines, tweens, movers,
/// LateUpdate, end-of-frame waits, pending destroys, drawing. Each host owns its game's <see cref="HostRuntime"/>: while it
/// starts, runs a frame or quits, the engine's static look-ups on that thread read its world, so two hosts can run side
/// by side, on one thread or two.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly InputState _input = new();
    private readonly WindowEvents _events = new();
    private readonly List<PosixSignalRegistration> _signals = new();
    private readonly MainThreadContext _context = new();
    // Everything that is one per game.
    private readonly HostRuntime _runtime;
    private readonly SynchronizationContext? _previousContext;
    private double _lastNow;
    private bool _shutDown;
    private volatile bool _quitSignalled;

    public GameHost(IBackend backend, HostOptions? options = null)
    {
        Backend = backend;
        Options = options ?? new HostOptions();
        _runtime = new HostRuntime(this, HostRuntime.Current);
        // The code that made the host reads its world from now on, until it makes or steps another.
        using var entered = Running();
        // A host that was never shut down leaves its context behind; nothing would run what is posted to it.
        _previousContext = SynchronizationContext.Current is MainThreadContext ? null : SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);

        Runtime.RethrowErrors = Options.RethrowErrors;
        Application.SetScreenSize(540, 960);
        Application.Clock = backend.Clock;
        Application.IsHeadless = backend.IsHeadless;
        Application.PosesAnimations = Options.PoseAnimations;
        // Without a window there is no one to see a browser: the address is only recorded.
        Application.UrlOpener = backend.IsHeadless ? static _ => true : null;
        if (Options.DataPath is not null) Application.PersistentDataPath = Path.GetFullPath(Options.DataPath);
        if (Options.Seed is { } seed) RandomSource.InitState(seed);
        // A log sent in with a report must say which build wrote it.
        if (Options.LogToFile) Log.OpenFile(Application.PersistentDataPath, StartLine);
        SceneManager.SetBuildList(Options.Scenes);
        // What the scenes can read ahead is read while the window opens.
        foreach (var scene in Options.Scenes) scene.Prepare();

        backend.Initialize();
        // The first reading gives the window's size to whatever wakes before the first frame.
        backend.Poll(_input, _events);
        Application.SetScreenSize(_events.Width, _events.Height);
        _events.Clear();
        _lastNow = backend.Now;
    }

    /// <summary>The log's first line: the game, its version and the platform it runs on.</summary>
    private static string StartLine =>
        $"{Application.DisplayName} {Application.Version} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})";

    /// <summary>The host whose world the static look-ups read now (see <see cref="HostRuntime.Current"/>).</summary>
    public static GameHost? Current => HostRuntime.Current.Host;

    public IBackend Backend { get; }
    public HostOptions Options { get; }

    /// <summary>Where awaited work resumes: the thread that runs the frames, after Update.</summary>
    public MainThreadContext MainThread => _context;
    public bool IsShutDown => _shutDown;

    /// <summary>Errors logged from hooks and coroutines since the host started.</summary>
    public int ErrorCount
    {
        get
        {
            using var entered = _runtime.EnterThread();
            return Runtime.ErrorCount;
        }
    }

    /// <summary>
    /// Makes this host's world the one static look-ups read until the scope ends, for code that works with two hosts
    /// on one thread between their frames.
    /// </summary>
    public HostRuntime.Scope Enter() => _runtime.Enter();

    // Running the host: the thread reads its world while it runs, and the code that ran it reads it afterwards.
    private HostRuntime.Scope Running()
    {
        _runtime.MakeAmbient();
        return _runtime.EnterThread();
    }

    public void LoadScene(int buildIndex)
    {
        using var entered = Running();
        SceneManager.LoadScene(buildIndex);
    }

    public void LoadScene(ISceneBuilder builder)
    {
        using var entered = Running();
        SceneManager.LoadScene(builder);
    }

    /// <summary>Runs one frame of the given real seconds.</summary>
    public void Step(float realSeconds)
    {
        if (_shutDown) return;
        using var entered = Running();
        var started = Stopwatch.GetTimestamp();
        // Whatever the frames' code awaits comes back here, even if something swapped the context since start.
        if (SynchronizationContext.Current != _context) SynchronizationContext.SetSynchronizationContext(_context);
        if (Backend.IsHeadless) Backend.AdvanceClock(TimeSpan.FromSeconds(realSeconds));

        _events.Clear();
        Backend.Poll(_input, _events);
        if (_events.Width != Application.ScreenWidth || _events.Height != Application.ScreenHeight)
            Application.SetScreenSize(_events.Width, _events.Height);
        if (_events.Focused is { } focused) Application.SetFocused(focused);
        if (_events.Minimized is { } minimized) Application.SetPaused(minimized);
        if (_events.CloseRequested || _quitSignalled) Application.Quit();

        var paused = Application.IsPaused;
        Time.Advance(realSeconds, paused);
        if (!paused)
        {
            Input.Input.Apply(_input, Application.ScreenHeight, Time.UnscaledDeltaTime);
            SceneManager.Tick();
            Runtime.RunStarts();
            EngineSystems.Run(FramePhase.EarlySystems);
            Runtime.RunUpdates();
            _context.RunPending();
            Runtime.Coroutines.Tick();
            EngineSystems.Run(FramePhase.Tweens);
            EngineSystems.Run(FramePhase.Movers);
            Runtime.RunLateUpdates();
            EngineSystems.Run(FramePhase.LateSystems);
            Runtime.Coroutines.TickEndOfFrame();
        }
        Runtime.RunDestroys();
        var updated = Stopwatch.GetTimestamp();
        Backend.Render();
        var rendered = Stopwatch.GetTimestamp();
        LastUpdateTicks = updated - started;
        LastRenderTicks = rendered - updated;
    }

    /// <summary>Stopwatch ticks of the last frame from input to the end of its updates (the render excluded).</summary>
    public long LastUpdateTicks { get; private set; }

    /// <summary>Stopwatch ticks of the last frame's render, with the backend's buffer swap and frame pacing.</summary>
    public long LastRenderTicks { get; private set; }

    /// <summary>Runs frames of a fixed step until the given game seconds have passed.</summary>
    public int StepSeconds(double seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-9);
        StepFrames(frames, frameSeconds);
        return frames;
    }

    public void StepFrames(int frames, float frameSeconds = 1f / 60f)
    {
        using var entered = Running();
        for (var i = 0; i < frames && !_shutDown; i++)
        {
            Step(frameSeconds);
            if (Application.QuitRequested) { Shutdown(); return; }
        }
    }

    /// <summary>Pauses or resumes as minimising and restoring the window do.</summary>
    public void SetPaused(bool paused)
    {
        using var entered = Running();
        Application.SetPaused(paused);
    }

    /// <summary>The real-time loop of a windowed game: frames until quit, then the quit path.</summary>
    public void Run()
    {
        using var entered = Running();
        _lastNow = Backend.Now;
        while (!_shutDown)
        {
            var now = Backend.Now;
            var delta = (float)Math.Max(0, now - _lastNow);
            _lastNow = now;
            Step(delta);
            if (Application.QuitRequested) Shutdown();
        }
    }

    /// <summary>SIGINT and SIGTERM end the run through the quit path instead of killing the process.</summary>
    public void HandleTerminationSignals()
    {
        if (OperatingSystem.IsBrowser()) return;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _signals.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _quitSignalled = true;
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>Asks the loop to end; safe from any thread.</summary>
    public void RequestQuit() => _quitSignalled = true;

    /// <summary>The quit path: OnApplicationQuit on every live behaviour, the quitting event, preferences written.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        // Quitting one game leaves the code that quits it reading whichever game it read before.
        using var entered = _runtime.EnterThread();
        Runtime.BroadcastQuit();
        Application.RaiseQuitting();
        Preferences.Save();
        foreach (var s in _signals) s.Dispose();
        _signals.Clear();
        Backend.Dispose();
        Log.CloseFile();
        if (SynchronizationContext.Current == _context) SynchronizationContext.SetSynchronizationContext(_previousContext);
    }

    public void Dispose() => Shutdown();

    /// <summary>A monotonic clock for backends that have none of their own.</summary>
    public static double MonotonicSeconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
