/*
 * Exercises the cafe, shop, content and empty rooms against real room states, checking when each
 * is open or busy, how many free places it reports and whether it lets a visitor in. Build
 * assembles a room from RoomWorld parts and binds it with Init; the tests then add visitors or
 * upgrade state items and read the room back. xUnit creates a new instance of the class for each
 * test case, so each case has its own world, which Dispose tears down. Where visitors have to
 * move, the test advances the world explicitly, as nothing runs between calls.
 */
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms;
using Game.Visitors;

namespace Game.Tests.Rooms;

/// <summary>What each room kind counts as free and busy, and whom it lets in.</summary>
public sealed class RoomTests : IDisposable
{
    private readonly RoomWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Kind { Cafe, Shop, Content, Empty }

    /// <summary>A room of the kind with one service place (queue of 3) and two one-point exhibits, bound to the state; its entrance lets visitors go at once unless asked to hold them.</summary>
    private Room Build(Kind kind, RoomState state, bool isHoldingEntrance = false)
    {
        // An immediate entrance passes visitors on without a walk, while a holding one keeps them
        // until frames are stepped, which lets a test fill a room without anybody reaching the
        // content.
        var entrance = _world.Gathering(0, 2, isImmediate: !isHoldingEntrance);
        var service = _world.Service(_world.Gathering(-3, 8), _world.Place(1, -3, 4));
        // The cast gives both branches of the conditional a common type. The visit range (1, 1)
        // fixes each visitor's number of exhibits at one, so outcomes don't depend on a random
        // count.
        var content = kind == Kind.Empty ? (Game.GameWorld.Rooms.Content.RoomContent)_world.EmptyContent(_world.Exhibits(2)) : _world.Content(_world.Exhibits(2), (1, 1));
        var improvement = _world.Improvement();
        Room room = kind switch
        {
            Kind.Cafe => _world.Add(new CafeRoom { Id = 1, Improvement = improvement, ServiceGroup = service, Content = content, Entrance = entrance }),
            Kind.Shop => _world.Add(new ShopRoom { Id = 1, Improvement = improvement, ServiceGroup = service, Content = content, Entrance = entrance }),
            Kind.Content => _world.Add(new ContentRoom { Id = 1, Improvement = improvement, Content = content, Entrance = entrance }),
            _ => _world.Add(new EmptyRoom { Id = 1, Improvement = improvement, Content = content, Entrance = entrance }),
        };
        // Init comes last because it matches the service place and the exhibits already attached
        // to the room with state items of the same id, and throws when one is missing.
        room.Init(state);
        return room;
    }

    [Theory]
    [InlineData(Kind.Cafe, 1, 3, false)]
    [InlineData(Kind.Cafe, 0, 0, false)]
    [InlineData(Kind.Shop, 1, 2, false)]
    // Only a closed cafe counts nothing; a closed shop or content room counts what its open content holds.
    [InlineData(Kind.Shop, 0, 2, false)]
    [InlineData(Kind.Content, 1, 2, false)]
    [InlineData(Kind.Content, 0, 2, false)]
    [InlineData(Kind.Empty, 1, 0, false)]
    public void Free_places_follow_the_kind_and_a_closed_cafe_has_none_even_with_free_queue_places(Kind kind, int roomLevel, int free, bool busy)
    {
        // The open cafe's 3 is the length of its service queue, while the shop reports 2, matching
        // its two one-point exhibits, although the same queue has three places.
        var room = Build(kind, RoomWorld.State(roomLevel, places: [1], content: [1, 1]));

        Assert.Equal(roomLevel != 0, room.IsOpen);
        Assert.Equal(free, room.GetFreePlaceCount());
        // Busy is false in each row, also for the closed cafe and the empty room with zero free
        // places, so a count of zero does not by itself mean busy.
        Assert.Equal(busy, room.IsBusy);
        Assert.Equal(1, room.Improvement.Id);
        // The improvement must hold the very object from the room state, not an equal one, so that
        // a later upgrade of the state is seen by both.
        Assert.Same(room.State!.Improvement, room.Improvement.ImprovedState);
    }

    [Theory]
    [InlineData(Kind.Cafe, 3, 0)]
    [InlineData(Kind.Shop, 2, 0)]
    // A content room counts the free places of its content alone.
    [InlineData(Kind.Content, 2, 2)]
    public void An_open_room_takes_visitors_until_it_is_busy_and_then_refuses(Kind kind, int capacity, int freeWhenBusy)
    {
        var room = Build(kind, RoomWorld.State(places: [1], content: [1, 1]), isHoldingEntrance: true);
        var busy = new List<bool>();
        // Subscribed after Init, so the list holds only the changes caused by adding visitors.
        room.BusyChanged += busy.Add;

        for (var i = 0; i < capacity; i++)
            Assert.True(room.TryAddVisitor(_world.NewVisitor(0, -2 - i)), $"visitor {i}");

        Assert.True(room.IsBusy);
        // A single true means the event fired once, on the visitor that filled the room, and not
        // for the earlier ones.
        Assert.Equal([true], busy);
        Assert.Equal(capacity, room.VisitorCount);
        // The held visitors have not reached an exhibit, so the content room still reports 2 free
        // places while being busy: its busy flag also takes into account visitors on their way.
        Assert.Equal(freeWhenBusy, room.GetFreePlaceCount());
        Assert.False(room.TryAddVisitor(_world.NewVisitor(0, -9)));
    }

    [Fact]
    public void An_empty_room_refuses_everybody_but_binds_its_content_places()
    {
        // The content levels [1, 0] become item 1 at level one and item 2 at level zero, which is
        // why place 1 must be open and place 2 closed below.
        var room = Build(Kind.Empty, RoomWorld.State(places: [1], content: [1, 0]));

        Assert.False(room.TryAddVisitor(_world.NewVisitor()));
        Assert.Equal(0, room.VisitorCount);
        Assert.True(room.Content.InteractionPlaces.Single(p => p.Id == 1).IsOpen);
        Assert.False(room.Content.InteractionPlaces.Single(p => p.Id == 2).IsOpen);
    }

    [Fact]
    public void A_shop_recomputes_busy_when_a_content_place_opens_and_a_cafe_follows_its_service_not_its_content()
    {
        // With both exhibits closed the shop starts busy although its service queue is free, while
        // the cafe, given the same levels, starts free.
        var shop = Build(Kind.Shop, RoomWorld.State(places: [1], content: [0, 0]));
        var cafe = Build(Kind.Cafe, RoomWorld.State(places: [1], content: [0, 0]));
        Assert.True(shop.IsBusy);
        Assert.False(cafe.IsBusy);
        var cafeBusy = new List<bool>();
        cafe.BusyChanged += cafeBusy.Add;

        // Upgrading item 1 lifts it from level 0 to 1 in the state alone; the bound room has to
        // notice by itself, without another Init.
        shop.State!.Content.GetItem(1)!.Upgrade.Upgrade();
        cafe.State!.Content.GetItem(1)!.Upgrade.Upgrade();

        Assert.False(shop.IsBusy);
        Assert.Equal(1, shop.GetFreePlaceCount());
        // The cafe's content opened as well, yet no event may fire, because its busy flag hangs on
        // the service.
        Assert.Empty(cafeBusy);
    }

    [Fact]
    public void A_cafe_whose_only_service_place_is_bought_later_lets_visitors_in_again()
    {
        // Here the content is open and the only service place is at level zero, the reverse of the
        // previous test, and the cafe is busy from the start.
        var cafe = Build(Kind.Cafe, RoomWorld.State(places: [0], content: [1, 1]));
        Assert.True(cafe.IsBusy);
        Assert.False(cafe.TryAddVisitor(_world.NewVisitor()));

        cafe.State!.Service.GetItem(1)!.Upgrade.Upgrade();

        Assert.False(cafe.IsBusy);
        Assert.True(cafe.TryAddVisitor(_world.NewVisitor()));
    }

    [Fact]
    public void A_content_room_that_filled_up_takes_visitors_again_once_they_are_done()
    {
        // A content room has no service group, so a state without service places is enough to bind
        // it.
        var room = Build(Kind.Content, RoomWorld.State(places: [], content: [1, 1]));
        var left = new List<Visitor>();
        room.VisitorLeft += left.Add;
        Assert.True(room.TryAddVisitor(_world.NewVisitor(3, 0)));
        Assert.True(room.TryAddVisitor(_world.NewVisitor(3, 1)));
        Assert.True(room.IsBusy);
        // Two exhibits of one point each give a capacity of two, so the third visitor is refused
        // until somebody leaves.
        Assert.False(room.TryAddVisitor(_world.NewVisitor(3, 2)));

        // Looking takes only 0.2 to 0.3 seconds, so most of the 20 seconds is allowance for
        // walking to the exhibits.
        Assert.True(_world.PlayUntil(() => left.Count == 2, 20));

        Assert.False(room.IsBusy);
        Assert.Equal(0, room.VisitorCount);
        Assert.True(room.TryAddVisitor(_world.NewVisitor(3, 3)));
    }

    [Fact]
    public void A_room_is_bound_once_and_a_missing_item_is_named()
    {
        var room = Build(Kind.Cafe, RoomWorld.State(places: [1], content: [1, 1]));
        // The second Init must throw even though the new state has the same levels as the first.
        Assert.Throws<InvalidOperationException>(() => room.Init(RoomWorld.State(places: [1], content: [1, 1])));

        // Build makes exhibits 1 and 2, but this state has content item 1 only, so Init inside
        // Build fails on the second exhibit.
        var error = Assert.Throws<InvalidOperationException>(() => Build(Kind.Shop, RoomWorld.State(places: [1], content: [1])));
        Assert.Contains("no item 2", error.Message);
    }
}
