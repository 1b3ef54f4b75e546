using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Tolv;
using Tolv.Common.Capacity;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Vehicles;

/// <summary>The player's cars: parked, rented out and for sale, within the fleet's size.</summary>
public class FleetState
{
    private readonly IntValueGroup _carCouner = new(new AdditionIntMatchGroup());
    private readonly Func<ICurrency<double>> _money;

    public FleetSize FleetSize { get; }

    /// <summary>All cars against the fleet size; the car shop's buy buttons need room for one more.</summary>
    public IntValueCapacityTracker CapacityTracker { get; }

    public CarStateCollection ParkingCars { get; }

    public RentalCarStateCollection RentalCars { get; }

    public CarStateCollection SellingCars { get; }

    public IValue<int> CarCount => _carCouner;

    public FleetState(FleetStateData stateData, CarConfigCollection carConfigs)
        : this(stateData, carConfigs, LoadFleetSizeConfig(), () => GameCurrency.Instance!.Money,
            profit => new ProfitAccrual(profit))
    {
    }

    internal FleetState(FleetStateData stateData, CarConfigCollection carConfigs, FleetSizeConfig fleetSizeConfig,
        Func<ICurrency<double>> money, Func<IValue<double>, ProfitAccrual> createAccrual)
    {
        _money = money;
        FleetSize = new FleetSize(stateData.FleetSize, fleetSizeConfig);
        // A car id is unique over the whole fleet; a damaged save that repeats one keeps the first car, or moving
        // the other between collections would fail. Cars beyond the fleet's places come only from a damaged save
        // and would make a save too large to read back.
        var ids = new HashSet<int>();
        var places = FleetSize.Value;
        ParkingCars = new CarStateCollection(Distinct(stateData.FreeCars, ids, ref places), CarUsageType.Parking, carConfigs);
        RentalCars = new RentalCarStateCollection(Distinct(stateData.RentalCars, ids, ref places), carConfigs, createAccrual);
        SellingCars = new CarStateCollection(Distinct(stateData.SellingCars, ids, ref places), CarUsageType.Selling, carConfigs);
        // A record without its id counter (older or damaged) must not hand out the id of a car the fleet holds.
        if (ids.Count > 0 && UniqueIdGenerator.LastUniqueId <= ids.Max() && ids.Max() < int.MaxValue)
            UniqueIdGenerator.LastUniqueId = ids.Max() + 1;
        _carCouner.Add(ParkingCars.CountCars);
        _carCouner.Add(RentalCars.CountCars);
        _carCouner.Add(SellingCars.CountCars);
        CapacityTracker = new IntValueCapacityTracker(_carCouner, FleetSize);
    }

    private static CarStateCollectionData Distinct(CarStateCollectionData cars, HashSet<int> ids, ref int places)
    {
        if (cars.Content is null)
            return cars;
        var kept = new List<CarStateData>();
        foreach (var car in cars.Content)
        {
            if (places <= 0)
                break;
            if (!ids.Add(car.Id))
                continue;
            kept.Add(car);
            places--;
        }

        return new CarStateCollectionData { Content = kept };
    }

    public static FleetSizeConfig LoadFleetSizeConfig() => GameConfigs.Current.FleetSize;

    /// <summary>
    /// Limits the rented cars to the places of the rental lot; the cars beyond them, last rented first, go back to the
    /// parking, where they count as they did in the fleet.
    /// </summary>
    public void LimitRentalCars(int places)
    {
        RentalCars.SetPlaces(places);
        while (RentalCars.CountCars.Value > RentalCars.CapacityTracker.MaxValue.Value)
        {
            var car = RentalCars.Last();
            RentalCars.Remove(car);
            car.UsageType = CarUsageType.Parking;
            ParkingCars.Add(car);
        }
    }

    public CarState PurchaseCar(CarConfig config)
    {
        var car = CreateNewCar(config);
        ParkingCars.Add(car);
        return car;
    }

    public CarState CreateNewCar(CarConfig config)
    {
        var record = new CarStateData
        {
            Id = UniqueIdGenerator.GenerateUniqueId(),
            ConfigId = config.Id,
            UsageType = CarUsageType.Parking,
        };
        return new CarState(record, config);
    }

    /// <summary>Pays the selling price and removes the car; a car the fleet does not hold is refused and pays nothing.</summary>
    public bool SellCar(CarState car)
    {
        var collection = new[] { ParkingCars, RentalCars, SellingCars }.FirstOrDefault(c => c.Contains(car));
        if (collection == null)
            return false;
        _money().Add(car.SellingPrice.Value);
        collection.Remove(car);
        return true;
    }

    public FleetStateData GetStateData() => new()
    {
        FleetSize = FleetSize.GetStateData(),
        FreeCars = ParkingCars.GetStateData(),
        RentalCars = RentalCars.GetStateData(),
        SellingCars = SellingCars.GetStateData(),
    };
}
