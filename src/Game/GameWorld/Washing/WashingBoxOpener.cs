/*
 * Mirrors whether a box is open as a switch state, starting when the box is bound to its state. A
 * box that is still closed is watched for one change of its open state, after which the listener
 * is removed.
 */
using Tolv.Switches;
using Tolv.Time.Timer.UI;

namespace Game.GameWorld.Washing;

/// <summary>On while its box is open; hands the box's build timer to its display.</summary>
public class WashingBoxOpener : Switch
{
    private WashingBox _washingBox = null!;
    private TimerDisplay? _timerDisplay;
    private bool _isListening;

    public WashingBox WashingBox { init => _washingBox = value; }
    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }

    protected override void Awake() => _washingBox.WhenInitialized(Bind);

    protected override void OnDestroy()
    {
        if (_isListening)
            _washingBox.State.OpenChanged -= OnOpenChanged;
        _isListening = false;
    }

    private void Bind(WashingBox box)
    {
        var state = box.State;
        SetState(state.IsOpen);
        if (_timerDisplay is not null)
        {
            _timerDisplay.Init(state.BuildTimer);
            _timerDisplay.GameObject.SetActive(true);
        }
        // A box that is already open needs no listener, as SetState above has shown its final
        // position here.
        if (!state.IsOpen && !_isListening)
        {
            state.OpenChanged += OnOpenChanged;
            _isListening = true;
        }
    }

    /// <summary>
    /// Works once: it unsubscribes first, then reads the open state from the box rather than from
    /// the argument.
    /// </summary>
    private void OnOpenChanged(bool isOpen)
    {
        _washingBox.State.OpenChanged -= OnOpenChanged;
        _isListening = false;
        SetState(_washingBox.State.IsOpen);
    }
}
