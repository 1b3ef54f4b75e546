using Tolv.Switches;
using Tolv.Time.Timer.UI;

namespace Game.GameWorld.Washing;

/// <summary>On while its car wash is open; shows the construction site or the working car wash, and the build timer.</summary>
public class CarWashOpenerState : Switch
{
    private CarWash _carWash = null!;
    private TimerDisplay? _timerDisplay;
    private bool _isListening;

    public CarWash CarWash { init => _carWash = value; }
    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }

    /// <summary>Reads the car wash's state once it is bound.</summary>
    public void Bind()
    {
        var state = _carWash.State;
        SetState(state.IsOpen);
        if (_timerDisplay is not null)
        {
            _timerDisplay.Init(state.BuildTimer);
            _timerDisplay.GameObject.SetActive(true);
        }
        if (!state.IsOpen && !_isListening)
        {
            state.OpenChanged += OnOpenChanged;
            _isListening = true;
        }
    }

    // The car wash is bound by the initialisation, which may run before or after this starts.
    protected override void Awake() => _carWash.WhenInitialized(_ => Bind());

    protected override void OnDestroy()
    {
        if (_isListening)
            _carWash.State.OpenChanged -= OnOpenChanged;
        _isListening = false;
    }

    private void OnOpenChanged(bool isOpen)
    {
        _carWash.State.OpenChanged -= OnOpenChanged;
        _isListening = false;
        SetState(_carWash.State.IsOpen);
    }
}
