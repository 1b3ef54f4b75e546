/*
 * Binds to the timer of a TimerDisplay while enabled, and on each Tick passes the seconds left
 * through TimeConvertor to the label.
 */
using Engine;
using Tolv.Localization.Localized;

namespace Tolv.Time.Timer.UI;

/// <summary>Writes the seconds left of its display's timer into a localized label on every tick.</summary>
public class TimerTimeDisplay : Behaviour
{
    private TimerDisplay? _timerDisplay;
    private Localized? _timerRenderer;
    private TimeFormat _timeFormatType;
    private ITimer? _timer;

    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }
    public Localized TimerRenderer { init => _timerRenderer = value; }
    public TimeFormat TimeFormatType { init => _timeFormatType = value; }

    protected override void OnEnable()
    {
        if (_timerDisplay is null)
            return;
        // Listening as well as reading the current timer covers a display initialized before or
        // after this one is enabled.
        _timerDisplay.Initialized += Bind;
        if (_timerDisplay.Timer is not null)
            Bind(_timerDisplay.Timer);
    }

    protected override void OnDisable()
    {
        if (_timerDisplay is not null)
            _timerDisplay.Initialized -= Bind;
        Unbind();
    }

    private void Bind(ITimer timer)
    {
        // Without this, a replaced timer would go on writing to the label beside the new one.
        Unbind();
        _timer = timer;
        // Binding writes no text itself: the label changes only with the next Tick.
        _timer.Tick += OnTick;
    }

    private void Unbind()
    {
        if (_timer is null)
            return;
        _timer.Tick -= OnTick;
        _timer = null;
    }

    private void OnTick(double seconds) =>
        _timerRenderer?.SetValue(TimeConvertor.ToString(seconds, _timeFormatType));
}
