/*
 * Checks the rooms of the whole game scene from closed site to furnished room, including a restart
 * and the selection by tap. Start, OpenRoom, Clock, Host and Info come from the base class, and
 * each test calls Start before it asks Parts for scene objects. Most changes go through a room's
 * state, by calling Upgrade and stepping the host past the timer; the tests then look at what the
 * scene shows. A RoomSite ties these together: the room, its construction site, its furnished
 * model and its selectable places.
 */
using Engine;
using Engine.Hosting;
using Game.Data;
using Game.Scenes;
using Game.Tests.Support;
using Game.Selectable;
using Game.CameraControl;

namespace Game.Tests.World;

/// <summary>The rooms of the real game scene: every room of the data stands on the street and opens from its state.</summary>
public sealed class WholeGameRoomTests : WholeGameStreet
{
    [Fact]
    public void Every_room_of_the_data_is_bound_to_one_room_standing_in_the_world()
    {
        Start();
        var objects = Parts.Get<GameSceneObjects>();
        var dataIds = GameConfigs.Current.Rooms.Select(r => r.Id).Order().ToArray();
        // Pins the number of rooms, so adding or removing one in the data means changing this
        // number too. Comparing sorted ids afterwards catches a missing room as well as one that
        // stands twice.
        Assert.Equal(11, dataIds.Length);
        Assert.Equal(dataIds, objects.Rooms.Select(r => r.Id).Order().ToArray());
        Assert.Equal(dataIds, objects.RoomSites.Select(s => s.Room.Id).Order().ToArray());
        foreach (var site in objects.RoomSites)
        {
            // The same instance is required, not an equal one: a room bound to a copy would not
            // see upgrades made through the business state.
            Assert.Same(Info.World.Business.Rooms.GetItem(site.Room.Id), site.Room.State);
            // A new game has every room closed: the site shows, the furnished building does not.
            Assert.False(site.Room.IsOpen);
            Assert.True(site.Construction.ActiveInHierarchy, $"Room {site.Room.Id} shows no construction site.");
            Assert.False(site.Furnished.ActiveInHierarchy, $"Room {site.Room.Id} shows furniture while closed.");
        }
        // No two rooms share a lot.
        var centres = objects.RoomSites.Select(s => s.Furnished.Transform.Position).ToArray();
        // Compares each pair once, which makes 55 comparisons for 11 rooms. Lots that touch,
        // exactly one width apart, still pass.
        for (var i = 0; i < centres.Length; i++)
            for (var j = i + 1; j < centres.Length; j++)
                Assert.True(System.Numerics.Vector3.Distance(centres[i], centres[j]) >= RoomLayout.Width, $"Rooms {i} and {j} overlap.");
    }

    [Fact]
    public void Opening_a_room_through_its_state_builds_it_then_turns_its_site_into_the_furnished_room()
    {
        var host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        // Single throws when the name is missing or occurs twice, so the test cannot go on with
        // the wrong room.
        var cafe = objects.RoomSites.Single(s => s.Room.State!.Config.Name == "room.cafe.name");
        var state = cafe.Room.State!;
        var badge = objects.BuildTimers.Single(b => b.GameObject.Name == $"BuildTimer.Room {cafe.Room.Id}");

        state.Improvement.Upgrade.Upgrade();
        host.StepSeconds(1, 1 / 30f);
        // The first level is timed: the site stays while its badge counts down.
        Assert.True(cafe.Construction.ActiveInHierarchy);
        Assert.True(badge.GameObject.ActiveInHierarchy && badge.IsShown, "No build timer over the room under construction.");

        // Plays the full time of the level plus two seconds although one second has already gone
        // by, which leaves room for the rounding of the frames.
        host.StepSeconds(state.Improvement.Upgrade.Config.Levels[0].Time + 2, 1 / 30f);
        Assert.True(state.IsOpen);
        Assert.False(cafe.Construction.ActiveInHierarchy);
        Assert.True(cafe.Furnished.ActiveInHierarchy);

        // Its furniture shows piece by piece as the content is bought.
        var tables = cafe.Furnished.Transform.Find("Content 1") ?? throw new InvalidOperationException("No tables in the cafe.");
        // Only the piece's own flag is looked at here, because the furnished parent is already
        // active: an unbought piece exists in the model but is switched off.
        Assert.False(tables.GameObject.ActiveSelf);
        state.Content.GetItem(1)!.Upgrade.Upgrade();
        host.StepSeconds(state.Content.GetItem(1)!.Upgrade.GetTotalUpgradeTime() + 1, 1 / 30f);
        Assert.True(tables.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Closed_rooms_take_nobody_and_the_people_drawn_aside_at_their_doors_walk_on()
    {
        var host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        var street = Parts.Get<StreetWalkLayout>();
        var drawnAside = 0;
        // One counter is attached to all the junctions, so it adds up the people drawn aside along
        // the whole street.
        foreach (var (_, junction) in street.Junctions)
            junction.VisitorLeft += (_, _) => drawnAside++;
        // Keeps the highest count seen after any step, so even a short visit that is over before
        // the end would fail the test.
        var inRooms = 0;
        // People may already have been sent out by the time the test starts counting, so only the
        // difference over the two minutes is used.
        var sentBefore = street.Sender.SentCount;

        for (var t = 0.0; t < 120; t += 1 / 30.0)
        {
            host.Step(1 / 30f);
            foreach (var site in objects.RoomSites)
                inRooms = Math.Max(inRooms, site.Room.VisitorCount);
        }

        // Without people turning aside at the doors, empty rooms would prove nothing, so this has
        // to hold before the zero below means anything.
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
        // The time is read from the running timer right after the upgrade starts, and the extra
        // second carries the build past its end.
        host.StepSeconds(table.Upgrade.UpgradeTimer.LeftTime + 1, 1 / 30f);
        var shop = Parts.Get<GameSceneObjects>().RoomSites.Single(s => s.Room.State!.Config.Name == "room.shop.name").Room;
        // Started last and played for only two seconds, so that this build is still running when
        // the game shuts down.
        shop.State!.Improvement.Upgrade.Upgrade();
        host.StepSeconds(2, 1 / 30f);
        var shopLeft = shop.State.Improvement.Upgrade.UpgradeTimer.LeftTime;
        // The range checked after the restart reaches three seconds below this value, so more than
        // three must remain for a running timer to fit in it.
        Assert.True(shopLeft > 3);
        // The first game has to be shut down before the second starts, so that the rooms are
        // rebuilt from the save and not taken from live objects.
        host.Dispose();
        Host = null;

        // Lets a second pass while no game is running. With 10 seconds left at the shutdown, the
        // restarted timer must show between 7 and 10.
        Clock.Advance(TimeSpan.FromSeconds(1));
        host = Start();
        var objects = Parts.Get<GameSceneObjects>();
        // The rooms of the first game serve only for their ids from here on; their states belong
        // to the disposed game and would not show what was loaded.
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
        var objects = Parts.Get<GameSceneObjects>();
        var backend = (HeadlessBackend)host.Backend;
        var site = objects.RoomSites.Single(s => s.Room.State!.Config.Name == "room.gallery.name");
        var selectable = site.Selectable ?? throw new InvalidOperationException("The room is not selectable.");
        // The room's position lies on its front edge, so half the depth along X leads to the
        // middle of the lot.
        var centre = site.Room.Transform.Position + new System.Numerics.Vector3(RoomLayout.Depth / 2, 0, 0);
        objects.Camera.Transform.Position = centre + CameraFraming.Offset;
        // A step lets the scene take up the moved camera before the screen point is worked out
        // from it.
        host.Step(1 / 30f);
        var screen = objects.Camera.WorldToScreenPoint(centre + new System.Numerics.Vector3(0, 1f, 0));

        backend.Tap(screen.X, Application.ScreenHeight - screen.Y);
        host.StepSeconds(0.6, 1 / 30f);

        // Exactly one selection shows that the tap was taken once and did not also reach something
        // behind the room.
        Assert.Equal(1, objects.Tap.SelectedCount);
        Assert.Equal(Tolv.UI.Windows.StateWindow.Open, objects.Windows!.RoomOpeningWindow.State);
        Assert.True(selectable.CheckRoom(site.Room.Id));
        // The selection picks out the places the layout made: the room's own level first, then its items.
        Assert.Same(site.Room.State!.Improvement, site.Places[0].ImprovedState);
        // Both sides are cast to object so that the two lists can be compared item by item in
        // order, although their static types differ.
        Assert.Equal(site.Room.State.Content.Select(i => (object)i), site.Places.Skip(1).Select(p => (object)p.ImprovedState!));
        Assert.All(site.Places, p => Assert.Same(p, p.GetComponent<Game.Selectable.ImprovedPlaceSelector>()));

        // Index 0 is the room's own level, so 1 is the first piece of content, which has not been
        // bought here.
        var item = site.Places[1];
        var model = site.Furnished.Transform.Find($"Content {item.Id}")!;
        var spotlight = model.Find("Spotlight")!;
        item.Select();
        Assert.True(model.GameObject.ActiveSelf, "A closed item is not previewed while chosen.");
        Assert.True(spotlight.GameObject.ActiveSelf);
        // The preview lasts only as long as the choice: once deselected, an unbought item has to
        // disappear again.
        item.Deselect();
        Assert.False(model.GameObject.ActiveSelf);
        Assert.Equal(0, host.ErrorCount);
    }
}
