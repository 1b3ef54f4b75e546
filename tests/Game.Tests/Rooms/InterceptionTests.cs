/*
 * Checks how a junction between two ways passes visitors to a room or lets them walk on. Build
 * wires a KeepingRoom to two junctions through InterceptVisitorForRoom; the tests put visitors on
 * the in way, play until it is empty or the room has them, and compare the room's list with the
 * counts on the out ways. The room keeps whom it takes until a test calls Release, so the numbers
 * stand still while they are checked. The last test leaves the room out altogether.
 */
using Game.GameWorld.Rooms;
using Game.Visitors;
using Game.Ways;

namespace Game.Tests.Rooms;

/// <summary>Junctions draw visitors aside with their chance; the room takes them only when it is open and has room.</summary>
public sealed class InterceptionTests : IDisposable
{
    private const int Visitors = 12;
    private readonly RoomWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A room that takes visitors while it is not busy and keeps them.</summary>
    private sealed class KeepingRoom : Room
    {
        public List<Visitor> Taken { get; } = new();

        public override int VisitorCount => Taken.Count;

        /// <summary>
        /// Lets a test set the flag directly, since this room never derives it from the visitors it
        /// holds.
        /// </summary>
        public void SetBusy(bool isBusy) => IsBusy = isBusy;

        public void Release(Visitor visitor)
        {
            // The visitor is removed before the signal, so whoever listens already sees the lower
            // VisitorCount.
            Taken.Remove(visitor);
            OnVisitorLeft(visitor);
        }

        public override bool TryAddVisitor(Visitor visitor)
        {
            // Only the busy flag is looked at, not whether the room is open, so the closed case in
            // the tests depends on the refusal being made before this call.
            if (IsBusy)
                return false;
            Taken.Add(visitor);
            return true;
        }

        protected override int CountFreePlaces() => IsBusy ? 0 : 1;

        protected override void Bind()
        {
        }

        protected override void Unbind()
        {
        }
    }

    private (KeepingRoom Room, Way InWay, Way OutWay, Way OtherOutWay) Build(double chance, bool isOpen, bool isBusy)
    {
        var room = _world.Add(new KeepingRoom { Id = 1, Improvement = _world.Improvement(), Content = _world.EmptyContent([]), Entrance = _world.Gathering(0, 0, isImmediate: true) });
        // The busy flag is set after Init, so nothing done while binding can overwrite the value
        // the test asked for.
        room.Init(RoomWorld.State(roomLevel: isOpen ? 1 : 0));
        room.SetBusy(isBusy);
        var inWay = _world.Way((0, 0));
        var outWay = _world.Way((12, 0));
        var otherOutWay = _world.Way((-12, 0));
        var junction = _world.Add(new InterceptWayGroup { InWay = inWay, OutWay = outWay, InterceptChance = chance });
        // Nobody walks on this junction's in way. It is here to give the room a second out way for
        // the visitors it lets go.
        var other = _world.Add(new InterceptWayGroup { InWay = _world.Way((0, 5)), OutWay = otherOutWay });
        _world.Add(new InterceptVisitorForRoom { Room = room, WayGroups = [junction, other] });
        return (room, inWay, outWay, otherOutWay);
    }

    /// <summary>
    /// At a chance of 50 the count itself is random, so the row asks only for 1 to 11 of the 12.
    /// With independent even draws, all or none would come up once in 2048 runs.
    /// </summary>
    [Theory]
    [InlineData(100, true, false, Visitors, Visitors)]
    [InlineData(100, false, false, 0, 0)]
    [InlineData(100, true, true, 0, 0)]
    [InlineData(0, true, false, 0, 0)]
    [InlineData(50, true, false, 1, Visitors - 1)]
    public void A_visitor_finishing_the_in_way_is_taken_in_with_the_chance_when_the_room_is_open_and_not_busy_and_walks_on_otherwise(
        double chance, bool isOpen, bool isBusy, int fewestTaken, int mostTaken)
    {
        var (room, inWay, outWay, _) = Build(chance, isOpen, isBusy);

        for (var i = 0; i < Visitors; i++)
            inWay.AddVisitor(_world.NewVisitor(0, 0));
        Assert.True(_world.PlayUntil(() => inWay.VisitorCount == 0, 10));

        Assert.InRange(room.Taken.Count, fewestTaken, mostTaken);
        // Those not taken must all be on the out way, so no visitor is lost or counted twice.
        Assert.Equal(Visitors - room.Taken.Count, outWay.VisitorCount);
    }

    [Fact]
    public void A_visitor_the_room_lets_go_walks_on_along_the_out_way_of_one_of_its_junctions()
    {
        var (room, inWay, outWay, otherOutWay) = Build(100, isOpen: true, isBusy: false);
        for (var i = 0; i < Visitors; i++)
            inWay.AddVisitor(_world.NewVisitor(0, 0));
        Assert.True(_world.PlayUntil(() => room.Taken.Count == Visitors, 10));

        // Walks over a copy, because Release removes from Taken and changing a list while it is
        // enumerated throws.
        foreach (var visitor in room.Taken.ToArray())
            room.Release(visitor);

        Assert.Equal(Visitors, outWay.VisitorCount + otherOutWay.VisitorCount);
        // Both junctions are chosen from, at random.
        Assert.NotEqual(0, outWay.VisitorCount);
        Assert.NotEqual(0, otherOutWay.VisitorCount);
    }

    [Fact]
    public void A_junction_without_a_room_listening_never_strands_a_visitor()
    {
        var inWay = _world.Way((0, 0));
        var outWay = _world.Way((12, 0));
        // The chance is certain but no InterceptVisitorForRoom is attached, so the junction has
        // nobody to offer the visitor to.
        _world.Add(new InterceptWayGroup { InWay = inWay, OutWay = outWay, InterceptChance = 100 });

        inWay.AddVisitor(_world.NewVisitor(0, 0));
        Assert.True(_world.PlayUntil(() => inWay.VisitorCount == 0, 10));

        Assert.Equal(1, outWay.VisitorCount);
    }
}
