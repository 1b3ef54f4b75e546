using Tolv.Common;
using Tolv.Time.Timer;

namespace Tolv.Time;

/// <summary>Notices the return from the background and reports how long the game was away.</summary>
public class PauseGame : SingletonBehaviour<PauseGame>
{
    private bool _isPause;
    private DateTimeOffset _pauseTime;
    private TimerTicker? _timerTicker;

    /// <summary>Raised on resume with the wall-clock seconds spent in the background.</summary>
    public event Action<double>? PauseEnded;

    protected override void OnAwake()
    {
        _timerTicker = TimerTicker.Instance;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _isPause = true;
            _pauseTime = WallClock.Now;
            return;
        }
        if (!_isPause)
            return;

        _isPause = false;
        PauseEnded?.Invoke((WallClock.Now - _pauseTime).TotalSeconds);
        // Wall-clock timers refresh their time left at once instead of at the next batched tick.
        if (_timerTicker is null || !_timerTicker.IsAlive)
            _timerTicker = TimerTicker.Instance;
        _timerTicker?.OnTick();
    }
}
