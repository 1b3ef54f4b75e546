/*
 * Checks that displays, effects and bindings of rooms follow the state they are given, using a
 * RoomWorld that xUnit creates anew for each test and disposes afterwards. The display tests add
 * their components first and call Init on the room or service group later, so a component has to
 * pick up a state that did not exist when it was made. They then drive that state through
 * selection, upgrades or played time and read back active flags, progress and recorded calls. The
 * remaining tests check which state each room or exhibit receives and how a group picks a room for
 * a visitor.
 */
using Engine;
using Engine.Rendering;
using Game.Core.World.Washing;
using Game.Core.World.Washing.Data;
using Game.Decor;
using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Service;
using Game.GameWorld.Washing;
using Game.Improved;
using Tolv.Common.Currency;
using Tolv.Common.Selectable;
using Tolv.Initialization;
using Tolv.Progress;
using Tolv.Time.Timer.UI;
using static Game.Tests.Business.Configs;
using Game.Selectable;

namespace Game.Tests.Rooms;

/// <summary>The displays and effects of rooms, made before the rooms are bound as in the game scene, and the binding of rooms by id.</summary>
public sealed class RoomDisplayTests : IDisposable
{
    private readonly RoomWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a room that is not bound yet; the caller must pass it a state through Init. With the
    /// default single exhibit one visitor fills it, which the room group test relies on.
    /// </summary>
    private ContentRoom ContentRoom(int id = 1, int exhibits = 1) => _world.Add(new ContentRoom
    {
        Id = id,
        Improvement = _world.Improvement(),
        Content = _world.Content(_world.Exhibits(exhibits), (1, 1)),
        Entrance = _world.Gathering(0, 2, isImmediate: true),
    });

    [Fact]
    public void The_service_bar_the_coins_and_the_tap_speed_up_follow_a_place_bound_after_they_were_made()
    {
        var place = _world.Place(1, 0, 0, queueLength: 2);
        var fill = _world.Add(new ShapeRenderer());
        var bar = _world.Add(new ShapeFillProgressBar { Fill = fill });
        _world.Add(new ServicePlaceTimerDisplay { ServicePlace = place, ProgressBar = bar });
        var particle = _world.Particle();
        _world.Add(new ServicePlaceMoneyParticleActivator { ServicePlace = place, MoneyParticle = particle });
        var selectable = _world.Add(new SelectableBehaviour());
        _world.Add(new ServicePlaceTimerAcceleration { ServicePlace = place, SelectableBehaviour = selectable });
        // Selecting before the place has a state or a running timer must pass without an
        // exception; the same call takes time off once a service runs.
        selectable.Select();

        var group = _world.Service(_world.Gathering(0, -3, isImmediate: true), place);
        group.Init(RoomWorld.State(places: [1], serviceSeconds: 4).Service);
        Assert.False(bar.GameObject.ActiveSelf);
        place.TryLoadVisitor(_world.NewVisitor(0, 0));
        Assert.True(_world.PlayUntil(() => place.Timer.IsActive, 5));
        Assert.True(bar.GameObject.ActiveSelf);

        // No frame is played between reading the time left and the checks, so the drop of exactly
        // one second comes from the tap alone, and the bar must show the new progress at once.
        var left = place.Timer.LeftTime;
        selectable.Select();
        Assert.Equal(left - 1, place.Timer.LeftTime, 6);
        Assert.Equal(place.Timer.GetProgress(), bar.Value, 3);

        // Service lasts 4 seconds and the tap removed one, so at most 3 remain and the 5 second
        // limit is enough. The coins play once when the service ends, and the bar hides again.
        Assert.True(_world.PlayUntil(() => particle.PlayCount == 1, 5));
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_opener_shows_the_construction_with_the_build_timer_until_the_room_opens()
    {
        var room = ContentRoom();
        var timer = _world.Add(new TimerDisplay());
        // Switched off beforehand, so finding it active later proves that the opener turned it on.
        timer.GameObject.SetActive(false);
        var inside = new GameObject("Inside", _world.Root);
        var construction = new GameObject("Construction", _world.Root);
        _world.Add(new RoomOpener { Room = room, TimerDisplay = timer, RoomContent = inside, Construction = construction });

        // Room level 0 leaves the room closed, which makes the opener show the construction and
        // hide the inside.
        room.Init(RoomWorld.State(roomLevel: 0, content: [1]));

        Assert.Same(room.State!.Improvement.Upgrade.UpgradeTimer, timer.Timer);
        Assert.True(timer.GameObject.ActiveSelf);
        Assert.False(inside.ActiveSelf);
        Assert.True(construction.ActiveSelf);

        // The upgrade takes effect within the call: the room is open and the objects have swapped
        // without a frame being played.
        room.State.Improvement.Upgrade.Upgrade();

        Assert.True(room.IsOpen);
        Assert.True(inside.ActiveSelf);
        Assert.False(construction.ActiveSelf);
    }

    /// <summary>
    /// Records each call in order, so the test sees repeated and missing calls as well as the last
    /// level set.
    /// </summary>
    private sealed class LevelPiece : DecorPiece
    {
        public List<(bool, int)> Calls { get; } = new();

        public override void SetLevel(bool isSelect, int level) => Calls.Add((isSelect, level));
    }

    [Fact]
    public void Decoration_previews_a_closed_item_while_selected_and_follows_the_level_once_bound_at_the_end_of_start_up()
    {
        var room = ContentRoom();
        var exhibit = room.Content.InteractionPlaces[0];
        var selector = _world.Add(new ImprovedPlaceSelector { ImprovedStateIncludable = exhibit });
        var decoration = new GameObject("Decoration", _world.Root);
        var still = new GameObject("Still", _world.Root);
        var highlighted = new GameObject("Highlighted", _world.Root);
        var pieces = new DecorPiece[] { _world.Add(new StaticDecorPiece { Static = still, Dynamic = highlighted }), _world.Add(new LevelPiece()) };
        var appearance = _world.Add(new DecorPieceAppearance { Selector = selector, Content = decoration, DecorPieces = pieces });
        var initializer = _world.Add(new Initializer());

        // Content level 0 leaves the exhibit closed. The room is bound before the initializer
        // runs, and the frames after it let start-up finish before the decoration is checked.
        room.Init(RoomWorld.State(content: [0]));
        initializer.Init();
        _world.Frames(3);
        var item = exhibit.ImprovedState!;
        Assert.False(decoration.ActiveSelf);

        selector.Select();
        Assert.True(decoration.ActiveSelf);
        Assert.True(appearance.IsSelect);
        Assert.True(highlighted.ActiveSelf);
        Assert.False(still.ActiveSelf);

        selector.Deselect();
        Assert.False(decoration.ActiveSelf);

        // This time the item is upgraded while selected, so it is open on deselecting and the
        // decoration stays visible, now in its still form.
        selector.Select();
        item.Upgrade.Upgrade();
        selector.Deselect();

        Assert.True(decoration.ActiveSelf);
        Assert.True(still.ActiveSelf);
        Assert.False(highlighted.ActiveSelf);
        // A selected piece shows the next level, an unselected one the current level. Level 0
        // selected gives (true, 1) on both selections, the upgrade to level 1 gives (true, 2), and
        // deselecting gives (false, 1). The first deselect adds no call, because the closed item
        // is only hidden.
        Assert.Equal([(true, 1), (true, 1), (true, 2), (false, 1)], ((LevelPiece)pieces[1]).Calls);

        item.Upgrade.Upgrade();
        Assert.Equal((false, 2), ((LevelPiece)pieces[1]).Calls[^1]);
    }

    [Fact]
    public void All_rooms_bind_to_the_states_of_their_ids_and_a_room_the_business_lacks_is_named()
    {
        var first = ContentRoom(id: 1);
        var rooms = _world.Add(new TotalRooms { Rooms = [first] });
        var states = new Game.Core.World.Rooms.RoomStateCollection(null, [RoomWorld.State(content: [1]).Config]);

        rooms.Init(states);

        Assert.Same(states.GetItem(1), first.State);
        Assert.Equal([first], rooms);
        // The states hold just the one room configured above, so id 7 has no match and binding
        // must throw with the id in the message.
        var lost = _world.Add(new TotalRooms { Rooms = [ContentRoom(id: 7)] });
        Assert.Contains("no room 7", Assert.Throws<InvalidOperationException>(() => lost.Init(states)).Message);
    }

    [Fact]
    public void A_room_group_refuses_when_every_room_is_closed_or_busy_and_otherwise_asks_an_open_room_with_room()
    {
        var closed = ContentRoom(id: 1);
        var open = ContentRoom(id: 2);
        closed.Init(RoomWorld.State(roomLevel: 0, content: [1]));
        open.Init(RoomWorld.State(content: [1]));
        // The closed room comes first in the list, so the visitor reaching the second one shows
        // that the group skips closed rooms instead of taking the first with a free place.
        var group = _world.Add(new RoomGroup { Rooms = [closed, open] });

        Assert.False(group.IsBusy());
        // A content room counts the free places of its content, closed or not; only the open one takes visitors.
        Assert.Equal(2, group.GetFreePlaceCount());
        Assert.True(group.TryAddVisitor(_world.NewVisitor(0, 0)));
        Assert.Equal(1, open.VisitorCount);
        Assert.Equal(1, group.GetVisitorCount());

        // The open room's single exhibit is now taken, so the group counts as busy even though the
        // closed room's place is still free.
        Assert.True(group.IsBusy());
        Assert.False(group.TryAddVisitor(_world.NewVisitor(0, 0)));
    }

    [Fact]
    public void A_washing_box_binds_its_equipment_to_the_box_state_content()
    {
        // Only the first item starts at level 1, so the two exhibits must come out open and closed
        // in that order.
        var config = CarWash(1, boxes: Box(1, content: [Item(1, startLevel: 1), Item(2)]));
        var box = new CarWashStateCollection([new CarWashStateData { Id = 1 }], [config], new DoubleCurrency(0)).GetItem(1)!.WashingBoxes.GetItem(1)!;
        var equipment = _world.Exhibits(2);
        var washingBox = _world.Add(new WashingBox { RoomContent = _world.EmptyContent(equipment) });

        washingBox.Init(box);

        // Identity is compared, not equal values: upgrades made on the box state reach the
        // equipment only if both hold the same objects.
        Assert.Same(box.Content, washingBox.RoomContent!.State);
        Assert.Equal([true, false], equipment.Select(place => place.IsOpen));
        Assert.Same(box.Content.GetItem(2), equipment[1].ImprovedState);
    }
}
