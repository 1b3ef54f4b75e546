using Engine;
using Tolv.Common.Selectable;

namespace Tolv.Time.Timer;

/// <summary>Each tap on its selectable shortens the timer of its temporary by a fixed time.</summary>
public abstract class TimerAcceleration : Behaviour
{
    private float _time = 1f;
    private ISelectable? _subscribed;

    public float Time { init => _time = value; }

    /// <summary>Raised after each shortening, so the world object can play its effect.</summary>
    public event Action? Accelerated;

    /// <summary>The object whose timer is shortened.</summary>
    protected abstract ITemporary? Temporary { get; }

    /// <summary>The tap target.</summary>
    protected abstract ISelectable? Selectable { get; }

    protected override void Awake()
    {
        _subscribed = Selectable;
        if (_subscribed is not null)
            _subscribed.Selected += OnSelected;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
            _subscribed.Selected -= OnSelected;
        _subscribed = null;
    }

    private void OnSelected()
    {
        Temporary?.Timer.Reduce(_time);
        Accelerated?.Invoke();
    }
}
