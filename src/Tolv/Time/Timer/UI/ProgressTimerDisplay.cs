using Engine;
using Tolv.Progress;
using Tolv.Time.Timer;

namespace Tolv.Time.Timer.UI;

/// <summary>
/// Shows the progress of a temporary's timer on a bar, visible while the timer runs (or always, to wait for it).
/// The bar sits on an object of its own: hiding it must not disable this display.
/// </summary>
public abstract class ProgressTimerDisplay : Behaviour
{
    private ProgressBar? _progressBar;
    private bool _isActiveWait;
    private ITimer? _timer;

    public ProgressBar ProgressBar { init => _progressBar = value; }
    public bool IsActiveWait { init => _isActiveWait = value; }

    /// <summary>The object whose timer is shown.</summary>
    protected abstract ITemporary? Temporary { get; }

    protected override void OnEnable()
    {
        // Taken up again (its temporary was bound after it was enabled): never listen twice.
        OnDisable();
        _timer = Temporary?.Timer;
        if (_timer is null)
            return;
        _timer.Started += Refresh;
        _timer.Stopped += Refresh;
        _timer.Tick += OnTick;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_timer is null)
            return;
        _timer.Started -= Refresh;
        _timer.Stopped -= Refresh;
        _timer.Tick -= OnTick;
        _timer = null;
    }

    private void OnTick(double leftTime) => Refresh();

    private void Refresh()
    {
        if (_progressBar is null || _timer is null)
            return;
        var isActive = _timer.IsActive;
        _progressBar.GameObject.SetActive(isActive || _isActiveWait);
        if (isActive)
            _progressBar.SetValue((float)_timer.GetProgress());
    }
}
