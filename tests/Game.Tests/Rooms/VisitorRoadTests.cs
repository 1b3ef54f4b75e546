/*
 * Follows visitors through a fully wired cafe or shop and checks the order of events, the counters
 * and the coin effect. BuildRoad sets up the street, the junction that sends visitors into the
 * room, the service place, the exhibits and the coin particle, and returns them as a Road whose
 * Log receives a word for each event. One test plays the whole journey from the street and back
 * and compares the log; the other two load visitors straight into the service place to look at its
 * queue and timer.
 */
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Service;
using Game.Interaction;
using Game.Visitors;

namespace Game.Tests.Rooms;

/// <summary>One visitor's whole road through a room: intercepted on the street, entrance, service, content, and back to the street.</summary>
public sealed class VisitorRoadTests : IDisposable
{
    private readonly RoomWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Bundles the parts that the tests need to reach after building, together with the log that
    /// the event handlers write to.
    /// </summary>
    private sealed class Road
    {
        public required Room Room { get; init; }
        public required ServicePlace Place { get; init; }
        public required InspectionPlace[] Exhibits { get; init; }
        public required Game.Decor.MoneyParticle Particle { get; init; }
        public required Way InWay { get; init; }
        public required Way OutWay { get; init; }
        public List<string> Log { get; } = new();
    }

    private Road BuildRoad(bool isShop, (int, int) visits, int exhibits = 3)
    {
        var entrance = _world.Gathering(0, 2);
        // With a queue of two from z 5, the points lie at (-3, 5) and (-3, 6); the tests that load
        // the place directly start their visitors on exactly these spots.
        var place = _world.Place(1, -3, 5, queueLength: 2, output: _world.Gathering(-3, 2));
        var service = _world.Service(_world.Gathering(-3, 8), place);
        var places = _world.Exhibits(exhibits);
        var content = _world.Content(places, visits);
        var improvement = _world.Improvement();
        Room room = isShop
            ? _world.Add(new ShopRoom { Id = 1, Improvement = improvement, ServiceGroup = service, Content = content, Entrance = entrance })
            : _world.Add(new CafeRoom { Id = 1, Improvement = improvement, ServiceGroup = service, Content = content, Entrance = entrance });
        var particle = _world.Particle();
        // Links the service place to the coin particle, which is what makes the particle's
        // PlayCount a count of completed services.
        _world.Add(new ServicePlaceMoneyParticleActivator { ServicePlace = place, MoneyParticle = particle });
        var inWay = _world.Way((0, -4));
        var outWay = _world.Way((2, -4), (4, -4));
        // A chance of 100 takes luck out of the junction, since the journey test sends a single
        // visitor and needs it taken in.
        var junction = _world.Add(new InterceptWayGroup { InWay = inWay, OutWay = outWay, InterceptChance = 100 });
        _world.Add(new InterceptVisitorForRoom { Room = room, WayGroups = [junction] });

        // Listened before the room binds, so each step is logged before the room acts on it.
        var road = new Road { Room = room, Place = place, Exhibits = places, Particle = particle, InWay = inWay, OutWay = outWay };
        place.VisitorLeft += _ => road.Log.Add("left service");
        foreach (var exhibit in places)
            exhibit.VisitorLeft += _ => road.Log.Add("looked");
        // Each exhibit gets an open item, so three exhibits give the levels [1, 1, 1]. A service
        // lasts 1.5 seconds, long enough to observe its timer running.
        room.Init(RoomWorld.State(places: [1], content: Enumerable.Repeat(1, exhibits).ToArray(), serviceSeconds: 1.5));
        room.VisitorTakenAway += _ => road.Log.Add("taken in");
        // ServicePlaceState can be null until the room is bound, so this handler is added only
        // after Init.
        place.ServicePlaceState!.Serviced += () => road.Log.Add("served");
        room.VisitorLeft += _ => road.Log.Add("left room");
        outWay.VisitorLeft += _ => road.Log.Add("street");
        return road;
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2, 2)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 3, 3)]
    public void A_visitor_passes_the_entrance_the_service_and_the_set_number_of_places_and_walks_on_along_the_street(bool isShop, int min, int max)
    {
        // Each row has min equal to max, which makes the number of exhibits visited exact and the
        // expected log predictable.
        var road = BuildRoad(isShop, (min, max));
        var visitor = _world.NewVisitor(0, -6);

        // The visitor enters by the street, not through TryAddVisitor, so the interception at the
        // end of InWay is tested as well.
        road.InWay.AddVisitor(visitor);

        // Leaving OutWay is the last event of the journey, so its word marks the end; on a timeout
        // the message shows how far the visitor got.
        Assert.True(_world.PlayUntil(() => road.Log.Contains("street"), 60), string.Join(", ", road.Log));
        var looks = Enumerable.Repeat("looked", min);
        string[] service = ["served", "left service"];
        // A shop visitor looks first and is served at the end, while a cafe visitor is served
        // first. For a cafe with two visits the log reads taken in, served, left service, looked,
        // looked, left room, street.
        string[] expected = isShop
            ? ["taken in", .. looks, .. service, "left room", "street"]
            : ["taken in", .. service, .. looks, "left room", "street"];
        Assert.Equal(string.Join(", ", expected), string.Join(", ", road.Log));
        // The room, its content, the content state and the service place each keep their own
        // count, and all four must return to zero, or a place would stay occupied by a visitor who
        // has gone.
        Assert.Equal(0, road.Room.VisitorCount);
        Assert.Equal(0, road.Room.Content.VisitorCount);
        Assert.Equal(0, road.Room.State!.Content.VisitorCount);
        Assert.Equal(0, road.Place.VisitorCount);
    }

    [Fact]
    public void A_completed_service_plays_the_coins_but_pays_nothing_and_the_queue_moves_up()
    {
        var road = BuildRoad(isShop: false, (1, 1));
        var first = _world.NewVisitor(-3, 5);
        var second = _world.NewVisitor(-3, 6);
        // The visitors go directly to the service place and bypass the room, so only the queue and
        // the service are involved.
        Assert.True(road.Place.TryLoadVisitor(first));
        Assert.True(road.Place.TryLoadVisitor(second));
        var left = new List<Visitor>();
        road.Place.VisitorLeft += left.Add;

        Assert.True(_world.PlayUntil(() => road.Place.Timer.IsActive, 5));
        // The visitor being served still counts, in the place as well as in its state, until the
        // service is over.
        Assert.Equal(2, road.Place.VisitorCount);
        Assert.Equal(2, road.Place.ServicePlaceState!.VisitorCount);
        Assert.True(_world.PlayUntil(() => left.Count == 2, 20));

        // The visitors must leave in the order in which they were loaded.
        Assert.Equal([first, second], left);
        Assert.Equal(2, road.Particle.PlayCount);
        // The particle plays once per visitor, but the amount handed to it is zero.
        Assert.Equal(0, road.Particle.LastAmount);
        Assert.Equal(0, road.Place.VisitorCount);
    }

    [Fact]
    public void Switching_instant_service_on_ends_the_running_service_at_once_and_moves_the_queue_up()
    {
        var road = BuildRoad(isShop: false, (1, 1));
        var first = _world.NewVisitor(-3, 5);
        var second = _world.NewVisitor(-3, 6);
        road.Place.TryLoadVisitor(first);
        road.Place.TryLoadVisitor(second);
        var released = new List<Visitor>();
        // Listens to the queue and not to the place, to catch the moment at which a visitor is
        // released from the counter.
        road.Place.Queue.VisitorLeft += released.Add;
        // The switch is meant to end a running service, so the timer has to be active before it is
        // flipped.
        Assert.True(_world.PlayUntil(() => road.Place.Timer.IsActive, 5));

        Game.Core.World.Rooms.Service.ServicePlaceState.IsInstantService = true;

        // No frame is stepped after the assignment, so the setter itself must have finished the
        // service and released the first visitor.
        Assert.Equal([first], released);
        Assert.False(road.Place.Timer.IsActive);
        Assert.Equal(1, road.Place.VisitorCount);
        // The next one is served the moment it reaches the counter.
        Assert.True(_world.PlayUntil(() => released.Count == 2, 5));
        // A service that is cut short and one that is instant both play the coins, hence two plays
        // for two visitors.
        Assert.Equal(2, road.Particle.PlayCount);
    }
}
