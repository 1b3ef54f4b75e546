/*
 * Checks the goals tied to car washes and their boxes, using the shipped car wash records, so ids,
 * build times and starting levels in the assertions depend on that data. Business creates the
 * world and the car washes, Set puts a mission over them, and the tests then build, wash or
 * upgrade. Builds and washes finish only as the world's time is moved on, which is why actions are
 * followed by Jump or Play.
 */
using Engine;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Core.World.Washing;
using Game.Data;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Reward;
using Game.Tests.Support;
using Tolv.Common.Currency;

namespace Game.Tests.Missions;

public class WashGoalTests
{
    private sealed class NoAccrual : IRewardAccrual
    {
        public void Accrue(RewardType type, double reward) { }
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do through a using
    /// declaration.
    /// </summary>
    private static (TestWorld World, CarWashStateCollection CarWashes) Business()
    {
        var world = new TestWorld(resourcesRoot: TestWorld.ShippedResources);
        return (world, new CarWashStateCollection([], GameConfigs.Current.CarWashes, new DoubleCurrency(0)));
    }

    /// <summary>
    /// The record's RoomId carries the car wash or box id for these goals; WashBoxServe names none
    /// and gets 0. The progress argument plays the part of a loaded save.
    /// </summary>
    private static Mission Set(TestWorld world, CarWashStateCollection carWashes, MissionType type, int id, int target = 0, int progress = 0)
    {
        var mission = new Mission(new MissionStateData { Progress = progress },
            new GoalFactory(() => null, () => carWashes, () => world.Ticker), () => new NoAccrual());
        mission.Set(new MissionConfig
        {
            Id = 1, MissionType = type, RoomId = id, TargetProgress = target, Description = "mission.test",
            RewardType = RewardType.SoftCurrency, RewardCount = 1,
        });
        return mission;
    }

    private static void Wash(TestWorld world, WashingBoxState box)
    {
        box.StartWash();
        // Plays slightly longer than the service time, so the wash has ended when the method
        // returns and the box can start again.
        world.Play(box.ServiceTime.Value + 0.1);
    }

    [Fact]
    public void Building_a_car_wash_or_a_box_completes_its_purchase_mission_when_the_build_ends()
    {
        var (world, carWashes) = Business();
        using var _ = world;
        var carWashMission = Set(world, carWashes, MissionType.CarWashPurchase, 2);
        var boxMission = Set(world, carWashes, MissionType.WashingBoxPurchase, 2);
        // Car wash 1 and its box 1 are built from the start, so their missions complete as soon as
        // they are set.
        Assert.True(Set(world, carWashes, MissionType.CarWashPurchase, 1).IsCompleted);
        Assert.True(Set(world, carWashes, MissionType.WashingBoxPurchase, 1).IsCompleted);

        carWashes.GetItem(2)!.Build();
        carWashes.GetItem(1)!.WashingBoxes.GetItem(2)!.Build();
        // Both builds run at once. The box is unfinished at 14 and done at 15; the car wash has
        // had 315 by the time it is checked.
        world.Jump(14);
        Assert.False(boxMission.IsCompleted);
        world.Jump(1);
        Assert.True(boxMission.IsCompleted);
        Assert.Equal("1/1", boxMission.ProgressToString());
        world.Jump(300);

        Assert.True(carWashMission.IsCompleted);
    }

    [Fact]
    public void Washes_count_over_every_car_wash_from_the_saved_progress_and_stop_at_the_target()
    {
        var (world, carWashes) = Business();
        using var _ = world;
        var box = carWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        var mission = Set(world, carWashes, MissionType.WashBoxServe, 0, target: 10, progress: 7);
        Assert.Equal("7/10", mission.ProgressToString());

        for (var i = 0; i < 5; i++)
            Wash(world, box);

        // All five washes took place, so the stop at 10 instead of 7 + 5 = 12 is the goal's own
        // cap, and the saved progress keeps to it too.
        Assert.Equal(5, box.ServicedVisitorsCounter.Value);
        Assert.True(mission.IsCompleted);
        Assert.Equal("10/10", mission.ProgressToString());
        Assert.Equal(10, mission.GetStateData().Progress);
    }

    [Fact]
    public void Box_prestige_follows_the_sum_of_its_equipment_levels()
    {
        var (world, carWashes) = Business();
        using var _ = world;
        var box = carWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        var mission = Set(world, carWashes, MissionType.WashBoxPrestige, 1, target: 3);
        // The box begins with a level sum of 1, so the two single upgrades below bring it to 2 and
        // then to the target of 3.
        Assert.Equal(1, mission.Goal.Progress);

        box.Content.GetItem(2)!.Upgrade.Upgrade();
        Assert.False(mission.IsCompleted);
        box.Content.GetItem(3)!.Upgrade.Upgrade();

        Assert.True(mission.IsCompleted);
        Assert.Equal("3/3", mission.ProgressToString());
    }

    [Fact]
    public void A_box_id_in_no_car_wash_cannot_be_built_into_a_goal()
    {
        var (world, carWashes) = Business();
        using var _ = world;

        // Box goals are given no car wash id, so the box is sought by its own id alone; one that
        // is found nowhere must fail while the goal is built.
        Assert.Throws<ConfigDataException>(() => Set(world, carWashes, MissionType.WashingBoxPurchase, 77));
        Assert.Throws<ConfigDataException>(() => Set(world, carWashes, MissionType.WashBoxPrestige, 77, target: 3));
    }
}
