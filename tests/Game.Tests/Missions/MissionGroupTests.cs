/*
 * Drives mission groups through their life with handmade records: the saved id picks a record,
 * SetMission makes it current, progress completes it, and Collect pays the reward and moves on to
 * the next record. Rewards land in a recording accrual, so a test can check what was paid and how
 * often. Time passes only when a test ticks or plays its TestWorld, which makes play-time goals
 * exact. The last tests cover MissionCollection, which keeps two groups from running the same goal
 * at once.
 */
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Data;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Reward;
using Game.Tests.Support;

namespace Game.Tests.Missions;

public class MissionGroupTests
{
    private sealed class RecordingAccrual : IRewardAccrual
    {
        public List<(RewardType Type, double Reward)> Paid { get; } = new();

        public void Accrue(RewardType type, double reward) => Paid.Add((type, reward));
    }

    /// <summary>
    /// With the default Null type and zero target, a mission is completed as soon as it is set, so
    /// a test can collect it without playing any time.
    /// </summary>
    private static MissionConfig Record(int id, MissionType type = MissionType.Null, int target = 0, int reward = 10) => new()
    {
        Id = id,
        MissionType = type,
        TargetProgress = target,
        Description = "mission.test",
        RewardType = RewardType.SoftCurrency,
        RewardCount = reward,
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the payments recorded here
    /// belong to one test only. Groups built within the same test share the list.
    /// </summary>
    private readonly RecordingAccrual _accrual = new();

    /// <summary>
    /// The factory's first two sources return null, which is enough for the Null and PlayTime goals
    /// used here. The saved state goes in twice: whole to the group, for the id, and its Mission
    /// part to the mission, for the progress.
    /// </summary>
    private MissionGroup Group(TestWorld world, MissionGroupStateData saved, params MissionConfig[] configs)
    {
        var factory = new GoalFactory(() => null, () => null, () => world.Ticker);
        return new MissionGroup(saved, configs, new Mission(saved.Mission, factory, () => _accrual));
    }

    [Fact]
    public void An_empty_group_is_complete_from_the_start_and_shows_no_mission()
    {
        using var world = new TestWorld();
        var group = Group(world, new MissionGroupStateData { GroupId = 2 });

        Assert.True(group.IsCompleted);
        // With no records there is nothing to make current, yet the call must not throw; the
        // mission keeps a null Config and gives empty texts.
        group.SetMission();
        Assert.Null(group.Mission.Config);
        Assert.Equal(string.Empty, group.Mission.GetDescription());
        Assert.Equal(string.Empty, group.Mission.ProgressToString());
    }

    /// <summary>
    /// Ids need not be consecutive or start at 1. A fresh save holds 0, which lies below 3, 5 and 8
    /// and so leads to the lowest, 3; a saved 3 or 5 matches its own record.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void The_saved_mission_id_picks_the_current_mission(int savedId, int expected)
    {
        using var world = new TestWorld();
        var group = Group(world, new MissionGroupStateData { GroupId = 1, MissionId = savedId }, Record(3), Record(5), Record(8));

        group.SetMission();

        Assert.Equal(expected, group.MissionId);
        Assert.Equal(expected, group.Mission.Config!.Id);
        Assert.False(group.IsCompleted);
    }

    [Fact]
    public void A_saved_id_above_every_record_makes_the_group_complete_at_the_highest_id_plus_one()
    {
        using var world = new TestWorld();
        var group = Group(world, new MissionGroupStateData { GroupId = 1, MissionId = 12 }, Record(3), Record(8));

        Assert.True(group.IsCompleted);
        // The id becomes 8 + 1 = 9; the saved 12 is not kept.
        Assert.Equal(9, group.MissionId);
    }

    [Fact]
    public void Collecting_every_mission_pays_each_reward_once_and_completes_the_group_once()
    {
        using var world = new TestWorld();
        var group = Group(world, default, Record(1, reward: 10), Record(2, reward: 20));
        var completed = 0;
        group.Completed += () => completed++;
        group.SetMission();

        Assert.True(group.Mission.IsCompleted);
        group.Mission.Collect();
        // Collect itself makes the next record current, so no second SetMission is needed between
        // missions.
        Assert.Equal(2, group.MissionId);
        Assert.True(group.Mission.IsCompleted);
        group.Mission.Collect();
        // This third call finds no mission left. It must neither pay again nor raise Completed a
        // second time.
        group.Mission.Collect();

        Assert.Equal([(RewardType.SoftCurrency, 10.0), (RewardType.SoftCurrency, 20.0)], _accrual.Paid);
        Assert.True(group.IsCompleted);
        Assert.Equal(1, completed);
        var record = group.GetStateData();
        // One above the last id, 2 + 1, which a later load reads as a completed group.
        Assert.Equal(3, record.MissionId);
        Assert.Equal(0, record.Mission.Progress);
    }

    [Fact]
    public void A_mission_that_is_not_completed_pays_nothing()
    {
        using var world = new TestWorld();
        var group = Group(world, default, Record(1, MissionType.PlayTime, target: 60));
        group.SetMission();

        group.Mission.Collect();

        Assert.Empty(_accrual.Paid);
        Assert.False(group.Mission.IsCompleted);
    }

    [Fact]
    public void Play_time_counts_whole_seconds_carries_fractions_and_stops_at_the_target()
    {
        using var world = new TestWorld();
        var group = Group(world, default, Record(1, MissionType.PlayTime, target: 600));
        var reported = new List<int>();
        group.Mission.ProgressChanged += (progress, _) => reported.Add(progress);
        var completed = 0;
        group.Mission.Completed += () => completed++;
        group.SetMission();

        // 39 ticks of 0.05 add up to 1.95 seconds, which counts as 1 and leaves the fraction
        // pending.
        for (var i = 0; i < 39; i++)
            world.Ticker.OnTimeTick(0.05f);
        Assert.Equal(1, group.Mission.Goal.Progress);

        // Each tick is shorter than a second, so progress depends on carrying the fractions. 700 ×
        // 0.93 is 651 seconds, well past the target, so the cap at 600 and the single completion
        // are both put to the test.
        for (var i = 0; i < 700; i++)
            world.Ticker.OnTimeTick(0.93f);

        Assert.Equal(600, group.Mission.Goal.Progress);
        Assert.Equal(600, reported[^1]);
        Assert.All(reported, progress => Assert.InRange(progress, 0, 600));
        Assert.Equal(1, completed);
        Assert.Equal(600, group.GetStateData().Mission.Progress);
    }

    [Fact]
    public void Play_time_resumes_from_the_save_and_the_next_play_time_mission_starts_at_zero()
    {
        using var world = new TestWorld();
        var saved = new MissionGroupStateData { GroupId = 1, MissionId = 4, Mission = new MissionStateData { Progress = 90 } };
        var group = Group(world, saved, Record(4, MissionType.PlayTime, target: 100), Record(6, MissionType.PlayTime, target: 100));
        // Read before SetMission on purpose: saving a group whose mission is not yet set must give
        // back the loaded progress rather than zero.
        Assert.Equal(90, group.GetStateData().Mission.Progress);
        group.SetMission();
        Assert.Equal(90, group.Mission.Goal.Progress);

        // 90 + 10.5 passes the target of 100. The surplus is not handed to the next mission,
        // although it is of the same kind.
        world.Play(10.5);
        Assert.True(group.Mission.IsCompleted);
        group.Mission.Collect();

        Assert.Equal(6, group.MissionId);
        Assert.Equal(0, group.Mission.Goal.Progress);
        Assert.Equal(0, group.GetStateData().Mission.Progress);
    }

    [Fact]
    public void A_completed_but_uncollected_mission_completes_again_after_a_load()
    {
        using var world = new TestWorld();
        var group = Group(world, default, Record(1, MissionType.PlayTime, target: 5), Record(2));
        group.SetMission();
        world.Play(6);
        Assert.True(group.Mission.IsCompleted);

        // The save carries id 1 with progress 5 of 5. The reloaded mission must find itself
        // completed from that, without another tick, and still be open to collect.
        var reloaded = Group(world, group.GetStateData(), Record(1, MissionType.PlayTime, target: 5), Record(2));
        reloaded.SetMission();

        Assert.Equal(1, reloaded.MissionId);
        Assert.True(reloaded.Mission.IsCompleted);
        reloaded.Mission.Collect();
        Assert.Single(_accrual.Paid);
    }
    [Fact]
    public void The_same_goal_is_never_offered_twice_at_once_and_the_held_one_starts_when_the_other_is_collected()
    {
        using var world = new TestWorld();
        var factory = new GoalFactory(() => null, () => null, () => world.Ticker);
        // One list per group, in order of group id. Group 2 reaches its own play-time mission only
        // after collecting the first record, while group 1 is already running one.
        IReadOnlyList<MissionConfig>[] configs =
        [
            [Record(1, MissionType.PlayTime, target: 2)],
            [Record(1), Record(2, MissionType.PlayTime, target: 3)],
            [],
            [],
        ];
        var missions = new MissionCollection(new MissionCollectionStateData(), configs, factory, () => _accrual);
        MissionGroup first = missions.GetItem(1)!, second = missions.GetItem(2)!;
        foreach (var group in missions)
            group.SetMission();

        second.Mission.Collect();
        // The held mission is already the current one, in its config and in the save; only its
        // goal has not started.
        Assert.True(second.Mission.IsWaiting);
        Assert.Equal(2, second.Mission.Config!.Id);
        Assert.Equal(2, second.GetStateData().MissionId);

        world.Play(2.2);
        Assert.True(first.Mission.IsCompleted);
        Assert.Equal(0, second.Mission.Goal.Progress);
        // Collecting a waiting mission does nothing, so the one payment is still that of group 2's
        // first record.
        second.Mission.Collect();
        Assert.Single(_accrual.Paid);

        first.Mission.Collect();
        Assert.False(second.Mission.IsWaiting);
        // The 2.2 seconds played while waiting do not count, so the full 3 must pass after the
        // release.
        world.Play(3.2);
        Assert.True(second.Mission.IsCompleted);
    }

    /// <summary>
    /// Each row gives type and room of two records and the expected answer. Room goals must agree
    /// on the room, whereas WashBoxServe matches even with rooms 0 and 3. Null does not match even
    /// itself, so such missions do not hold each other back.
    /// </summary>
    public static TheoryData<MissionType, int, MissionType, int, bool> Goals => new()
    {
        { MissionType.PlayTime, 0, MissionType.PlayTime, 0, true },
        { MissionType.WashBoxServe, 0, MissionType.WashBoxServe, 3, true },
        { MissionType.UpgradeRoom, 2, MissionType.UpgradeRoom, 2, true },
        { MissionType.UpgradeRoom, 2, MissionType.UpgradeRoom, 3, false },
        { MissionType.UpgradeRoom, 2, MissionType.RoomPrestige, 2, false },
        { MissionType.Null, 0, MissionType.Null, 0, false },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Two_records_are_the_same_goal_when_they_show_the_same_task(MissionType a, int roomA, MissionType b, int roomB, bool same)
    {
        var first = Record(1, a);
        first.RoomId = roomA;
        var second = Record(2, b);
        second.RoomId = roomB;

        Assert.Equal(same, MissionCollection.IsSameGoal(first, second));
    }
}
