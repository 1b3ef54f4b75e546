using Tolv.Time.Timer.Data;

namespace Tolv.Time.Timer;

/// <summary>
/// Counts seconds down by the game time the ticker hands it, so it advances only while the game runs.
/// </summary>
public class ProgressTimer : ITimer, IDisposable
{
    private readonly TickerSubscription _subscription;

    public ProgressTimer()
    {
        // One delegate for the timer's life: a timer starts and stops many times.
        Action<float> handler = OnTimeTick;
        _subscription = new TickerSubscription(ticker => ticker.TimeTick += handler, ticker => ticker.TimeTick -= handler);
    }

    public ProgressTimer(ProgressTimerData data) : this()
    {
        if (data.IsActive)
            Start(data.TargetTime, data.LeftTime);
    }

    public event Action? Started;
    public event Action? Stopped;
    public event Action? Completed;
    public event Action<double>? Tick;

    public bool IsActive { get; private set; }
    public double TargetTime { get; private set; }
    public double LeftTime { get; private set; }

    /// <summary>(Re)starts the countdown; a left time of exactly 0 means the whole target.</summary>
    public void Start(double targetSeconds, double leftSeconds)
    {
        TargetTime = targetSeconds;
        LeftTime = leftSeconds == 0 ? targetSeconds : leftSeconds;
        // A restart must never count a tick twice.
        _subscription.Unlisten();
        IsActive = true;
        _subscription.Listen();
        Started?.Invoke();
    }

    /// <summary>Counts the seconds down at once, exactly as a tick of that size would; it can complete the timer.</summary>
    public void Reduce(double seconds)
    {
        if (IsActive)
            CountDown(seconds);
    }

    /// <summary>Ends the timer without completing it.</summary>
    public void Stop()
    {
        if (!IsActive)
            return;
        _subscription.Unlisten();
        IsActive = false;
        LeftTime = 0;
        Stopped?.Invoke();
    }

    public double GetProgress() => TargetTime == 0 ? 1 : LeftTime / TargetTime;

    public ProgressTimerData GetData() => new()
    {
        IsActive = IsActive,
        TargetTime = TargetTime,
        LeftTime = LeftTime,
    };

    /// <summary>Stops listening to the ticker without raising anything; for owners that are discarded.</summary>
    public void Dispose() => _subscription.Unlisten();

    private void OnTimeTick(float time) => CountDown(time);

    private void CountDown(double time)
    {
        LeftTime -= time;
        if (LeftTime <= 0)
        {
            Stop();
            Completed?.Invoke();
            return;
        }
        Tick?.Invoke(LeftTime);
    }
}
