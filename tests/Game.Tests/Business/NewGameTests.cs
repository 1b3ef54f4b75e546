/*
 * Plays the shipped configuration from its starting state through a headless host, to show that a
 * fresh game earns money and can reach its second washing box. The constructor sets up the host
 * and the ticker first, then room and car wash states without saved data, and lastly the energy
 * and water balances that read both. Each test acts on those states directly and calls StepSeconds
 * to let their timers run. The purse is shared with the car washes, so wash income and test
 * spending meet in one balance.
 */
using Engine;
using Engine.Hosting;
using Game.Conditions;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Core.World.Washing;
using Game.Data;
using Microsoft.Extensions.Time.Testing;
using Tolv.Common.Currency;
using Tolv.Time.Timer;

namespace Game.Tests.Business;

/// <summary>The shipped data played from an empty save, with the real ticker driving the timers.</summary>
public class NewGameTests : IDisposable
{
    private const int PowerStation = 5;
    private const int PumpHouse = 6;

    private readonly GameHost _host;
    private readonly DoubleCurrency _money = new(250);

    public NewGameTests()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        // The backend is handed clock.Advance, so stepping the host moves the fake time and no
        // test waits in real time.
        _host = new GameHost(new HeadlessBackend(clock, clock.Advance), new HostOptions { RethrowErrors = true });
        new GameObject("ticker").AddComponent<TimerTicker>();
        _host.Step(1 / 60f);

        Rooms = new RoomStateCollection(null);
        CarWashes = new CarWashStateCollection(null, GameConfigs.Current.CarWashes, _money);
        Energy = new BuildingEnergy(Rooms, CarWashes);
        Water = new BuildingWater(Rooms, CarWashes);
    }

    private RoomStateCollection Rooms { get; }
    private CarWashStateCollection CarWashes { get; }
    private BuildingEnergy Energy { get; }
    private BuildingWater Water { get; }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_box_washes_and_pays_from_the_first_minute()
    {
        var carWash = CarWashes.First();
        var box = carWash.WashingBoxes.First();
        Assert.True(carWash.IsOpen);
        Assert.True(box.IsOpen);
        Assert.True(box.ProfitPerHour.Value > 0);

        // Each wash gets its full service time plus a tenth of a second, so it has ended before
        // the next StartWash.
        for (var wash = 0; wash < 5; wash++)
        {
            box.StartWash();
            _host.StepSeconds(box.ServiceTime.Value + 0.1);
        }

        Assert.Equal(250 + 5 * box.WashPrice.Value, _money.Value, 6);
        Assert.Equal(5, carWash.ServicedVisitorsCounter.Value);
    }

    [Fact]
    public void The_first_purchases_are_affordable_at_once_and_utilities_unblock_the_next_box()
    {
        var box = CarWashes.First().WashingBoxes.First();
        var ownLevel = box.Content.First();
        Assert.True(_money.CheckSpend(ownLevel.Upgrade.UpgradePrice.Value));
        Assert.True(new ImprovedEnergyCostsCondition(Energy).Also(condition => condition.Set(ownLevel)).IsCorrect);

        var secondBox = CarWashes.First().WashingBoxes.Skip(1).First();
        var firstItem = secondBox.Config.Content[0];
        var energyForBox = new UtilityServiceCostsCondition(Energy);
        energyForBox.SetCosts(firstItem.Energy);
        Assert.False(energyForBox.IsCorrect);

        // Both rooms must be affordable out of the starting 250 together, because no wash earns
        // anything in this test. The price is taken through TrySpend before the upgrade that opens
        // the room.
        foreach (var id in new[] { PowerStation, PumpHouse })
        {
            var room = Rooms.GetItem(id)!;
            var open = new RoomOpenEnergyCostsCondition(Energy);
            open.Set(room);
            Assert.True(open.IsCorrect);
            Assert.True(_money.TrySpend(room.Config.OpenPrice));
            room.Improvement.Upgrade.Upgrade();
        }

        _host.StepSeconds(60);

        Assert.True(Rooms.GetItem(PowerStation)!.IsOpen);
        Assert.True(Energy.Generation.Value > Energy.Costs.Value);
        // The demand that failed before the rooms were bought is set again, to be judged against
        // the generation they now add.
        energyForBox.SetCosts(firstItem.Energy);
        Assert.True(energyForBox.IsCorrect);
        var waterForBox = new UtilityServiceCostsCondition(Water);
        waterForBox.SetCosts(firstItem.Water);
        Assert.True(waterForBox.IsCorrect);
    }

    [Fact]
    public void A_box_build_runs_on_the_wall_clock_and_opens_the_box()
    {
        var secondBox = CarWashes.First().WashingBoxes.Skip(1).First();

        secondBox.Build();
        // The two steps bracket the end of the build: one second short of it the box is still
        // closed, one second past it the box is open.
        _host.StepSeconds(secondBox.Config.BuildTimeInSeconds - 1);
        Assert.False(secondBox.IsOpen);
        _host.StepSeconds(2);

        Assert.True(secondBox.IsOpen);
        Assert.Equal(1, secondBox.Content.First().Upgrade.Level.Value);
        Assert.Equal(CarWashes.First().WashingBoxes.Sum(box => box.ProfitPerHour.Value), CarWashes.ProfitPerHour.Value, 6);
    }
}
