/*
 * Follows one window until it reaches the state given to the constructor. StartTutorial only
 * subscribes to the matching event; the window's present state is reported separately by
 * IsCompleted. OnArrived unsubscribes before finishing, and OnDestroy does so if the event never
 * came.
 */
using Game.Tutorial.Common;
using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits until a window has fully opened or fully closed; done at once when it already stands that way.</summary>
public abstract class WaitWindowPart : PartTutorial
{
    private readonly StateWindow _target;
    private readonly Action<Window> _onArrived;
    private Window _window = null!;
    private bool _isListening;

    protected WaitWindowPart(StateWindow target)
    {
        _target = target;
        _onArrived = OnArrived;
    }

    public Window Window { init => _window = value; }

    public override void StartTutorial() => Listen(true);

    /// <summary>
    /// The match is exact: a window still in its Opening state does not count as open.
    /// </summary>
    public override bool IsCompleted() => _window.State == _target;

    protected override void OnDestroy() => Listen(false);

    private void OnArrived(Window window)
    {
        Listen(false);
        FinishTutorial();
    }

    private void Listen(bool isOn)
    {
        // A repeated call with the same value changes nothing, so OnDestroy after OnArrived does
        // not unsubscribe twice.
        if (_isListening == isOn)
            return;
        _isListening = isOn;
        if (_target == StateWindow.Open)
        {
            if (isOn)
                _window.Opened += _onArrived;
            else
                _window.Opened -= _onArrived;
        }
        else if (isOn)
            _window.Closed += _onArrived;
        else
            _window.Closed -= _onArrived;
    }
}
