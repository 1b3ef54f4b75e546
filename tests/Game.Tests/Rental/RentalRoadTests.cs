/*
 * Sends one visitor through a whole rental office and checks both endings: driving off in a car,
 * or paying and walking on. RentalWorld supplies the parking, cars, money and the selector; the
 * test adds its own desk room, wait room, office and street to it. A junction on the street hands
 * the visitor to the office, the desk serves them, and the selector decides where they go next.
 * The parking is started and both rooms are initialised before the visitor is put on the street.
 */
using Game.GameWorld.Rental;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Interaction;
using Game.Tests.Rooms;
using Game.Visitors;

namespace Game.Tests.Rental;

/// <summary>The whole road of a renter through real rooms: from the street into the office, to its desk, into a car and off.</summary>
public class RentalRoadTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_visitor_from_the_street_is_served_at_the_desk_and_drives_off_in_the_parked_car_or_pays_and_walks_on(int cars, bool rents)
    {
        using var world = new RentalWorld(places: 1);
        // With cars at 0 the range is empty, so Start gets no cars and the parking place stays
        // without one.
        world.Start(Enumerable.Range(1, cars).Select(id => world.NewCar(id)).ToArray());
        var queue = world.Add(new VisitorQueue { Points = [world.Add(new VisitorQueuePoint(), -2, 4), world.Add(new VisitorQueuePoint(), -2, 5)] }, -2, 4);
        var service = world.Add(new ServiceGroup
        {
            GatheringPlace = world.Add(new EmptyGatheringPlace()),
            ServicePlaces = [world.Add(new ServicePlace { ServicePlaceId = 1, Queue = queue }, -2, 4)],
        });
        var desk = world.Add(new CafeRoom
        {
            Id = 1, Improvement = world.Add(new RoomImprovement()), ServiceGroup = service,
            Content = world.Add(new EmptyRoomContent()), Entrance = world.Add(new EmptyGatheringPlace()),
        });
        desk.Init(RoomWorld.State(places: [1], serviceSeconds: 1));
        var waitRoom = world.Add(new EmptyRoom { Id = 2, Improvement = world.Add(new RoomImprovement()), Content = world.Add(new EmptyRoomContent()), Entrance = world.Add(new EmptyGatheringPlace()) });
        waitRoom.Init(RoomWorld.State());
        var office = world.Add(new RentalCarsRoom
        {
            ServiceRooms = world.Add(new RoomGroup { Rooms = [desk] }),
            AdditionalRooms = world.Add(new RoomGroup()),
            WaitRoom = waitRoom,
            Entrance = world.Add(new EmptyGatheringPlace()),
            VisitorActionSelector = world.Selector,
        });
        var street = world.Way((-4, 8));
        var walkOn = world.Way((-8, 10), (-10, 10));
        // A chance of 100 leaves nothing to the random draw, so the visitor's ending depends on
        // the cars alone.
        var junction = world.Add(new InterceptWayGroup { InWay = street, OutWay = walkOn, InterceptChance = 100 });
        world.Add(new RentalCarsWays { RentalCarsRoom = office, WayGroups = [junction] });
        world.Frames(1);
        var visitor = world.NewVisitor(-4, 9);

        street.AddVisitor(visitor);
        Assert.True(world.PlayUntil(() => world.Office.ServicedVisitorsCounter.Value == 1, 30));

        Assert.Equal(rents ? 0 : 1, world.OutWay.VisitorCount);
        var place = world.Places[0];
        // Without a car PlayUntil runs the full 15 seconds and returns false, so this also shows
        // that no car leaves.
        Assert.Equal(rents, world.PlayUntil(() => place.OutWay.IsBusy, 15));
        Assert.Equal(rents, !visitor.GameObject.ActiveSelf);
        Assert.Equal(rents ? 0 : RentalWorld.ServicePrice, world.Money.Value, 9);
        // Checked again after the extra seconds, so a second count for the same visitor would show
        // up here.
        Assert.Equal(1, world.Office.ServicedVisitorsCounter.Value);
    }
}
