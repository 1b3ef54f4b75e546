/*
 * Checks how a service group shares visitors among its places and how it counts free ones. The
 * Group helper builds places, binds them to a state with the wanted levels and fills their queues,
 * after which a test adds one more visitor and compares the counts. Most tests use a gathering
 * place that releases visitors at once, so results can be read without stepping the host. The last
 * test uses a real gathering place and has to play time until the visitors have walked to the
 * queue.
 */
using Game.GameWorld.Rooms.Service;
using Game.Visitors;

namespace Game.Tests.Rooms;

/// <summary>Which service place a gathered visitor queues at, and how closed places count.</summary>
public sealed class ServiceGroupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with its own world.
    /// </summary>
    private readonly RoomWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Places with the given queue lengths and levels, each already holding the given visitors, behind a gathering place that lets visitors go at once.</summary>
    private ServiceGroup Group(int[] queueLengths, int[] levels, int[] holding)
    {
        // Places get ids from 1 and stand 3 units apart, at x = 0, 3, 6.
        var places = queueLengths.Select((length, i) => _world.Place(i + 1, i * 3f, 0, length)).ToArray();
        var group = _world.Service(_world.Gathering(0, -3, isImmediate: true), places);
        // Binding comes before loading because the state carries the levels that open or close the
        // places.
        group.Init(RoomWorld.State(places: levels).Service);
        // TryLoadVisitor puts visitors straight into a place, past the group's choice. The
        // assertion stops a case whose setup does not fit, such as two visitors in a queue of one.
        for (var i = 0; i < places.Length; i++)
            for (var n = 0; n < holding[i]; n++)
                Assert.True(places[i].TryLoadVisitor(_world.NewVisitor(i * 3f, n)));
        return group;
    }

    /// <summary>
    /// Rows two and three show that a tie goes to the lower id. In row four the empty place 1 is
    /// closed and so ignored. In the last row place 1 is least loaded (1 against 2) but full, and
    /// the visitor skips the service although place 2 has room.
    /// </summary>
    public static TheoryData<int[], int[], int[], int> Choices => new()
    {
        // queue lengths, levels, visitors held, the place the next visitor joins (0 = it skips the service)
        { [3, 3], [1, 1], [2, 1], 2 },
        { [3, 3], [1, 1], [1, 1], 1 },
        { [3, 3, 3], [1, 1, 1], [2, 1, 1], 2 },
        { [3, 3], [0, 1], [0, 2], 2 },
        { [1, 3], [1, 1], [1, 2], 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_gathered_visitor_joins_the_first_of_the_least_loaded_open_places_or_skips_when_its_queue_is_full(int[] queueLengths, int[] levels, int[] holding, int expected)
    {
        var group = Group(queueLengths, levels, holding);
        var skipped = new List<Visitor>();
        group.VisitorLeft += skipped.Add;
        // Taken before the visitor is added, so the difference shows only what this visitor
        // changed.
        var before = group.Select(place => place.VisitorCount).ToArray();
        var visitor = _world.NewVisitor(0, -5);

        // True in the skipping case as well: the group accepts the visitor and then releases it
        // through VisitorLeft.
        Assert.True(group.TryAddVisitor(visitor));

        var grown = group.Select((place, i) => place.VisitorCount - before[i]).ToArray();
        if (expected == 0)
        {
            Assert.Equal([visitor], skipped);
            Assert.All(grown, g => Assert.Equal(0, g));
            return;
        }
        Assert.Empty(skipped);
        // Builds the expected growth by id: for place 2 of three it is 0, 1, 0.
        Assert.Equal(Enumerable.Range(1, grown.Length).Select(id => id == expected ? 1 : 0), grown);
    }

    [Fact]
    public void A_place_at_level_0_takes_nobody_and_counts_no_free_places_until_its_first_level()
    {
        var group = Group([3], [0], [0]);
        var place = group.GetServicePlace(1)!;
        var busy = new List<bool>();
        group.BusyChanged += busy.Add;

        Assert.False(place.IsOpen);
        Assert.False(place.TryAddVisitor(_world.NewVisitor()));
        Assert.False(place.IsFree());
        Assert.Equal(0, place.GetFreePlacesCount());
        Assert.Equal(0, group.GetFreePlacesCount());
        // With no open place the group counts as busy and refuses visitors.
        Assert.True(group.IsBusy);
        Assert.False(group.TryAddVisitor(_world.NewVisitor()));

        // Raises the place from level 0 to 1, which opens it and makes the group report once that
        // it is no longer busy.
        place.ServicePlaceState!.Upgrade.Upgrade();

        Assert.True(place.IsOpen);
        Assert.Equal([false], busy);
        Assert.Equal(3, group.GetFreePlacesCount());
        Assert.True(group.TryAddVisitor(_world.NewVisitor()));
        Assert.Equal(1, place.VisitorCount);
    }

    [Fact]
    public void Free_places_leave_out_the_visitors_still_gathering_and_visitors_are_never_taken_out()
    {
        var place = _world.Place(1, 0, 0, queueLength: 2);
        var group = _world.Service(_world.Gathering(0, 6), place);
        group.Init(RoomWorld.State(places: [1]).Service);

        // Both visitors start away from the gathering place at z = 6 and no time is played yet, so
        // the queue is still empty. They already claim its two points: 2 - 2 = 0 free.
        Assert.True(group.TryAddVisitor(_world.NewVisitor(0, 10)));
        Assert.True(group.TryAddVisitor(_world.NewVisitor(0, 11)));

        Assert.Equal(0, group.GetFreePlacesCount());
        Assert.True(group.IsBusy);
        Assert.False(group.TryAddVisitor(_world.NewVisitor(0, 12)));
        Assert.Throws<NotSupportedException>(() => group.TryGetVisitor(out _));
        // Once both have moved from gathering to the queue the count must still be 0, so neither
        // is counted twice or lost.
        Assert.True(_world.PlayUntil(() => place.VisitorCount == 2, 10));
        Assert.Equal(0, group.GetFreePlacesCount());
    }
}
