using Engine;
using Engine.UI;
using Tolv.Time;
using Tolv.Time.Timer.UI;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Game.UI;

/// <summary>
/// The time left of a build, on a badge over the construction site: shown while its display's timer runs and
/// hidden once it stops.
/// </summary>
public class BuildTimerBadge : Behaviour
{
    private TimerDisplay _timerDisplay = null!;
    private GameObject _badge = null!;
    private Label _label = null!;
    private TimeFormat _timeFormatType = TimeFormat.TwoValuesWithText;
    private ITimer? _timer;
    private long _shownSeconds = -1;

    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }
    public GameObject Badge { init => _badge = value; }
    public Label Label { init => _label = value; }
    public TimeFormat TimeFormatType { init => _timeFormatType = value; }

    /// <summary>Whether the badge shows now.</summary>
    public bool IsShown => _badge.ActiveSelf;

    public string Text => _label.Text;

    protected override void OnEnable()
    {
        _timerDisplay.Initialized += Bind;
        if (_timerDisplay.Timer is { } timer)
            Bind(timer);
        else
            _badge.SetActive(false);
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
        _timer.Started += OnStarted;
        _timer.Tick += OnTick;
        _timer.Stopped += OnStopped;
        if (_timer.IsActive)
            OnStarted();
        else
            _badge.SetActive(false);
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
        _shownSeconds = -1;
        OnTick(_timer!.LeftTime);
        _badge.SetActive(true);
    }

    private void OnTick(double left)
    {
        // The timer ticks many times a second; the text changes once a second.
        var seconds = (long)Math.Ceiling(Math.Max(left, 0));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _label.Text = TimeConvertor.ToString(seconds, _timeFormatType);
    }

    private void OnStopped() => _badge.SetActive(false);
}
