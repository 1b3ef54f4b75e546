using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Data;
using Game.GameWorld.Rental;
using Game.UI.Windows;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;
using Game.Tests.Support;
using Tolv.UI.Windows;

namespace Game.Tests.World;

/// <summary>The rooms of the real game scene: every room of the data stands on the street and opens from its state.</summary>
public sealed class WholeGameRoomTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("whole-game-rooms-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public WholeGameRoomTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Start()
    {
        _host = GameBoot.Start(_clock, _folder, 11);
        // The street is the subject here, not the tutorial: a new player who skips it.
        TutorialLayout.Last!.Skip();
        return _host;
    }

    private static GameInfo Info => GameInfo.Instance ?? throw new InvalidOperationException("No game state.");

    [Fact]
    public void Every_room_of_the_data_is_bound_to_one_room_standing_in_the_world()
    {
        Start();
        var objects = GameScene.Last!;
        var dataIds = GameConfigs.Current.Rooms.Select(r => r.Id).Order().ToArray();
        Assert.Equal(11, dataIds.Length);
        Assert.Equal(dataIds, objects.Rooms.Select(r => r.Id).Order().ToArray());
        Assert.Equal(dataIds, objects.RoomSites.Select(s => s.Room.Id).Order().ToArray());
        foreach (var site in objects.RoomSites)
        {
            Assert.Same(Info.World.Business.Rooms.GetItem(site.Room.Id), site.Room.State);
            // A new game has every room closed: the site shows, the furnished building does not.
            Assert.False(site.Room.IsOpen);
            Assert.True(site.Construction.ActiveInHierarchy, $"Room {site.Room.Id} shows no construction site.");
            Assert.False(site.Furnished.ActiveInHierarchy, $"Room {site.Room.Id} shows furniture while closed.");
        }
        // No two rooms share a lot.
        var centres = objects.RoomSites.Select(s => s.Furnished.Transform.Position).ToArray();
        for (var i = 0; i < centres.Length; i++)
            for (var j = i + 1; j < centres.Length; j++)
                Assert.True(System.Numerics.Vector3.Distance(centres[i], centres[j]) >= RoomLayout.Width, $"Rooms {i} and {j} overlap.");
    }

    [Fact]
    public void Opening_a_room_through_its_state_builds_it_then_turns_its_site_into_the_furnished_room()
    {
        var host = Start();
        var objects = GameScene.Last!;
        var cafe = objects.RoomSites.Single(s => s.Room.State!.Config.Name == "room.cafe.name");
        var state = cafe.Room.State!;
        var badge = objects.BuildTimers.Single(b => b.GameObject.Name == $"BuildTimer.Room {cafe.Room.Id}");

        state.Improvement.Upgrade.Upgrade();
        host.StepSeconds(1, 1 / 30f);
        // The first level is timed: the site stays while its badge counts down.
        Assert.True(cafe.Construction.ActiveInHierarchy);
        Assert.True(badge.GameObject.ActiveInHierarchy && badge.IsShown, "No build timer over the room under construction.");

        host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 2, 1 / 30f);
        Assert.True(state.IsOpen);
        Assert.False(cafe.Construction.ActiveInHierarchy);
        Assert.True(cafe.Furnished.ActiveInHierarchy);

        // Its furniture shows piece by piece as the content is bought.
        var tables = cafe.Furnished.Transform.Find("Content 1") ?? throw new InvalidOperationException("No tables in the cafe.");
        Assert.False(tables.GameObject.ActiveSelf);
        state.Content.GetItem(1)!.Upgrade.Upgrade();
        host.StepSeconds(state.Content.GetItem(1)!.Upgrade.GetTotalUpgradeTime() + 1, 1 / 30f);
        Assert.True(tables.GameObject.ActiveInHierarchy);
    }

    /// <summary>Opens the room and buys its service places and items, then lets the build timers run out.</summary>
    private static Game.GameWorld.Rooms.Room OpenRoom(GameHost host, string name, bool withItems = true)
    {
        var room = GameScene.Last!.RoomSites.Single(s => s.Room.State!.Config.Name == name).Room;
        var state = room.State!;
        state.Improvement.Upgrade.Upgrade();
        host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 1, 1 / 30f);
        Assert.True(state.IsOpen);
        if (withItems)
        {
            foreach (var item in state.GetImprovedStates().Skip(1))
                item.Upgrade.Upgrade();
            host.StepSeconds(state.GetImprovedStates().Skip(1).Max(i => i.Upgrade.UpgradeTimer.LeftTime) + 1, 1 / 30f);
        }
        return room;
    }

    [Theory]
    [InlineData("room.cafe.name", true)]
    [InlineData("room.shop.name", true)]
    [InlineData("room.gallery.name", false)]
    [InlineData("room.rental_lounge.name", false)]
    public void Passers_by_go_into_an_open_room_are_served_there_and_come_back_out_to_the_street(string name, bool serves)
    {
        var host = Start();
        var room = OpenRoom(host, name);
        var left = new List<Game.Visitors.Visitor>();
        room.VisitorLeft += left.Add;
        var entered = 0;
        var served = 0;
        room.State!.Service.Serviced += () => served++;

        for (var t = 0.0; t < 240 && left.Count < 2; t += 1 / 30.0)
        {
            host.Step(1 / 30f);
            entered = Math.Max(entered, room.VisitorCount);
        }

        Assert.True(entered > 0, $"Nobody went into the open {name} in four minutes.");
        Assert.True(left.Count >= 2, $"{left.Count} visitors came out of the {name}.");
        if (serves)
            Assert.True(served >= left.Count, $"{left.Count} visitors left the {name}, {served} were served.");
        else
            Assert.Equal(0, served);
        // Back on the street: the one who left walks the sidewalk again, out of the room.
        var visitor = left[^1];
        for (var t = 0.0; t < 10 && visitor.Transform.Position.X > RoomLayout.Front - 1f; t += 1 / 30.0)
            host.Step(1 / 30f);
        Assert.True(visitor.GameObject.ActiveInHierarchy);
        Assert.InRange(visitor.Transform.Position.X, -StreetWalkLayout.SidewalkOuter, RoomLayout.Front - 1f);
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void Closed_rooms_take_nobody_and_the_people_drawn_aside_at_their_doors_walk_on()
    {
        var host = Start();
        var objects = GameScene.Last!;
        var street = StreetWalkLayout.Last!;
        var drawnAside = 0;
        foreach (var (_, junction) in street.Junctions)
            junction.VisitorLeft += (_, _) => drawnAside++;
        var inRooms = 0;
        var sentBefore = street.Sender.SentCount;

        for (var t = 0.0; t < 120; t += 1 / 30.0)
        {
            host.Step(1 / 30f);
            foreach (var site in objects.RoomSites)
                inRooms = Math.Max(inRooms, site.Room.VisitorCount);
        }

        Assert.True(drawnAside > 5, $"Only {drawnAside} people were drawn aside at the doors.");
        Assert.Equal(0, inRooms);
        Assert.True(street.Sender.SentCount - sentBefore > 100);
        // Nobody stands in a room: whoever is out walks the street.
        foreach (var visitor in street.VisitorsRoot.GetComponentsInChildren<Game.Visitors.Visitor>())
            Assert.InRange(visitor.Transform.Position.X, -StreetWalkLayout.SidewalkOuter - 0.5f, RoomLayout.Front - 0.5f);
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void A_room_opened_and_furnished_is_still_so_after_a_restart_and_a_build_saved_running_goes_on()
    {
        var host = Start();
        var cafe = OpenRoom(host, "room.cafe.name", withItems: false);
        var table = cafe.State!.Content.GetItem(1)!;
        table.Upgrade.Upgrade();
        host.StepSeconds(table.Upgrade.UpgradeTimer.LeftTime + 1, 1 / 30f);
        var shop = GameScene.Last!.RoomSites.Single(s => s.Room.State!.Config.Name == "room.shop.name").Room;
        shop.State!.Improvement.Upgrade.Upgrade();
        host.StepSeconds(2, 1 / 30f);
        var shopLeft = shop.State.Improvement.Upgrade.UpgradeTimer.LeftTime;
        Assert.True(shopLeft > 3);
        host.Dispose();
        _host = null;

        _clock.Advance(TimeSpan.FromSeconds(1));
        host = Start();
        var objects = GameScene.Last!;
        var cafeSite = objects.RoomSites.Single(s => s.Room.Id == cafe.Id);
        Assert.True(cafeSite.Room.IsOpen);
        Assert.True(cafeSite.Furnished.ActiveInHierarchy);
        Assert.False(cafeSite.Construction.ActiveInHierarchy);
        Assert.Equal(1, cafeSite.Room.State!.Content.GetItem(1)!.Upgrade.Level.Value);
        Assert.True(cafeSite.Furnished.Transform.Find("Content 1")!.GameObject.ActiveSelf);
        Assert.False(cafeSite.Furnished.Transform.Find("Content 2")!.GameObject.ActiveSelf);
        // The open cafe does not start empty: someone already sits at its one table.
        Assert.Equal(1, cafeSite.Room.Content.VisitorCount);
        Assert.Equal(0, objects.RoomSites.Where(s => !s.Room.IsOpen).Sum(s => s.Room.VisitorCount));

        var shopSite = objects.RoomSites.Single(s => s.Room.Id == shop.Id);
        var timer = shopSite.Room.State!.Improvement.Upgrade.UpgradeTimer;
        Assert.True(timer.IsActive, "The shop's running build was lost on the restart.");
        Assert.InRange(timer.LeftTime, shopLeft - 3, shopLeft);
        Assert.True(objects.BuildTimers.Single(b => b.GameObject.Name == $"BuildTimer.Room {shop.Id}").IsShown);
        host.StepSeconds(timer.LeftTime + 1, 1 / 30f);
        Assert.True(shopSite.Furnished.ActiveInHierarchy);
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void A_tap_on_a_closed_room_opens_its_opening_window_and_a_chosen_item_stands_in_a_spotlight_bought_or_not()
    {
        var host = Start();
        host.StepSeconds(0.5, 1 / 30f);
        var objects = GameScene.Last!;
        var backend = (HeadlessBackend)host.Backend;
        var site = objects.RoomSites.Single(s => s.Room.State!.Config.Name == "room.gallery.name");
        var selectable = site.Selectable ?? throw new InvalidOperationException("The room is not selectable.");
        var centre = site.Room.Transform.Position + new System.Numerics.Vector3(RoomLayout.Depth / 2, 0, 0);
        objects.Camera.Transform.Position = centre + GameScene.CameraOffset;
        host.Step(1 / 30f);
        var screen = objects.Camera.WorldToScreenPoint(centre + new System.Numerics.Vector3(0, 1f, 0));

        backend.Tap(screen.X, Application.ScreenHeight - screen.Y);
        host.StepSeconds(0.6, 1 / 30f);

        Assert.Equal(1, objects.Tap.SelectedCount);
        Assert.Equal(Tolv.UI.Windows.StateWindow.Open, objects.Windows!.RoomOpeningWindow.State);
        Assert.True(selectable.CheckRoom(site.Room.Id));
        // The selection picks out the places the layout made: the room's own level first, then its items.
        Assert.Same(site.Room.State!.Improvement, site.Places[0].ImprovedState);
        Assert.Equal(site.Room.State.Content.Select(i => (object)i), site.Places.Skip(1).Select(p => (object)p.ImprovedState!));
        Assert.All(site.Places, p => Assert.Same(p, p.GetComponent<Game.Improved.ImprovedPlaceSelector>()));

        var item = site.Places[1];
        var model = site.Furnished.Transform.Find($"Content {item.Id}")!;
        var spotlight = model.Find("Spotlight")!;
        item.Select();
        Assert.True(model.GameObject.ActiveSelf, "A closed item is not previewed while chosen.");
        Assert.True(spotlight.GameObject.ActiveSelf);
        item.Deselect();
        Assert.False(model.GameObject.ActiveSelf);
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void A_renter_walks_from_the_street_to_a_desk_then_to_a_parked_car_which_drives_off_and_comes_back()
    {
        var host = Start();
        var rental = RentalLayout.Last ?? throw new InvalidOperationException("The game scene has no rental office.");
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
        var objects = GameScene.Last!;
        var rental = RentalLayout.Last!;
        var events = new List<string>();
        rental.Selectable.Selected += () => events.Add("office");
        rental.Fleet.Selected += () => events.Add("fleet");
        var spot = onSign
            ? rental.Selectable.Transform.Find("OfficeTapTarget")!.Position + new System.Numerics.Vector3(0, 3f, 0)
            : rental.Places[0].CarSpawnPoint.Position + new System.Numerics.Vector3(0, 0.1f, -4.5f);
        objects.Camera.Transform.Position = spot + GameScene.CameraOffset;
        host.Step(1 / 30f);
        var screen = objects.Camera.WorldToScreenPoint(spot);

        ((HeadlessBackend)host.Backend).Tap(screen.X, Application.ScreenHeight - screen.Y);
        host.StepSeconds(0.6, 1 / 30f);

        var windows = FleetWindowsLayout.Last!;
        Assert.Equal([onSign ? "office" : "fleet"], events);
        Assert.Equal(onSign ? StateWindow.Open : StateWindow.Close, windows.CarServicesWindow.State);
        Assert.Equal(onSign ? StateWindow.Close : StateWindow.Open, windows.FleetWindow.State);
        if (!onSign)
            Assert.True(windows.FleetWindow.RentalTabDisplay.GameObject.ActiveInHierarchy, "The fleet did not open on its rental tab.");
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void Renters_who_find_the_desk_busy_wait_in_the_waiting_room_and_nobody_walks_round_behind_the_rooms()
    {
        var host = Start();
        var objects = GameScene.Last!;
        OpenRoom(host, "room.rental_desk_1.name");
        var wait = OpenRoom(host, "room.rental_wait.name");
        OpenRoom(host, "room.cafe.name");
        var street = StreetWalkLayout.Last!;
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
