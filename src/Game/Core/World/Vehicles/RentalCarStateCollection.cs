/*
 * Keeps two running sums of rental prices, one over the cars held here and one over those that are
 * also busy, and exposes each through a multiply booster group. Loaded cars are watched in the
 * constructor; later ones arrive through the base class's Added and Removed events. While a car is
 * watched, its BusyChanged event moves its price in and out of the busy sum, which feeds the
 * profit accrual.
 */
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common.Capacity;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Vehicles;

/// <summary>The cars out for rent. A car's rental price counts while it is here, and earns while it is also busy.</summary>
public class RentalCarStateCollection : CarStateCollection
{
    public const int MaximumCars = 28;

    private readonly DoubleValueGroup _busyPrices = new(new AdditionDoubleMatchGroup());
    private readonly DoubleValueGroup _allPrices = new(new AdditionDoubleMatchGroup());
    /// <summary>
    /// Mirrors which prices are in _busyPrices, so a repeated busy signal can't add a price twice
    /// or remove one that isn't there.
    /// </summary>
    private readonly HashSet<CarState> _busyCars = new();
    /// <summary>
    /// Lowering this evicts no car; FleetState.LimitRentalCars moves the surplus to parking.
    /// </summary>
    private readonly IntValue _maximum = new(MaximumCars);

    public VariableBoosterValue<DoubleValueGroup, MultiplyBoosterGroup> ProfitPerHour { get; }

    public VariableBoosterValue<DoubleValueGroup, MultiplyBoosterGroup> MaximumProfitPerHour { get; }

    public IntValueCapacityTracker CapacityTracker { get; }

    public ProfitAccrual ProfitAccrual { get; }

    public RentalCarStateCollection(CarStateCollectionData stateData, CarConfigCollection carConfigs)
        : this(stateData, carConfigs, profit => new ProfitAccrual(profit))
    {
    }

    internal RentalCarStateCollection(CarStateCollectionData stateData, CarConfigCollection carConfigs,
        Func<IValue<double>, ProfitAccrual> createAccrual)
        : base(stateData, CarUsageType.Rental, carConfigs)
    {
        CapacityTracker = new IntValueCapacityTracker(CountCars, _maximum);
        // The base constructor fills the collection without raising Added, so loaded cars are
        // watched here and the sums are recalculated once afterwards.
        foreach (var car in this)
            Watch(car, isRecalculate: false);
        _busyPrices.Recalculate();
        _allPrices.Recalculate();

        ProfitPerHour = new VariableBoosterValue<DoubleValueGroup, MultiplyBoosterGroup>(_busyPrices, new MultiplyBoosterGroup());
        MaximumProfitPerHour = new VariableBoosterValue<DoubleValueGroup, MultiplyBoosterGroup>(_allPrices, new MultiplyBoosterGroup());
        ProfitAccrual = createAccrual(ProfitPerHour);

        Added += OnAdded;
        Removed += OnRemoved;
    }

    /// <summary>
    /// The rental lot has this many places: the collection takes no more cars than that (nor than <see cref="MaximumCars"/>),
    /// since a car without a place is never rented and would only swell the maximum profit.
    /// </summary>
    public void SetPlaces(int places) => _maximum.Set(Math.Clamp(places, 0, MaximumCars));

    private void OnAdded(CarState car) => Watch(car, isRecalculate: true);

    private void OnRemoved(CarState car)
    {
        // Without this, a car parked or sold would still change the busy sum from outside the
        // collection.
        car.BusyChanged -= OnBusyChanged;
        if (_busyCars.Remove(car))
            _busyPrices.Remove(car.RentalPrice);
        _allPrices.Remove(car.RentalPrice);
    }

    private void Watch(CarState car, bool isRecalculate)
    {
        car.BusyChanged += OnBusyChanged;
        if (car.IsBusy && _busyCars.Add(car))
            _busyPrices.Add(car.RentalPrice, isRecalculate);
        // Counts idle cars too: with a busy car at 100 and an idle one at 50, the sums are 100 and
        // 150 before boosters.
        _allPrices.Add(car.RentalPrice, isRecalculate);
    }

    private void OnBusyChanged(CarState car)
    {
        if (car.IsBusy)
        {
            if (_busyCars.Add(car))
                _busyPrices.Add(car.RentalPrice);
        }
        else if (_busyCars.Remove(car))
        {
            _busyPrices.Remove(car.RentalPrice);
        }
    }
}
