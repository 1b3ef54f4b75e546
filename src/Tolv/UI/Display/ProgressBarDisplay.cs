using Engine;
using Tolv.Progress;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;
using Tolv.Time.Timer.UI;

namespace Tolv.UI.Display;

/// <summary>Shows the progress of its display's timer on a bar, at every tick while enabled.</summary>
public class ProgressBarDisplay : Behaviour
{
    private TimerDisplay _timerDisplay = null!;
    private ProgressBar _progressBar = null!;
    private ITimer? _timer;

    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }
    public ProgressBar ProgressBar { init => _progressBar = value; }

    protected override void OnEnable()
    {
        // A display that learns its timer later hands it over then.
        _timerDisplay.Initialized += Bind;
        if (_timerDisplay.Timer is { } timer)
            Bind(timer);
    }

    protected override void OnDisable()
    {
        _timerDisplay.Initialized -= Bind;
        Unbind();
    }

    private void Bind(ITimer timer)
    {
        Unbind();
        _timer = timer;
        timer.Tick += OnTick;
        Show();
    }

    private void Unbind()
    {
        if (_timer is null)
            return;
        _timer.Tick -= OnTick;
        _timer = null;
    }

    private void OnTick(double leftTime) => Show();

    private void Show()
    {
        if (_timer is not null)
            _progressBar.SetValue((float)_timer.GetProgress());
    }
}
