using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Selectable;

/// <summary>The source of touches on the world: where a touch began and where it ended, in screen pixels.</summary>
public abstract class TapOnFieldAction : Behaviour
{
    private EventSystem? _eventSystem;

    public event Action<Vector2>? Began;

    public event Action<Vector2>? Ended;

    /// <summary>The interface's event system; the live one when not set.</summary>
    public EventSystem EventSystem { init => _eventSystem = value; }

    protected EventSystem? CurrentEventSystem => _eventSystem is { IsDestroyed: false } es ? es : EventSystem.Current;

    protected override void Awake() => _eventSystem ??= EventSystem.Current;

    protected void OnBegan(Vector2 screenPosition) => Began?.Invoke(screenPosition);

    protected void OnEnded(Vector2 screenPosition) => Ended?.Invoke(screenPosition);
}
