using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The frame's input: the mouse as one touch (finger 0) with began/moved/stationary/ended phases, the wheel and keys.
/// Screen positions are pixels from the bottom-left corner, y up, like the canvas.
/// </summary>
public static class Input
{
    private static readonly InputState Current = new();
    private static readonly HashSet<Key> PreviousKeys = new();
    private static bool _previousDown;
    private static Vector2 _previousPosition;
    private static Touch _touch;
    private static bool _hasTouch;

    public static Vector2 MousePosition { get; private set; }
    public static float MouseScrollDelta { get; private set; }
    public static int TouchCount => _hasTouch ? 1 : 0;
    public static bool Enabled { get; set; } = true;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || !_hasTouch) throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        return _touch;
    }

    public static bool GetMouseButton(int button) => button == 0 && Current.PointerDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && Current.PointerDown && !_previousDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && !Current.PointerDown && _previousDown;

    public static bool GetKey(Key key) => Current.KeysDown.Contains(key);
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
        _hasTouch = false;
        MouseScrollDelta = 0;
        Enabled = true;
    }

    /// <summary>Takes the backend's reading for the new frame.</summary>
    internal static void Apply(InputState state, int screenHeight, float deltaTime)
    {
        _previousDown = Current.PointerDown;
        _previousPosition = MousePosition;
        PreviousKeys.Clear();
        PreviousKeys.UnionWith(Current.KeysDown);
        Current.CopyFrom(state);
        if (!Enabled)
        {
            Current.PointerDown = false;
            Current.KeysDown.Clear();
            Current.KeysPressed.Clear();
            Current.Wheel = 0;
        }
        MousePosition = new Vector2(state.PointerPosition.X, screenHeight - state.PointerPosition.Y);
        MouseScrollDelta = Current.Wheel;

        var down = Current.PointerDown;
        if (down || _previousDown)
        {
            var delta = _previousDown ? MousePosition - _previousPosition : Vector2.Zero;
            var phase = !_previousDown ? TouchPhase.Began
                : !down ? TouchPhase.Ended
                : delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            _touch = new Touch(0, MousePosition, delta, phase, deltaTime);
            _hasTouch = true;
        }
        else _hasTouch = false;
    }
}
