/*
 * Runs two full rental cycles in a three-place world to warm it up, then measures the bytes the
 * current thread allocates while the cars drive off and while they return, expecting zero for
 * both.
 */
namespace Game.Tests.Rental;

[Collection(Game.Tests.AllocationCounting.Name)]
public class RentalAllocationTests
{
    [Fact]
    public void Cars_driving_off_and_back_on_their_ways_allocate_nothing_once_the_pools_are_warm()
    {
        using var world = new RentalWorld(places: 3);
        world.Start(world.NewCar(1), world.NewCar(2), world.NewCar(3));
        // Whole rentals of every car first, so the pools, trackers and lists have grown to what they need.
        for (var cycle = 0; cycle < 2; cycle++)
        {
            RentAll(world);
            Assert.True(world.PlayUntil(() => world.CarsOnTheRoad == 0 && world.CarsStanding == 0, 20));
            world.Jump(400);
            Assert.True(world.PlayUntil(() => world.CarsStanding == 3, 20));
        }
        // The third round of rentals is set up before the counter is read, so making visitors and
        // assigning them stays out of the measured span.
        RentAll(world);
        Assert.True(world.PlayUntil(() => world.Places.Any(place => place.OutWay.IsBusy), 5));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Departures five seconds apart while the first cars drive off.
        world.Play(12);
        var leaving = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, world.CarsStanding);

        world.Jump(400);
        // The counter only grows, so a new baseline is taken after the jump; what the jump itself
        // allocates is not counted.
        before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(30);
        var returning = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3, world.Places.Count(place => place.InWay.IsBusy));

        Assert.Equal((0L, 0L), (leaving, returning));
    }

    private static void RentAll(RentalWorld world)
    {
        foreach (var place in world.Places)
            Assert.True(place.TryRentCar(world.NewVisitor(place.VisitorLoadPoint.Transform.Position.X, 0)));
    }
}
