using Engine;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Game.Interaction;
using Game.Visitors;
using Tolv.Initialization;

namespace Game.GameWorld.Rental;

/// <summary>The rental parking: one car on a place for every car of the fleet's rental collection.</summary>
public class RentalParking : Behaviour, IThreadInitiation
{
    private CarDepartureHandler _departureHandler = null!;
    private RentParkingPlace[] _parkingPlaces = [];
    private RentParkingPlace[] _shuffled = [];
    private RandomWayGroup _wayGroup = null!;
    private CarStateCollection? _rentalCars;
    private bool _isInitialized;
    private readonly VisitorLeft _onDriverLeft;
    private readonly Action<CarState> _onAdded;
    private readonly Action<CarState> _onRemoved;

    public RentalParking()
    {
        _onDriverLeft = OnDriverLeft;
        _onAdded = OnAdded;
        _onRemoved = OnRemoved;
    }

    public CarDepartureHandler DepartureHandler { init => _departureHandler = value; }
    public RentParkingPlace[] ParkingPlaces { get => _parkingPlaces; init => _parkingPlaces = value; }

    /// <summary>Where returning drivers walk off.</summary>
    public RandomWayGroup WayGroup { init => _wayGroup = value; }

    /// <summary>The cars out for rent; the fleet's when not set.</summary>
    public CarStateCollection RentalCars { init => _rentalCars = value; }

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        if (_rentalCars is null)
        {
            var fleet = WorldState.Instance?.Business.Fleet ?? throw new InvalidOperationException("The game state is missing.");
            // A car without a place would never be rented: the fleet rents out no more cars than the lot holds.
            fleet.LimitRentalCars(_parkingPlaces.Length);
            _rentalCars = fleet.RentalCars;
        }
        else if (_rentalCars is RentalCarStateCollection rental)
            rental.SetPlaces(_parkingPlaces.Length);
        // A copy, so the designer's order stays as it was set.
        _shuffled = (RentParkingPlace[])_parkingPlaces.Clone();
        Shuffling.Shuffle(_shuffled);
        var index = 0;
        foreach (var car in _rentalCars)
        {
            // The fleet keeps the collection within the places; a collection given from outside may still hold more.
            if (index >= _shuffled.Length)
                break;
            _shuffled[index++].SetCar(car);
        }
        foreach (var place in _parkingPlaces)
            place.VisitorLeft += _onDriverLeft;
        _rentalCars.Added += _onAdded;
        _rentalCars.Removed += _onRemoved;
        _departureHandler.Init(_parkingPlaces);
    }

    /// <summary>The visitor walks to a random car standing at home; false when none is.</summary>
    public bool TryToRentCar(Visitor visitor)
    {
        Shuffling.Shuffle(_shuffled);
        foreach (var place in _shuffled)
            if (place.IsBusy && place.TryRentCar(visitor))
                return true;
        return false;
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
            return;
        _isInitialized = false;
        foreach (var place in _parkingPlaces)
            place.VisitorLeft -= _onDriverLeft;
        _rentalCars!.Added -= _onAdded;
        _rentalCars.Removed -= _onRemoved;
    }

    private void OnDriverLeft(Visitor visitor) => _wayGroup.AddVisitor(visitor);

    private void OnAdded(CarState car)
    {
        Shuffling.Shuffle(_shuffled);
        foreach (var place in _shuffled)
        {
            if (place.IsBusy)
                continue;
            place.SetCar(car);
            return;
        }
    }

    private void OnRemoved(CarState car)
    {
        foreach (var place in _shuffled)
        {
            if (!place.Equals(car))
                continue;
            place.Clear();
            return;
        }
    }
}
