/*
 * Checks how a room turns its configuration and saved levels into opening, profit, flow, metrics,
 * utility costs, progress and save records. Most tests build a small configuration with the
 * Configs helpers, create a RoomState through Room or directly from a save record, then upgrade or
 * serve and compare the live values with sums worked out by hand. Upgrades in these tests take
 * effect at once, so the clock is not advanced. The last two tests cover the gate that makes an
 * upgrade wait for the level of another room.
 */
using Game.Conditions;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved;
using Game.Improved.Data;
using Game.Improved.Data.Configs;
using Tolv.Time.Timer.Data;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Business;

public class RoomStateTests : IDisposable
{
    private readonly TestClock _clock = new();

    public void Dispose()
    {
        // The flag is static and outlives the test that sets it, so it is cleared after every
        // test; left on, it would make later services finish instantly.
        ServicePlaceState.IsInstantService = false;
        _clock.Dispose();
    }

    private static ImprovedStateData Level(int id, int level) => new() { Id = id, Upgrade = new() { Level = level } };

    /// <summary>
    /// Goes through a save record, so levels are loaded rather than bought. This method hides the
    /// statically imported Room, which is why configurations are written as Configs.Room. Items not
    /// listed in content get no record.
    /// </summary>
    private static RoomState Room(RoomConfig config, int roomLevel, params (int Id, int Level)[] content) => new(new RoomStateData
    {
        Id = config.Id,
        Improvement = Level(1, roomLevel),
        Content = new RoomContentStateData { Content = content.Select(item => Level(item.Id, item.Level)).ToList() },
    }, config);

    [Fact]
    public void A_room_opens_once_when_its_first_level_is_bought_and_stays_open()
    {
        var room = Room(Configs.Room(1), 0);
        var opened = new List<bool>();
        room.OpenChanged += opened.Add;
        Assert.False(room.IsOpen);

        // The level goes from 0 to 1 to 2, and only the first step raises OpenChanged.
        room.Improvement.Upgrade.Upgrade();
        room.Improvement.Upgrade.Upgrade();

        Assert.True(room.IsOpen);
        Assert.Equal([true], opened);
    }

    [Fact]
    public void Content_profit_sums_the_items_and_the_room_level_and_takes_the_first_item_kind()
    {
        var config = Configs.Room(1,
            improvement: Item(1, ImprovedBonusType.Energy, bonus: 10, increaseBonus: 5),
            content: [Item(1, ImprovedBonusType.Energy, bonus: 8, increaseBonus: 4), Item(2, ImprovedBonusType.Water, bonus: 3)]);

        var room = Room(config, 2, (1, 3), (2, 0));

        Assert.Equal(ImprovedBonusType.Energy, room.Content.ProfitType);
        // A bonus grows by its increase for each level after the first. The room at level 2 gives
        // 10 + 5 = 15, and item 1 at level 3 gives 8 + 2 * 4 = 16. Item 2 at level 0 adds nothing.
        Assert.Equal(15 + 16, room.Content.Profit.Value, 9);

        room.Content.GetItem(2)!.Upgrade.Upgrade();
        // The water item's 3 joins the same sum, although the profit type remains that of the
        // first item.
        Assert.Equal(15 + 16 + 3, room.Content.Profit.Value, 9);
    }

    [Fact]
    public void Service_flow_counts_open_places_as_services_per_minute()
    {
        var config = Configs.Room(1, servicePlaces:
        [
            Item(1, ImprovedBonusType.Time, bonus: 20),
            Item(2, ImprovedBonusType.Time, bonus: 30),
            Item(3, ImprovedBonusType.Time, bonus: 10),
        ]);
        var room = new RoomState(new RoomStateData
        {
            Id = 1,
            Service = new ServiceStateData { Content = [new() { Id = 1, Improved = Level(1, 1) }, new() { Id = 2, Improved = Level(2, 1) }] },
        }, config);

        // Each open place adds 60 divided by its time: 60 / 20 + 60 / 30 = 5. The third place has
        // no record and stays closed until its upgrade, which adds 60 / 10 = 6.
        Assert.Equal(5, room.Service.Flow.Value, 9);

        room.Service.GetItem(3)!.Upgrade.Upgrade();
        Assert.Equal(11, room.Service.Flow.Value, 9);
    }

    [Fact]
    public void Serving_runs_the_service_time_once_and_ignores_a_second_serve()
    {
        var config = Configs.Room(1, servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 12, startLevel: 1)]);
        var room = Room(config, 1);
        var place = room.Service.GetItem(1)!;
        var served = 0;
        room.Service.Serviced += () => served++;

        place.Serve();
        place.Timer.Reduce(5);
        // If this call restarted the service, 12 seconds would be left instead of 12 - 5 = 7.
        place.Serve();
        Assert.Equal(7, place.Timer.LeftTime, 9);

        place.Timer.Reduce(7);
        Assert.Equal(1, served);
        Assert.False(place.Timer.IsActive);
    }

    [Fact]
    public void Instant_service_ends_a_running_service_and_serves_at_once()
    {
        var config = Configs.Room(1, servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 12, startLevel: 1)]);
        var place = Room(config, 1).Service.GetItem(1)!;
        var served = 0;
        place.Serviced += () => served++;
        place.Serve();

        // Setting the flag is enough to finish the service already running; the place needs no
        // further call. The next Serve then completes within the call itself.
        ServicePlaceState.IsInstantService = true;
        Assert.Equal(1, served);
        Assert.False(place.Timer.IsActive);

        place.Serve();
        Assert.Equal(2, served);
    }

    [Fact]
    public void A_place_saved_while_serving_is_written_idle_and_empty()
    {
        var config = Configs.Room(1, servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 12, startLevel: 1)]);
        var room = Room(config, 1);
        var place = room.Service.GetItem(1)!;
        place.VisitorCount = 3;
        place.Serve();

        // Saving keeps the level but drops the visitors and the running timer, so the reloaded
        // place starts idle.
        var record = room.GetStateData().Service.Content![0];

        Assert.Equal(0, record.VisitorCount);
        Assert.False(record.Timer.IsActive);
        Assert.Equal(1, record.Improved.Upgrade.Level);
        Assert.False(new RoomState(room.GetStateData(), config).Service.GetItem(1)!.Timer.IsActive);
    }

    [Fact]
    public void A_saved_running_service_resumes_with_its_time_left()
    {
        var config = Configs.Room(1, servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 12, startLevel: 1)]);
        // The record is written by hand here, because saving a room would write the timer as idle.
        // Loading still honours an active timer and continues with 4 of the 12 seconds left.
        var room = new RoomState(new RoomStateData
        {
            Id = 1,
            Service = new ServiceStateData { Content = [new() { Id = 1, Timer = new ProgressTimerData { IsActive = true, TargetTime = 12, LeftTime = 4 } }] },
        }, config);

        var timer = room.Service.GetItem(1)!.Timer;
        Assert.True(timer.IsActive);
        Assert.Equal(4, timer.LeftTime);
    }

    [Fact]
    public void Time_and_flow_items_feed_the_flow_metric_as_visitors_per_minute()
    {
        var config = Configs.Room(1, content:
        [
            Item(1, ImprovedBonusType.Time, bonus: 10),
            Item(2, ImprovedBonusType.Flow, bonus: 20),
            Item(3, ImprovedBonusType.Capacity, bonus: 4),
        ]);

        var room = Room(config, 1, (1, 1), (2, 1));
        Assert.True(room.Metrics.TryGetMetric(ImprovedBonusType.Flow, out var flow));
        Assert.False(room.Metrics.TryGetMetric(ImprovedBonusType.Time, out _));
        // Both kinds hold seconds per visitor and are turned into a rate: 60 / 10 + 60 / 20 = 9.
        // They share the Flow metric, so Time has none of its own.
        Assert.Equal(9, flow.Metric.Value, 9);
        Assert.True(room.Metrics.TryGetMetric(ImprovedBonusType.Capacity, out var capacity));
        // A metric exists as soon as the configuration has an item of its kind, and reads 0 until
        // that item is bought.
        Assert.Equal(0, capacity.Metric.Value);

        room.Content.GetItem(3)!.Upgrade.Upgrade();
        Assert.Equal(4, capacity.Metric.Value);

        // No item has a level here, and the flow metric is still present with the value 0.
        var closed = Room(config, 1);
        closed.Metrics.TryGetMetric(ImprovedBonusType.Flow, out var none);
        Assert.Equal(0, none.Metric.Value);
    }

    [Fact]
    public void GetMetric_creates_a_missing_metric_once()
    {
        var room = Room(Configs.Room(1), 1);

        // Unlike TryGetMetric, which reports a missing kind as false, GetMetric adds it with the
        // value 0 and returns the same object from then on.
        Assert.True(room.Metrics.GetMetric(ImprovedBonusType.ProfitBonus, out var first));
        room.Metrics.GetMetric(ImprovedBonusType.ProfitBonus, out var second);

        Assert.Same(first, second);
        Assert.Equal(0, first.Metric.Value);
    }

    [Fact]
    public void A_closed_room_draws_nothing_until_it_opens()
    {
        var config = Configs.Room(1,
            improvement: Item(1, energy: 3, water: 1),
            servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 10, energy: 2, startLevel: 1)],
            content: [Item(1, energy: 4, increaseEnergy: 1, water: 2), Item(2, energy: 5)]);
        var room = Room(config, 0, (1, 2));
        Assert.Equal(0, room.EnergyCosts.Value);
        Assert.Equal(0, room.WaterCosts.Value);
        // GetCosts sums the demand even while the room is closed, when Value reads 0. The place
        // draws 2 and item 1 at level 2 draws 4 + 1; the room's own 3 is missing because its level
        // is 0.
        Assert.Equal(7, room.EnergyCosts.GetCosts());

        room.Improvement.Upgrade.Upgrade();

        // Opening brings in the room's own 3 and releases the rest, giving 10. Item 2 later adds
        // its 5.
        Assert.Equal(3 + 2 + 5, room.EnergyCosts.Value);
        Assert.Equal(1 + 2, room.WaterCosts.Value);

        room.Content.GetItem(2)!.Upgrade.Upgrade();
        Assert.Equal(15, room.EnergyCosts.Value);
    }

    [Fact]
    public void Water_added_later_counts_only_the_items_that_use_water()
    {
        var room = Room(Configs.Room(1, improvement: Item(1, water: 1)), 1);
        var dry = new ImprovedState(Level(7, 2), Item(7, energy: 5));
        var wet = new ImprovedState(Level(8, 1), Item(8, water: 2));
        var growing = new ImprovedState(Level(9, 2), Item(9, increaseWater: 3));
        var seen = new List<int>();
        room.WaterCosts.ValueChanged += seen.Add;

        room.WaterCosts.AddImprovedState(dry);
        room.WaterCosts.AddImprovedStates([wet, growing]);
        dry.Upgrade.Upgrade();
        growing.Upgrade.Upgrade();

        // Adding or upgrading the dry item raises no event, and the pair added together raises
        // just one. The growing item draws 3 at level 2 and 6 at level 3, so the total moves from
        // 6 to 9.
        Assert.Equal([1 + 2 + 3, 1 + 2 + 6], seen);
        Assert.Equal(9, room.WaterCosts.Value);
    }

    /// <summary>
    /// In full the room draws 1 + 5 = 6 energy and 1 + 3 = 4 water, as the Capacity case shows. An
    /// Energy or Flow item brings the energy draw to 0, and a Water item does so for water, the
    /// room's own share included.
    /// </summary>
    [Theory]
    [InlineData(ImprovedBonusType.Energy, 0, 4)]
    [InlineData(ImprovedBonusType.Flow, 0, 4)]
    [InlineData(ImprovedBonusType.Water, 6, 0)]
    [InlineData(ImprovedBonusType.Capacity, 6, 4)]
    public void Utility_and_flow_rooms_draw_none_of_what_they_serve(ImprovedBonusType kind, int energy, int water)
    {
        var config = Configs.Room(1, improvement: Item(1, energy: 1, water: 1), content: [Item(1, kind, energy: 5, water: 3)]);

        var room = Room(config, 1, (1, 1));

        Assert.Equal(energy, room.EnergyCosts.Value);
        Assert.Equal(water, room.WaterCosts.Value);
    }

    [Fact]
    public void Progress_spans_the_room_level_the_places_and_the_content()
    {
        var config = Configs.Room(1, servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 10, maximumLevel: 5)], content: [Item(1, maximumLevel: 10)]);

        var room = Room(config, 2, (1, 4));

        // Levels reached are 2 for the room, 0 for the place and 4 for the item. The maximums are
        // 5 for the room by default, 5 and 10, which makes 6 of 20.
        Assert.Equal(6 / 20.0, room.ImprovedProgress.Value, 9);
    }

    [Fact]
    public void Saved_rooms_and_items_the_data_no_longer_has_are_skipped()
    {
        var configs = new[] { Configs.Room(1, content: [Item(1)]) };
        // Room 9, item 7 and place 4 have no configuration and are dropped. Item 1 is recorded
        // twice, and the first record, level 3, wins over the later level 5.
        var saved = new List<RoomStateData>
        {
            new() { Id = 9, Improvement = Level(1, 3) },
            new()
            {
                Id = 1,
                Improvement = Level(1, 2),
                Content = new RoomContentStateData { Content = [Level(7, 4), Level(1, 3), Level(1, 5)] },
                Service = new ServiceStateData { Content = [new ServicePlaceStateData { Id = 4 }] },
            },
        };

        var rooms = new RoomStateCollection(saved, configs);

        Assert.Equal(1, rooms.Count);
        var room = rooms.GetItem(1)!;
        Assert.Equal(2, room.Improvement.Upgrade.Level.Value);
        Assert.Equal(3, room.Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.Null(room.Content.GetItem(7));
        // The dropped room does not return in the next save either.
        Assert.Equal([1], rooms.GetStateData().Content!.Select(record => record.Id));
    }

    [Fact]
    public void Save_record_round_trips_levels_and_visitor_count()
    {
        var config = Configs.Room(1, content: [Item(1), Item(2)]);
        var room = Room(config, 3, (1, 2));
        // The visitor count of the content survives saving, whereas that of a service place is
        // reset to 0.
        room.Content.VisitorCount = 2;

        var reloaded = new RoomState(room.GetStateData(), config);

        Assert.Equal(3, reloaded.Improvement.Upgrade.Level.Value);
        Assert.Equal(2, reloaded.Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.Equal(0, reloaded.Content.GetItem(2)!.Upgrade.Level.Value);
        Assert.Equal(2, reloaded.Content.VisitorCount);
    }

    [Fact]
    public void A_gated_step_waits_for_the_target_room_and_then_opens()
    {
        // Each entry gates the step to its level. The item is at level 1, so the entry for level 2
        // applies, and it asks for room 7 at level 3 while that room is at 2.
        var gated = Item(1, maximumLevel: 3, levels:
        [
            new ImprovedLevelData { Level = 1, TargetRoomId = 1 },
            new ImprovedLevelData { Level = 2, TargetRoomId = 7, TargetRoomLevel = 3 },
            new ImprovedLevelData { Level = 3, TargetRoomId = 1 },
        ]);
        var rooms = new RoomStateCollection(
            [new RoomStateData { Id = 1, Content = new() { Content = [Level(1, 1)] } }, new RoomStateData { Id = 7, Improvement = Level(1, 2) }],
            [Configs.Room(1, content: [gated]), Configs.Room(7)]);
        var item = rooms.GetItem(1)!.Content.GetItem(1)!;
        var condition = new ImprovedUpgradeCondition(rooms);
        var changes = new List<bool>();
        condition.CorrectChanged += changes.Add;

        condition.Set(item.Upgrade);
        Assert.False(condition.IsCorrect);
        Assert.Equal(7, condition.TargetRoom!.Id);
        Assert.Equal(3, condition.TargetLevel);

        // The condition follows the target room by itself: reaching level 3 opens the gate and
        // raises CorrectChanged without another Set.
        rooms.GetItem(7)!.Improvement.Upgrade.Upgrade();
        Assert.True(condition.IsCorrect);
        Assert.Equal([true], changes);

        // These steps take the item to its maximum of 3. The gate stays open throughout, so no
        // further event is recorded.
        item.Upgrade.Upgrade();
        item.Upgrade.Upgrade();
        Assert.True(condition.IsCorrect);

        // Switching the condition off makes it incorrect even though the gate is met, and this
        // counts as a change.
        condition.SetActive(false);
        Assert.False(condition.IsCorrect);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_gate_of_an_item_at_its_maximum_is_open()
    {
        // Level 5 is the default maximum of a room, so there is no next step left that could be
        // gated.
        var rooms = new RoomStateCollection([new RoomStateData { Id = 1, Improvement = Level(1, 5) }], [Configs.Room(1)]);
        var condition = new ImprovedUpgradeCondition(rooms);

        condition.Set(rooms.GetItem(1)!.Improvement.Upgrade);

        Assert.True(condition.IsCorrect);
    }
}
