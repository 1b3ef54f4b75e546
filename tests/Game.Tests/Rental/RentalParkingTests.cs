/*
 * Follows rental cars from standing on a place through reservation, the wait for a turn to leave
 * and the rental itself to the drive back, and disturbs that course by adding or removing cars or
 * jumping ahead in time. Each test starts a RentalWorld with its cars, moves time with Frames,
 * Play, PlayUntil or Jump, and reads the places. Three things are told apart: a car state is busy
 * from its reservation to the end of the rental, a place is busy while a car belongs to it, even
 * one that is away, and place.Car is the car standing there.
 */
using Engine.Pooling;
using Game.Core.World.Vehicles;
using Game.GameWorld.Rental;
using Game.Scenes;
using Game.Visitors;

namespace Game.Tests.Rental;

public class RentalParkingTests
{
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 0, 2)]
    public void At_start_every_idle_rental_car_stands_on_its_own_place_and_a_running_rental_has_its_car_away(int places, int idle, int away)
    {
        using var world = new RentalWorld(places);
        // Ids above idle get a running rental: with 2 idle and 1 away, cars 1 and 2 stand ready
        // and car 3 has 60 seconds to go.
        var cars = Enumerable.Range(1, idle + away).Select(id => world.NewCar(id, rentalSeconds: id > idle ? 60 : 0)).ToArray();

        world.Start(cars);

        Assert.Equal(idle + away, world.Places.Count(place => place.IsBusy));
        Assert.Equal(idle, world.CarsStanding);
        Assert.Equal(cars.Length, cars.Select(world.PlaceOf).Distinct().Count());
        foreach (var car in cars)
        {
            var place = world.PlaceOf(car);
            Assert.Equal(car.ActionTimer.IsActive, place.Car is null);
            // A place whose car is away has no id to compare, so the fallback lets it pass; the
            // line above has already checked that it is empty.
            Assert.Equal(car.Config.Id, place.Car?.Id ?? car.Config.Id);
        }

        // The rentals running at start end, and their cars drive back onto their places.
        world.Jump(61);
        Assert.True(world.PlayUntil(() => world.CarsStanding == idle + away));
        Assert.All(cars, car => Assert.False(car.IsBusy));
        // Each car that comes back lets out one driver; cars that stood there from the start add
        // none.
        Assert.Equal(away, world.DriversWay.VisitorCount);
    }

    [Fact]
    public void A_renter_walks_to_the_idle_car_and_drives_off_in_it_and_the_car_comes_back_when_the_rental_ends()
    {
        using var world = new RentalWorld(places: 1);
        // A chosen model, so that the car driving back can be recognised as the one that left.
        var car = world.NewCar(1, CarModels.Suv);
        world.Start(car);
        var place = world.Places[0];
        var renter = world.NewVisitor();

        Assert.True(world.Parking.TryToRentCar(renter));
        Assert.True(car.IsBusy);
        Assert.Same(renter, place.ActiveVisitor);
        // The only car is reserved as soon as the first renter is accepted, before that renter has
        // reached it.
        Assert.False(world.Parking.TryToRentCar(world.NewVisitor()));

        // The renter gets in and the car drives off at once: no car has left before.
        Assert.True(world.PlayUntil(() => place.OutWay.IsBusy));
        Assert.False(renter.GameObject.ActiveSelf);
        Assert.Null(place.Car);
        // The first car to leave gets the plain rental time, with nothing added for waiting.
        Assert.Equal(CarDepartureHandler.RentSeconds, car.ActionTimer.TargetTime, 3);
        Assert.True(world.PlayUntil(() => !place.OutWay.IsBusy));
        // The drive out is over, but the rental runs on, so the car stays reserved while its place
        // stands empty.
        Assert.True(car.IsBusy);
        Assert.Equal(0, world.CarsStanding);

        world.Jump(CarDepartureHandler.RentSeconds);
        Assert.False(car.IsBusy);
        Assert.True(place.InWay.IsBusy);
        Assert.Equal(CarModels.Suv, place.InWay.Car!.Id);
        // The state is idle already, but the car is still on its way back: nobody can rent it yet.
        Assert.False(world.Parking.TryToRentCar(world.NewVisitor()));

        Assert.True(world.PlayUntil(() => place.Car is not null));
        Assert.Equal(place.CarSpawnPoint.Position, place.Car!.Transform.Position);
        Assert.Equal(1, world.DriversWay.VisitorCount);
        Assert.True(place.IsCarAtHome);
        Assert.True(world.Parking.TryToRentCar(world.NewVisitor()));
    }

    /// <summary>
    /// In the last row the office owns two cars, but both are away, so the visitor pays just as if
    /// there were none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 2, false)]
    public void A_served_visitor_rents_an_idle_car_or_pays_the_service_price_once_and_goes(int idle, int away, bool rents)
    {
        using var world = new RentalWorld(places: 3);
        world.Start(Enumerable.Range(1, idle + away).Select(id => world.NewCar(id, rentalSeconds: id > idle ? 120 : 0)).ToArray());
        var visitor = world.NewVisitor();

        world.Selector.AddVisitor(visitor);
        world.Frames(3);

        // Being served counts in either case, with or without a car.
        Assert.Equal(1, world.Office.ServicedVisitorsCounter.Value);
        Assert.Equal(rents ? 0 : RentalWorld.ServicePrice, world.Money.Value, 9);
        Assert.Equal(rents ? 0 : 1, world.OutWay.VisitorCount);
        Assert.Equal(rents ? 1 : 0, world.Places.Count(place => ReferenceEquals(place.ActiveVisitor, visitor)));
    }

    [Fact]
    public void Three_cars_ready_at_once_get_rentals_five_seconds_longer_each_and_leave_five_seconds_apart()
    {
        using var world = new RentalWorld(places: 3);
        var cars = new[] { world.NewCar(1), world.NewCar(2), world.NewCar(3) };
        world.Start(cars);
        // Renters who already stand at the load points get in together.
        foreach (var place in world.Places)
            Assert.True(place.TryRentCar(world.NewVisitor(place.VisitorLoadPoint.Transform.Position.X, 0)));
        var left = new List<(RentParkingPlace Place, double At)>();
        var time = 0.0;
        // The handler reads the shared time variable when the way turns busy, so it notes the
        // loop's time at that departure. The list therefore also holds the order of leaving.
        foreach (var place in world.Places)
            place.OutWay.BusyChanged += busy => { if (busy) left.Add((place, time)); };

        // 14 seconds cover two gaps of five with some to spare; the loop ends early once all three
        // have left.
        for (; time < 14 && left.Count < 3; time += RentalWorld.Frame)
            world.Frames(1);

        Assert.Equal(3, left.Count);
        // The timer already runs while a car waits for its turn, so five more seconds per turn
        // make up for the wait: the third car leaves about 10 seconds late with 310 seconds and is
        // still away for about 300.
        Assert.Equal([300, 305, 310], left.Select(l => Math.Round(l.Place.CarState!.ActionTimer.TargetTime, 3)).ToArray());
        // Time is noted in whole frames, hence the tolerance.
        Assert.InRange(left[1].At - left[0].At, 5 - 0.1, 5 + 0.1);
        Assert.InRange(left[2].At - left[1].At, 5 - 0.1, 5 + 0.1);
    }

    [Fact]
    public void A_car_removed_while_its_renter_walks_to_it_takes_the_renter_back_to_the_pool_and_frees_the_place()
    {
        using var world = new RentalWorld(places: 2);
        var car = world.NewCar(1);
        world.Start(car);
        var place = world.PlaceOf(car);
        var renter = world.NewVisitor();
        Assert.True(world.Parking.TryToRentCar(renter));
        // Two frames are enough to set the renter walking, but not to bring it to the car.
        world.Frames(2);

        world.RentalCars.Remove(car);
        world.Play(3);

        Assert.False(renter.GameObject.ActiveSelf);
        // A renter sitting in a car is inactive too; only the pool shows that this one was given
        // back.
        Assert.False(ObjectPool.IsSpawned(renter.GameObject));
        Assert.False(place.IsBusy);
        Assert.Null(place.CarState);
        Assert.Equal(0, world.CarsStanding);
        Assert.Equal(0, world.Departures.QueueCount);
        // The car goes on to another use idle, not reserved by a renter who never got in.
        Assert.False(car.IsBusy);
    }

    [Fact]
    public void A_car_removed_while_it_waits_for_its_turn_is_passed_over_and_the_next_car_leaves()
    {
        using var world = new RentalWorld(places: 2);
        var first = world.NewCar(1);
        var second = world.NewCar(2);
        world.Start(first, second);
        foreach (var place in world.Places)
            Assert.True(place.TryRentCar(world.NewVisitor(place.VisitorLoadPoint.Transform.Position.X, 0)));
        var firstPlace = world.PlaceOf(first);
        var secondPlace = world.PlaceOf(second);
        Assert.True(world.PlayUntil(() => firstPlace.OutWay.IsBusy || secondPlace.OutWay.IsBusy, 5));
        // Either car may leave first, so the places are sorted by who is on the way out.
        var (gone, waiting, waitingCar) = firstPlace.OutWay.IsBusy ? (firstPlace, secondPlace, second) : (secondPlace, firstPlace, first);
        Assert.True(waiting.IsReadyToDepart);

        world.RentalCars.Remove(waitingCar);
        // Eight seconds are longer than the five between departures, so the removed car's turn has
        // passed by the end.
        world.Play(8);

        Assert.False(waiting.IsBusy);
        Assert.False(waiting.OutWay.IsBusy);
        Assert.Equal(0, world.Departures.QueueCount);
        Assert.False(waitingCar.ActionTimer.IsActive);
        // The car that had already left keeps its place and its rental.
        Assert.True(gone.CarState!.IsBusy);
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void A_car_added_to_the_rental_collection_stands_on_a_free_place_and_is_not_shown_when_every_place_is_taken(int places, int parked, bool shown)
    {
        using var world = new RentalWorld(places);
        world.Start(Enumerable.Range(1, parked).Select(id => world.NewCar(id)).ToArray());
        var added = world.NewCar(9, CarModels.Hatchback);

        world.RentalCars.Add(added);

        // A place equals a car state when that car has been given to it. No frame is played after
        // the Add, so the car must be placed within that call.
        Assert.Equal(shown, world.Places.Any(place => place.Equals(added)));
        Assert.Equal(parked + (shown ? 1 : 0), world.CarsStanding);
    }

    [Fact]
    public void A_rental_that_ends_before_the_car_could_leave_lets_the_renter_out_and_the_car_stays_rentable()
    {
        using var world = new RentalWorld(places: 3);
        var cars = new[] { world.NewCar(1), world.NewCar(2), world.NewCar(3) };
        world.Start(cars);
        foreach (var place in world.Places)
            Assert.True(place.TryRentCar(world.NewVisitor(place.VisitorLoadPoint.Transform.Position.X, 0)));
        // Waits for the moment with one car driving out and the two others boarded and queued
        // behind it.
        Assert.True(world.PlayUntil(() => world.Places.Count(place => place.OutWay.IsBusy) == 1 && world.Places.Count(place => place.IsReadyToDepart) == 2, 5));
        var waiting = world.Places.Where(place => place.IsReadyToDepart).ToArray();

        // Away from the game longer than every rental, while two cars still wait for their turn.
        world.Jump(400);
        world.Frames(2);

        // Both queued cars must end as if never rented: out of the queue, still on their places
        // and idle.
        Assert.All(waiting, place =>
        {
            Assert.False(place.IsReadyToDepart);
            Assert.NotNull(place.Car);
            Assert.False(place.OutWay.IsBusy);
            Assert.False(place.CarState!.IsBusy);
        });
        Assert.Equal(0, world.Departures.QueueCount);
        // The two renters who never drove off get out here; the car that did leave has not yet
        // brought its driver back.
        Assert.Equal(2, world.DriversWay.VisitorCount);
        // A new renter is accepted only if nothing of the former one is left on the place.
        Assert.All(waiting, place => Assert.True(place.TryRentCar(world.NewVisitor())));
    }

    [Fact]
    public void A_timer_run_on_a_car_that_never_left_its_place_brings_no_second_car_back()
    {
        using var world = new RentalWorld(places: 1);
        var car = world.NewCar(1);
        world.Start(car);
        var place = world.Places[0];
        var parked = place.Car;

        // Starts the timer directly, with no renter and no departure, so it runs out while the car
        // still stands on its place.
        car.StartAction(30);
        world.Jump(31);
        world.Frames(2);

        // The very same object must still stand there, not a fresh car of the same model.
        Assert.Same(parked, place.Car);
        Assert.False(place.InWay.IsBusy);
        Assert.Equal(0, world.DriversWay.VisitorCount);
        Assert.True(place.IsCarAtHome);
    }
}
