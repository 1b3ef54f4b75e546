using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The frame's input: the mouse as one touch (finger 0) with began/moved/stationary/ended phases, a second finger
/// (finger 1) where the device has one, the wheel and keys. Screen positions are pixels from the bottom-left corner,
/// y up, like the canvas.
/// </summary>
public static class Input
{
    // The input of one game: each host reads its own backend.
    private sealed class Frame
    {
        public readonly InputState Current = new();
        public readonly HashSet<Key> PreviousKeys = new();
        public readonly Touch[] Touches = new Touch[2];
        public bool PreviousDown;
        public Vector2 PreviousPosition;
        public bool PreviousSecondDown;
        public Vector2 PreviousSecond;
        public int Touched;

        public Vector2 MousePosition;
        public float MouseScrollDelta;
        public bool Enabled = true;

        /// <summary>Takes the backend's reading for the new frame.</summary>
        public void Apply(InputState state, int screenHeight, float deltaTime)
        {
            PreviousDown = Current.PointerDown;
            PreviousPosition = MousePosition;
            var previousSecond = PreviousSecond;
            PreviousKeys.Clear();
            foreach (var key in Current.KeysDown) PreviousKeys.Add(key); // the set's own enumerator: no boxing while keys are held
            Current.CopyFrom(state);
            if (!Enabled)
            {
                Current.PointerDown = false;
                Current.KeysDown.Clear();
                Current.KeysPressed.Clear();
                Current.Wheel = 0;
                Current.SecondTouch = null;
            }
            MousePosition = new Vector2(state.PointerPosition.X, screenHeight - state.PointerPosition.Y);
            MouseScrollDelta = Current.Wheel;

            Touched = 0;
            AddTouch(0, Current.PointerDown, PreviousDown, MousePosition, PreviousPosition, deltaTime);
            var second = Current.SecondTouch is { } p ? new Vector2(p.X, screenHeight - p.Y) : previousSecond;
            AddTouch(1, Current.SecondTouch.HasValue, PreviousSecondDown, second, previousSecond, deltaTime);
            PreviousSecondDown = Current.SecondTouch.HasValue;
            PreviousSecond = second;
        }

        private void AddTouch(int finger, bool down, bool wasDown, Vector2 position, Vector2 previous, float deltaTime)
        {
            if (!down && !wasDown) return;
            var delta = wasDown ? position - previous : Vector2.Zero;
            var phase = !wasDown ? TouchPhase.Began
                : !down ? TouchPhase.Ended
                : delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            Touches[Touched++] = new Touch(finger, position, delta, phase, deltaTime);
        }
    }

    private static Frame State => Hosting.HostRuntime.Current.Get<Frame>();

    public static Vector2 MousePosition => State.MousePosition;
    public static float MouseScrollDelta => State.MouseScrollDelta;
    /// <summary>Fingers on the screen this frame, those lifted this frame (phase Ended) included.</summary>
    public static int TouchCount => State.Touched;

    public static bool Enabled
    {
        get => State.Enabled;
        set => State.Enabled = value;
    }

    public static Touch GetTouch(int index)
    {
        var frame = State;
        if ((uint)index >= (uint)frame.Touched) throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        return frame.Touches[index];
    }

    public static bool GetMouseButton(int button) => button == 0 && State.Current.PointerDown;

    public static bool GetMouseButtonDown(int button)
    {
        var frame = State;
        return button == 0 && frame.Current.PointerDown && !frame.PreviousDown;
    }

    public static bool GetMouseButtonUp(int button)
    {
        var frame = State;
        return button == 0 && !frame.Current.PointerDown && frame.PreviousDown;
    }

    public static bool GetKey(Key key) => State.Current.KeysDown.Contains(key);

    public static bool GetKeyDown(Key key)
    {
        var frame = State;
        return frame.Current.KeysPressed.Contains(key) || (frame.Current.KeysDown.Contains(key) && !frame.PreviousKeys.Contains(key));
    }

    public static bool GetKeyUp(Key key)
    {
        var frame = State;
        return !frame.Current.KeysDown.Contains(key) && frame.PreviousKeys.Contains(key);
    }

    public static IReadOnlyList<char> Characters => State.Current.Characters;

    /// <summary>Takes the backend's reading for the new frame.</summary>
    internal static void Apply(InputState state, int screenHeight, float deltaTime) => State.Apply(state, screenHeight, deltaTime);
}
