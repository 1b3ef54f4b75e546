using Engine;
using Game.Vehicles;
using Game.Ways;

namespace Game.GameWorld.Washing;

/// <summary>A car way into a washing place that counts the cars on it.</summary>
public class EntranceWashParkingWay : Behaviour
{
    private CompositeWay _compositeWay = null!;
    private bool _isListening;

    public CompositeWay CompositeWay { init => _compositeWay = value; }

    public int CarCount { get; private set; }

    public event Action<CarMovement>? MoveEnded;

    public void AddCar(CarMovement car)
    {
        Listen();
        CarCount++;
        _compositeWay.AddCar(car);
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (_isListening)
            _compositeWay.MoveEnded -= OnMoveEnded;
        _isListening = false;
    }

    // The place may send a car before this object has woken.
    private void Listen()
    {
        if (_isListening)
            return;
        _compositeWay.MoveEnded += OnMoveEnded;
        _isListening = true;
    }

    private void OnMoveEnded(CarMovement car)
    {
        CarCount--;
        MoveEnded?.Invoke(car);
    }
}
