using Tolv.Common;

namespace Tolv.Time.Timer;

/// <summary>
/// The one source of timer ticks: batches frame time so timers hear about it at most once per interval.
/// </summary>
public class TimerTicker : SingletonBehaviour<TimerTicker>
{
    private float _interval = 0.05f;
    private float _accumulator;

    public float Interval { init => _interval = value; }

    private readonly TickHandlers<Action> _tick = new();
    private readonly TickHandlers<Action<float>> _timeTick = new();

    /// <summary>Wall-clock timers listen: they read the clock themselves.</summary>
    public event Action? Tick { add => _tick.Add(value); remove => _tick.Remove(value); }

    /// <summary>Countdown timers listen: carries the whole game time accumulated since the last tick.</summary>
    public event Action<float>? TimeTick { add => _timeTick.Add(value); remove => _timeTick.Remove(value); }

    /// <summary>How many listen to <see cref="Tick"/> and to <see cref="TimeTick"/>.</summary>
    public int ListenerCount => _tick.Count + _timeTick.Count;

    protected override void Update()
    {
        _accumulator += Engine.Time.DeltaTime;
        if (_accumulator < _interval)
            return;
        var elapsed = _accumulator;
        _accumulator = 0;
        OnTick();
        OnTimeTick(elapsed);
    }

    public void OnTick()
    {
        var count = _tick.BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
                _tick[i]?.Invoke();
        }
        finally
        {
            _tick.EndRaise();
        }
    }

    public void OnTimeTick(float time)
    {
        var count = _timeTick.BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
                _timeTick[i]?.Invoke(time);
        }
        finally
        {
            _timeTick.EndRaise();
        }
    }
}
