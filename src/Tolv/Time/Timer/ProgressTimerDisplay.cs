using Engine;
using Tolv.Progress;

namespace Tolv.Time.Timer;

/// <summary>
/// Shows the progress of its temporary's timer on a bar, visible while the timer runs (or always when
/// waiting is shown too). The bar lives on an object of its own, since hiding it must not disable this display.
/// </summary>
public abstract class ProgressTimerDisplay : Behaviour
{
    private ProgressBar? _progressBar;
    private bool _isActiveWait;
    private ITimer? _timer;

    public ProgressBar ProgressBar { init => _progressBar = value; }

    /// <summary>Keeps the bar visible while the timer is idle.</summary>
    public bool IsActiveWait { init => _isActiveWait = value; }

    /// <summary>The object whose timer is shown; null until it is known.</summary>
    protected abstract ITemporary? Temporary { get; }

    protected override void OnEnable() => Bind();

    protected override void OnDisable() => Unbind();

    /// <summary>For subclasses whose temporary becomes known, or changes, while the display is enabled.</summary>
    protected void Rebind()
    {
        if (!IsActiveAndEnabled)
            return;
        Unbind();
        Bind();
    }

    private void Bind()
    {
        if (_timer is not null)
            return;
        _timer = Temporary?.Timer;
        if (_timer is null)
            return;
        _timer.Started += OnStarted;
        _timer.Tick += OnTick;
        _timer.Stopped += OnStopped;
        if (_timer.IsActive)
            ShowProgress();
        ShowBar(_timer.IsActive);
    }

    private void Unbind()
    {
        if (_timer is null)
            return;
        _timer.Started -= OnStarted;
        _timer.Tick -= OnTick;
        _timer.Stopped -= OnStopped;
        _timer = null;
    }

    private void OnStarted()
    {
        ShowProgress();
        ShowBar(true);
    }

    private void OnTick(double left) => ShowProgress();

    private void OnStopped() => ShowBar(false);

    private void ShowProgress() => _progressBar?.SetValue((float)_timer!.GetProgress());

    private void ShowBar(bool isTimerActive) => _progressBar?.GameObject.SetActive(isTimerActive || _isActiveWait);
}
