using Engine;
using Game.Vehicles;
using Game.Ways;
using Tolv.Common;

namespace Game.GameWorld.Washing;

/// <summary>One parking place in front of a box: a car drives onto it, waits, and drives from it into the box.</summary>
public class WashParkingPlace : Behaviour, IBusy
{
    private Transform _spawnPoint = null!;
    private SingleCarCompositeWay _inWay = null!;
    private SingleCarCompositeWay _outWay = null!;
    private CarMovement? _car;
    private bool _isBusy;
    private bool _isListening;

    public Transform SpawnPoint { init => _spawnPoint = value; }
    public SingleCarCompositeWay InWay { init => _inWay = value; }
    public SingleCarCompositeWay OutWay { init => _outWay = value; }

    public event Action? CarMoveReady;
    public event Action<CarMovement>? MoveEnded;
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

    /// <summary>The car that holds the place, parked or still parking.</summary>
    public CarMovement? Car => _car;

    public bool TryAddCar(CarMovement car)
    {
        if (IsBusy)
            return false;
        Listen();
        _car = car;
        IsBusy = true;
        _inWay.AddCar(car);
        return true;
    }

    /// <summary>Sends the parked car to the box; refused while the car is still parking.</summary>
    public bool TrySendCar(out CarMovement? car)
    {
        if (_car is null || _inWay.IsBusy)
        {
            car = null;
            return false;
        }
        Listen();
        car = _car;
        _car = null;
        IsBusy = false;
        _outWay.AddCar(car);
        return true;
    }

    /// <summary>Puts a random car straight onto the place, as at the start of the game.</summary>
    public void LoadRandomCar(CarCreator creator)
    {
        Listen();
        _car = creator.GetRandom(_spawnPoint);
        IsBusy = true;
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _inWay.MoveEnded -= OnInWayEnded;
        _outWay.MoveEnded -= OnOutWayEnded;
        _isListening = false;
    }

    private void Listen()
    {
        if (_isListening)
            return;
        _inWay.MoveEnded += OnInWayEnded;
        _outWay.MoveEnded += OnOutWayEnded;
        _isListening = true;
    }

    private void OnInWayEnded(CarMovement car) => CarMoveReady?.Invoke();

    private void OnOutWayEnded(CarMovement car) => MoveEnded?.Invoke(car);
}
