
namespace Game.Ways;

/// <summary>A car way that any number of cars drive at once, each at its own pace.</summary>
public class MultipleCarsCompositeWay<TCar> : CompositeWay<TCar> where TCar : class, IWayDriver<TCar>
{
    private MovementData[] _movementDataCollection = [];
    /// <summary>Trackers made with the way, so a rush of cars onto it builds none in play.</summary>
    public const int ReservedTrackers = 12;

    private readonly Queue<CarMovementInWay> _reserve = new(ReservedTrackers);
    // Kept, so that a car joining or leaving the way allocates nothing.
    private readonly Action<CarMovementInWay> _onTrackerMoveEnded;

    public MultipleCarsCompositeWay()
    {
        _onTrackerMoveEnded = OnTrackerMoveEnded;
        for (var i = 0; i < ReservedTrackers; i++)
            _reserve.Enqueue(new CarMovementInWay());
    }

    public MovementData[] MovementDataCollection { init => _movementDataCollection = value; }

    /// <summary>Cars now on the way.</summary>
    public int CarCount { get; private set; }

    public override void AddCar(TCar car)
    {
        if (!_reserve.TryDequeue(out var tracker))
            tracker = new CarMovementInWay();
        tracker.SetCar(car);
        tracker.MoveEnded += _onTrackerMoveEnded;
        CarCount++;
        tracker.Move(_movementDataCollection[0]);
    }

    private void OnTrackerMoveEnded(CarMovementInWay tracker)
    {
        tracker.Index++;
        if (tracker.Index < _movementDataCollection.Length)
        {
            tracker.Move(_movementDataCollection[tracker.Index]);
            return;
        }
        tracker.MoveEnded -= _onTrackerMoveEnded;
        var car = tracker.GetCar();
        tracker.Clear();
        _reserve.Enqueue(tracker);
        CarCount--;
        OnMoveEnded(car);
    }

    /// <summary>One car's progress along the way's segments.</summary>
    public sealed class CarMovementInWay
    {
        private TCar? _carMovement;
        private readonly Action<TCar> _onCarMoveEnded;

        public CarMovementInWay() => _onCarMoveEnded = OnCarMoveEnded;

        public int Index { get; set; }

        public event Action<CarMovementInWay>? MoveEnded;

        public void SetCar(TCar car)
        {
            _carMovement = car;
            Index = 0;
        }

        public TCar GetCar() => _carMovement ?? throw new InvalidOperationException("The tracker holds no car.");

        public void Move(MovementData data)
        {
            var car = GetCar();
            car.MoveEnded += _onCarMoveEnded;
            car.Move(data);
        }

        public void Clear()
        {
            _carMovement = null;
            Index = 0;
        }

        private void OnCarMoveEnded(TCar car)
        {
            car.MoveEnded -= _onCarMoveEnded;
            MoveEnded?.Invoke(this);
        }
    }
}
