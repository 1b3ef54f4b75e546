/*
 * Turns a backend's device readings into state that game code polls. Apply saves the last frame's
 * button, keys and positions, copies the new reading into Current and rebuilds the touch list; the
 * query methods then compare the two frames to find presses and releases. The state is static and
 * shared by all callers. Apply must run once per frame, ahead of the queries: a second call with
 * the same reading would make the button's down and up edges disappear.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The frame's input: the mouse as one touch (finger 0) with began/moved/stationary/ended phases, a second finger
/// (finger 1) where the device has one, the wheel and keys. Screen positions are pixels from the bottom-left corner,
/// y up, like the canvas.
/// </summary>
public static class Input
{
    private static readonly InputState Current = new();
    private static readonly HashSet<Key> PreviousKeys = new();
    private static readonly Touch[] Touches = new Touch[2];
    private static bool _previousDown;
    private static Vector2 _previousPosition;
    private static bool _previousSecondDown;
    private static Vector2 _previousSecond;
    private static int _touchCount;

    public static Vector2 MousePosition { get; private set; }
    public static float MouseScrollDelta { get; private set; }
    /// <summary>Fingers on the screen this frame, those lifted this frame (phase Ended) included.</summary>
    public static int TouchCount => _touchCount;
    public static bool Enabled { get; set; } = true;

    public static Touch GetTouch(int index)
    {
        // The unsigned casts turn a negative index into a huge number, so one comparison rejects
        // both ends.
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        return Touches[index];
    }

    public static bool GetMouseButton(int button) => button == 0 && Current.PointerDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && Current.PointerDown && !_previousDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && !Current.PointerDown && _previousDown;

    public static bool GetKey(Key key) => Current.KeysDown.Contains(key);
    /// <summary>
    /// KeysPressed also counts a key that is missing from KeysDown, such as one tapped and released
    /// between two readings; comparing held keys alone would miss it.
    /// </summary>
    public static bool GetKeyDown(Key key) => Current.KeysPressed.Contains(key) || (Current.KeysDown.Contains(key) && !PreviousKeys.Contains(key));
    public static bool GetKeyUp(Key key) => !Current.KeysDown.Contains(key) && PreviousKeys.Contains(key);
    public static IReadOnlyList<char> Characters => Current.Characters;

    internal static void Reset()
    {
        Current.ClearFrameEvents();
        Current.KeysDown.Clear();
        Current.PointerDown = false;
        PreviousKeys.Clear();
        _previousDown = false;
        _previousSecondDown = false;
        Current.SecondTouch = null;
        _touchCount = 0;
        MouseScrollDelta = 0;
        Enabled = true;
    }

    /// <summary>Takes the backend's reading for the new frame.</summary>
    internal static void Apply(InputState state, int screenHeight, float deltaTime)
    {
        // Saved before CopyFrom overwrites Current, or there would be no old state to compare
        // with.
        _previousDown = Current.PointerDown;
        _previousPosition = MousePosition;
        var previousSecond = _previousSecond;
        PreviousKeys.Clear();
        foreach (var key in Current.KeysDown) PreviousKeys.Add(key); // the set's own enumerator: no boxing while keys are held
        Current.CopyFrom(state);
        if (!Enabled)
        {
            // Clearing after the copy means a button held when input is disabled still gives one
            // release and one Ended touch, then nothing. MousePosition keeps following the
            // pointer.
            Current.PointerDown = false;
            Current.KeysDown.Clear();
            Current.KeysPressed.Clear();
            Current.Wheel = 0;
            Current.SecondTouch = null;
        }
        MousePosition = new Vector2(state.PointerPosition.X, screenHeight - state.PointerPosition.Y);
        MouseScrollDelta = Current.Wheel;

        _touchCount = 0;
        AddTouch(0, Current.PointerDown, _previousDown, MousePosition, _previousPosition, deltaTime);
        // A lifted finger has no position, so its Ended touch reuses the last known one.
        var second = Current.SecondTouch is { } p ? new Vector2(p.X, screenHeight - p.Y) : previousSecond;
        AddTouch(1, Current.SecondTouch.HasValue, _previousSecondDown, second, previousSecond, deltaTime);
        _previousSecondDown = Current.SecondTouch.HasValue;
        _previousSecond = second;
    }

    private static void AddTouch(int finger, bool down, bool wasDown, Vector2 position, Vector2 previous, float deltaTime)
    {
        if (!down && !wasDown) return;
        // A new touch has no movement: the previous position may be a hovering mouse or an earlier
        // touch.
        var delta = wasDown ? position - previous : Vector2.Zero;
        var phase = !wasDown ? TouchPhase.Began
            : !down ? TouchPhase.Ended
            : delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
        // The index is not the finger id: with only finger 1 down, it sits at index 0.
        Touches[_touchCount++] = new Touch(finger, position, delta, phase, deltaTime);
    }
}
