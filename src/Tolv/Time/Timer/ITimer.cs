namespace Tolv.Time.Timer;

/// <summary>What displays, speed-up buttons and taps need of either timer kind.</summary>
public interface ITimer
{
    event Action? Started;
    event Action? Stopped;

    /// <summary>Raised with the seconds left.</summary>
    event Action<double>? Tick;

    bool IsActive { get; }
    double LeftTime { get; }

    double GetProgress();
    void Stop();
    void Reduce(double seconds);
}
