/*
 * Routes cars through one wash bay: an admitted car drives the entrance way, then either goes on
 * to the box over the end-entrance way or waits in the parking group. Arrival at the box starts
 * the wash, and its completion sends the car to the output way and calls in a parked one. Init has
 * to run first, since it binds the box's state and subscribes the handlers that drive these steps.
 */
using Engine;
using Game.Core.World.Washing;
using Game.Vehicles;
using Tolv.Common;

namespace Game.GameWorld.Washing;

/// <summary>One wash bay with its parking, entrance, end-entrance and output ways; decides where each car goes.</summary>
public class WashingPlace : Behaviour, IBusy
{
    private int _id;
    private WashingBox _washingBox = null!;
    private WashParkingGroup _parkingGroup = null!;
    private EntranceWashParkingWay _entranceWay = null!;
    private EntranceWashParkingWay _endEntranceWay = null!;
    private MultipleCarsCompositeWay _outputWay = null!;
    private bool _isBusy;
    private bool _isBound;

    public int Id { get => _id; init => _id = value; }
    public WashingBox WashingBox { get => _washingBox; init => _washingBox = value; }
    public WashParkingGroup ParkingGroup { get => _parkingGroup; init => _parkingGroup = value; }
    public EntranceWashParkingWay EntranceWay { get => _entranceWay; init => _entranceWay = value; }
    public EntranceWashParkingWay EndEntranceWay { get => _endEntranceWay; init => _endEntranceWay = value; }
    public MultipleCarsCompositeWay OutputWay { get => _outputWay; init => _outputWay = value; }

    public event Action<bool>? BusyChanged;

    /// <summary>The place has no room for another car.</summary>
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

    /// <summary>
    /// Valid only after Init: the box's state is null until then.
    /// </summary>
    public bool IsOpen => _washingBox.State.IsOpen;

    public WashingBoxState State => _washingBox.State;

    public void Init(WashingBoxState state)
    {
        _washingBox.Init(state);
        // A repeated Init rebinds the box but must not subscribe again, or each finished wash
        // would be handled twice.
        if (_isBound)
            return;
        _isBound = true;
        _washingBox.Completed += OnWashCompleted;
        _parkingGroup.MoveEnded += OnParkedCarArrived;
        _parkingGroup.CarMoveReady += OnCarParked;
        _entranceWay.MoveEnded += OnEntranceEnded;
        _endEntranceWay.MoveEnded += OnParkedCarArrived;
    }

    /// <summary>Admits the car onto the entrance way when the place has room; a refusal marks the place busy until its next wash ends.</summary>
    public bool TryAddCar(CarMovement car)
    {
        // Room is measured before this car is counted, so admitting the last one leaves IsBusy
        // false; the next call finds no room and sets it.
        IsBusy = Room() <= 0;
        if (IsBusy)
            return false;
        _entranceWay.AddCar(car);
        State.QueueSize = 1;
        return true;
    }

    protected override void OnDestroy()
    {
        if (!_isBound)
            return;
        _isBound = false;
        _washingBox.Completed -= OnWashCompleted;
        _parkingGroup.MoveEnded -= OnParkedCarArrived;
        _parkingGroup.CarMoveReady -= OnCarParked;
        _entranceWay.MoveEnded -= OnEntranceEnded;
        _endEntranceWay.MoveEnded -= OnParkedCarArrived;
    }

    /// <summary>
    /// Cars still on the entrance way hold a slot too. With 3 parking places, 2 parked cars, a busy
    /// box and 1 car entering, 3 + 0 - 2 - 1 = 0, so the next car is refused.
    /// </summary>
    private int Room() => _parkingGroup.MaxBusyPlaces + (_washingBox.IsBusy ? 0 : 1) - _parkingGroup.CarCount - _entranceWay.CarCount;

    private bool CanCallIntoBox => !_washingBox.IsBusy && _endEntranceWay.CarCount == 0;

    private void OnEntranceEnded(CarMovement car)
    {
        if (CanCallIntoBox)
        {
            State.QueueSize = 0;
            // Reserving the box before the car drives on keeps a parked car from being called in
            // meanwhile.
            _washingBox.TryAddCar(car);
            _endEntranceWay.AddCar(car);
            return;
        }
        if (!_parkingGroup.TryAddCar(car))
            car.Destroy();
    }

    private void OnCarParked()
    {
        if (CanCallIntoBox && _parkingGroup.TrySendCarToBox(out var parked) && parked is not null)
            _washingBox.TryAddCar(parked);
    }

    private void OnParkedCarArrived(CarMovement car) => _washingBox.StartWash();

    private void OnWashCompleted(CarMovement car)
    {
        IsBusy = Room() <= 0;
        _outputWay.AddCar(car);
        // The box is checked first because a successful send already sets the parked car moving.
        if (CanCallIntoBox && _parkingGroup.TrySendCarToBox(out var parked) && parked is not null)
        {
            State.QueueSize = 0;
            _washingBox.TryAddCar(parked);
        }
    }
}
