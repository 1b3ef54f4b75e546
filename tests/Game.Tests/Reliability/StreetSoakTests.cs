using System.Numerics;
using Game.Data;
using Game.Scenes;
using Game.Tests.Support;
using Game.Vehicles;
using Game.Visitors;

namespace Game.Tests.Reliability;

/// <summary>
/// The whole street left to run with everything open: nobody and no car stands still for long, no rental place stays
/// reserved, cars go on being rented and every open counter serves.
/// </summary>
public sealed class StreetSoakTests
{
    /// <summary>Longer than any wait the street asks for: a queue at a counter, a look at an exhibit, a rest, a walk to a car.</summary>
    private const double StillLimit = 120;

    // Twice the ticker's step: timers and area checks come out as at 1/20 s, and the street sends within 5 % as many people.
    private const float Frame = 0.1f;

    private const int LookEvery = 5;

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void Twenty_minutes_of_a_street_with_everything_open_leave_nobody_and_no_car_stuck_and_every_counter_serves(int seed)
    {
        using var game = new StreetGame(seed);
        OpenEverything(game);
        var rental = Parts.Get<RentalLayout.Objects>();
        var counters = game.Objects.RoomSites.Select(s => s.Room).Where(r => r.ServiceGroup is not null)
            .SelectMany(r => r.State!.Service.Select(p => (Room: r, Place: p))).ToArray();
        var served = counters.ToDictionary(c => c.Place, _ => 0);
        foreach (var (_, place) in counters)
            place.Serviced += () => served[place]++;
        var rentals = 0;
        foreach (var place in rental.Places)
            place.ReadyToDepart += _ => rentals++;
        var still = new Dictionary<object, (Vector3 At, double Since)>();
        var stuck = new List<string>();
        var visitors = Parts.Get<StreetWalkLayout>().VisitorsRoot;
        var cars = game.Objects.CarCreator.Transform;

        for (var second = LookEvery; second <= 20 * 60; second += LookEvery)
        {
            game.Host.StepSeconds(LookEvery, Frame);
            foreach (var visitor in visitors.GetComponentsInChildren<Visitor>())
                Watch(visitor, visitor.Transform.Position, mayStay: false, second, still, stuck);
            // A rental car stands at home until someone rents it.
            foreach (var car in cars.GetComponentsInChildren<CarMovement>())
                Watch(car, car.Transform.Position, rental.Places.Any(p => ReferenceEquals(p.Car, car) && p.IsCarAtHome), second, still, stuck);
            // Reserved for a renter on the way, the car stays put until its rent starts; it must start.
            foreach (var place in rental.Places)
                Watch(place, Vector3.Zero, place.CarState is not { IsBusy: true, ActionTimer.IsActive: false }, second, still, stuck);
        }

        Assert.True(stuck.Count == 0, $"Stuck for {StillLimit} s: {string.Join("; ", stuck.Distinct().Take(12))}");
        var idle = counters.Where(c => served[c.Place] == 0).Select(c => $"{c.Room.State!.Config.Name} place {c.Place.Id}").ToArray();
        Assert.True(idle.Length == 0, $"Open counters that served nobody in 20 minutes: {string.Join(", ", idle)}");
        Assert.True(rentals >= rental.Places.Length, $"{rentals} cars were rented in 20 minutes.");
        Assert.Equal(0, game.Host.ErrorCount);
    }

    private static void Watch(object who, Vector3 at, bool mayStay, double t, Dictionary<object, (Vector3 At, double Since)> still, List<string> stuck)
    {
        if (mayStay || !still.TryGetValue(who, out var seen) || Vector3.Distance(seen.At, at) > 0.05f)
        {
            still[who] = (at, t);
            return;
        }
        if (t - seen.Since > StillLimit)
            stuck.Add($"{who} at {at} since {seen.Since} s");
    }

    /// <summary>Every car wash, box and room with all their items, and the rental lot full of cars.</summary>
    private static void OpenEverything(StreetGame game)
    {
        var business = StreetGame.Info.World.Business;
        foreach (var carWash in business.CarWashes)
        {
            carWash.Build();
            foreach (var box in carWash.WashingBoxes)
                box.Build();
        }
        foreach (var room in business.Rooms)
            room.Improvement.Upgrade.Upgrade();
        // Every build is done within a day.
        game.Host.Step(86_400f);
        foreach (var room in business.Rooms)
            foreach (var item in room.GetImprovedStates().Skip(1))
                item.Upgrade.Upgrade();
        game.Host.Step(86_400f);
        var fleet = business.Fleet;
        fleet.FleetSize.AddBonusPlace(40);
        var model = GameConfigs.Current.Cars.First();
        while (!fleet.RentalCars.CapacityTracker.IsFull())
        {
            var car = fleet.CreateNewCar(model);
            car.UsageType = CarUsageType.Rental;
            fleet.RentalCars.Add(car);
        }
        game.Host.StepSeconds(1, Frame);
        Assert.All(business.Rooms, r => Assert.True(r.IsOpen, $"Room {r.Id} did not open."));
        Assert.All(business.CarWashes, w => Assert.True(w.IsOpen, $"Car wash {w.Id} did not open."));
    }
}
