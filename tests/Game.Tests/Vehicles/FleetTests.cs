/*
 * Exercises the player's fleet: car prices, rental income, the fleet's size, selling, and loading
 * of damaged saves. Most tests build a record with Car and Cars, turn it into a FleetState through
 * Fleet, and move cars between the parking, rental and selling collections. Time passes only
 * through the TestWorld that a test opens first. Ids come from the static UniqueIdGenerator, so a
 * test that expects exact new ids sets LastUniqueId before it builds the fleet.
 */
using Game.Core.World;
using Game.Core.World.Data;
using Game.Core.World.Vehicles;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Game.Tests.Support;
using Tolv;
using Tolv.Common.Currency;
using Tolv.Time;
using Tolv.Time.Timer.Data;

namespace Game.Tests.Vehicles;

public class FleetTests
{
    /// <summary>
    /// Prices grow with the places already bought. Soft currency multiplies, so two places make the
    /// next cost 100 * 2 * 2 = 400; hard currency adds, so one place makes it 20 + 10 = 30.
    /// </summary>
    private static readonly FleetSizeConfig Size = new()
    {
        Places = 5, SoftCurrencyPrice = 100, SoftCurrencyCoefPrice = 2, HardCurrencyPrice = 20, HardCurrencyIncreasePrice = 10,
    };

    /// <summary>
    /// The fleet pays into this same object, so tests can read the balance directly. xUnit builds a
    /// new class instance for each test, which brings it back to 1000.
    /// </summary>
    private readonly DoubleCurrency _money = new(1000);

    private static CarStateData Car(int id, int configId, params (int Id, int Level)[] components) => new()
    {
        Id = id,
        ConfigId = configId,
        Components = new CarComponentStateCollectionData
        {
            Content = components.Select(c => new CarComponentStateData { Id = c.Id, Level = c.Level }).ToList(),
        },
    };

    private static CarStateCollectionData Cars(params CarStateData[] cars) => new() { Content = cars.ToList() };

    /// <summary>
    /// The fleet and its profit accrual both get _money, and the accrual runs on a game clock of
    /// its own that starts at 10:00.
    /// </summary>
    private FleetState Fleet(FleetStateData record)
    {
        var clock = new WorldTime(new WorldTimeStateData { Value = WallClock.ToFileTime(new DateTime(2000, 1, 1, 10, 0, 0)) });
        return new FleetState(record, new CarConfigCollection(), Size, () => _money, profit => new ProfitAccrual(profit, clock, _money));
    }

    /// <summary>
    /// A component's bonus is 0.1 plus 0.05 per level, and the bonuses are summed before they raise
    /// the rental price. With both at level 0, a rental of 100 becomes 100 * (1 + 0.1 + 0.1) = 120.
    /// </summary>
    private static CarConfig Model(double rental) => new()
    {
        Id = 1,
        RentalPrice = rental,
        SellingPrice = 40,
        Components =
        [
            new CarComponentConfig { Id = 1, MaximumLevel = 5, Bonus = 0.1, IncreaseBonus = 0.05, UpgradePrice = 10, CoefUpgradePrice = 2 },
            new CarComponentConfig { Id = 2, MaximumLevel = 5, Bonus = 0.1, IncreaseBonus = 0.05, UpgradePrice = 10, CoefUpgradePrice = 2 },
        ],
    };

    [Fact]
    public void Component_levels_raise_the_rental_price_and_their_upgrade_price()
    {
        using var world = new TestWorld();
        // Component 9 is not in the model, so its saved level 4 must not count towards the price.
        var car = new CarState(Car(1, 1, (1, 0), (2, 2), (9, 4)), Model(100));

        // Level 0 gives 0.1 and level 2 gives 0.1 + 2 * 0.05 = 0.2, so the price is 100 * 1.3 =
        // 130.
        Assert.Equal(130, car.RentalPrice.Value, 9);
        Assert.Equal(40, car.SellingPrice.Value);
        var second = car.Components.ElementAt(1);
        // The upgrade price doubles per level: 10 * 2 * 2 = 40 at level 2, and 80 at level 3.
        Assert.Equal(40, second.UpgradePrice.Value, 9);

        second.Level.Upgrade();
        Assert.Equal(135, car.RentalPrice.Value, 9);
        Assert.Equal(80, second.UpgradePrice.Value, 9);
        // Two levels come back, so the unknown component 9 is not written to the save either.
        Assert.Equal([0, 3], car.GetStateData().Components.Content!.Select(c => c.Level));
    }

    [Fact]
    public void Rental_profit_counts_the_busy_cars_and_the_maximum_counts_all_rental_cars()
    {
        using var world = new TestWorld();
        var fleet = Fleet(default);
        var first = fleet.CreateNewCar(Model(100));
        var second = fleet.CreateNewCar(Model(50));
        var rental = fleet.RentalCars;
        foreach (var car in new[] { first, second })
        {
            foreach (var component in car.Components)
                Assert.Equal(0, component.Level.Value);
        }

        // The prices are read from the cars, so the sums below hold whatever the component bonuses
        // add.
        var plainFirst = first.RentalPrice.Value;
        var plainSecond = second.RentalPrice.Value;
        rental.Add(first);
        rental.Add(second);
        // Only the first car is busy now, so the current profit counts it alone while the maximum
        // counts both.
        first.StartAction(300);

        Assert.Equal(plainFirst, rental.ProfitPerHour.Value, 9);
        Assert.Equal(plainFirst + plainSecond, rental.MaximumProfitPerHour.Value, 9);

        second.StartAction(300);
        Assert.Equal(plainFirst + plainSecond, rental.ProfitPerHour.Value, 9);

        // The car is taken out while still busy, and its share must leave both totals at once.
        rental.Remove(first);
        first.UsageType = CarUsageType.Parking;
        fleet.ParkingCars.Add(first);
        Assert.Equal(plainSecond, rental.ProfitPerHour.Value, 9);
        Assert.Equal(plainSecond, rental.MaximumProfitPerHour.Value, 9);

        // A change to the car that left must not touch the total, whereas an upgrade of the car
        // that stayed must reach it.
        first.SetBusy(false);
        second.Components.First().Level.Upgrade();
        Assert.Equal(second.RentalPrice.Value, rental.ProfitPerHour.Value, 9);
    }

    [Fact]
    public void A_rented_car_is_idle_again_when_its_rental_ends()
    {
        using var world = new TestWorld();
        var fleet = Fleet(default);
        var car = fleet.CreateNewCar(Model(100));
        fleet.RentalCars.Add(car);
        var changes = new List<bool>();
        car.BusyChanged += c => changes.Add(c.IsBusy);

        car.StartAction(300);
        // The rental lasts 300 seconds, so the car is still busy at 299 and idle one second later.
        world.Jump(299);
        Assert.True(car.IsBusy);
        world.Jump(1);

        Assert.False(car.IsBusy);
        Assert.Equal([true, false], changes);
        Assert.Equal(0, fleet.RentalCars.ProfitPerHour.Value);
    }

    [Fact]
    public void Cars_load_idle_in_the_collection_they_were_saved_in_and_damaged_entries_do_not_stop_the_load()
    {
        using var world = new TestWorld();
        var renting = Car(1, 1);
        // This car is saved in the middle of a one-hour rental and with a usage that contradicts
        // its collection. Loading drops the rental and takes the usage from the collection.
        renting.ActionTimer = new TimerData { IsActive = true, StartDate = WallClock.ToFileTime(world.Now), EndDate = WallClock.ToFileTime(world.Now.AddHours(1)) };
        renting.UsageType = CarUsageType.Parking;
        var record = new FleetStateData
        {
            FreeCars = Cars(Car(4, 404), Car(5, 2), Car(5, 3)),
            RentalCars = Cars(renting, Car(2, 2)),
            SellingCars = Cars(Car(7, 3)),
        };

        var fleet = Fleet(record);

        Assert.Equal([4, 5], fleet.ParkingCars.Select(c => c.Id));
        Assert.Equal(new CarConfigCollection().First().Id, fleet.ParkingCars.GetItem(4)!.Config.Id);
        Assert.All(fleet.RentalCars, car => Assert.False(car.IsBusy));
        Assert.All(fleet.RentalCars, car => Assert.Equal(CarUsageType.Rental, car.UsageType));
        // Two parked, two rental and one selling car remain once the duplicate is gone.
        Assert.Equal(5, fleet.CarCount.Value);
        Assert.Equal(0, fleet.RentalCars.ProfitPerHour.Value);
        // The stopped timer also reaches the next save, so the old rental cannot return on a later
        // load.
        Assert.False(fleet.GetStateData().RentalCars.Content![0].ActionTimer.IsActive);
    }

    [Fact]
    public void A_car_id_repeated_across_collections_keeps_the_first_car_and_cars_still_move_freely()
    {
        using var world = new TestWorld();
        // The value is below the saved ids on purpose: loading has to lift it past the highest
        // one, 6, so that new cars do not collide.
        UniqueIdGenerator.LastUniqueId = 1;
        var record = new FleetStateData
        {
            FreeCars = Cars(Car(2, 1)),
            RentalCars = Cars(Car(1, 1), Car(2, 2)),
            SellingCars = Cars(Car(1, 3), Car(6, 3)),
        };

        // Free cars are taken before rental cars, and those before selling cars. Car 2 therefore
        // stays parked and car 1 stays in rental, while their later copies are dropped.
        var fleet = Fleet(record);

        Assert.Equal([2], fleet.ParkingCars.Select(c => c.Id));
        Assert.Equal([1], fleet.RentalCars.Select(c => c.Id));
        Assert.Equal([6], fleet.SellingCars.Select(c => c.Id));
        Assert.Equal(7, UniqueIdGenerator.LastUniqueId);
        // The new car gets id 7. Moving it and the parked car shows that the dropped duplicates
        // left nothing behind that blocks an id.
        var bought = fleet.PurchaseCar(Model(10));
        fleet.ParkingCars.Remove(bought);
        fleet.RentalCars.Add(bought);
        var parked = fleet.ParkingCars.Single();
        fleet.ParkingCars.Remove(parked);
        fleet.SellingCars.Add(parked);
        Assert.Equal([1, 7], fleet.RentalCars.Select(c => c.Id));
        // Three loaded cars and one bought make four; moves between collections do not change the
        // count.
        Assert.Equal(4, fleet.CarCount.Value);
    }

    [Fact]
    public void The_twenty_eighth_rental_car_fills_the_rental_collection()
    {
        using var world = new TestWorld();
        var fleet = Fleet(default);
        // CreateNewCar only makes a car, so each one has to be added to the rental collection by
        // hand.
        for (var i = 0; i < 27; i++)
            fleet.RentalCars.Add(fleet.CreateNewCar(Model(10)));
        Assert.False(fleet.RentalCars.CapacityTracker.IsFull());

        fleet.RentalCars.Add(fleet.CreateNewCar(Model(10)));

        Assert.True(fleet.RentalCars.CapacityTracker.IsFull());
    }

    [Fact]
    public void The_fleet_size_adds_bought_and_granted_places_and_limits_the_car_count()
    {
        using var world = new TestWorld();
        var record = new FleetStateData { FleetSize = new FleetSizeStateData { BonusPlaces = 1, SoftCurrencyPlaces = 2 } };
        var fleet = Fleet(record);
        var size = fleet.FleetSize;

        // Five base places, one bonus and two bought with soft currency make 8.
        Assert.Equal(8, size.Value);
        Assert.Equal(400, size.SoftCurrencyPlacesPrice.Value, 9);
        Assert.Equal(20, size.HardCurrencyPlacesPrice.Value);
        // Seven cars leave one of the eight places free, and the next purchase takes it.
        for (var i = 0; i < 7; i++)
            fleet.PurchaseCar(Model(10));
        Assert.False(fleet.CapacityTracker.IsFull());
        fleet.PurchaseCar(Model(10));
        Assert.True(fleet.CapacityTracker.IsFull());

        size.HardCurrencyPlaces.Upgrade();
        Assert.Equal(9, size.Value);
        Assert.Equal(30, size.HardCurrencyPlacesPrice.Value);
        // Bonus places are added to the one in the save, 1 + 2 = 3, and the fleet that was full at
        // 8 has room again at 11.
        size.AddBonusPlace(2);
        Assert.Equal(11, size.Value);
        Assert.False(fleet.CapacityTracker.IsFull());
        Assert.Equal(new FleetSizeStateData { BonusPlaces = 3, SoftCurrencyPlaces = 2, HardCurrencyPlaces = 1 }, fleet.GetStateData().FleetSize);
    }

    [Fact]
    public void New_cars_take_fresh_ids_and_selling_pays_only_for_a_car_the_fleet_holds()
    {
        using var world = new TestWorld();
        UniqueIdGenerator.LastUniqueId = 4;
        var fleet = Fleet(default);
        var car = fleet.PurchaseCar(Model(10));
        // This car takes an id but never joins the fleet, so selling it must fail and pay nothing.
        var stranger = fleet.CreateNewCar(Model(10));

        // LastUniqueId holds the next id to hand out: 4 goes to the first car, 5 to the second,
        // and 6 is left.
        Assert.Equal(4, car.Id);
        Assert.Equal(5, stranger.Id);
        Assert.Equal(6, UniqueIdGenerator.LastUniqueId);
        Assert.False(fleet.SellCar(stranger));
        // The balance is untouched, which also shows that PurchaseCar itself charges nothing.
        Assert.Equal(1000, _money.Value);

        Assert.True(fleet.SellCar(car));
        // The selling price of 40 is paid once; a second sale of the same car returns false.
        Assert.Equal(1040, _money.Value);
        Assert.Equal(0, fleet.CarCount.Value);
        Assert.False(fleet.SellCar(car));
        Assert.Equal(1040, _money.Value);
    }

    [Fact]
    public void Damaged_place_counts_in_the_save_cannot_overflow_the_size_or_the_prices()
    {
        using var world = new TestWorld();
        var record = new FleetStateData
        {
            FleetSize = new FleetSizeStateData { BonusPlaces = int.MaxValue, SoftCurrencyPlaces = int.MinValue, HardCurrencyPlaces = int.MaxValue },
        };

        var size = Fleet(record).FleetSize;

        Assert.InRange(size.Value, Size.Places, int.MaxValue);
        Assert.Equal(0, size.SoftCurrencyPlaces.Value);
        Assert.True(size.HardCurrencyPlacesPrice.Value > 0);
        // Adding to a size that is already huge must not wrap below zero either.
        size.AddBonusPlace(int.MaxValue);
        Assert.True(size.Value > 0);
    }
}
