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
        ParkingCars = new CarStateCollection(stateData.FreeCars, CarUsageType.Parking, carConfigs);
        RentalCars = new RentalCarStateCollection(stateData.RentalCars, carConfigs, createAccrual);
        SellingCars = new CarStateCollection(stateData.SellingCars, CarUsageType.Selling, carConfigs);
        _carCouner.Add(ParkingCars.CountCars);
        _carCouner.Add(RentalCars.CountCars);
        _carCouner.Add(SellingCars.CountCars);
        CapacityTracker = new IntValueCapacityTracker(_carCouner, FleetSize);
    }

    public static FleetSizeConfig LoadFleetSizeConfig() => GameConfigs.Current.FleetSize;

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
