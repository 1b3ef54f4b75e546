/*
 * Replaces the clock so that a test decides when time passes; state is changed before the event is
 * raised, so a handler reads current values.
 */
using ITimer = Tolv.Time.Timer.ITimer;

namespace Tolv.Tests.UI;

/// <summary>A timer a test runs by hand: started, ticked with the seconds left, stopped.</summary>
internal sealed class ManualTimer : ITimer
{
    private double _duration = 1;

    public event Action? Started;
    public event Action? Stopped;
    public event Action<double>? Tick;

    public bool IsActive { get; private set; }
    public double LeftTime { get; private set; }
    public double Reduced { get; private set; }

    /// <summary>
    /// After Start(10) and TickTo(7.5) this gives 1 - 0.75 = 0.25.
    /// </summary>
    public double GetProgress() => IsActive ? 1 - LeftTime / _duration : 0;

    public void Start(double seconds)
    {
        _duration = seconds;
        LeftTime = seconds;
        IsActive = true;
        Started?.Invoke();
    }

    public void TickTo(double leftTime)
    {
        LeftTime = leftTime;
        Tick?.Invoke(leftTime);
    }

    public void Stop()
    {
        IsActive = false;
        LeftTime = 0;
        Stopped?.Invoke();
    }

    /// <summary>
    /// Raises no Tick; reaching zero goes through Stop, which also clears a negative remainder.
    /// </summary>
    public void Reduce(double seconds)
    {
        Reduced += seconds;
        LeftTime -= seconds;
        if (LeftTime <= 0)
            Stop();
    }

    /// <summary>
    /// An event without subscribers is null and counts as zero.
    /// </summary>
    public int Listeners => (Started?.GetInvocationList().Length ?? 0) + (Tick?.GetInvocationList().Length ?? 0) + (Stopped?.GetInvocationList().Length ?? 0);
}
