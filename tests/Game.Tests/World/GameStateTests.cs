/*
 * Builds the whole game state from a save record on a headless host and checks the starting
 * business, a save and reload, and the temporary money bonus. The nested Game class sets up the
 * clock, the host and the components, then initialises the game info with the record; the tests
 * reach everything through its World, Info and Accrual. Play changes many parts of the state at
 * once, so the reload test has something to lose in each of them.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World;
using Game.Data;
using Game.Dispatchers;
using Game.Improved.Data;
using Game.Purchasing.Reward;
using Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;
using Tolv.Time.Timer;

namespace Game.Tests.World;

public class GameStateTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 7, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Owns one running game and its host; disposing it ends both. Within the test class the plain
    /// name Game means this type and not the namespace.
    /// </summary>
    private sealed class Game : IDisposable
    {
        private sealed class Builder(Action build) : ISceneBuilder
        {
            public string Name => "preload";
            public void Build(Scene scene) => build();
        }

        public Game(GameInfoStateData record, DateTimeOffset? now = null)
        {
            Clock = new FakeTimeProvider(now ?? Start);
            Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
            Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true, Seed = 3 });
            // The resource root is static and is set before the scene is built and the record
            // applied.
            Resources.Root = TestWorld.ShippedResources;
            Host.LoadScene(new Builder(() =>
            {
                new GameObject("ticker").AddComponent<TimerTicker>();
                var root = new GameObject("game");
                Info = root.AddComponent<GameInfo>();
                Accrual = root.AddComponent(new RewardAccrual { GameInfo = Info });
            }));
            Host.Step(0f);
            // Runs only after the step, because Info is assigned by the scene builder and is null
            // before that.
            Info.Init(record);
        }

        public FakeTimeProvider Clock { get; }
        public GameHost Host { get; }
        public GameInfo Info { get; private set; } = null!;
        public RewardAccrual Accrual { get; private set; } = null!;
        public WorldState World => Info.World;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_new_game_builds_the_whole_business_from_the_starting_record()
    {
        using var game = new Game(new StartingSavedData().GetData());
        var business = game.World.Business;

        Assert.True(game.Info.IsLoaded);
        Assert.Equal(250, game.World.Currency.Money.Value);
        Assert.Equal(0, game.World.Currency.Gems.Value);
        Assert.Equal(GameConfigs.Current.Rooms.Count, business.Rooms.Count);
        Assert.All(business.Rooms, room => Assert.False(room.IsOpen));
        Assert.Equal(GameConfigs.Current.CarWashes.Count, business.CarWashes.Count);
        // Comparing with the full list fixes the number of car washes at four as well as which one
        // is open.
        Assert.Equal([true, false, false, false], business.CarWashes.Select(c => c.IsOpen));
        Assert.Equal([1, 2, 3], business.Fleet.RentalCars.Select(car => car.Config.Id));
        // Neither count can be negative, so a sum of zero means both collections are empty.
        Assert.Equal(0, business.Fleet.ParkingCars.Count + business.Fleet.SellingCars.Count);
        Assert.Equal(3, business.CarShop.CarInStoreCollection.Count);
        Assert.Equal([1, 2, 3, 4], game.World.Missions.Select(group => group.GroupId));
        Assert.All(game.World.Missions, group => Assert.False(group.IsCompleted));
        Assert.Equal(5, game.Info.Purchases.Managers.Count);
        Assert.False(game.Info.Purchases.DisabledAds.IsPurchased);
        Assert.NotNull(game.Accrual.MoneyProfitCalculator);
        Assert.Same(business, BusinessState.Instance);
    }

    [Fact]
    public void A_played_game_saves_to_json_and_loads_back_to_the_same_record()
    {
        string saved;
        double profitBonus;
        DateTimeOffset savedAt;
        // The first game is disposed at the end of this block, before the second is built, because
        // both use static state such as BusinessState.Instance. The values needed afterwards are
        // therefore declared outside.
        using (var game = new Game(new StartingSavedData().GetData()))
        {
            Play(game);
            savedAt = game.Clock.GetUtcNow();
            profitBonus = game.Info.Purchases.Managers.ProfitBonus.Value;
            saved = SaveJson.Write(game.Info.GetStateData());
        }

        Assert.True(SaveJson.TryRead<GameInfoStateData>(saved, out var record));
        // The reload starts at the moment of saving, so no time has passed between the two
        // records. At the default start time the clock would stand before the save.
        using var reloaded = new Game(record, savedAt);
        var again = SaveJson.Write(reloaded.Info.GetStateData());

        // Comparing the texts covers every saved value; the checks below make sure that the played
        // changes are really among them.
        Assert.Equal(saved, again);
        var world = reloaded.World;
        Assert.True(world.Business.Rooms.GetItem(5)!.IsOpen);
        // Play bought one car, which stands among the parked ones, and upgraded its first
        // component three times.
        Assert.Equal(3, world.Business.Fleet.ParkingCars.Single().Components.First().Level.Value);
        Assert.Equal(profitBonus, reloaded.Info.Purchases.Managers.ProfitBonus.Value);
        Assert.Equal(1 + 3, reloaded.Info.OfflineEarnings.TimeHours);
        Assert.True(reloaded.Info.Purchases.AdsBonuses.TemporaryMoneyBonus.MoneyBonus.IsActive);
        // Group 4 collected its mission in Play and moved on to 2; group 1 was set but not
        // collected and stays at 1.
        Assert.Equal(2, world.Missions.GetItem(4)!.MissionId);
        Assert.Equal(1, world.Missions.GetItem(1)!.MissionId);
    }

    [Fact]
    public void The_money_bonus_dispatcher_doubles_every_income_while_the_temporary_bonus_runs()
    {
        using var game = new Game(new StartingSavedData().GetData());
        var business = game.World.Business;
        var box = business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        // The undoubled prices must be read before the bonus is activated, since the checks below
        // compare with twice these values.
        var washPrice = box.WashPrice.Value;
        var rental = business.Fleet.RentalCars.MaximumProfitPerHour.Value;
        var office = business.RentalCarOffice.ServicePrice.Value;
        var cafe = business.Rooms.GetItem(1)!;
        // The room and then its first content item are upgraded, each with its full upgrade time
        // plus one second, so that the cafe earns something.
        cafe.Improvement.Upgrade.Upgrade();
        game.Host.Step((float)cafe.Improvement.Upgrade.GetTotalUpgradeTime() + 1f);
        cafe.Content.GetItem(1)!.Upgrade.Upgrade();
        game.Host.Step((float)cafe.Content.GetItem(1)!.Upgrade.GetTotalUpgradeTime() + 1f);
        Assert.True(cafe.Metrics.TryGetMetric(ImprovedBonusType.ServiceProfit, out var serviceProfit));
        var cafeProfit = serviceProfit.Metric.Value;
        // Twice zero is still zero, so without a positive profit the doubling check below would
        // prove nothing.
        Assert.True(cafeProfit > 0);
        // The dispatcher gets the game info before the bonus starts, so the checks cover prices
        // changing when an existing bonus is switched on.
        new GameObject("dispatcher").AddComponent<MoneyBonusDispatcher>().Distribute(game.Info);

        game.Info.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate();

        Assert.Equal(washPrice * 2, box.WashPrice.Value, 9);
        Assert.Equal(rental * 2, business.Fleet.RentalCars.MaximumProfitPerHour.Value, 9);
        Assert.Equal(office * 2, business.RentalCarOffice.ServicePrice.Value, 9);
        // The metric found earlier is read again, so the bonus must reach the same object and not
        // a new one.
        Assert.Equal(cafeProfit * 2, serviceProfit.Metric.Value, 9);

        // 1201 s outlast the bonus, and the prices must come back to their first values instead of
        // staying doubled.
        game.Host.Step(1201f);
        Assert.Equal(washPrice, box.WashPrice.Value, 9);
        Assert.Equal(office, business.RentalCarOffice.ServicePrice.Value, 9);
    }

    /// <summary>
    /// Changes currencies, rooms, the wash, the fleet, missions and purchases for the reload test.
    /// The order matters: timed upgrades start before the long step, and the temporary bonus starts
    /// after it.
    /// </summary>
    private static void Play(Game game)
    {
        var world = game.World;
        var business = world.Business;
        world.Currency.Money.Add(5000);
        world.Currency.Gems.Add(17);
        business.Rooms.GetItem(5)!.Improvement.Upgrade.Upgrade();
        business.Rooms.GetItem(5)!.Content.GetItem(1)!.Upgrade.Upgrade();
        business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!.Content.GetItem(2)!.Upgrade.Upgrade();
        business.RentalCarOffice.ServicedVisitorsCounter.Add(4);

        var stocked = business.CarShop.CarInStoreCollection[0];
        // The store's entry and the fleet are updated by separate calls: this one marks the
        // stocked car, the next creates the owned car from the same configuration.
        stocked.Purchase();
        var car = business.Fleet.PurchaseCar(stocked.Config);
        for (var i = 0; i < 3; i++)
            car.Components.First().Level.Upgrade();
        var rented = business.Fleet.RentalCars.First();
        // The car leaves the rental collection before its usage type changes and joins the selling
        // one after it, so neither collection holds a car of the wrong type.
        business.Fleet.RentalCars.Remove(rented);
        rented.UsageType = CarUsageType.Selling;
        business.Fleet.SellingCars.Add(rented);
        business.Fleet.FleetSize.AddBonusPlace();
        business.Fleet.FleetSize.SoftCurrencyPlaces.Upgrade();

        // Every group gets its mission first, because the line after the loop collects the one of
        // group 4.
        foreach (var group in world.Missions)
            group.SetMission();
        world.Missions.GetItem(4)!.Mission.Collect();

        // Timed upgrade steps finish while the game runs on.
        game.Host.Step(3600f);

        var purchases = game.Info.Purchases;
        purchases.Managers.GetItem(2)!.Purchase();
        purchases.DisabledAds.Purchase();
        // Activated after the hour has been played, since the bonus runs out within 1201 s and
        // would otherwise be over before the save.
        purchases.AdsBonuses.TemporaryMoneyBonus.Activate();
    }
}
