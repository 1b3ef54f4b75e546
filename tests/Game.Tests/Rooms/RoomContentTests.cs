/*
 * Tests a room's content on its own, without a room around it: how many visitors fit, how many it
 * counts, and how waiting ones are handed out again. Each test builds a content from RoomWorld,
 * binds it with Init to a state, and then compares the content's numbers with those in that state.
 * The content's places are matched to the state's items by id, and an item at level 0 is a closed
 * place.
 */
using Game.GameWorld.Rooms.Content;
using Game.Interaction;
using Game.Visitors;

namespace Game.Tests.Rooms;

/// <summary>A content's capacity, the visitors it counts, and taking waiting visitors out of its seats.</summary>
public sealed class RoomContentTests : IDisposable
{
    private readonly RoomWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Seats that keep their visitors until they are taken out.</summary>
    private StandartRoomContent WaitRoom(int seats)
    {
        // Seats stand 2 apart along x, each with its way in at z 4 and its way out at z 6. The
        // infinite time keeps a visitor seated, so only TryGetVisitor can free a seat in the test.
        var points = Enumerable.Range(0, seats).Select(i => (InteractionPoint)_world.Add(new RestPoint
        {
            InputPoint = _world.Add(new GatheringPoint(), i * 2f, 4f),
            RestPointTransform = _world.Spot(i * 2f, 5f),
            OutputPoint = _world.Spot(i * 2f, 6f),
            IsInfiniteTime = true,
        }, i * 2f, 5f)).ToArray();
        // One place holds all the seats, so the single open item in the state opens them together.
        var place = _world.Add(new RestPlace { ImprovedId = 1, PlaceCount = seats, InteractionPoints = points });
        var content = _world.Content([place]);
        content.Init(RoomWorld.State(content: [1]).Content);
        return content;
    }

    [Fact]
    public void Waiting_visitors_are_taken_out_one_by_one_until_none_is_left()
    {
        var content = WaitRoom(seats: 2);
        var first = _world.NewVisitor(0, 0);
        var second = _world.NewVisitor(2, 0);
        Assert.True(content.TryAddVisitor(first));
        Assert.True(content.TryAddVisitor(second));
        Assert.True(content.IsBusy);
        Assert.False(content.TryAddVisitor(_world.NewVisitor(4, 0)));
        // Gives both visitors time to walk to their seats before they are taken out.
        _world.Play(3);

        Assert.True(content.TryGetVisitor(out var taken));
        // Which of the two comes first is left open; the test asks only that they are different
        // and that a third call fails.
        Assert.Contains(taken, new[] { first, second });
        Assert.Equal(1, content.VisitorCount);
        Assert.Equal(1, content.State!.VisitorCount);
        Assert.False(content.IsBusy);
        Assert.True(content.TryGetVisitor(out var other));
        Assert.NotSame(taken, other);
        Assert.False(content.TryGetVisitor(out _));
        Assert.Equal(2, content.GetFreePlaceCount());
    }

    [Fact]
    public void A_saved_visitor_count_is_not_believed_the_content_starts_empty()
    {
        var state = RoomWorld.State(content: [1]).Content;
        state.VisitorCount = 5;
        var content = _world.Content(_world.Exhibits(1));

        content.Init(state);

        Assert.Equal(0, content.VisitorCount);
        Assert.Equal(0, state.VisitorCount);
        Assert.Equal(1, content.GetFreePlaceCount());
        Assert.True(content.IsFree());
    }

    [Fact]
    public void Capacity_is_the_place_count_of_the_open_places_and_grows_when_one_opens()
    {
        var content = _world.Content(_world.Exhibits(3));
        var state = RoomWorld.State(content: [1, 0, 0]).Content;
        var changes = 0;
        content.PlaceCountValueChanged += () => changes++;
        content.Init(state);
        // Init may raise the event itself, so the count starts again here and covers the upgrade
        // alone.
        changes = 0;

        Assert.Equal(1, content.PlaceCounter!.Value);
        // Opens item 3 while item 2 stays closed: capacity is the sum over open places, 1 + 1 = 2,
        // whatever their order.
        state.GetItem(3)!.Upgrade.Upgrade();

        Assert.Equal(2, content.PlaceCounter.Value);
        Assert.Equal(1, changes);
        Assert.Equal(2, content.GetFreePlaceCount());
    }
}
