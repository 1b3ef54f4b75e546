using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable portrait window whose size and place are remembered, F11 for full screen,
/// the mouse and keys as input, the world drawn through the active orthographic camera, then the canvas, and sound
/// when an output device opens. Closing the window is reported to the host, never acted on here, so the quit path runs.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibBackendOptions _options;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly DrawCounter _counter = new();
    private readonly WorldRenderer _world;
    private readonly FontSet _fonts;
    private readonly TextureCache _textures = new();
    private ShapePainter? _painter;
    private CanvasRenderer? _canvas;
    private RaylibAudioDevice? _audio;
    private WindowPlacement? _placement;
    private bool _open;
    private bool _minimized;
    private bool _focused = true;
    private int _appliedFps = -1;
    private int _appliedVSync = -1;
    private int _width, _height;
    private int _minimumWidth, _minimumHeight;

    private long _worldTicks, _canvasTicks;
    private AntiAliasingProbe? _probe;
    private double _openedAt;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        _options = options ?? new RaylibBackendOptions();
        _world = new WorldRenderer(_counter);
        _fonts = new FontSet(_counter);
    }

    public bool IsHeadless => false;
    public TimeProvider Clock => TimeProvider.System;
    public double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>True when the lighting shader compiled (false: flat colours).</summary>
    public bool IsLit => _world.ShaderIsLit;

    public bool IsFullscreen { get; private set; }

    /// <summary>Samples a pixel the window was opened with (0 or 4).</summary>
    public int AntiAliasing { get; private set; }

    /// <summary>The cost of the last frame drawn to the window.</summary>
    public DrawStats LastDrawStats { get; private set; }

    public void Initialize()
    {
        if (DisplayProbe.Problem() is { } problem)
            throw new InvalidOperationException($"Could not open a window: {problem}. Use --headless to run without one.");
        SetTraceLogLevel(_options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // Always-run: raylib would otherwise block inside its event poll while minimised, and the game would never
        // hear that it was paused (nor save).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        // Multisampling is fixed when the window opens: a choice made in this run applies from the next start.
        if (_options.ChooseAntiAliasing) Preferences.DeleteKey(AntiAliasingProbe.PreferenceKey);
        if (_options.AntiAliasing is { } forced) Preferences.SetInt(AntiAliasingProbe.PreferenceKey, forced >= 4 ? 4 : 0);
        var stored = AntiAliasingProbe.Stored(Preferences.GetInt(AntiAliasingProbe.PreferenceKey, -1));
        AntiAliasing = stored ?? 0;
        _probe = stored is null ? new AntiAliasingProbe() : null;
        if (AntiAliasing == 4) flags |= ConfigFlags.Msaa4xHint;
        if (Application.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);

        var damaged = false;
        var saved = _options.RememberPlacement ? WindowPlacement.Load(Application.PersistentDataPath, out damaged) : null;
        _fonts.Prepare(Path.Combine(Resources.AssetsRoot, "Fonts"));
        // Opened small, then fitted: the monitors are known only once the window system runs.
        WindowStartGuard.InitWindowGuarded(_options.MinimumWidth, _options.MinimumHeight, _options.Title);
        Application.Clipboard = new RaylibClipboard();
        if (!IsWindowReady()) throw new InvalidOperationException("Could not open a window: no display, or no OpenGL 3.3 driver.");
        _open = true;
        _appliedVSync = Application.VSyncCount > 0 ? 1 : 0;

        // The host decides when to quit; Escape is the game's back key.
        SetExitKey(KeyboardKey.Null);
        SetIcon();
        FitToScreen(saved);

        _painter = new ShapePainter(_textures, _counter);
        _world.Load(_painter);
        _fonts.Load(Path.Combine(Resources.AssetsRoot, "Fonts"));
        _canvas = new CanvasRenderer(_painter, _fonts, _counter);
        if (_fonts.IsLoaded) UI.TextMeasurer.Current = new RaylibTextMeasurer(_fonts);
        if (_options.Audio)
        {
            _audio = RaylibAudioDevice.TryOpen(_options.Verbose);
            AudioOutput.Device = _audio;
        }
        _width = GetScreenWidth();
        _height = GetScreenHeight();
        Application.SetScreenSize(_width, _height);
        RememberPlacement();
        // A damaged file is replaced at once, not only at a clean quit.
        if (damaged) _placement?.Save(Application.PersistentDataPath);
        _openedAt = Now;
    }

    // The title bar's and the task bar's picture. macOS takes the bundle's icon instead and ignores this.
    private unsafe void SetIcon()
    {
        if (_options.IconPath is not { } icon) return;
        var path = Path.Combine(Resources.AssetsRoot, icon);
        if (!File.Exists(path))
        {
            Log.Warning($"The window icon {path} is missing; the window keeps the system's icon.");
            return;
        }
        var image = LoadImage(path);
        if (image.Data == null)
        {
            Log.Warning($"The window icon {path} could not be read; the window keeps the system's icon.");
            return;
        }
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    private void FitToScreen(WindowPlacement? saved)
    {
        var workArea = DesktopWorkArea.Read();
        var onX = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        // Elsewhere the desktop's panels are not asked for: room is kept for a task bar or dock.
        var panels = workArea is null && !onX ? WindowFit.PanelAllowance : 0;
        var monitors = new List<ScreenArea>();
        for (var m = 0; m < GetMonitorCount(); m++)
        {
            var origin = GetMonitorPosition(m);
            var monitor = new ScreenArea((int)origin.X, (int)origin.Y, GetMonitorWidth(m), Math.Max(1, GetMonitorHeight(m) - panels));
            var usable = workArea is { } area ? monitor.Intersect(area) : monitor;
            monitors.Add(usable.Width > 0 ? usable : monitor);
        }
        // On X a reported work area means a window manager, and with it a title bar; elsewhere assume one.
        var titleBar = workArea is not null || !onX ? WindowFit.TitleBar : 0;
        var fit = WindowFit.Place(saved, monitors, GetCurrentMonitor(), _options.Width, _options.Height, _options.MinimumWidth, _options.MinimumHeight, titleBar);
        _minimumWidth = fit.MinimumWidth;
        _minimumHeight = fit.MinimumHeight;
        SetWindowMinSize(fit.MinimumWidth, fit.MinimumHeight);
        SetWindowSize(fit.Area.Width, fit.Area.Height);
        SetWindowPosition(fit.Area.X, fit.Area.Y);
    }

    public void Poll(InputState input, WindowEvents events)
    {
        // Toggled first, so the size read further down belongs to the new mode.
        if (IsKeyPressed(KeyboardKey.F11)) ToggleFullscreenMode();

        input.ClearFrameEvents();
        var mouse = GetMousePosition();
        input.PointerPosition = new Vector2(mouse.X, mouse.Y);
        input.PointerDown = IsMouseButtonDown(MouseButton.Left);
        input.PointerPresent = IsCursorOnScreen();
        input.Wheel = GetMouseWheelMove();
        // A touch screen's second finger drives the pinch zoom.
        input.SecondTouch = GetTouchPointCount() >= 2 ? GetTouchPosition(1) : null;
        // Held keys are rebuilt on each poll, so a key with two codes stays down while either is
        // held.
        input.KeysDown.Clear();
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (IsKeyDown(code)) input.KeysDown.Add(key);
            if (IsKeyPressed(code)) input.KeysPressed.Add(key);
        }
        // Empties raylib's queue of typed characters, which ends with 0. Codepoints above 0xFFFF
        // do not fit one char and are dropped.
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= 0xFFFF) input.Characters.Add((char)c);

        if (WindowShouldClose()) events.CloseRequested = true;

        var minimized = IsWindowMinimized() || IsWindowHidden();
        // Minimising and focus are reported only when they change. Focus is assumed at the start,
        // so a window that opens without it reports that on the first poll.
        if (minimized != _minimized)
        {
            _minimized = minimized;
            events.Minimized = minimized;
        }
        var focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            events.Focused = focused;
        }
        if (!_minimized)
        {
            var w = GetScreenWidth();
            var h = GetScreenHeight();
            if (w > 0 && h > 0) { _width = w; _height = h; }
            RememberPlacement();
        }
        events.Width = _width;
        events.Height = _height;
    }

    private void ToggleFullscreenMode()
    {
        // Borderless full screen keeps the desktop's video mode; raylib restores the window's place on the way back.
        ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    private void RememberPlacement()
    {
        if (IsFullscreen || _minimized) return;
        var pos = GetWindowPosition();
        // A size below the minimum (a window manager may allow one) is not remembered as such.
        int x = (int)pos.X, y = (int)pos.Y, w = Math.Max(GetScreenWidth(), _minimumWidth), h = Math.Max(GetScreenHeight(), _minimumHeight);
        if (_placement is { } p && p.X == x && p.Y == y && p.Width == w && p.Height == h) return;
        _placement = new WindowPlacement(x, y, w, h);
    }

    /// <summary>
    /// Time comes from the system clock here, so there is nothing to advance.
    /// </summary>
    public void AdvanceClock(TimeSpan elapsed) { }

    private bool _handCursor;

    // Only a change is sent to the window system.
    private void ApplyCursor()
    {
        var hand = Application.PointerHand;
        if (hand == _handCursor) return;
        _handCursor = hand;
        SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    public void Render()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _audio?.Update();
        ApplyCursor();
        ApplyPacing();
        var drawStart = Stopwatch.GetTimestamp();
        BeginDrawing();
        DrawFrame();
        var start = Stopwatch.GetTimestamp();
        EndDrawing();
        var present = Stopwatch.GetTimestamp() - start;
        if (_probe is not null) Probe(Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
        LastDrawStats = new DrawStats(_counter.DrawCalls, _counter.Triangles, _counter.UploadedVertices, _worldTicks, _canvasTicks, present,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private void Probe(double frameMilliseconds)
    {
        if (_minimized || !_focused || !_probe!.Add(Now - _openedAt, frameMilliseconds)) return;
        var choice = _probe.Choice ?? 0;
        Preferences.SetInt(AntiAliasingProbe.PreferenceKey, choice);
        Preferences.Save();
        Log.Info(choice == 4
            ? $"Frames take {_probe.MedianMilliseconds:0.0} ms: 4x anti-aliasing from the next start."
            : $"Frames take {_probe.MedianMilliseconds:0.0} ms: anti-aliasing stays off.");
        _probe = null;
        _appliedFps = -1;
    }

    private void ApplyPacing()
    {
        var vsync = Application.VSyncCount > 0 ? 1 : 0;
        if (vsync != _appliedVSync)
        {
            if (vsync == 1) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = vsync;
        }
        int fps;
        if (_minimized) fps = _options.MinimizedFrameRate;
        else if (!_focused) fps = _options.UnfocusedFrameRate;
        // The probe measures what a frame costs, so no wait for the next frame may hide in it.
        else if (_probe is not null) fps = 0;
        else if (Application.TargetFrameRate > 0) fps = Application.TargetFrameRate;
        // Vertical sync may not block (virtual displays do not), so the refresh rate is also the cap.
        else if (vsync == 1) fps = RefreshRate();
        else fps = 0;
        if (fps == _appliedFps) return;
        SetTargetFPS(fps);
        _appliedFps = fps;
    }

    private static int RefreshRate()
    {
        var rate = GetMonitorRefreshRate(GetCurrentMonitor());
        // An unknown rate is reported as 0; that and anything else below 30 falls back to 60.
        return rate >= 30 ? rate : 60;
    }

    private void DrawFrame()
    {
        var camera = Camera.Main;
        ClearBackground(Convert.ToRaylib(camera?.BackgroundColor ?? DefaultBackground));
        var view = ViewOf(camera);
        _counter.BeginFrame();
        var start = Stopwatch.GetTimestamp();
        // This fixed camera only opens raylib's 3D mode; the real one reaches the world renderer
        // through the view.
        BeginMode3D(new Camera3D { Position = new Vector3(0, 0, 1), Target = Vector3.Zero, Up = Vector3.UnitY, FovY = 1f, Projection = CameraProjection.Orthographic });
        _world.Draw(view);
        EndMode3D();
        var world = Stopwatch.GetTimestamp();
        _canvas?.Draw(_width, _height);
        _worldTicks = world - start;
        _canvasTicks = Stopwatch.GetTimestamp() - world;
    }

    private static readonly Color DefaultBackground = new(0.55f, 0.75f, 0.86f);

    // The camera's own transform and size, not its matrices: the view must agree with its screen-point mapping.
    private WorldView ViewOf(Camera? camera)
    {
        // Width over height, so 450x900 gives 0.5; the height is raised to at least 1 to avoid
        // dividing by zero.
        var aspect = _width / (float)Math.Max(1, _height);
        if (camera is null) return WorldView.Default(aspect);
        var t = camera.Transform;
        return new WorldView(t.Position, t.Rotation, camera.OrthographicSize, aspect, camera.NearClipPlane, camera.FarClipPlane);
    }

    public unsafe bool CaptureScreenshot(string path)
    {
        if (!_open) return false;
        // The frame is drawn again off screen at window size. This resets the counters but leaves
        // LastDrawStats as it was.
        var target = LoadRenderTexture(_width, _height);
        if (target.Id == 0) return false;
        try
        {
            BeginTextureMode(target);
            DrawFrame();
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
            // OpenGL stores render textures bottom row first, so the image is turned over before
            // export.
            ImageFlipVertical(ref image);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var ok = ExportImage(image, path);
            UnloadImage(image);
            return ok;
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        // Makes a second call, or one after a failed start, do nothing.
        if (!_open) return;
        _open = false;
        if (_options.RememberPlacement) _placement?.Save(Application.PersistentDataPath);
        // Clears the shared device only while it is still this one, and before it closes, so
        // nothing plays through a closed device.
        if (ReferenceEquals(AudioOutput.Device, _audio)) AudioOutput.Device = null;
        _audio?.Dispose();
        _audio = null;
        // GPU resources go before CloseWindow, which destroys the context they belong to.
        _fonts.Dispose();
        _textures.Dispose();
        _world.Dispose();
        CloseWindow();
    }
}
