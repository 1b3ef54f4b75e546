using Tolv.Time.Timer.Data;

namespace Tolv.Time.Timer;

/// <summary>
/// Measures wall-clock time between a start and an end, so it keeps running while the game is closed.
/// </summary>
public class TimeTimer : ITimer, IDisposable
{
    private readonly TickerSubscription _subscription;

    public TimeTimer()
    {
        // One delegate for the timer's life: a timer starts and stops many times.
        Action handler = OnTick;
        _subscription = new TickerSubscription(ticker => ticker.Tick += handler, ticker => ticker.Tick -= handler);
    }

    public TimeTimer(TimerData data) : this()
    {
        Add(data);
    }

    public event Action? Started;
    public event Action? Stopped;
    public event Action<double>? Tick;

    public bool IsActive { get; private set; }
    public DateTimeOffset StartTime { get; private set; }
    public DateTimeOffset EndTime { get; private set; }
    public double LeftTime { get; private set; }
    public double TargetTime => (EndTime - StartTime).TotalSeconds;

    /// <summary>
    /// Restores a saved timer. One whose end has passed comes back idle and silent; its owner compares
    /// the record's flag with <see cref="IsActive"/> to apply the completion itself.
    /// </summary>
    public void Add(TimerData data)
    {
        var now = WallClock.Now;
        var end = data.EndDate == 0 ? now : WallClock.FromFileTime(data.EndDate);
        var start = data.StartDate == 0 ? now : WallClock.FromFileTime(data.StartDate);
        if (!data.IsActive || now >= end)
            return;

        StartTime = start;
        EndTime = end;
        IsActive = true;
        _subscription.Listen();
        Started?.Invoke();
        OnTick();
    }

    /// <summary>Extends a running timer, or starts an idle one for the given seconds.</summary>
    public void Add(double seconds)
    {
        if (IsActive)
        {
            EndTime = WallClock.AddSeconds(EndTime, seconds);
        }
        else
        {
            var now = WallClock.Now;
            IsActive = true;
            StartTime = now;
            EndTime = WallClock.AddSeconds(now, seconds);
            _subscription.Listen();
            Started?.Invoke();
        }
        OnTick();
    }

    public void Reduce(double seconds)
    {
        if (!IsActive)
            return;
        EndTime = WallClock.AddSeconds(EndTime, -seconds);
        OnTick();
    }

    /// <summary>Ends the timer; reaching the end is also a stop. Raises <see cref="Stopped"/> even when idle.</summary>
    public void Stop()
    {
        IsActive = false;
        LeftTime = 0;
        _subscription.Unlisten();
        Stopped?.Invoke();
    }

    /// <summary>The fraction still to run: 1 at the start, 0 at the end. Meaningful only while running.</summary>
    public double GetProgress() => LeftTime / TargetTime;

    /// <summary>Keeps only the time left: a restored timer counts its progress from the moment of the save.</summary>
    public TimerData GetData()
    {
        var now = WallClock.Now;
        return new TimerData
        {
            IsActive = IsActive,
            StartDate = WallClock.ToFileTime(now),
            EndDate = WallClock.ToFileTime(WallClock.AddSeconds(now, LeftTime)),
        };
    }

    /// <summary>Stops listening to the ticker without raising anything; for owners that are discarded.</summary>
    public void Dispose() => _subscription.Unlisten();

    private void OnTick()
    {
        var now = WallClock.Now;
        if (now >= EndTime)
        {
            Stop();
            return;
        }
        LeftTime = (EndTime - now).TotalSeconds;
        Tick?.Invoke(LeftTime);
    }
}
