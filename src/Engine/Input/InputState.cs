using System.Numerics;

namespace Engine.Input;

/// <summary>What a backend read from its devices for one frame.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in pixels from the top-left corner of the window, as windows report it.</summary>
    public Vector2 PointerPosition;
    public bool PointerDown;
    public bool PointerPresent = true;

    /// <summary>A second finger on a touch screen (window pixels, top-left origin); null while there is none.</summary>
    public Vector2? SecondTouch;
    public float Wheel;
    public readonly HashSet<Key> KeysDown = new();
    public readonly List<Key> KeysPressed = new();
    public readonly List<char> Characters = new();

    public void ClearFrameEvents()
    {
        Wheel = 0;
        KeysPressed.Clear();
        Characters.Clear();
    }

    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        PointerPresent = other.PointerPresent;
        SecondTouch = other.SecondTouch;
        Wheel = other.Wheel;
        KeysDown.Clear();
        foreach (var key in other.KeysDown) KeysDown.Add(key); // UnionWith would box the enumerator every frame a key is held
        KeysPressed.Clear();
        KeysPressed.AddRange(other.KeysPressed);
        Characters.Clear();
        Characters.AddRange(other.Characters);
    }
}
