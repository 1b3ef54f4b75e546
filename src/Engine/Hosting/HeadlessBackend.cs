using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// No window and no audio: input is injected, and the wall clock is a fake one that moves with each frame's time,
/// so tests and the fast simulation play whole scenes frame by frame.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Action<TimeSpan> _advance;
    private readonly Queue<Action<InputState>> _script = new();
    private readonly InputState _state = new();
    private double _now;
    private bool _closeRequested;
    private bool? _minimized;
    private bool? _focused;

    /// <param name="clock">The wall clock; a <see cref="ManualClock"/> when null.</param>
    /// <param name="advanceClock">How to move that clock (for example a fake provider's Advance); required with a clock of your own.</param>
    public HeadlessBackend(TimeProvider? clock = null, Action<TimeSpan>? advanceClock = null, int width = 540, int height = 960)
    {
        if (clock is null)
        {
            var manual = new ManualClock();
            clock = manual;
            advanceClock ??= manual.Advance;
        }
        else if (advanceClock is null && clock is ManualClock m) advanceClock = m.Advance;
        Clock = clock;
        _advance = advanceClock ?? (_ => { });
        Width = width;
        Height = height;
    }

    public bool IsHeadless => true;
    public TimeProvider Clock { get; }
    public double Now => _now;
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int FramesRendered { get; private set; }

    public void Initialize() { }

    public void Poll(InputState input, WindowEvents events)
    {
        _state.ClearFrameEvents();
        if (_script.Count > 0) _script.Dequeue()(_state);
        input.CopyFrom(_state);
        events.Width = Width;
        events.Height = Height;
        events.CloseRequested = _closeRequested;
        events.Minimized = _minimized;
        events.Focused = _focused;
        _closeRequested = false;
        _minimized = null;
        _focused = null;
    }

    public void AdvanceClock(TimeSpan elapsed)
    {
        _now += elapsed.TotalSeconds;
        _advance(elapsed);
    }

    public void Render() => FramesRendered++;

    public bool CaptureScreenshot(string path) => false;

    public void Dispose() { }

    // Injected input: each call takes effect on a frame of its own, in order.

    /// <summary>Pointer pressed at window pixel (x, y), top-left origin.</summary>
    public void PointerDown(float x, float y) => _script.Enqueue(s => { s.PointerPosition = new Vector2(x, y); s.PointerDown = true; });

    public void PointerMove(float x, float y) => _script.Enqueue(s => s.PointerPosition = new Vector2(x, y));

    public void PointerUp() => _script.Enqueue(s => s.PointerDown = false);

    /// <summary>Press and release at a point: two frames.</summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        PointerUp();
    }

    /// <summary>Press, move in steps, release.</summary>
    public void Drag(float x1, float y1, float x2, float y2, int steps = 6)
    {
        PointerDown(x1, y1);
        for (var i = 1; i <= steps; i++) PointerMove(x1 + (x2 - x1) * i / steps, y1 + (y2 - y1) * i / steps);
        PointerUp();
    }

    /// <summary>A second finger touches at window pixel (x, y) while the first may be down: a frame of its own.</summary>
    public void SecondTouchDown(float x, float y) => _script.Enqueue(s => s.SecondTouch = new Vector2(x, y));

    public void SecondTouchMove(float x, float y) => SecondTouchDown(x, y);

    public void SecondTouchUp() => _script.Enqueue(s => s.SecondTouch = null);

    /// <summary>
    /// Two fingers about (x, y) moving apart (or together) from one distance to another in steps, one frame each,
    /// then both lifted.
    /// </summary>
    public void Pinch(float x, float y, float fromDistance, float toDistance, int steps = 6)
    {
        void Place(InputState s, float d)
        {
            s.PointerPosition = new Vector2(x - d / 2, y);
            s.SecondTouch = new Vector2(x + d / 2, y);
        }
        _script.Enqueue(s => { Place(s, fromDistance); s.PointerDown = true; });
        for (var i = 1; i <= steps; i++)
        {
            var d = fromDistance + (toDistance - fromDistance) * i / steps;
            _script.Enqueue(s => Place(s, d));
        }
        _script.Enqueue(s => { s.PointerDown = false; s.SecondTouch = null; });
    }

    public void Scroll(float x, float y, float delta) => _script.Enqueue(s => { s.PointerPosition = new Vector2(x, y); s.Wheel = delta; });

    public void PressKey(Key key)
    {
        _script.Enqueue(s => { s.KeysDown.Add(key); s.KeysPressed.Add(key); });
        _script.Enqueue(s => s.KeysDown.Remove(key));
    }

    /// <summary>A key held down for the given number of frames, then let go.</summary>
    public void HoldKey(Key key, int frames)
    {
        _script.Enqueue(s => { s.KeysDown.Add(key); s.KeysPressed.Add(key); });
        for (var i = 1; i < frames; i++) _script.Enqueue(static _ => { });
        _script.Enqueue(s => s.KeysDown.Remove(key));
    }

    /// <summary>A key pressed while a modifier (Ctrl, Shift) is held: the modifier goes down a frame before and up after.</summary>
    public void PressKey(Key modifier, Key key)
    {
        _script.Enqueue(s => s.KeysDown.Add(modifier));
        PressKey(key);
        _script.Enqueue(s => s.KeysDown.Remove(modifier));
    }

    public void Type(string text) => _script.Enqueue(s => s.Characters.AddRange(text));

    /// <summary>Frames of input still queued.</summary>
    public int PendingInput => _script.Count;

    public void RequestClose() => _closeRequested = true;
    public void SetMinimized(bool minimized) => _minimized = minimized;
    public void SetFocused(bool focused) => _focused = focused;

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
