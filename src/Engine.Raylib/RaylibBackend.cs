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

    private long _worldTicks, _canvasTicks;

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

    /// <summary>The cost of the last frame drawn to the window.</summary>
    public DrawStats LastDrawStats { get; private set; }

    public void Initialize()
    {
        if (DisplayProbe.Problem() is { } problem)
            throw new InvalidOperationException($"Could not open a window: {problem}. Use --headless to run without one.");
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Always-run: raylib would otherwise block inside its event poll while minimised, and the game would never
        // hear that it was paused (nor save).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow;
        if (Application.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);

        var saved = _options.RememberPlacement ? WindowPlacement.Load(Application.PersistentDataPath) : null;
        var width = Math.Max(_options.MinimumWidth, saved?.Width ?? _options.Width);
        var height = Math.Max(_options.MinimumHeight, saved?.Height ?? _options.Height);
        InitWindow(width, height, _options.Title);
        Application.Clipboard = new RaylibClipboard();
        if (!IsWindowReady()) throw new InvalidOperationException("Could not open a window: no display, or no OpenGL 3.3 driver.");
        _open = true;
        _appliedVSync = Application.VSyncCount > 0 ? 1 : 0;

        // The host decides when to quit; Escape is the game's back key.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(_options.MinimumWidth, _options.MinimumHeight);
        if (saved is not null && OnSomeMonitor(saved)) SetWindowPosition(saved.X, saved.Y);

        _painter = new ShapePainter(_textures, _counter);
        _world.Load(_painter);
        _fonts.Load(Path.Combine(Resources.AssetsRoot, "Fonts"));
        _canvas = new CanvasRenderer(_painter, _fonts, _counter);
        if (_fonts.IsLoaded) UI.TextMeasurer.Current = new RaylibTextMeasurer(_fonts);
        if (_options.Audio)
        {
            _audio = RaylibAudioDevice.TryOpen();
            AudioOutput.Device = _audio;
        }
        _width = GetScreenWidth();
        _height = GetScreenHeight();
        Application.SetScreenSize(_width, _height);
        RememberPlacement();
    }

    private static bool OnSomeMonitor(WindowPlacement p)
    {
        for (var m = 0; m < GetMonitorCount(); m++)
        {
            var origin = GetMonitorPosition(m);
            var w = GetMonitorWidth(m);
            var h = GetMonitorHeight(m);
            // The title bar must be reachable: the window's top-left area lies on the monitor.
            if (p.X + 40 >= origin.X && p.X + 40 < origin.X + w && p.Y >= origin.Y && p.Y + 20 < origin.Y + h) return true;
        }
        return false;
    }

    public void Poll(InputState input, WindowEvents events)
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleFullscreenMode();

        input.ClearFrameEvents();
        var mouse = GetMousePosition();
        input.PointerPosition = new Vector2(mouse.X, mouse.Y);
        input.PointerDown = IsMouseButtonDown(MouseButton.Left);
        input.PointerPresent = IsCursorOnScreen();
        input.Wheel = GetMouseWheelMove();
        // A touch screen's second finger drives the pinch zoom.
        input.SecondTouch = GetTouchPointCount() >= 2 ? GetTouchPosition(1) : null;
        input.KeysDown.Clear();
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (IsKeyDown(code)) input.KeysDown.Add(key);
            if (IsKeyPressed(code)) input.KeysPressed.Add(key);
        }
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= 0xFFFF) input.Characters.Add((char)c);

        if (WindowShouldClose()) events.CloseRequested = true;

        var minimized = IsWindowMinimized() || IsWindowHidden();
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
        int x = (int)pos.X, y = (int)pos.Y, w = GetScreenWidth(), h = GetScreenHeight();
        if (_placement is { } p && p.X == x && p.Y == y && p.Width == w && p.Height == h) return;
        _placement = new WindowPlacement(x, y, w, h);
    }

    public void AdvanceClock(TimeSpan elapsed) { }

    public void Render()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _audio?.Update();
        ApplyPacing();
        BeginDrawing();
        DrawFrame();
        var start = Stopwatch.GetTimestamp();
        EndDrawing();
        var present = Stopwatch.GetTimestamp() - start;
        LastDrawStats = new DrawStats(_counter.DrawCalls, _counter.Triangles, _counter.UploadedVertices, _worldTicks, _canvasTicks, present,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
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
        return rate >= 30 ? rate : 60;
    }

    private void DrawFrame()
    {
        var camera = Camera.Main;
        ClearBackground(Convert.ToRaylib(camera?.BackgroundColor ?? DefaultBackground));
        var view = ViewOf(camera);
        _counter.BeginFrame();
        var start = Stopwatch.GetTimestamp();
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
        var aspect = _width / (float)Math.Max(1, _height);
        if (camera is null) return WorldView.Default(aspect);
        var t = camera.Transform;
        return new WorldView(t.Position, t.Rotation, camera.OrthographicSize, aspect, camera.NearClipPlane, camera.FarClipPlane);
    }

    public unsafe bool CaptureScreenshot(string path)
    {
        if (!_open) return false;
        var target = LoadRenderTexture(_width, _height);
        if (target.Id == 0) return false;
        try
        {
            BeginTextureMode(target);
            DrawFrame();
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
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
        if (!_open) return;
        _open = false;
        if (_options.RememberPlacement) _placement?.Save(Application.PersistentDataPath);
        if (ReferenceEquals(AudioOutput.Device, _audio)) AudioOutput.Device = null;
        _audio?.Dispose();
        _audio = null;
        _fonts.Dispose();
        _textures.Dispose();
        _world.Dispose();
        CloseWindow();
    }
}
