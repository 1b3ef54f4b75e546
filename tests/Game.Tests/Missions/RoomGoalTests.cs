/*
 * Checks the goals that watch rooms: purchases, upgrades and prestige. Set builds a mission over
 * the shared _rooms, Raise then upgrades an item in those rooms, and the goal picks up the change
 * and updates the mission's progress, text and completion. A goal also reads the state it finds
 * when it is set, so the order of Raise and Set within a test matters. Several cases check that a
 * goal's raw progress may pass the target while the text shown to the player stays capped.
 */
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved.Data;
using Game.Improved.Data.Configs;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Reward;
using Game.Tests.Support;

namespace Game.Tests.Missions;

public class RoomGoalTests
{
    private sealed class NoAccrual : IRewardAccrual
    {
        public void Accrue(RewardType type, double reward) { }
    }

    /// <summary>
    /// Level 0 means not yet bought and any higher level means open, so startLevel decides whether
    /// an item is owned from the start. The maximum of 10 lies above every target level used here.
    /// </summary>
    private static ImprovedConfig Item(int id, int startLevel = 0, int maximum = 10) => new()
    {
        Id = id,
        Name = $"item.{id}",
        BonusType = ImprovedBonusType.ServiceProfit,
        Bonus = 1,
        IncreaseBonus = 1,
        UpgradeLevelData = new UpgradeLevelData { UpgradePrice = 10, CoefPrice = 2, StartLevel = startLevel, MaximumLevel = maximum, Levels = [] },
    };

    /// <summary>
    /// Only service place 1 starts above level 0, so a fresh room has one open place and a level
    /// sum of 1. Ids are unique only within their own list: the improvement, a place and a content
    /// item all use 1.
    /// </summary>
    private static RoomConfig Room(int id) => new()
    {
        Id = id,
        Name = $"room.{id}",
        Improvement = Item(1),
        ServicePlaces = [Item(1, startLevel: 1), Item(2)],
        Content = [Item(1), Item(2), Item(3), Item(4), Item(5)],
    };

    /// <summary>
    /// No saved states are passed, so both rooms start at the levels of their records. Missions set
    /// within one test all watch this same collection.
    /// </summary>
    private readonly RoomStateCollection _rooms = new([], [Room(1), Room(2)]);

    /// <summary>
    /// The mission starts without saved progress, and omitted ids become an empty list. The call
    /// throws if the goal cannot be built from the record.
    /// </summary>
    private Mission Set(TestWorld world, MissionType type, int roomId = 1, int[]? ids = null, int required = 0, int target = 0)
    {
        var mission = new Mission(default, new GoalFactory(() => _rooms, () => null, () => world.Ticker), () => new NoAccrual());
        mission.Set(new MissionConfig
        {
            Id = 1,
            MissionType = type,
            RoomId = roomId,
            TotalContentIds = ids ?? [],
            ContentRequiredCount = required,
            TargetProgress = target,
            Description = "mission.test",
            RewardType = RewardType.SoftCurrency,
            RewardCount = 1,
        });
        return mission;
    }

    /// <summary>
    /// Zero or a negative count does nothing, which lets callers pass a difference between a wanted
    /// and a current level.
    /// </summary>
    private static void Raise(Game.Improved.ImprovedState item, int levels)
    {
        for (var i = 0; i < levels; i++)
            item.Upgrade.Upgrade();
    }

    [Fact]
    public void Buying_a_room_completes_its_purchase_mission_and_an_open_room_completes_it_at_once()
    {
        using var world = new TestWorld();
        var mission = Set(world, MissionType.PurchaseRoom);
        Assert.Equal("0/1", mission.ProgressToString());

        Raise(_rooms.GetItem(1)!.Improvement, 1);

        Assert.True(mission.IsCompleted);
        Assert.Equal("1/1", mission.ProgressToString());
        // A second mission set after the purchase sees the room already open and needs no further
        // change to complete.
        Assert.True(Set(world, MissionType.PurchaseRoom).IsCompleted);
    }

    [Fact]
    public void A_cleared_room_purchase_goal_no_longer_follows_the_room()
    {
        // Built without a Mission around it, so that only the goal's own Clear can cut the link to
        // the room.
        var goal = new PurchaseRoom(new MissionConfig { Id = 1, MissionType = MissionType.PurchaseRoom, RoomId = 1 }, _rooms);
        var changes = new List<int>();
        goal.ProgressChanged += (progress, _) => changes.Add(progress);

        goal.Clear();
        Raise(_rooms.GetItem(1)!.Improvement, 1);

        // Shows that the purchase really happened; without this, the zero progress below would
        // prove nothing.
        Assert.True(_rooms.GetItem(1)!.IsOpen);
        Assert.Equal(0, goal.Progress);
        Assert.Empty(changes);
    }

    [Fact]
    public void Content_purchases_count_every_listed_open_item_skip_unknown_ids_and_cap_the_text()
    {
        using var world = new TestWorld();
        var room = _rooms.GetItem(1)!;
        // Id 99 exists in no list of the room and must be passed over without an error.
        var mission = Set(world, MissionType.PurchaseContent, ids: [1, 2, 3, 4, 5, 99], required: 3);
        var reported = new List<(int, int)>();
        mission.ProgressChanged += (progress, target) => reported.Add((progress, target));

        foreach (var id in new[] { 1, 2 })
            Raise(room.Content.GetItem(id)!, 1);
        Assert.Equal("2/3", mission.ProgressToString());
        Assert.False(mission.IsCompleted);

        Raise(room.Content.GetItem(4)!, 1);
        Raise(room.Content.GetItem(5)!, 1);

        Assert.True(mission.IsCompleted);
        // Four listed items are open although 3 are required. The goal keeps the true count, while
        // the text and the reports stop at 3, and the fourth purchase adds no further report.
        Assert.Equal(4, mission.Goal.Progress);
        Assert.Equal("3/3", mission.ProgressToString());
        Assert.Equal([(1, 3), (2, 3), (3, 3)], reported);
    }

    [Fact]
    public void Service_place_purchases_count_the_places_already_open()
    {
        using var world = new TestWorld();
        var mission = Set(world, MissionType.PurchaseServicePlace, ids: [1, 2], required: 2);
        // Place 1 starts at level 1, so it counts before anything is bought.
        Assert.Equal(1, mission.Goal.Progress);

        Raise(_rooms.GetItem(1)!.Service.GetItem(2)!, 1);

        Assert.True(mission.IsCompleted);
    }

    // The first room's content item or service place of the id, as the upgrade kind watches it.
    private Game.Improved.ImprovedState ItemOfFirstRoom(MissionType type, int id)
    {
        var room = _rooms.GetItem(1)!;
        return type == MissionType.UpgradeContent ? room.Content.GetItem(id)! : room.Service.GetItem(id)!;
    }

    [Theory]
    [InlineData(MissionType.UpgradeContent)]
    [InlineData(MissionType.UpgradeServicePlace)]
    public void Upgrade_missions_count_the_listed_items_at_the_target_level(MissionType type)
    {
        using var world = new TestWorld();
        // This local function hides the record builder of the same name for the rest of the test.
        Game.Improved.ImprovedState Item(int id) => ItemOfFirstRoom(type, id);
        // Content item 1 starts at level 0 and service place 1 at level 1, so the difference, 5 or
        // 4, brings either to level 5.
        Raise(Item(1), 5 - Item(1).Upgrade.Level.Value);
        var mission = Set(world, type, ids: [1, 2], required: 2, target: 5);
        Assert.Equal(1, mission.Goal.Progress);

        // Item 2 is now at level 4, one short of the target. It adds nothing until the next
        // upgrade, because only items that have reached the target are counted.
        Raise(Item(2), 4);
        Assert.Equal(1, mission.Goal.Progress);
        Assert.Equal("1/2", mission.ProgressToString());
        Raise(Item(2), 1);

        Assert.True(mission.IsCompleted);
        Assert.Equal("2/2", mission.ProgressToString());
    }

    /// <summary>
    /// With one item required, progress is a level instead of a count of items. It follows the
    /// highest level in the list, not the sum: levels 2 and 3 show "3/5", where a sum would already
    /// have completed the mission.
    /// </summary>
    [Theory]
    [InlineData(MissionType.UpgradeContent)]
    [InlineData(MissionType.UpgradeServicePlace)]
    public void An_upgrade_mission_for_one_item_shows_the_furthest_level_against_the_target(MissionType type)
    {
        using var world = new TestWorld();
        Game.Improved.ImprovedState Item(int id) => ItemOfFirstRoom(type, id);
        Raise(Item(1), 2 - Item(1).Upgrade.Level.Value);
        var mission = Set(world, type, ids: [1, 2], required: 1, target: 5);
        Assert.Equal("2/5", mission.ProgressToString());

        Raise(Item(2), 3 - Item(2).Upgrade.Level.Value);
        Assert.Equal("3/5", mission.ProgressToString());
        Assert.False(mission.IsCompleted);
        Raise(Item(2), 2);

        Assert.True(mission.IsCompleted);
        Assert.Equal("5/5", mission.ProgressToString());
    }

    [Fact]
    public void A_room_upgrade_mission_counts_the_level_up_to_the_target()
    {
        using var world = new TestWorld();
        var room = _rooms.GetItem(2)!;
        var mission = Set(world, MissionType.UpgradeRoom, roomId: 2, target: 3);
        var level = room.Improvement.Upgrade.Level.Value;
        Assert.Equal($"{level}/3", mission.ProgressToString());

        // From level 0 this makes 3 - 0 - 1 = 2 upgrades, stopping one short. The two upgrades
        // further down reach level 4, one past the target, to show that the text is capped.
        Raise(room.Improvement, 3 - level - 1);
        Assert.False(mission.IsCompleted);
        Assert.Equal("2/3", mission.ProgressToString());
        Raise(room.Improvement, 2);

        Assert.True(mission.IsCompleted);
        Assert.Equal("3/3", mission.ProgressToString());
    }

    [Fact]
    public void Room_prestige_is_the_sum_of_current_levels_and_may_exceed_the_target()
    {
        using var world = new TestWorld();
        var room = _rooms.GetItem(1)!;
        var mission = Set(world, MissionType.RoomPrestige, target: 4);
        // The 1 comes from the service place that is open from the start.
        Assert.Equal(1, mission.Goal.Progress);

        Raise(room.Improvement, 2);
        Raise(room.Content.GetItem(3)!, 3);

        // 1 from the service place, 2 from the improvement and 3 from the content item make 6;
        // only the text is capped at 4.
        Assert.Equal(6, mission.Goal.Progress);
        Assert.True(mission.IsCompleted);
        Assert.Equal("4/4", mission.ProgressToString());
    }

    [Fact]
    public void Collecting_clears_the_goal_so_later_purchases_reach_nothing()
    {
        using var world = new TestWorld();
        var room = _rooms.GetItem(1)!;
        var mission = Set(world, MissionType.PurchaseContent, ids: [1, 2], required: 1);
        Raise(room.Content.GetItem(1)!, 1);
        var changes = 0;
        // Subscribed after the first purchase, so the counter sees only what happens from Collect
        // onwards, and Collect itself must not report a change.
        mission.ProgressChanged += (_, _) => changes++;

        mission.Collect();
        Raise(room.Content.GetItem(2)!, 1);

        Assert.Equal(0, changes);
        Assert.Equal(0, mission.Progress);
    }

    [Fact]
    public void A_goal_naming_a_missing_room_cannot_be_built()
    {
        using var world = new TestWorld();

        // The error has to come while the mission is being set, not later when a room changes.
        var error = Assert.Throws<ConfigDataException>(() => Set(world, MissionType.PurchaseRoom, roomId: 42));

        Assert.Equal("RoomId", error.Field);
    }
}
