/*
 * Checks whom a rental office lets in, where a visitor goes after the entrance, and what follows
 * when a desk lets one go. Each test starts a RentalWorld, builds an Office around a real
 * RentalCarsRoom with stub neighbours, sets the stubs' properties and then triggers one step
 * through TryAddVisitor or Release. The last test reaches the same room from the street, through a
 * junction of ways. Results are read from the stubs' lists, the places, the money and the object
 * pool.
 */
using Engine.Pooling;
using Game.GameWorld.Rental;
using Game.GameWorld.Rooms;

namespace Game.Tests.Rental;

public class RentalCarsRoomTests
{
    /// <summary>
    /// The room under test wired to two desks, one further room, a wait room with its seats, and an
    /// entrance. The selector comes from the world, so served visitors reach the world's real
    /// parking places.
    /// </summary>
    private sealed class Office
    {
        public Office(RentalWorld world)
        {
            Desk = world.Add(new StubRoom());
            OtherDesk = world.Add(new StubRoom());
            Additional = world.Add(new StubRoom());
            Seats = world.Add(new StubWaitContent());
            WaitRoom = world.Add(new StubRoom { Content = Seats });
            Entrance = world.Add(new StubEntrance());
            Room = world.Add(new RentalCarsRoom
            {
                ServiceRooms = world.Add(new RoomGroup { Rooms = [Desk, OtherDesk] }),
                AdditionalRooms = world.Add(new RoomGroup { Rooms = [Additional] }),
                WaitRoom = WaitRoom,
                Entrance = Entrance,
                VisitorActionSelector = world.Selector,
            });
            world.Frames(1);
        }

        public StubRoom Desk { get; }
        public StubRoom OtherDesk { get; }
        public StubRoom Additional { get; }
        public StubWaitContent Seats { get; }
        public StubRoom WaitRoom { get; }
        public StubEntrance Entrance { get; }
        public RentalCarsRoom Room { get; }
    }

    /// <summary>
    /// The visitors of all three kinds must stay below the smaller of eight and the free desk and
    /// wait places together. With 6 + 6 free the cap is 8, so 3 + 3 + 2 visitors are refused and 3
    /// + 3 + 1 let in; with 2 + 1 free the cap is 3. The last two rows have no free desk: there a
    /// busy wait room refuses even an empty office.
    /// </summary>
    [Theory]
    // Desk places, wait places, visitors of the further rooms, of the wait room and in the entrance, wait room busy.
    [InlineData(6, 6, 3, 3, 2, false, false)]
    [InlineData(6, 6, 3, 3, 1, false, true)]
    [InlineData(20, 20, 0, 0, 8, false, false)]
    [InlineData(2, 1, 1, 1, 1, false, false)]
    [InlineData(2, 1, 1, 0, 1, false, true)]
    [InlineData(0, 4, 0, 0, 0, true, false)]
    [InlineData(0, 4, 0, 1, 0, false, true)]
    public void Admission_is_capped_by_the_free_places_and_eight_visitors_and_refused_with_desks_full_and_the_wait_room_busy(
        int deskFree, int waitFree, int additional, int waiting, int entering, bool waitBusy, bool admitted)
    {
        using var world = new RentalWorld(places: 1);
        world.Start();
        var office = new Office(world);
        office.Desk.Free = deskFree;
        office.WaitRoom.Free = waitFree;
        office.WaitRoom.Busy = waitBusy;
        office.Additional.Visitors = additional;
        office.WaitRoom.Visitors = waiting;
        office.Entrance.Extra = entering;
        var visitor = world.NewVisitor();

        Assert.Equal(admitted, office.Room.TryAddVisitor(visitor));
        // The answer and the entrance must agree: a refused visitor may not be left inside.
        Assert.Equal(admitted, office.Entrance.Inside.Contains(visitor));
    }

    [Theory]
    [InlineData(true, true, "desk")]
    [InlineData(false, true, "wait")]
    [InlineData(false, false, "pool")]
    public void A_visitor_let_in_goes_to_a_desk_or_else_the_wait_room_or_else_back_to_the_pool(bool deskTakes, bool waitTakes, string where)
    {
        using var world = new RentalWorld(places: 1);
        world.Start();
        var office = new Office(world);
        office.Desk.Accepts = office.OtherDesk.Accepts = deskTakes;
        // With this desk busy, a visitor sent to the desks can be looked for at the first one
        // alone.
        office.OtherDesk.Busy = true;
        office.WaitRoom.Accepts = waitTakes;
        var visitor = world.NewVisitor();
        // Put straight into the entrance, past the admission check, since only the way onward is
        // tested here.
        office.Entrance.TryAddVisitor(visitor);

        office.Entrance.Release(visitor);

        Assert.Equal(where == "desk", office.Desk.Taken.Contains(visitor));
        Assert.Equal(where == "wait", office.WaitRoom.Taken.Contains(visitor));
        Assert.Equal(where == "pool", !ObjectPool.IsSpawned(visitor.GameObject));
    }

    [Fact]
    public void A_visitor_served_at_a_desk_is_counted_and_a_waiting_visitor_takes_the_desk()
    {
        using var world = new RentalWorld(places: 1);
        world.Start(world.NewCar(1));
        var office = new Office(world);
        office.OtherDesk.Busy = true;
        var served = world.NewVisitor();
        var waiting = world.NewVisitor(2, 6);
        office.Seats.Waiting.Enqueue(waiting);

        // One release sets off both results: the served visitor goes on to the car, and the freed
        // desk draws the next visitor from the seats.
        office.Desk.Release(served);

        Assert.Equal(1, world.Office.ServicedVisitorsCounter.Value);
        Assert.Same(served, world.Places[0].ActiveVisitor);
        Assert.Equal([waiting], office.Desk.Taken);
        Assert.Empty(office.Seats.Waiting);
    }

    [Fact]
    public void A_waiting_visitor_the_desks_refuse_after_all_is_sent_back_to_the_street_and_the_served_one_pays_without_a_car()
    {
        using var world = new RentalWorld(places: 1);
        world.Start();
        var office = new Office(world);
        // Refuses although it is not busy, so the visitor has already left the seats when the desk
        // turns it down.
        office.Desk.Accepts = false;
        office.OtherDesk.Busy = true;
        var waiting = world.NewVisitor(2, 6);
        office.Seats.Waiting.Enqueue(waiting);

        office.Desk.Release(world.NewVisitor());

        Assert.Equal(RentalWorld.ServicePrice, world.Money.Value, 9);
        // Two visitors walk out, the served one and the one from the seats, but the money above is
        // a single price: only the served one pays.
        Assert.Equal(2, world.OutWay.VisitorCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_visitor_drawn_aside_at_a_rental_junction_enters_the_office_or_walks_on_along_the_junction_out_way(bool hasRoom)
    {
        using var world = new RentalWorld(places: 1);
        world.Start();
        var office = new Office(world);
        // Without room this is the refusing case of the admission test: no free desk and a busy
        // wait room.
        office.Desk.Free = hasRoom ? 2 : 0;
        office.WaitRoom.Busy = !hasRoom;
        var inWay = world.Way((-2, 6));
        var outWay = world.Way((-4, 8), (-6, 8));
        // A chance of 100 draws every visitor aside, so the result does not hang on luck.
        var junction = world.Add(new InterceptWayGroup { InWay = inWay, OutWay = outWay, InterceptChance = 100 });
        world.Add(new RentalCarsWays { RentalCarsRoom = office.Room, WayGroups = [junction] });
        world.Frames(1);
        var visitor = world.NewVisitor(-2, 5);

        inWay.AddVisitor(visitor);
        // The in way is empty once the visitor has reached its end, and by then it has been let in
        // or sent on.
        Assert.True(world.PlayUntil(() => inWay.VisitorCount == 0, 10));

        Assert.Equal(hasRoom, office.Entrance.Inside.Contains(visitor));
        Assert.Equal(hasRoom ? 0 : 1, outWay.VisitorCount);
    }
}
