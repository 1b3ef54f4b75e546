/*
 * Keeps IsOn equal to whether the display's current timer runs: enabling binds the timer already
 * held and listens for later ones, and disabling lets go of both.
 */
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;
using Tolv.Time.Timer.UI;

namespace Tolv.Switches.States;

/// <summary>On while the timer of its display runs.</summary>
public class TimerActivityState : State
{
    private TimerDisplay _timerDisplay = null!;
    private ITimer? _timer;

    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }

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
        // Letting go of the former timer first keeps one pair of handlers when Init runs again,
        // even with the same timer.
        Unbind();
        _timer = timer;
        // The events report only changes, so a timer already running must be read here.
        IsOn = timer.IsActive;
        timer.Started += OnStarted;
        timer.Stopped += OnStopped;
    }

    private void Unbind()
    {
        if (_timer is null)
            return;
        _timer.Started -= OnStarted;
        _timer.Stopped -= OnStopped;
        _timer = null;
    }

    private void OnStarted() => IsOn = true;

    private void OnStopped() => IsOn = false;
}
