/*
 * Exercises the rental car office, whose service price, visitor flow and hourly profit depend on
 * its related rooms and on how many visitors it has served. The tests use the shipped resources,
 * build a RoomStateCollection and hand it to a RentalCarOfficeState with a config. Opening a room
 * or raising the visitor counter must show up in the office's values without a rebuild.
 */
using Game.Core.World.RentalCar;
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Improved.Data;
using Game.Tests.Support;

namespace Game.Tests.Vehicles;

public class RentalCarOfficeTests
{
    [Fact]
    public void The_office_counts_related_rooms_once_open_and_adds_their_bonuses_and_the_opened_services()
    {
        using var world = new TestWorld(resourcesRoot: TestWorld.ShippedResources);
        var rooms = new RoomStateCollection([]);
        var config = GameConfigs.Current.RentalCarOffice;
        // One visitor short of 50, so a single Add opens the first additional service.
        var office = new RentalCarOfficeState(new RentalCarOfficeStateData { ServicedVisitorsCounter = 49 }, rooms, config);
        Assert.Equal(config.ServicePrice, office.ServicePrice.Value, 9);
        Assert.Equal(0, office.FlowPerHour.Value);
        Assert.Equal(0, office.ProfitPerHour.Value);

        var desk = rooms.GetItem(7)!;
        desk.Improvement.Upgrade.Upgrade();
        // The upgrade takes time, so the room opens only after the clock has moved by its whole
        // duration.
        world.Jump(desk.Improvement.Upgrade.GetTotalUpgradeTime());
        Assert.True(desk.IsOpen);
        var deskBonus = desk.Improvement.Config.Bonus;
        Assert.Equal(config.ServicePrice * (1 + deskBonus), office.ServicePrice.Value, 9);

        office.ServicedVisitorsCounter.Add(1);
        var firstService = config.AdditionalServices[0].Bonus;
        // Bonuses are summed before they multiply the base price; they do not compound.
        Assert.Equal(config.ServicePrice * (1 + deskBonus + firstService), office.ServicePrice.Value, 9);

        // Closed rooms are left out, and an open room without a flow metric counts as 0.
        var flow = config.RelatedRoomsIds.Where(id => rooms.GetItem(id)!.IsOpen).Sum(id =>
            rooms.GetItem(id)!.Metrics.TryGetMetric(ImprovedBonusType.Flow, out var metric) ? metric.Metric.Value : 0);
        Assert.True(flow > 0);
        Assert.Equal(flow, office.FlowPerHour.Value, 9);
        Assert.Equal(flow * office.ServicePrice.Value, office.ProfitPerHour.Value, 9);
        Assert.Equal(50, office.GetStateData().ServicedVisitorsCounter);
    }

    [Fact]
    public void A_related_room_that_does_not_exist_is_named_as_a_data_fault()
    {
        using var world = new TestWorld(resourcesRoot: TestWorld.ShippedResources);
        var config = new RentalCarOfficeConfig { ServicePrice = 8, RelatedRoomsIds = [7, 404] };

        // Room 7 exists and 404 does not. The constructor itself throws, and the exception names
        // the config field to correct.
        var error = Assert.Throws<ConfigDataException>(() => new RentalCarOfficeState(default, new RoomStateCollection([]), config));

        Assert.Equal("RelatedRoomsIds", error.Field);
    }
}
