/*
 * Checks the life of car washes and their boxes: building, washing, payment, profit, additional
 * services, and saving and loading. Most tests turn a config and a saved record into a
 * CarWashStateCollection through Build, then drive timers by hand and read the resulting state.
 * Wash timers move by the seconds given to Reduce, whereas build timers compare an end date with
 * the fake wall clock and need Advance followed by Reduce(0). Payments of finished washes go into
 * the shared _money, which starts at 0 for each test.
 */
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Washing;
using Game.Core.World.Washing.Data;
using Game.Data;
using Game.Improved.Data;
using Tolv.Common.Currency;
using Tolv.Time;
using Tolv.Time.Timer.Data;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Business;

public class WashingTests : IDisposable
{
    private readonly TestClock _clock = new();
    /// <summary>
    /// Handed to each collection a test builds, so a wash's payment can be read here without asking
    /// the car wash.
    /// </summary>
    private readonly DoubleCurrency _money = new(0);

    public void Dispose() => _clock.Dispose();

    private static ImprovedStateData Level(int id, int level) => new() { Id = id, Upgrade = new() { Level = level } };

    /// <summary>Base price 10; box 1 open with equipment bonuses 0.2 and 0.3 at level 1, wash time 30.</summary>
    private static CarWashConfig PricedCarWash(AdditionalServiceConfig[]? services = null) => CarWash(1, basePrice: 10, services: services, boxes:
        Box(1, washTime: 30, content: [Item(1, bonus: 0.2, increaseBonus: 0.1), Item(2, bonus: 0.3)]));

    /// <summary>
    /// Makes a record for car wash 1 with a single saved box and the given equipment levels.
    /// Anything not listed keeps its default value, and tests that need a visitor count replace the
    /// box record before calling Build.
    /// </summary>
    private static CarWashStateData Saved(int boxId, params (int Id, int Level)[] content) => new()
    {
        Id = 1,
        WashingBoxes = new WashingBoxStateCollectionData
        {
            Content = [new WashingBoxStateData { Id = boxId, Content = new RoomContentStateData { Content = content.Select(item => Level(item.Id, item.Level)).ToList() } }],
        },
    };

    /// <summary>
    /// Passing default as the record gives no saved state for car wash 1, so its open flags and
    /// starting levels come from the config.
    /// </summary>
    private CarWashStateCollection Build(CarWashConfig config, CarWashStateData saved) => new([saved], [config], _money);

    [Fact]
    public void A_wash_pays_the_wash_price_and_is_reported_once_on_the_box_and_the_collection()
    {
        var carWash = Build(PricedCarWash(), Saved(1, (1, 1), (2, 1))).GetItem(1)!;
        var box = carWash.WashingBoxes.GetItem(1)!;
        var boxCompleted = 0;
        var collectionCompleted = 0;
        box.Completed += _ => boxCompleted++;
        carWash.WashingBoxes.Completed += () => collectionCompleted++;
        // 10 * (1 + 0.2 + 0.3) = 15. The bonuses of both items are added together before they
        // multiply the base price.
        Assert.Equal(15, box.WashPrice.Value, 9);

        box.StartWash();
        Assert.True(box.IsBusy);
        // Leaves one of the 30 seconds, which shows that payment comes at the end of the wash and
        // not at its start or in portions.
        box.ServiceTimer.Reduce(29);
        Assert.Equal(0, _money.Value);
        box.ServiceTimer.Reduce(1);

        Assert.Equal(15, _money.Value, 9);
        Assert.False(box.IsBusy);
        Assert.Equal(1, boxCompleted);
        Assert.Equal(1, collectionCompleted);
        Assert.Equal(1, carWash.ServicedVisitorsCounter.Value);
    }

    [Fact]
    public void Wash_price_follows_equipment_upgrades_and_money_bonuses()
    {
        var carWash = Build(PricedCarWash(), Saved(1, (1, 1), (2, 0))).GetItem(1)!;
        var box = carWash.WashingBoxes.GetItem(1)!;
        Assert.Equal(12, box.WashPrice.Value, 9);

        // Item 1 goes to level 2 with a bonus of 0.2 + 0.1 = 0.3, and item 2 to level 1 with 0.3,
        // so the price is 10 * 1.6 = 16.
        box.Content.GetItem(1)!.Upgrade.Upgrade();
        box.Content.GetItem(2)!.Upgrade.Upgrade();
        Assert.Equal(16, box.WashPrice.Value, 9);

        // The booster is added to the base price, not to the box, and the box price has to follow:
        // 16 * 2 = 32.
        carWash.BaseWashPrice.BoosterGroup.MultiplyBoosterGroup.Add(new Tolv.Boosters.Common.Booster(2, true));
        Assert.Equal(32, box.WashPrice.Value, 9);
    }

    [Fact]
    public void Profit_per_minute_is_the_price_per_minute_of_washing_and_zero_while_closed()
    {
        var open = Build(PricedCarWash(), Saved(1, (1, 1), (2, 1))).GetItem(1)!;
        // Despite the property's name the value is per minute: a price of 15 for 30 seconds of
        // washing gives 15 * 60 / 30 = 30.
        Assert.Equal(30, open.WashingBoxes.GetItem(1)!.ProfitPerHour.Value, 9);
        Assert.Equal(30, open.ProfitPerHour.Value, 9);

        var config = CarWash(1, basePrice: 10, boxes: [Box(1, washTime: 30, content: [Item(1, bonus: 0.5)]), Box(2, isOpen: false, washTime: 30, content: [Item(1, bonus: 0.5)])]);
        // Without a saved record the open box starts with its first item at level 1, giving the
        // price of 15 again. The closed box has the same equipment but contributes 0 to the total.
        var collection = Build(config, default);
        Assert.Equal(30, collection.GetItem(1)!.WashingBoxes.GetItem(1)!.ProfitPerHour.Value, 9);
        Assert.Equal(0, collection.GetItem(1)!.WashingBoxes.GetItem(2)!.ProfitPerHour.Value);
        Assert.Equal(30, collection.ProfitPerHour.Value, 9);
    }

    [Fact]
    public void A_box_built_during_play_opens_with_its_own_level_profit_and_demands()
    {
        var config = CarWash(1, boxes: [Box(1), Box(2, isOpen: false, washTime: 20, buildTime: 60, content: [Item(1, bonus: 0, energy: 3, water: 2), Item(2, energy: 5)])]);
        var collection = Build(config, default);
        var box = collection.GetItem(1)!.WashingBoxes.GetItem(2)!;
        Assert.False(box.IsOpen);
        Assert.Equal(0, box.EnegryCosts.Value);

        box.Build();
        // A second call while the build is running must do no harm: the box still opens once the
        // 60 seconds are over.
        box.Build();
        _clock.Advance(60);
        box.BuildTimer.Reduce(0);

        Assert.True(box.IsOpen);
        // Opening gives the box its first item at level 1 and leaves the second at 0. That is why
        // the demands below are 3 and 2, without the 5 energy of item 2.
        Assert.Equal(1, box.Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(0, box.Content.GetItem(2)!.Upgrade.Level.Value);
        Assert.Equal(30, box.ProfitPerHour.Value, 9);
        Assert.Equal(3, box.EnegryCosts.Value);
        Assert.Equal(2, box.WaterCosts.Value);
        Assert.Equal(collection.GetItem(1)!.WashingBoxes.GetItem(1)!.ProfitPerHour.Value + 30, collection.ProfitPerHour.Value, 9);
    }

    [Fact]
    public void A_box_whose_build_ended_while_the_game_was_closed_is_open_after_loading()
    {
        var config = CarWash(1, boxes: [Box(1), Box(2, isOpen: false, buildTime: 60)]);
        var first = Build(config, default);
        first.GetItem(1)!.WashingBoxes.GetItem(2)!.Build();
        // The record is taken while the build is still running, so it carries the timer's end date
        // and a closed box.
        var saved = first.GetStateData();

        _clock.Advance(120);
        // Loading happens 120 seconds later, past the 60 second build. The constructor alone must
        // open the box; no Reduce call follows to do it.
        var box = new CarWashStateCollection(saved.Content, [config], _money).GetItem(1)!.WashingBoxes.GetItem(2)!;

        Assert.True(box.IsOpen);
        Assert.False(box.BuildTimer.IsActive);
        Assert.Equal(1, box.Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.True(box.ProfitPerHour.Value > 0);
    }

    [Fact]
    public void A_box_saved_reserved_without_a_wash_starts_a_whole_wash_at_load()
    {
        var saved = new CarWashStateData
        {
            Id = 1,
            WashingBoxes = new() { Content = [new WashingBoxStateData { Id = 1, IsReserved = true }] },
        };

        // The record says reserved but has no running wash. Loading turns the reservation into a
        // full 30 second wash, so the box cannot stay reserved with no timer to release it.
        var box = Build(PricedCarWash(), saved).GetItem(1)!.WashingBoxes.GetItem(1)!;

        Assert.True(box.IsBusy);
        Assert.False(box.IsReserved);
        Assert.Equal(30, box.ServiceTimer.LeftTime);
    }

    [Fact]
    public void A_saved_running_wash_resumes_and_pays()
    {
        var saved = new CarWashStateData
        {
            Id = 1,
            WashingBoxes = new()
            {
                Content = [new WashingBoxStateData { Id = 1, ServiceTimer = new ProgressTimerData { IsActive = true, TargetTime = 30, LeftTime = 5 }, Content = new() { Content = [Level(1, 1), Level(2, 1)] } }],
            },
        };
        var box = Build(PricedCarWash(), saved).GetItem(1)!.WashingBoxes.GetItem(1)!;
        Assert.True(box.IsBusy);

        // Only the 5 saved seconds are left to run, yet the full price of 15 is paid, not a share
        // of it.
        box.ServiceTimer.Reduce(5);

        Assert.Equal(15, _money.Value, 9);
    }

    [Theory]
    [InlineData(double.NaN, 30)]
    [InlineData(double.PositiveInfinity, 30)]
    [InlineData(7.0, 7)]
    public void A_damaged_saved_wash_time_restarts_the_whole_wash_instead_of_keeping_the_box_busy(double leftTime, double expected)
    {
        var saved = new CarWashStateData
        {
            Id = 1,
            WashingBoxes = new() { Content = [new WashingBoxStateData { Id = 1, ServiceTimer = new ProgressTimerData { IsActive = true, TargetTime = double.NaN, LeftTime = leftTime } }] },
        };
        var box = Build(PricedCarWash(), saved).GetItem(1)!.WashingBoxes.GetItem(1)!;
        // A remaining time that is not finite falls back to the configured 30 seconds, while a
        // usable 7 is kept. The target time is NaN in all three cases and is replaced by 30.
        Assert.Equal(expected, box.ServiceTimer.LeftTime);
        Assert.Equal(30, box.ServiceTimer.TargetTime);

        box.ServiceTimer.Reduce(expected);

        Assert.False(box.IsBusy);
        Assert.Equal(1, box.ServicedVisitorsCounter.Value);
    }

    [Fact]
    public void A_car_wash_whose_build_has_not_ended_stays_closed_then_opens_and_draws()
    {
        var config = CarWash(1, isOpen: false, energy: 25, water: 20);
        var first = Build(config, default).GetItem(1)!;
        first.Build();
        _clock.Advance(30);
        // Looks at the clock 30 seconds into the build, which must not end it. The record saved
        // next therefore still holds a running timer.
        first.BuildTimer.Reduce(0);
        var saved = first.GetStateData();

        _clock.Advance(30);
        var carWash = new CarWashStateCollection([saved], [config], _money).GetItem(1)!;
        var opened = new List<bool>();
        var energy = new List<int>();
        // Subscribed after loading, so the lists hold only what happens when the build ends and
        // not what the constructor did.
        carWash.OpenChanged += opened.Add;
        carWash.EnergyCosts.ValueChanged += energy.Add;
        Assert.False(carWash.IsOpen);
        Assert.Equal(0, carWash.EnergyCosts.Value);

        // Brings the time since Build to 120 seconds. At 60, when the record was loaded, the car
        // wash was still closed.
        _clock.Advance(60);
        carWash.BuildTimer.Reduce(0);

        Assert.True(carWash.IsOpen);
        Assert.Equal([true], opened);
        // One announcement with the whole demand of 25; an extra entry would mean the costs were
        // raised in steps or twice.
        Assert.Equal([25], energy);
        Assert.Equal(20, carWash.WaterCosts.Value);
    }

    [Fact]
    public void A_stray_stop_of_an_idle_build_timer_opens_nothing()
    {
        var config = CarWash(1, isOpen: false, boxes: [Box(1, isOpen: false)]);
        var carWash = Build(config, default).GetItem(1)!;

        // Neither timer was started. Stopping one must not be taken for the end of a build, or the
        // car wash or box would open without having been built.
        carWash.BuildTimer.Stop();
        carWash.WashingBoxes.GetItem(1)!.BuildTimer.Stop();

        Assert.False(carWash.IsOpen);
        Assert.False(carWash.WashingBoxes.GetItem(1)!.IsOpen);
    }

    [Fact]
    public void A_build_of_no_time_opens_at_once()
    {
        var config = CarWash(1, isOpen: false);
        config.BuildTimeInSeconds = 0;
        var carWash = Build(config, default).GetItem(1)!;

        // With a build time of 0 the car wash opens inside this call, with no clock movement and
        // no Reduce.
        carWash.Build();

        Assert.True(carWash.IsOpen);
    }

    [Fact]
    public void Additional_services_open_at_their_target_and_raise_the_wash_price()
    {
        var services = new[]
        {
            new AdditionalServiceConfig { Id = 1, Bonus = 0.1, TargetVisitorsServed = 2 },
            new AdditionalServiceConfig { Id = 2, Bonus = 0.25, TargetVisitorsServed = 3 },
        };
        var saved = Saved(1, (1, 1), (2, 1));
        // Starts the box with one visitor already served, so the next wash reaches the first
        // target of 2 and the one after it the second target of 3.
        saved.WashingBoxes.Content![0] = saved.WashingBoxes.Content[0] with { ServicedVisitorsCounter = 1 };
        var carWash = Build(PricedCarWash(services), saved).GetItem(1)!;
        var box = carWash.WashingBoxes.GetItem(1)!;
        var service = carWash.AdditionalServices.GetItem(1)!;
        var opened = new List<bool>();
        service.OpenChanged += opened.Add;
        Assert.False(service.IsOpen);
        Assert.Equal(0, carWash.AdditionalServices.Bonus.Value);

        box.StartWash();
        box.ServiceTimer.Reduce(30);

        Assert.True(service.IsOpen);
        Assert.Equal([true], opened);
        Assert.Equal(0.1, carWash.AdditionalServices.Bonus.Value, 9);
        // The service bonus multiplies the finished box price, 15 * 1.1 = 16.5, instead of joining
        // the equipment bonuses, which would give 10 * 1.6 = 16.
        Assert.Equal(15 * 1.1, box.WashPrice.Value, 9);
        Assert.False(carWash.AdditionalServices.GetItem(2)!.IsOpen);

        box.StartWash();
        box.ServiceTimer.Reduce(30);
        // Bonuses of open services add up: 0.1 + 0.25 = 0.35.
        Assert.Equal(0.35, carWash.AdditionalServices.Bonus.Value, 9);
    }

    [Fact]
    public void A_service_whose_target_was_reached_before_loading_is_open_at_once()
    {
        var services = new[] { new AdditionalServiceConfig { Id = 1, Bonus = 0.1, TargetVisitorsServed = 100 } };
        var saved = Saved(1, (1, 1));
        // The saved count equals the target exactly, which is enough to open the service during
        // loading, before another visitor is served.
        saved.WashingBoxes.Content![0] = saved.WashingBoxes.Content[0] with { ServicedVisitorsCounter = 100 };

        var carWash = Build(PricedCarWash(services), saved).GetItem(1)!;

        Assert.True(carWash.AdditionalServices.GetItem(1)!.IsOpen);
        Assert.Equal(0.1, carWash.AdditionalServices.Bonus.Value, 9);
    }

    [Fact]
    public void Saved_car_washes_and_boxes_the_data_no_longer_has_are_skipped()
    {
        var saved = new List<CarWashStateData>
        {
            new() { Id = 5, IsOpen = true },
            new() { Id = 1, WashingBoxes = new() { Content = [new WashingBoxStateData { Id = 77, IsOpen = true }, new WashingBoxStateData { Id = 1, ServicedVisitorsCounter = 4 }] } },
        };

        var collection = new CarWashStateCollection(saved, [PricedCarWash()], _money);

        Assert.Equal(1, collection.Count);
        Assert.Equal(1, collection.GetItem(1)!.WashingBoxes.Count);
        // The car wash record holds no count of its own; the 4 comes from the saved count of box
        // 1.
        Assert.Equal(4, collection.GetItem(1)!.ServicedVisitorsCounter.Value);
        Assert.True(collection.TryGetWashingBox(1, out _));
        Assert.False(collection.TryGetWashingBox(77, out _));
    }

    [Fact]
    public void Save_record_holds_the_box_state_and_the_counter_sum()
    {
        var config = CarWash(1, boxes: [Box(1), Box(2, isOpen: false, buildTime: 60)]);
        var collection = Build(config, default);
        var carWash = collection.GetItem(1)!;
        carWash.WashingBoxes.GetItem(2)!.Build();
        var box = carWash.WashingBoxes.GetItem(1)!;
        box.StartWash();
        box.ServiceTimer.Reduce(30);
        // Starts a second wash with an explicit 12 seconds in place of the box's own wash time, so
        // the saved remaining time is easy to recognise.
        box.StartWash(12);
        // The queue is deliberately not empty here: the record must still store a QueueSize of 0.
        box.QueueSize = 1;

        var record = collection.GetStateData().Content![0];

        Assert.Equal(1, record.ServicedVisitorsCounter);
        var boxRecord = record.WashingBoxes.Content![0];
        Assert.True(boxRecord.IsOpen);
        Assert.Equal(0, boxRecord.QueueSize);
        Assert.True(boxRecord.ServiceTimer.IsActive);
        Assert.Equal(12, boxRecord.ServiceTimer.LeftTime);
        Assert.Equal(1, boxRecord.Content.Content![0].Upgrade.Level);
        var building = record.WashingBoxes.Content[1];
        Assert.False(building.IsOpen);
        Assert.True(building.BuildTimer.IsActive);
        // The fake clock has not moved since Build, so the end date is the present local time plus
        // the 60 second build, stored as a file time.
        Assert.Equal(WallClock.ToFileTime(_clock.Fake.GetLocalNow().AddSeconds(60)), building.BuildTimer.EndDate);
    }
}
