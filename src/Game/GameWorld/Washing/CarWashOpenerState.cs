using Tolv.Switches;

namespace Game.GameWorld.Washing;

/// <summary>On while its car wash is open; shows the construction site or the working car wash.</summary>
public class CarWashOpenerState : Switch
{
    private CarWash _carWash = null!;
    private bool _isListening;

    public CarWash CarWash { init => _carWash = value; }

    /// <summary>Reads the car wash's state once it is bound.</summary>
    public void Bind()
    {
        var state = _carWash.State;
        SetState(state.IsOpen);
        if (!state.IsOpen && !_isListening)
        {
            state.OpenChanged += OnOpenChanged;
            _isListening = true;
        }
    }

    protected override void Start()
    {
        if (_carWash.State is not null)
            Bind();
    }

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
