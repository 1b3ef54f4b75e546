/*
 * Puts rooms on the street of a headless game scene, opens room, box and opening windows by taps
 * or direct calls, and checks that window, selection, camera and business state agree. WindowScene
 * supplies the host, the windows, the taps and the business state; BuildRoom adds a room where a
 * test needs one standing in the world. A test sets levels, money and utilities, opens a window,
 * and steps the host long enough for the window to settle or an upgrade timer to run out before
 * asserting. Levels decide much of the outcome: a closed room leads to the opening window, and an
 * item can wait for the level of another room.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Improved;
using Game.Interaction;
using Game.Scenes;
using Game.Selectable;
using Game.UI.Windows.Room;
using Game.Visitors;
using Tolv.UI.Windows;
using Game.CameraControl;

namespace Game.Tests.UI;

/// <summary>Rooms in the real game scene, built beside the car wash and driven by taps: their windows, tabs, figures and guides.</summary>
[Collection(Game.Tests.AllocationCounting.Name)]
public sealed class RoomWindowTests : IDisposable
{
    private readonly WindowScene _scene = new();

    private GameHost Host => _scene.Host;
    private RoomWindow Window => _scene.Windows.RoomWindow;
    private RoomContentTab Tab => Window.ContentTab;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_scene_binds_every_window_before_its_first_opening()
    {
        // Nothing is opened here: the conditions and the displays' windows must already be set by
        // the scene's start alone.
        var windows = _scene.Windows;
        Assert.NotNull(windows.CarWashOpeningWindow.EnergyCondition);
        Assert.NotNull(windows.WashBoxOpeningWindow.EnergyCondition);
        Assert.NotNull(windows.RoomOpeningWindow.UpgradeCondition);
        Assert.NotNull(Tab.UpgradeCondition);
        Assert.All(windows.RequiredDisplays, d => Assert.NotNull(d.CurrentWindow));
    }

    [Fact]
    public void Tapping_an_open_room_opens_its_window_and_the_chosen_item_is_selected_in_the_world()
    {
        // Room 1 has to be open before the tap, or the tap would lead to the opening window
        // instead of this one.
        var state = WindowScene.Business.Rooms.GetItem(1)!;
        if (!state.IsOpen)
            state.Improvement.Upgrade.Level.Set(1);
        var (room, selectable) = BuildRoom(1);

        TapRoom(room);
        Host.StepSeconds(0.6);

        Assert.Equal(StateWindow.Open, Window.State);
        Assert.Same(state, Window.Current);
        Assert.Equal("Cafe Level", WindowScene.LabelOf(Window, "window.title").Text);
        Assert.True(WindowScene.Find(Window, "room.tabs").ActiveSelf);
        Assert.False(WindowScene.Find(Window, "room.listCaption").ActiveSelf);
        // Three figures, in the room's order: visitors (from the service time), the room's profit, the content's profit.
        Assert.Equal(["Visitors per minute", "Profit per minute", "Service profit"],
            Enumerable.Range(0, 3).Select(i => WindowScene.LabelOf(Window, $"metric{i}.head").Text));
        // On opening, the room's own improvement is the first selection, in the world as well as
        // in the window.
        Assert.Same(state.Improvement, selectable.CurrentPlaceSelector!.ImprovedState);
        // The page has one tile for the room itself, followed by one for each content item.
        Assert.Equal(1 + state.Content.Count, Visible("room.roomPage"));

        // Changing the tab also changes the selection: the first service place becomes current in
        // the window and in the world. This page has no tile for the room, so its count is exactly
        // the number of service places.
        _scene.TapUi(WindowScene.Find(Window, "room.serviceTab"));
        var firstPlace = state.Service.First();
        Assert.Same(firstPlace, Tab.SelectedContentDisplay.Selected);
        Assert.Same(firstPlace, selectable.CurrentPlaceSelector!.ImprovedState);
        Assert.Equal(state.Service.Count, Visible("room.servicePage"));
        Assert.False(WindowScene.Find(Window, "room.roomPage").ActiveSelf);
        Assert.Equal("Service time", WindowScene.LabelOf(Window, "bonus.head").Text);

        _scene.TapUi(WindowScene.Find(Window, "room.contentTab"));
        Assert.Same(state.Improvement, Tab.SelectedContentDisplay.Selected);

        _scene.TapUi(WindowScene.Find(Window, "window.close"));
        Host.StepSeconds(1);
        Assert.Equal(StateWindow.Close, Window.State);
        // Closing has to undo what opening did outside the window: the world selection is dropped
        // and the camera can move again.
        Assert.Null(selectable.CurrentPlaceSelector);
        Assert.False(_scene.Objects.CameraMovement.IsBlock);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Buying_a_closed_room_opens_the_room_window_once_the_opening_window_has_closed()
    {
        var state = WindowScene.Business.Rooms.GetItem(3)!;
        Assert.False(state.IsOpen);
        var (room, _) = BuildRoom(3);
        var opening = _scene.Windows.RoomOpeningWindow;
        WindowScene.GiveUtilities(100, 100);
        // The balance is exactly the opening price, so a correct charge leaves zero.
        WindowScene.Money.Set(state.Config.OpenPrice);

        TapRoom(room);
        Host.StepSeconds(0.6);
        Assert.Equal(StateWindow.Open, opening.State);
        Assert.Same(state, opening.Current);
        _scene.TapUi(WindowScene.Find(opening, "opening.build"));
        // The price is taken on the tap, before any of the building time has run.
        Assert.Equal(0, WindowScene.Money.Value);
        // Steps of a tenth of a second keep the frame count low over the build; the extra second
        // leaves time for one window to close and the other to open.
        Host.StepSeconds(state.Improvement.Upgrade.GetTotalUpgradeTime() + 1, 1 / 10f);

        Assert.True(state.IsOpen);
        Assert.Equal(StateWindow.Close, opening.State);
        Assert.Equal(StateWindow.Open, Window.State);
        Assert.Same(state, Window.Current);
        // No service places: a caption stands where the tabs would.
        Assert.False(WindowScene.Find(Window, "room.tabs").ActiveSelf);
        Assert.True(WindowScene.Find(Window, "room.listCaption").ActiveSelf);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_warning_about_missing_energy_leads_from_the_box_to_the_power_room_and_back()
    {
        var power = WindowScene.Business.Rooms.GetItem(5)!;
        // Room 5 is placed on the street before the box is tapped, as it is where the warning will
        // lead.
        var (powerRoom, _) = BuildRoom(5);
        var camera = _scene.Objects.CameraMovement;
        var start = _scene.Objects.Camera.Transform.Position;
        var box = _scene.Objects.CarWashes.Items[0].Places.Single(p => p.Id == 2).WashingBox;
        var boxWindow = _scene.Windows.WashBoxOpeningWindow;
        _scene.TapWorld(box.Transform.Position + new Vector3(0, 1.5f, 0));
        Host.StepSeconds(0.6);
        // This test hands out no utilities, so the box's energy condition is unmet and its warning
        // shows.
        Assert.True(WindowScene.Find(boxWindow, "required.energy").ActiveSelf);

        _scene.TapUi(WindowScene.Find(boxWindow, "required"));
        Host.StepSeconds(0.8);

        Assert.Equal(StateWindow.Close, boxWindow.State);
        var opening = _scene.Windows.RoomOpeningWindow;
        Assert.Equal(StateWindow.Open, opening.State);
        Assert.Same(power, opening.Current);
        // One window closes and another opens during the trip, and the camera must not be left
        // blocked by that exchange.
        Assert.False(camera.IsBlock);

        _scene.TapUi(WindowScene.Find(opening, "window.close"));
        Host.StepSeconds(1.2);
        // The flight home goes to where the player was before the box was tapped.
        Assert.True(Vector3.Distance(start, _scene.Objects.Camera.Transform.Position) < 0.01f);
        Assert.Equal(0, Host.ErrorCount);
        // The discard only marks the local as used; the room itself lives on in the scene.
        _ = powerRoom;
    }

    [Fact]
    public void A_warning_naming_another_room_leads_there()
    {
        var cafe = WindowScene.Business.Rooms.GetItem(1)!;
        var shop = WindowScene.Business.Rooms.GetItem(2)!;
        // Level 1 makes the cafe open, so that tapping it leads to the room window, while the shop
        // stays closed.
        cafe.Improvement.Upgrade.Level.Set(1);
        Assert.False(shop.IsOpen);
        // The cafe's third item waits at its fifth level for the shop's second.
        var tables = cafe.Content.Single(c => c.Id == 3);
        // At level 4 the next step is the fifth, the one that names the shop.
        tables.Upgrade.Level.Set(4);
        var (cafeRoom, _) = BuildRoom(1);
        // Twelve units along z keep the shop apart from the cafe, as both would otherwise be built
        // on the same spot.
        BuildRoom(2, sideways: 12);
        // Ample money and utilities leave the shop's level as the only thing the item can be
        // waiting for.
        WindowScene.Money.Set(1e9);
        WindowScene.GiveUtilities(100, 100);
        TapRoom(cafeRoom);
        Host.StepSeconds(0.6);
        // The tile is found by the state object it shows, so the test does not depend on the order
        // of the tiles.
        _scene.TapUi(Tab.ContentDisplay.Items.Single(i => ReferenceEquals(i.ImprovedState, tables)).GameObject);
        Assert.Equal("Needs Car Care Shop at level 2", WindowScene.LabelOf(Window, "required.room.text").Text);

        _scene.TapUi(WindowScene.Find(Window, "required"));
        Host.StepSeconds(0.8);

        Assert.Equal(StateWindow.Close, Window.State);
        // The shop is still closed, so the warning leads to its opening window and not to the room
        // window.
        Assert.Equal(StateWindow.Open, _scene.Windows.RoomOpeningWindow.State);
        Assert.Same(shop, _scene.Windows.RoomOpeningWindow.Current);
        Assert.False(_scene.Objects.CameraMovement.IsBlock);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void The_chosen_item_shows_what_it_waits_for_and_its_figures_follow_an_upgrade()
    {
        var state = WindowScene.Business.Rooms.GetItem(5)!;
        state.Improvement.Upgrade.Level.Set(1);
        WindowScene.GiveUtilities(100, 100);
        // The window is opened directly on the state, with no room built on the street, as the
        // figures and warnings need only the state.
        Window.Open(state);
        Host.StepSeconds(0.6);
        Assert.True(Tab.ContentDisplay.IsLoaded);

        // The third generator waits for the power station's third level.
        var waiting = Tab.ContentDisplay.Items[3];
        // Tile 0 is the room itself, so index 3 is the third generator and index 1, used further
        // down, the first.
        _scene.TapUi(waiting.GameObject);
        WindowScene.Money.Set(1e9);
        // One frame lets the window take in the new balance; the button must stay off although the
        // price is covered.
        Host.Step(1 / 30f);
        Assert.False(Tab.SelectedContentDisplay.UpgradeButton.IsOn);
        Assert.Equal("Needs Power Station at level 3", WindowScene.LabelOf(Window, "required.room.text").Text);
        Assert.False(WindowScene.Find(Window, "required.energy").ActiveSelf);
        // The warning leads to what it names: here the station's own level, in the same window.
        _scene.TapUi(WindowScene.Find(Window, "required"));
        Assert.Same(state.Improvement, Tab.SelectedContentDisplay.Selected);
        Assert.Equal(StateWindow.Open, Window.State);

        // The first generator is free to rise: its bonus and the room's energy figure follow the upgrade.
        var first = Tab.ContentDisplay.Items[1];
        _scene.TapUi(first.GameObject);
        var item = first.ImprovedState!;
        var before = WindowScene.LabelOf(Window, "metric0.value").Text;
        // At level 0 the item gives nothing yet, and the green part is the whole base bonus. With
        // a base of 10 and an increase of 3 this reads 0 +10, and after the upgrade 10 +3.
        Assert.Equal("0 <color=#68F500>+" + item.Config.Bonus + "</color>", WindowScene.LabelOf(Window, "bonus.value").Text);
        Assert.True(Tab.SelectedContentDisplay.UpgradeButton.IsOn);
        _scene.TapUi(WindowScene.Find(Window, "upgrade"));
        Host.StepSeconds(item.Upgrade.GetTotalUpgradeTime() + 0.5, 1 / 10f);

        Assert.Equal(1, item.Upgrade.Level.Value);
        // Only a change is checked here, as the room's figure depends on more than this one item.
        Assert.NotEqual(before, WindowScene.LabelOf(Window, "metric0.value").Text);
        Assert.Equal($"{item.Config.Bonus} <color=#68F500>+{item.Config.IncreaseBonus}</color>", WindowScene.LabelOf(Window, "bonus.value").Text);
        Assert.Equal("Lv 1", WindowScene.LabelOf(Window, "room.roomPage/item1.level").Text);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_box_item_waits_for_the_room_its_next_step_names_and_the_warning_leads_there()
    {
        var power = WindowScene.Business.Rooms.GetItem(5)!;
        var (powerRoom, _) = BuildRoom(5);
        var state = WindowScene.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        var boxWindow = _scene.Windows.WashBoxWindow;
        // The brushes' sixth level waits for the power station's third.
        var brushes = state.Content.Single(item => item.Id == 3);
        brushes.Upgrade.Level.Set(5);
        WindowScene.GiveUtilities(100, 100);
        WindowScene.Money.Set(1e12);
        boxWindow.Open(state);
        Host.StepSeconds(0.6);

        var tile = boxWindow.ContentDisplay.Items.Single(i => ReferenceEquals(i.ImprovedState, brushes));
        _scene.TapUi(tile.GameObject);
        Assert.False(boxWindow.SelectedContentDisplay.UpgradeButton.IsOn);
        Assert.Equal("Needs Power Station at level 3", WindowScene.LabelOf(boxWindow, "required.room.text").Text);
        // The tap on the disabled button must do nothing, even with money and utilities to spare.
        _scene.TapUi(WindowScene.Find(boxWindow, "upgrade"));
        Assert.Equal(5, brushes.Upgrade.Level.Value);

        // The station reaching its level while the window is open lifts the gate at once; the button stays put.
        var gated = WindowScene.Find(boxWindow, "upgrade").RectTransform!.GetWorldRect();
        power.Improvement.Upgrade.Level.Set(3);
        Host.Step(1 / 30f);
        Assert.True(boxWindow.SelectedContentDisplay.UpgradeButton.IsOn);
        Assert.False(WindowScene.Find(boxWindow, "required").ActiveSelf);
        Assert.Equal(gated, WindowScene.Find(boxWindow, "upgrade").RectTransform!.GetWorldRect());
        // Lowering the level again brings the gate back, which the next tap needs: the warning is
        // hidden while the condition is met.
        power.Improvement.Upgrade.Level.Set(2);
        Host.Step(1 / 30f);
        Assert.False(boxWindow.SelectedContentDisplay.UpgradeButton.IsOn);

        _scene.TapUi(WindowScene.Find(boxWindow, "required"));
        Host.StepSeconds(0.8);
        Assert.Equal(StateWindow.Close, boxWindow.State);
        Assert.Equal(StateWindow.Open, Window.State);
        // The station is at level 2 and therefore open, so the warning leads to its room window.
        Assert.Same(power, Window.Current);
        Assert.Equal(0, Host.ErrorCount);
        _ = powerRoom;
    }

    [Fact]
    public void What_an_item_draws_is_shown_as_a_value_never_looked_up_as_a_key()
    {
        var missing = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            // Keeps just the messages about failed text lookups, so other log lines cannot fail
            // the test.
            if (message.Contains("Key Not Found", StringComparison.Ordinal))
                missing.Add(message);
        }
        var state = WindowScene.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        var foam = state.Content.Single(item => item.Id == 2);
        foam.Upgrade.Level.Set(2);
        var boxWindow = _scene.Windows.WashBoxWindow;
        // Subscribed before the window opens, as its labels are first filled then. The event
        // outlives this test, so the finally block has to detach the handler even when an
        // assertion throws.
        Log.Written += OnLog;
        try
        {
            boxWindow.Open(state);
            Host.StepSeconds(0.6);
            _scene.TapUi(boxWindow.ContentDisplay.Items.Single(i => ReferenceEquals(i.ImprovedState, foam)).GameObject);

            // At level 2 the draw is the base plus one increase, and the red part is what the next
            // level adds. A base of 4 with an increase of 1 gives 5 +1.
            var energy = foam.Config.Energy + foam.Config.IncreaseEnergy;
            Assert.Equal($"{energy} <color=#FF5858>+{foam.Config.IncreaseEnergy}</color>", WindowScene.LabelOf(boxWindow, "cost.energy").Text);
            var water = foam.Config.Water + foam.Config.IncreaseWater;
            Assert.Equal($"{water} <color=#FF5858>+{foam.Config.IncreaseWater}</color>", WindowScene.LabelOf(boxWindow, "cost.water").Text);
        }
        finally { Log.Written -= OnLog; }
        Assert.Empty(missing);
    }

    /// <summary>
    /// A positive share is taken of the price's fraction, while zero or a negative number is added
    /// to the whole part as it is. For a price of 11.7 the three cases give 11.35, 11 and 10.5, and
    /// only the last falls short of the 11 that is charged.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0.0, true)]
    [InlineData(-0.5, false)]
    public void An_item_tile_is_marked_affordable_exactly_when_its_upgrade_button_buys(double shareOfFraction, bool affordable)
    {
        var station = WindowScene.Business.Rooms.GetItem(5)!;
        // At its top level the station holds none of its generators back.
        station.Improvement.Upgrade.Level.Set(station.Improvement.Upgrade.Level.MaxValue.Value);
        WindowScene.GiveUtilities(100, 100);
        Window.Open(station);
        Host.StepSeconds(0.6);
        var tile = Tab.ContentDisplay.Items[1];
        var item = tile.ImprovedState!;
        // The prices grow by a factor, so a few levels in they carry a fraction.
        while (item.Upgrade.UpgradePrice.Value == Math.Floor(item.Upgrade.UpgradePrice.Value))
            item.Upgrade.Level.Set(item.Upgrade.Level.Value + 1);
        _scene.TapUi(tile.GameObject);
        // Read after the loop, because setting a level changes the price.
        var price = item.Upgrade.UpgradePrice.Value;
        // A balance with a fraction below the price's: 11.35 against 11.7 pays, as the charge is in whole units.
        var money = Math.Floor(price) + (shareOfFraction > 0 ? shareOfFraction * (price - Math.Floor(price)) : shareOfFraction);
        WindowScene.Money.Set(money);
        Host.Step(1 / 30f);

        // Tile and button must agree with each other and with the purchase attempted below.
        Assert.Equal(affordable, tile.AvailableSwitch.IsOn);
        Assert.Equal(affordable, Tab.SelectedContentDisplay.UpgradeButton.IsOn);
        var level = item.Upgrade.Level.Value;
        _scene.TapUi(WindowScene.Find(Window, "upgrade"));
        // A purchase takes the rounded-down price: 11.35 less 11 leaves 0.35. Six decimals absorb
        // the floating-point error of the subtraction.
        Assert.Equal(affordable ? money - Math.Floor(price) : money, WindowScene.Money.Value, 6);
        // The wait runs in the refused case too, so an upgrade that had started by mistake would
        // show up as a higher level.
        Host.StepSeconds(item.Upgrade.GetTotalUpgradeTime() + 0.5, 1 / 10f);
        Assert.Equal(affordable ? level + 1 : level, item.Upgrade.Level.Value);
    }

    [Fact]
    public void A_timed_step_counts_down_in_the_upgrade_buttons_place()
    {
        var cafe = WindowScene.Business.Rooms.GetItem(1)!;
        var level = cafe.Improvement.Upgrade;
        // The cafe's fifth level takes a minute to build.
        level.Level.Set(4);
        WindowScene.GiveUtilities(100, 100);
        // The price is read once the level is set, so it is that of the fifth level, and the
        // balance covers exactly that.
        WindowScene.Money.Set(level.UpgradePrice.Value);
        Window.Open(cafe);
        Host.StepSeconds(0.6);
        _scene.TapUi(WindowScene.Find(Window, "upgrade"));
        Host.StepSeconds(1);

        Assert.True(level.UpgradeTimer.IsActive);
        Assert.True(WindowScene.Find(Window, "upgrading").ActiveSelf);
        Assert.False(WindowScene.Find(Window, "upgrade").ActiveSelf);
        // The time left is rounded up to whole seconds, so 58.4 seconds are shown as 59.
        Assert.Equal(Tolv.Time.TimeConvertor.ToString(Math.Ceiling(level.UpgradeTimer.LeftTime), Tolv.Time.TimeFormat.TwoValuesWithText),
            WindowScene.LabelOf(Window, "upgrading.time").Text);

        // Waits for what the timer still has left, not for a fixed minute, since part of it has
        // already run.
        Host.StepSeconds(level.UpgradeTimer.LeftTime + 0.5, 1 / 10f);
        Assert.Equal(5, level.Level.Value);
        Assert.False(WindowScene.Find(Window, "upgrading").ActiveSelf);
        Assert.True(WindowScene.Find(Window, "upgrade").ActiveSelf);
        Assert.Equal("Level 5 / 10", WindowScene.LabelOf(Window, "selected.level").Text);
    }

    [Fact]
    public void Open_idle_windows_allocate_nothing_per_frame()
    {
        var room = WindowScene.Business.Rooms.GetItem(1)!;
        var box = WindowScene.Business.CarWashes.GetItem(1)!.WashingBoxes.GetItem(1)!;
        WindowScene.GiveUtilities(100, 100);
        var windows = _scene.Windows;
        // Each case pairs a window with the action that brings it up. The service tab case has to
        // wait inside its action, as the tab can be tapped only once the window has opened.
        var cases = new (string Name, Window Window, Action Open)[]
        {
            ("room", Window, () => Window.Open(room)),
            ("room, service tab", Window, () => { Window.Open(room); Host.StepSeconds(0.6); _scene.TapUi(WindowScene.Find(Window, "room.serviceTab")); }),
            ("box", windows.WashBoxWindow, () => windows.WashBoxWindow.Open(box)),
            ("room opening", windows.RoomOpeningWindow, () => windows.RoomOpeningWindow.Open(WindowScene.Business.Rooms.GetItem(5)!)),
            ("car wash opening", windows.CarWashOpeningWindow, () => windows.CarWashOpeningWindow.Open(WindowScene.Business.CarWashes.Last())),
        };
        // The first pass only warms the thread's own caches, as a run may start this test on a fresh thread.
        AllocatedWhileStill();
        // The interface allocates nothing with every window closed, and an open window adds nothing to that.
        Assert.Equal(("no window", 0L), ("no window", AllocatedWhileStill()));
        foreach (var (name, window, open) in cases)
        {
            open();
            // A full second lets the opening finish, so that the measurement covers an idle window
            // and not its animation.
            Host.StepSeconds(1, 1 / 30f);
            Assert.Equal(StateWindow.Open, window.State);
            // The name is compared along with the count so that a failure says which window
            // allocated.
            Assert.Equal((name, 0L), (name, AllocatedWhileStill()));
            window.Close();
            // The window must be gone before the next case opens, or its closing would be counted
            // there.
            Host.StepSeconds(1, 1 / 30f);
        }
    }

    /// <summary>What 120 frames allocate with the street's time held still, so only the interface runs.</summary>
    private long AllocatedWhileStill()
    {
        try
        {
            // The time scale is shared by the whole process, so the finally block restores it even
            // if a frame throws.
            Time.TimeScale = 0;
            // Ten unmeasured frames let whatever the change of time scale sets off settle first.
            Host.StepFrames(10, 1 / 30f);
            // The counter covers the calling thread alone, so the measurement holds for work the
            // host does on this thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.StepFrames(120, 1 / 30f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    /// <summary>
    /// Counts the page's direct children that are active themselves; the state of the page or its
    /// parents plays no part.
    /// </summary>
    private int Visible(string page) =>
        WindowScene.Find(Window, page).Transform.Children.Count(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// Aims at the middle of the top face of the room's tap volume: with a centre 2 up and a height
    /// of 4, the point is 4 above the room's position.
    /// </summary>
    private void TapRoom(Room room) =>
        _scene.TapWorld(room.Transform.Position + CameraFraming.RoomTapCenter + new Vector3(0, CameraFraming.RoomTapSize.Y / 2, 0));

    /// <summary>
    /// A room of the business standing on the lawn at the bottom of the screen: its service places, one exhibit per
    /// content item, bound to the room's state and made selectable as the street makes its rooms.
    /// </summary>
    private (Room Room, RoomSelectable Selectable) BuildRoom(int id, float sideways = 0)
    {
        var state = WindowScene.Business.Rooms.GetItem(id)!;
        // Takes the ground point under the middle of the screen, 160 up from its lower edge, and
        // shifts the room back by the horizontal part of the tap centre, so the tap volume and not
        // the room's origin stands there. The sideways offset runs along z.
        var at = _scene.GroundUnder(Application.ScreenWidth / 2f, 160) - (CameraFraming.RoomTapCenter with { Y = 0 }) + new Vector3(0, 0, sideways);
        var root = new GameObject($"TestRoom {id}").Transform;
        root.Position = at;
        T Add<T>(T component, float x, float z) where T : Component
        {
            // Each component gets an object of its own under the room's root, and is positioned
            // before the component is added. Arguments are evaluated first, so nested calls build
            // the inner parts before the outer one that refers to them.
            var go = new GameObject(typeof(T).Name, root);
            go.Transform.Position = at + new Vector3(x, 0, z);
            return go.AddComponent(component);
        }

        var entrance = Add(new EmptyGatheringPlace(), 0.5f, 0);
        ServiceGroup? service = null;
        if (state.Service.Count > 0)
        {
            // Places stand two units apart along z, at -1, 1, 3 and so on. ToArray matters here
            // and for the exhibits: Select is lazy, and running it again would create the objects
            // a second time.
            var places = state.Service.Select((place, i) =>
            {
                var point = Add(new VisitorQueuePoint(), 2f, i * 2f - 1);
                var queue = Add(new VisitorQueue { Points = [point] }, 2f, i * 2f - 1);
                return Add(new ServicePlace { ServicePlaceId = place.Id, Queue = queue }, 2f, i * 2f - 1);
            }).ToArray();
            service = Add(new ServiceGroup { GatheringPlace = Add(new EmptyGatheringPlace(), 1f, 0), ServicePlaces = places }, 1f, 0);
        }
        var exhibits = state.Content.Select((item, i) =>
        {
            // The item's id ties the exhibit to its state. Exhibits stand 1.5 apart along z,
            // starting at -3.
            var point = Add(new InspectionPoint { InspectionTime = (0.2f, 0.3f) }, 5f, i * 1.5f - 3);
            return (InteractionPlace)Add(new InspectionPlace { ImprovedId = item.Id, InteractionPoints = [point] }, 5f, i * 1.5f - 3);
        }).ToArray();
        var content = Add(new StandartRoomContent { InteractionPlaces = exhibits, CountPlacesToVisit = (1, 2) }, 5f, 0);
        var improvement = Add(new RoomImprovement(), 0, 0);
        // Service places in the state decide the kind of room: with them a CafeRoom that holds the
        // group, without them a ContentRoom.
        Room room = service is not null
            ? Add(new CafeRoom { Id = id, Improvement = improvement, ServiceGroup = service, Content = content, Entrance = entrance }, 0, 0)
            : Add(new ContentRoom { Id = id, Improvement = improvement, Content = content, Entrance = entrance }, 0, 0);
        // The room is bound to its state first, and only then made selectable and wired to the
        // camera and the windows.
        room.Init(state);
        var selectable = SelectionLayout.BuildRooms([room], _scene.Objects.CameraMovement, CameraFraming.Offset, _scene.Windows).Single();
        // Runs one frame with the new objects in the scene before the caller can tap them.
        Host.Step(1 / 30f);
        return (room, selectable);
    }
}
