using Engine;
using Engine.Pooling;
using Game.Core.World.Vehicles;
using Game.Interaction;
using Game.Vehicles;
using Game.Visitors;
using Game.Ways;
using Tolv.Common;

namespace Game.GameWorld.Rental;

/// <summary>
/// One place of the rental parking: the rental car assigned to it stands here, drives off with a renter and comes
/// back when its rental ends.
/// </summary>
public class RentParkingPlace : Behaviour, IBusy
{
    private int _id;
    private Point _visitorLoadPoint = null!;
    private Transform _carSpawnPoint = null!;
    private SingleCarCompositeWay _inWay = null!;
    private SingleCarCompositeWay _outWay = null!;
    private CarCreator? _carCreator;
    private VisitorCreator? _visitorCreator;
    private CarState? _carState;
    private CarMovement? _car;
    private Visitor? _activeVisitor;
    private bool _isBusy;
    private bool _isReadyToDepart;
    private bool _isWatchingTimer;
    private bool _isListening;
    // Kept, so that a rental and a return allocate nothing.
    private readonly VisitorLeft _onLoadPointLeft;
    private readonly Action _onTimerStopped;
    private readonly Action<CarMovement> _onInWayEnded;
    private readonly Action<CarMovement> _onOutWayEnded;

    public RentParkingPlace()
    {
        _onLoadPointLeft = OnLoadPointLeft;
        _onTimerStopped = OnTimerStopped;
        _onInWayEnded = OnInWayEnded;
        _onOutWayEnded = OnOutWayEnded;
    }

    public int Id { get => _id; init => _id = value; }
    public Point VisitorLoadPoint { get => _visitorLoadPoint; init => _visitorLoadPoint = value; }
    public Transform CarSpawnPoint { get => _carSpawnPoint; init => _carSpawnPoint = value; }
    public SingleCarCompositeWay InWay { get => _inWay; init => _inWay = value; }
    public SingleCarCompositeWay OutWay { get => _outWay; init => _outWay = value; }

    /// <summary>The car factory; the scene's one when not set.</summary>
    public CarCreator CarCreator { init => _carCreator = value; }

    /// <summary>The visitor factory for returning drivers; the scene's one when not set.</summary>
    public VisitorCreator VisitorCreator { init => _visitorCreator = value; }

    public event Action<RentParkingPlace>? ReadyToDepart;

    /// <summary>A driver who brought the car back got out and goes.</summary>
    public event VisitorLeft? VisitorLeft;

    public event Action<bool>? BusyChanged;

    /// <summary>A rental car is assigned to the place.</summary>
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

    public CarState? CarState => _carState;

    /// <summary>The car standing on the place, if any.</summary>
    public CarMovement? Car => _car;

    /// <summary>The renter walking to the car, if any.</summary>
    public Visitor? ActiveVisitor => _activeVisitor;

    /// <summary>The renter sits in the car and it waits for its turn to drive off.</summary>
    public bool IsReadyToDepart => _isReadyToDepart;

    /// <summary>The car stands on the place and nobody has it: it can be rented.</summary>
    public bool IsCarAtHome => _carState is { IsBusy: false } && _car is not null && _activeVisitor is null && !_inWay.IsBusy;

    private CarCreator Cars => _carCreator ??= CarCreator.Instance ?? throw new InvalidOperationException("The scene has no car factory.");

    private VisitorCreator Visitors => _visitorCreator ??= VisitorCreator.Instance ?? throw new InvalidOperationException("The scene has no visitor factory.");

    public void SetCar(CarState carState)
    {
        if (_carState is not null && !ReferenceEquals(_carState, carState))
            Clear();
        Listen();
        _carState = carState;
        IsBusy = true;
        // A car out on a rental comes back along the in-way when the rental ends.
        if (carState.ActionTimer.IsActive)
            WatchTimer();
        else
            CreateCar();
    }

    public bool TryRentCar(Visitor visitor)
    {
        // The car state turns idle the moment its rental ends, while its car may still be driving back.
        if (!IsCarAtHome || _isReadyToDepart)
            return false;
        _activeVisitor = visitor;
        if (!_visitorLoadPoint.TryAddVisitor(visitor))
        {
            _activeVisitor = null;
            return false;
        }
        _carState!.SetBusy(true);
        return true;
    }

    public void StartRentTimer(double seconds)
    {
        if (_carState is null)
            return;
        _carState.StartAction(seconds);
        WatchTimer();
    }

    /// <summary>Sends the waiting car off along the out-way; false when the place has no car waiting to depart.</summary>
    public bool SendFromParkingLot()
    {
        if (!_isReadyToDepart || _car is null)
            return false;
        _isReadyToDepart = false;
        var car = _car;
        _car = null;
        _outWay.Clear();
        _outWay.AddCar(car);
        return true;
    }

    /// <summary>The car left the rental collection: everything of it leaves the place.</summary>
    public void Clear()
    {
        if (_activeVisitor is { } visitor)
        {
            _activeVisitor = null;
            _visitorLoadPoint.Clear();
            ObjectPool.Despawn(visitor.GameObject);
        }
        _outWay.Clear();
        _inWay.Clear();
        if (_car is not null)
        {
            _car.Destroy();
            _car = null;
        }
        _isReadyToDepart = false;
        if (_carState is { } carState)
        {
            UnwatchTimer();
            if (carState.ActionTimer.IsActive)
                carState.ActionTimer.Stop();
            // A car reserved by a renter who never reached it must not stay busy in its next use.
            carState.SetBusy(false);
        }
        _carState = null;
        IsBusy = false;
    }

    /// <summary>Puts a car of the assigned model on the place.</summary>
    public void CreateCar()
    {
        if (_carState is null || _car is not null)
            return;
        _car = NewCar();
    }

    public bool Equals(CarState? carState) => carState is not null && ReferenceEquals(_carState, carState);

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        UnwatchTimer();
        if (!_isListening)
            return;
        _visitorLoadPoint.VisitorLeft -= _onLoadPointLeft;
        _inWay.MoveEnded -= _onInWayEnded;
        _outWay.MoveEnded -= _onOutWayEnded;
        _isListening = false;
    }

    private void Listen()
    {
        if (_isListening)
            return;
        _visitorLoadPoint.VisitorLeft += _onLoadPointLeft;
        _inWay.MoveEnded += _onInWayEnded;
        _outWay.MoveEnded += _onOutWayEnded;
        _isListening = true;
    }

    private CarMovement NewCar()
    {
        var car = Cars.Get(_carState!.Config.Id, _carSpawnPoint.Position);
        car.Transform.Rotation = _carSpawnPoint.Rotation;
        return car;
    }

    private void WatchTimer()
    {
        if (_isWatchingTimer || _carState is null)
            return;
        _carState.ActionTimer.Stopped += _onTimerStopped;
        _isWatchingTimer = true;
    }

    private void UnwatchTimer()
    {
        if (!_isWatchingTimer)
            return;
        _carState!.ActionTimer.Stopped -= _onTimerStopped;
        _isWatchingTimer = false;
    }

    private void OnLoadPointLeft(Visitor visitor)
    {
        if (!ReferenceEquals(visitor, _activeVisitor))
            return;
        // The renter sits in the car.
        _activeVisitor = null;
        ObjectPool.Despawn(visitor.GameObject);
        _isReadyToDepart = true;
        ReadyToDepart?.Invoke(this);
    }

    private void OnTimerStopped()
    {
        UnwatchTimer();
        if (_carState is null)
            return;
        if (_car is not null)
        {
            // The car never left: a renter waiting for its turn gets out where the car stands.
            var hadRenter = _isReadyToDepart;
            _isReadyToDepart = false;
            if (hadRenter)
                ReleaseDriver();
            return;
        }
        _outWay.Clear();
        _inWay.Clear();
        _inWay.AddCar(NewCar());
    }

    private void OnInWayEnded(CarMovement car)
    {
        car.Transform.SetPositionAndRotation(_carSpawnPoint.Position, _carSpawnPoint.Rotation);
        _car = car;
        ReleaseDriver();
    }

    private void OnOutWayEnded(CarMovement car) => car.Destroy();

    private void ReleaseDriver()
    {
        var visitor = Visitors.GetRandom(_visitorLoadPoint.Transform.Position);
        visitor.Movement.SetPosition(_visitorLoadPoint.Transform, true);
        _carState?.SetBusy(false);
        VisitorLeft?.Invoke(visitor);
    }
}
