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

    /// <summary>Wall-clock timers listen: they read the clock themselves.</summary>
    public event Action? Tick;

    /// <summary>Countdown timers listen: carries the whole game time accumulated since the last tick.</summary>
    public event Action<float>? TimeTick;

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

    public void OnTick() => Tick?.Invoke();

    public void OnTimeTick(float time) => TimeTick?.Invoke(time);
}
