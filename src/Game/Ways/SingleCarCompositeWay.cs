using Tolv.Common;

namespace Game.Ways;

/// <summary>A car way that carries one car at a time and says when it is busy.</summary>
public class SingleCarCompositeWay<TCar> : CompositeWay<TCar>, IBusy where TCar : class, IWayDriver<TCar>
{
    private MovementData[] _movementDataCollection = [];
    private bool _isBusy;
    private int _currentIndex;
    private TCar? _carMovement;
    // Kept, so that subscribing for every segment allocates nothing.
    private readonly Action<TCar> _onCarMoveEnded;

    public SingleCarCompositeWay() => _onCarMoveEnded = OnCarMoveEnded;

    public MovementData[] MovementDataCollection { init => _movementDataCollection = value; }

    public event Action<bool>? BusyChanged;

    public bool IsBusy
    {
        get => _isBusy;
        private set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    /// <summary>The car on the way, if any.</summary>
    public TCar? Car => _carMovement;

    /// <summary>Callers add a car only while the way is not busy.</summary>
    public override void AddCar(TCar car)
    {
        IsBusy = true;
        _carMovement = car;
        _currentIndex = 0;
        car.MoveEnded += _onCarMoveEnded;
        car.Move(_movementDataCollection[0]);
    }

    /// <summary>Takes the car off the way and back to the pool.</summary>
    public void Clear()
    {
        if (_carMovement is null)
            return;
        var car = _carMovement;
        car.MoveEnded -= _onCarMoveEnded;
        _carMovement = null;
        car.Destroy();
        IsBusy = false;
    }

    private void OnCarMoveEnded(TCar car)
    {
        _currentIndex++;
        if (_currentIndex < _movementDataCollection.Length)
        {
            car.Move(_movementDataCollection[_currentIndex]);
            return;
        }
        car.MoveEnded -= _onCarMoveEnded;
        _carMovement = null;
        IsBusy = false;
        OnMoveEnded(car);
    }
}
