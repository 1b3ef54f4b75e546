/*
 * Runs the whole game on a headless host and checks the rental office, the counters of several
 * rooms and the limit on rented cars. Each test makes its own StreetGame and disposes it through a
 * using. The tests open or buy rooms first, step the host until something happens or time runs
 * out, then compare with values noted beforehand. The fleet test starts two games in turn on one
 * folder, so the second has to load what the first left there.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Decor;
using Game.GameWorld.Rooms.Service;
using Game.Data;
using Game.Scenes;
using Game.UI.Windows;
using Game.Tests.Support;
using Tolv.Progress;
using Tolv.UI.Windows;
using Game.CameraControl;

namespace Game.Tests.World;

/// <summary>The rental office of the real game scene: its desks, its waiting room and the free places it counts on.</summary>
public sealed class WholeGameRentalOfficeTests
{
    /// <summary>
    /// Steps a tenth of a second at a time, coarser than the thirtieth used elsewhere here, which
    /// keeps waits of many game minutes short: 600 seconds take about 6000 steps. It tests before
    /// each step and gives the final answer from a fresh test, so a timeout returns false and does
    /// not throw.
    /// </summary>
    private static bool PlayUntil(StreetGame game, Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds && !done(); t += 0.1)
            game.Host.Step(0.1f);
        return done();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Renters_who_filled_the_waiting_room_before_any_desk_opened_are_served_once_a_desk_opens(bool fullyFurnished)
    {
        using var game = new StreetGame();
        var wait = game.Open("room.rental_wait.name", withItems: fullyFurnished);
        // Without its items the room has no seat to offer, so one piece of content is bought to
        // give it some. The check for free places above zero matters, because the wait for zero
        // would otherwise succeed at once.
        if (!fullyFurnished)
            game.Buy(wait.State!.Content.GetItem(1)!);
        Assert.True(wait.Content.GetFreePlaceCount() > 0);
        Assert.True(PlayUntil(game, () => wait.Content.GetFreePlaceCount() == 0, 600), "The waiting room never filled up.");
        var office = StreetGame.Info.World.Business.RentalCarOffice;
        // Noted before the desk opens, so only renters served afterwards count towards the three
        // that the test asks for.
        var served = office.ServicedVisitorsCounter.Value;

        game.Open("room.rental_desk_1.name");
        // The result is dropped on purpose: the assertion below repeats the condition and can say
        // how many were served.
        PlayUntil(game, () => office.ServicedVisitorsCounter.Value > served + 2, 300);

        Assert.True(office.ServicedVisitorsCounter.Value > served + 2, $"{office.ServicedVisitorsCounter.Value - served} renters were served in five minutes after the desk opened.");
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Theory]
    // A closed cafe counts nothing; a closed shop or content room counts what its bought content holds.
    [InlineData("room.cafe.name", false)]
    [InlineData("room.shop.name", true)]
    [InlineData("room.rental_wait.name", true)]
    public void A_closed_room_counts_its_free_places_by_its_own_kind(string name, bool counts)
    {
        using var game = new StreetGame();
        var room = game.Room(name);
        // Leaving out the first improved state buys the contents but not the room itself, which
        // therefore stays closed.
        game.Buy(room.State!.GetImprovedStates().Skip(1).ToArray());
        game.Host.StepSeconds(0.5, 1 / 30f);

        Assert.False(room.IsOpen);
        // Proves that places exist somewhere, in the content or at the service group, so a zero
        // for the cafe comes from its rule and not from an empty room.
        Assert.True(room.Content.GetFreePlaceCount() > 0 || room.ServiceGroup?.GetFreePlacesCount() > 0);
        // People already at the entrance take up places: with 6 free and 2 at the door, a counting
        // room reports 4.
        Assert.Equal(counts ? room.Content.GetFreePlaceCount() - room.Entrance.VisitorCount : 0, room.GetFreePlaceCount());
    }

    [Theory]
    [InlineData("room.cafe.name")]
    [InlineData("room.shop.name")]
    [InlineData("room.rental_desk_1.name")]
    public void A_counter_shows_its_service_on_a_bar_throws_coins_when_it_is_done_and_a_tap_on_it_hurries_it(string name)
    {
        using var game = new StreetGame();
        if (name == "room.rental_desk_1.name")
            game.Open("room.rental_wait.name");
        var room = game.Open(name);
        var place = room.ServiceGroup!.ServicePlaces[0];
        // The counter is found by a name built from the id of its service place, so a change to
        // that naming in the layout breaks this lookup.
        var counter = game.Objects.RoomSites.Single(s => s.Room == room).Furnished.Transform.Find($"Counter {place.ServicePlaceState!.Id}")!;
        var display = counter.GameObject.GetComponentInChildren<ServicePlaceTimerDisplay>()!;
        var bar = display.GameObject.GetComponentInChildren<ProgressBar>(includeInactive: true)!;
        var coins = counter.GameObject.GetComponentInChildren<MoneyParticle>()!;
        Assert.False(bar.GameObject.ActiveSelf);

        // More than five seconds must remain because one second goes by while the camera settles,
        // and the tap has to land while the same service is still running.
        Assert.True(PlayUntil(game, () => place.Timer.IsActive && place.Timer.LeftTime > 5, 300), $"Nobody was served at the {name}'s counter.");
        Assert.True(bar.GameObject.ActiveInHierarchy, "No bar over a counter that serves.");
        var played = coins.PlayCount;
        var aim = counter.Position + new Vector3(0, 0.8f, 0);
        game.Objects.Camera.Transform.Position = aim + CameraFraming.Offset;
        // The camera settles inside the street's bounds first.
        game.Host.StepSeconds(1, 1 / 30f);
        var left = place.Timer.LeftTime;
        // Taken only after the camera has settled, since an earlier point would miss the counter.
        // The tap counts its height from the opposite edge of the screen, hence the subtraction
        // from the screen height.
        var screen = game.Objects.Camera.WorldToScreenPoint(aim);
        ((HeadlessBackend)game.Host.Backend).Tap(screen.X, Application.ScreenHeight - screen.Y);
        game.Host.StepSeconds(0.2, 1 / 30f);

        // The 0.2 seconds played explain only part of the drop; the tap itself takes off about one
        // second more. From 4.0 seconds left, the timer has to end between 2.6 and 2.9.
        Assert.InRange(place.Timer.LeftTime, left - 1.4, left - 1.1);
        Assert.NotEqual(StateWindow.Close, game.Objects.Windows!.RoomWindow.State);
        Assert.True(PlayUntil(game, () => coins.PlayCount > played, 30), "No coins over the counter when its service was done.");
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void The_fleet_rents_out_no_more_cars_than_the_lot_has_places_and_says_so_and_a_save_with_more_parks_the_rest()
    {
        // A folder of its own keeps the save apart from other tests and lets both games share it.
        // The using blocks end the first game before the second one starts.
        var folder = Directory.CreateTempSubdirectory("rental-places-").FullName;
        try
        {
            int places;
            int parkedOrRented;
            // Parked and rented together; the restart keeps the lot's worth rented and parks the rest.
            using (var game = new StreetGame(folder: folder))
            {
                var fleet = StreetGame.Info.World.Business.Fleet;
                places = Parts.Get<RentalLayout.Objects>().Places.Length;
                Assert.Equal(places, fleet.RentalCars.CapacityTracker.MaxValue.Value);
                // The fleet is widened before the cars are made, as the test creates nine more
                // than the lot has places.
                fleet.FleetSize.AddBonusPlace(40);
                var model = GameConfigs.Current.Cars.First();
                var cars = Enumerable.Range(0, places + 8).Select(_ => fleet.CreateNewCar(model)).ToArray();
                // Straight into the state, as an older game could hold them.
                foreach (var car in cars)
                {
                    car.UsageType = CarUsageType.Rental;
                    fleet.RentalCars.Add(car);
                }
                var parked = fleet.CreateNewCar(model);
                fleet.ParkingCars.Add(parked);
                // Counted from the fleet and not worked out from the numbers above, so cars that
                // the game already held are included.
                parkedOrRented = fleet.ParkingCars.CountCars.Value + fleet.RentalCars.CountCars.Value;
                game.Host.Step(1 / 30f);

                var window = Parts.Get<FleetWindowsLayout>().CarWindow;
                window.Open(parked);
                game.Host.StepSeconds(0.5, 1 / 30f);
                // The rental side is already over its capacity, so the move has to be refused and
                // the window has to show the reason with the number of places.
                Assert.False(window.CarInfoDisplay.Move(CarUsageType.Rental));
                var full = Game.UI.Kit.UiId.Find(window, "rentalFull")!;
                Assert.True(full.ActiveInHierarchy, "The car window does not say why the car cannot be rented out.");
                Assert.Contains(places.ToString(System.Globalization.CultureInfo.InvariantCulture), full.GetComponent<Engine.UI.Label>()!.Text);
            }

            using (var game = new StreetGame(folder: folder))
            {
                var fleet = StreetGame.Info.World.Business.Fleet;
                var rental = Parts.Get<RentalLayout.Objects>();
                Assert.Equal(places, fleet.RentalCars.CountCars.Value);
                // With 12 places and no other cars, 20 rented and 1 parked make 21, so the restart
                // has to leave 12 rented and 9 parked. No car may be lost on the way.
                Assert.Equal(parkedOrRented - places, fleet.ParkingCars.CountCars.Value);
                // Every rented car stands on a place, and the maximum profit counts only them.
                Assert.Equal(string.Join(",", fleet.RentalCars.Select(c => c.Id).Order()), string.Join(",", rental.Places.Select(p => p.CarState?.Id ?? -1).Order()));
                Assert.Equal(fleet.RentalCars.Sum(c => c.RentalPrice.Value), fleet.RentalCars.MaximumProfitPerHour.Value, 6);
                Assert.All(fleet.ParkingCars, c => Assert.Equal(CarUsageType.Parking, c.UsageType));
            }
        }
        finally
        {
            // Runs after a failed assertion too, and only once the using blocks have disposed the
            // games that write to the folder.
            Directory.Delete(folder, recursive: true);
        }
    }
}
