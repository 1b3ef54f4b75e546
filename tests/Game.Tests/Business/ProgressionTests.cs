/*
 * Buys everything the conditions permit, one simulated day at a time, until nothing more can
 * happen, and then demands that all of it is open and at its maximum. Each pass goes over the
 * rooms first and the car washes second, then advances the clock by a day so that started builds
 * and upgrades can finish. The conditions are created once and pointed at one candidate after
 * another by the local functions and the room loop. A failing assertion names the room, box or
 * item that got stuck.
 */
using Game.Conditions;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Core.World.Washing;
using Game.Data;
using Game.Improved;
using Tolv.Common.Currency;

namespace Game.Tests.Business;

/// <summary>
/// A player with endless money who buys whatever the gates and the utility conditions allow must end with everything
/// built and at its maximum: the shipped data has no dead end.
/// </summary>
public class ProgressionTests : IDisposable
{
    private readonly TestClock _clock = new();

    public void Dispose() => _clock.Dispose();

    [Fact]
    public void Everything_can_be_built_and_upgraded_to_the_top_without_a_dead_end()
    {
        var configs = GameConfigs.Load();
        var rooms = new RoomStateCollection(null, configs.Rooms);
        // A balance of 0 does not hold the player back, because the loop calls Upgrade and Build
        // directly and never spends from the purse.
        var carWashes = new CarWashStateCollection(null, configs.CarWashes, new DoubleCurrency(0));
        var energy = new BuildingEnergy(rooms, carWashes);
        var water = new BuildingWater(rooms, carWashes);
        var gate = new ImprovedUpgradeCondition(rooms);
        var itemEnergy = new ImprovedEnergyCostsCondition(energy);
        var itemWater = new ImprovedWaterCostsCondition(water);
        var roomEnergy = new RoomOpenEnergyCostsCondition(energy);
        var roomWater = new RoomOpenWaterCostsCondition(water);
        var fixedEnergy = new UtilityServiceCostsCondition(energy);
        var fixedWater = new UtilityServiceCostsCondition(water);

        // The captured conditions are reused for each item, so they are set and read in one go.
        // The level and timer tests come first and spare finished or busy items the rest.
        bool CanUpgrade(ImprovedState item)
        {
            if (item.Upgrade.Level.IsMax() || item.Upgrade.UpgradeTimer.IsActive)
                return false;
            gate.Set(item.Upgrade);
            itemEnergy.Set(item);
            itemWater.Set(item);
            return gate.IsCorrect && itemEnergy.IsCorrect && itemWater.IsCorrect;
        }

        bool Fits(int energyDemand, int waterDemand)
        {
            fixedEnergy.SetCosts(energyDemand);
            fixedWater.SetCosts(waterDemand);
            return fixedEnergy.IsCorrect && fixedWater.IsCorrect;
        }

        // Gathers the timers of closed rooms and boxes as well, so a timer started later is
        // already in the list.
        var timers = rooms.SelectMany(room => room.GetImprovedStates())
            .Concat(carWashes.SelectMany(carWash => carWash.WashingBoxes).SelectMany(box => box.Content))
            .Select(item => item.Upgrade.UpgradeTimer)
            .Concat(carWashes.Select(carWash => carWash.BuildTimer))
            .Concat(carWashes.SelectMany(carWash => carWash.WashingBoxes).Select(box => box.BuildTimer))
            .ToList();

        // The limit of 2000 passes ends the loop even if progress never settles; the assertions
        // below then decide the outcome.
        for (var day = 0; day < 2000; day++)
        {
            var bought = false;
            foreach (var room in rooms)
            {
                if (!room.IsOpen)
                {
                    roomEnergy.Set(room);
                    roomWater.Set(room);
                    gate.Set(room.Improvement.Upgrade);
                    // Opening a room must satisfy energy, water and the level gate, and must not
                    // already be under way, or the same step would be bought again.
                    if (roomEnergy.IsCorrect && roomWater.IsCorrect && gate.IsCorrect && !room.Improvement.Upgrade.UpgradeTimer.IsActive)
                    {
                        room.Improvement.Upgrade.Upgrade();
                        bought = true;
                    }

                    // The items of a closed room wait for a later pass, after its opening has
                    // taken effect.
                    continue;
                }

                foreach (var item in room.GetImprovedStates())
                {
                    if (CanUpgrade(item))
                    {
                        item.Upgrade.Upgrade();
                        bought = true;
                    }
                }
            }

            foreach (var carWash in carWashes)
            {
                if (!carWash.IsOpen)
                {
                    if (!carWash.BuildTimer.IsActive && Fits(carWash.Config.EnergyConsumption, carWash.Config.WaterConsumption))
                    {
                        carWash.Build();
                        bought = true;
                    }

                    continue;
                }

                foreach (var box in carWash.WashingBoxes)
                {
                    if (!box.IsOpen)
                    {
                        // The first content item stands for the demand of a closed box, since its
                        // energy and water are what opening the box has to be covered for.
                        var first = box.Config.Content[0];
                        if (!box.BuildTimer.IsActive && Fits(first.Energy, first.Water))
                        {
                            box.Build();
                            bought = true;
                        }

                        continue;
                    }

                    // An item is bought at most once per pass, so one with ten levels to go needs
                    // at least ten passes.
                    foreach (var item in box.Content)
                    {
                        if (CanUpgrade(item))
                        {
                            item.Upgrade.Upgrade();
                            bought = true;
                        }
                    }
                }
            }

            // A pass without purchases is no dead end while a timer runs: the upgrade it finishes
            // may add supply or satisfy a gate. Only when both are absent can no later pass
            // differ, and the loop stops.
            var waiting = timers.Any(timer => timer.IsActive);
            if (!bought && !waiting)
                break;
            _clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
            // The day has already passed on the clock; Reduce(0) only makes each timer take
            // account of it.
            foreach (var timer in timers)
                timer.Reduce(0);
        }

        Assert.All(carWashes, carWash => Assert.True(carWash.IsOpen, $"car wash {carWash.Id} never opened"));
        Assert.All(carWashes.SelectMany(carWash => carWash.WashingBoxes), box => Assert.True(box.IsOpen, $"box {box.Id} never opened"));
        foreach (var room in rooms)
        {
            foreach (var item in room.GetImprovedStates())
                Assert.True(item.Upgrade.Level.IsMax(), $"room {room.Id} item {item.Config.Name} stuck at {item.Upgrade.Level.Value}");
        }

        foreach (var box in carWashes.SelectMany(carWash => carWash.WashingBoxes))
        {
            foreach (var item in box.Content)
                Assert.True(item.Upgrade.Level.IsMax(), $"box {box.Id} item {item.Config.Name} stuck at {item.Upgrade.Level.Value}");
        }

        // Even with everything at its top level, supply has to cover demand for both utilities.
        Assert.True(energy.Generation.Value >= energy.Costs.Value);
        Assert.True(water.Generation.Value >= water.Costs.Value);
    }
}
