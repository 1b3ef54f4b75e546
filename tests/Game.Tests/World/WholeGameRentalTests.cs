using Engine;
using Engine.Hosting;
using Game.GameWorld.Rental;
using Game.UI.Windows;
using Game.Scenes;
using Game.Tests.Support;
using Game.CameraControl;

namespace Game.Tests.World;

/// <summary>The rental office of the real game scene: renters, their desk, their waiting room and the rented cars.</summary>
public sealed class WholeGameRentalTests : WholeGameStreet
{
    [Fact]
    public void A_renter_walks_from_the_street_to_a_desk_then_to_a_parked_car_which_drives_off_and_comes_back()
    {
        var host = Start();
        var rental = Parts.Find<RentalLayout.Objects>() ?? throw new InvalidOperationException("The game scene has no rental office.");
        var office = Info.World.Business.RentalCarOffice;
        var served = office.ServicedVisitorsCounter.Value;
        OpenRoom(host, "room.rental_desk_1.name");
        OpenRoom(host, "room.rental_wait.name");
        var standing = rental.Places.Where(p => p.IsCarAtHome).ToArray();
        Assert.NotEmpty(standing);

        RentParkingPlace? rented = null;
        // A desk's service takes a while, and the walk from the desk to the lot too.
        for (var t = 0.0; t < 600 && rented is null; t += 1 / 30.0)
        {
            host.Step(1 / 30f);
            rented = rental.Places.FirstOrDefault(p => p.OutWay.IsBusy);
        }

        Assert.True(office.ServicedVisitorsCounter.Value > served, "Nobody was served at the rental desk.");
        Assert.NotNull(rented);
        var car = rented.CarState!;
        Assert.True(car.IsBusy && car.ActionTimer.IsActive, "The car drove off without a rental.");
        var drivers = new List<Game.Visitors.Visitor>();
        rented.VisitorLeft += drivers.Add;
        // Off the lot and up the street, then back down it to its place when the rent is over, and its driver gets out.
        var limit = car.ActionTimer.LeftTime + 60;
        for (var t = 0.0; t < limit && drivers.Count == 0; t += 1 / 30.0)
            host.Step(1 / 30f);
        Assert.Single(drivers);
        Assert.False(car.ActionTimer.IsActive);
        Assert.Equal(rented.CarSpawnPoint.Position, rented.Car!.Transform.Position);
        // The driver walks off the lot to the sidewalk.
        var driver = drivers[0];
        for (var t = 0.0; t < 20 && driver.Transform.Position.X > StreetWalkLayout.SidewalkOuter; t += 1 / 30.0)
            host.Step(1 / 30f);
        Assert.True(driver.GameObject.ActiveInHierarchy && driver.Transform.Position.X <= StreetWalkLayout.SidewalkOuter, $"The driver stands at {driver.Transform.Position}.");
        Assert.Equal(0, host.ErrorCount);
    }

    [Theory]
    // The lot where the rented cars stand opens the fleet on its rental tab; the office's sign at the drive in, its services.
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_rental_parking_opens_the_fleet_and_one_on_the_office_sign_its_services(bool onSign)
    {
        var host = Start();
        host.StepSeconds(0.5, 1 / 30f);
        var objects = Parts.Get<GameSceneObjects>();
        var rental = Parts.Get<RentalLayout.Objects>();
        var events = new List<string>();
        rental.Selectable.Selected += () => events.Add("office");
        rental.Fleet.Selected += () => events.Add("fleet");
        var spot = onSign
            ? rental.Selectable.Transform.Find("OfficeTapTarget")!.Position + new System.Numerics.Vector3(0, 3f, 0)
            : rental.Places[0].CarSpawnPoint.Position + new System.Numerics.Vector3(0, 0.1f, -4.5f);
        objects.Camera.Transform.Position = spot + CameraFraming.Offset;
        host.Step(1 / 30f);
        var screen = objects.Camera.WorldToScreenPoint(spot);

        ((HeadlessBackend)host.Backend).Tap(screen.X, Application.ScreenHeight - screen.Y);
        host.StepSeconds(0.6, 1 / 30f);

        var windows = Parts.Get<FleetWindowsLayout>();
        Assert.Equal([onSign ? "office" : "fleet"], events);
        Assert.Equal(onSign ? Tolv.UI.Windows.StateWindow.Open : Tolv.UI.Windows.StateWindow.Close, windows.CarServicesWindow.State);
        Assert.Equal(onSign ? Tolv.UI.Windows.StateWindow.Close : Tolv.UI.Windows.StateWindow.Open, windows.FleetWindow.State);
        if (!onSign)
            Assert.True(windows.FleetWindow.RentalTabDisplay.GameObject.ActiveInHierarchy, "The fleet did not open on its rental tab.");
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void Renters_who_find_the_desk_busy_wait_in_the_waiting_room_and_nobody_walks_round_behind_the_rooms()
    {
        var host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        OpenRoom(host, "room.rental_desk_1.name");
        var wait = OpenRoom(host, "room.rental_wait.name");
        OpenRoom(host, "room.cafe.name");
        var street = Parts.Get<StreetWalkLayout>();
        var rooms = objects.RoomSites.Select(s => s.Room.Transform.Position.Z).ToArray();
        var lastRoom = rooms.Max() + RoomLayout.Width / 2;
        var waited = 0;

        for (var second = 0; second < 240; second++)
        {
            host.StepSeconds(1, 1 / 30f);
            waited = Math.Max(waited, wait.Content.VisitorCount);
            foreach (var visitor in street.VisitorsRoot.GetComponentsInChildren<Game.Visitors.Visitor>())
            {
                var p = visitor.Transform.Position;
                // East of the lawn's edge a visitor is in a room, or past the last room on the plaza and the parking.
                if (p.X < RoomLayout.Front - 0.5f || p.Z > lastRoom)
                    continue;
                Assert.True(rooms.Any(z => MathF.Abs(p.Z - z) < RoomLayout.Width / 2), $"{visitor.GameObject.Name} walks on the lawn at {p} at {second} s.");
            }
        }

        Assert.True(waited > 0, "Nobody waited in the waiting room while the one desk was busy.");
        Assert.Equal(0, host.ErrorCount);
    }
}
