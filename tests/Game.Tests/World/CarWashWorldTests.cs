/*
 * Plays a washing place with one box in a small simulated world. Cars enter by direct admission,
 * by loading or through the sender, and the tests follow them by flags, counters and timers.
 * PlayUntil advances the world until a condition holds and reports whether it did, so its time
 * argument is an upper limit on that step. An admitted car is counted in the box's queue and has
 * left it once its wash runs; a completed wash raises the visitor counter and lets a parked car
 * take the box.
 */
using Engine;
using Game.Core.World.Washing.Data;
using Game.GameWorld.Washing;
using Game.Scenes;
using Game.Vehicles;
using Tolv.Common.Selectable;
using Tolv.Time.Timer.Data;

namespace Game.Tests.World;

/// <summary>The road of a car through a washing place: admission, parking, the wash and the way out.</summary>
public sealed class CarWashWorldTests
{
    [Fact]
    public void A_car_drives_in_is_washed_pays_and_leaves_the_street()
    {
        using var world = new WashWorld(WashWorld.OneBox(washTime: 8));
        var car = world.NewCar();

        Assert.True(world.Place.TryAddCar(car));
        Assert.Equal(1, world.Box.QueueSize);
        Assert.True(world.PlayUntil(() => world.Box.ServiceTimer.IsActive), "The wash never started.");
        Assert.Same(car, world.Place.WashingBox.Car);
        Assert.Equal(0, world.Box.QueueSize);
        Assert.False(world.Box.IsReserved);

        // Nine seconds leave one second beyond the 8 s wash, so a wash that runs clearly too long
        // fails here.
        Assert.True(world.PlayUntil(() => world.Box.ServicedVisitorsCounter.Value == 1, 9), "The wash did not end in its wash time.");
        // No time is played after the visitor is counted, so the payment must already be in by
        // then.
        Assert.Equal(10, world.Money.Value, 6);
        Assert.True(world.PlayUntil(() => world.EndWays.LeftCount == 1), "The car never left the street.");
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_place_with_two_parking_places_and_a_busy_box_admits_two_cars_and_stays_busy_until_a_wash_ends()
    {
        // The 20 s wash keeps the box occupied while the next cars are admitted and park.
        using var world = new WashWorld(WashWorld.OneBox(washTime: 20));
        var inBox = world.NewCar();
        Assert.True(world.Place.TryAddCar(inBox));
        Assert.True(world.PlayUntil(() => world.Box.ServiceTimer.IsActive));

        // No time passes between these three calls, so a parking place is claimed at admission and
        // not on arrival: the third car is refused while the first two are still driving in.
        Assert.True(world.Place.TryAddCar(world.NewCar()));
        Assert.True(world.Place.TryAddCar(world.NewCar()));
        Assert.False(world.Place.TryAddCar(world.NewCar()));
        Assert.True(world.Place.IsBusy);

        // Parked cars free nothing: the place is skipped until its next completed wash.
        Assert.True(world.PlayUntil(() => world.Place.ParkingGroup.CarCount == 2 && world.Place.EntranceWay.CarCount == 0));
        Assert.True(world.Place.IsBusy);
        Assert.False(world.CarWashes.TryGetFreePlace(out _));

        // When the 20 s wash ends, one of the two parked cars takes the box. That leaves 2 - 1 = 1
        // parked and one place open, so the washing place is offered again.
        Assert.True(world.PlayUntil(() => world.Box.ServicedVisitorsCounter.Value == 1, 25));
        Assert.False(world.Place.IsBusy);
        Assert.True(world.Place.WashingBox.IsBusy, "A parked car was not called into the box.");
        Assert.Equal(1, world.Place.ParkingGroup.CarCount);
        Assert.True(world.CarWashes.TryGetFreePlace(out var free));
        Assert.Same(world.Place, free);
    }

    [Fact]
    public void A_parking_car_is_only_sent_on_once_it_has_parked()
    {
        using var world = new WashWorld(WashWorld.OneBox());
        // With the box taken, nothing calls the parked car away.
        Assert.True(world.Place.WashingBox.TryAddCar(world.NewCar()));
        // The parking place is used directly, without the washing place's admission, so the test
        // itself decides when to send the car on.
        var place = world.Place.ParkingGroup.GetRandomPlace();
        var parked = 0;
        place.CarMoveReady += () => parked++;
        var car = world.NewCar();
        car.Transform.Position = new System.Numerics.Vector3(CarWashLayout.Decision, 0, 0);

        Assert.True(place.TryAddCar(car));
        world.Play(0.2);
        // After 0.2 s the car is still driving in. A refused send must hand out null and leave the
        // place busy, or the car would lose its place on the way.
        Assert.False(place.TrySendCar(out var early));
        Assert.Null(early);
        Assert.True(place.IsBusy);

        Assert.True(world.PlayUntil(() => parked == 1));
        Assert.True(place.TrySendCar(out var sent));
        Assert.Same(car, sent);
        Assert.False(place.IsBusy);
    }

    [Fact]
    public void Loading_the_world_parks_a_car_and_starts_a_wash_of_at_most_half_the_wash_time_in_each_open_box()
    {
        using var world = new WashWorld(WashWorld.OneBox(washTime: 10));
        world.Loader.Load();

        Assert.Equal(1, world.Place.ParkingGroup.CarCount);
        Assert.True(world.Place.WashingBox.IsBusy);
        Assert.NotNull(world.Place.WashingBox.Car);
        Assert.True(world.Box.ServiceTimer.IsActive);
        var left = world.Box.ServiceTimer.LeftTime;
        // Of a 10 s wash, up to 5 s may be left, or the full 10 s; a value between the two fails.
        Assert.True(left <= 5 || left == 10, $"A loaded wash has {left} s left of 10.");

        // The parked car follows the loaded one into the box.
        Assert.True(world.PlayUntil(() => world.Box.ServicedVisitorsCounter.Value == 2, 30));
        Assert.Equal(0, world.Place.ParkingGroup.CarCount);
    }

    [Fact]
    public void A_wash_saved_as_running_keeps_its_remaining_time_with_a_car_in_the_bay()
    {
        var saved = new CarWashStateData
        {
            Id = 1,
            WashingBoxes = new WashingBoxStateCollectionData
            {
                Content = [new WashingBoxStateData { Id = 1, ServiceTimer = new ProgressTimerData { IsActive = true, TargetTime = 8, LeftTime = 3.5 } }],
            },
        };
        using var world = new WashWorld(WashWorld.OneBox(washTime: 8), saved);

        var box = world.Place.WashingBox;
        Assert.True(box.IsBusy);
        Assert.Equal(3.5, world.Box.ServiceTimer.LeftTime, 6);
        Assert.NotNull(box.Car);
        // No time has been played since the world was built, so the car of a restored wash is
        // placed at the spawn point and does not drive there.
        Assert.Equal(box.Car!.Transform.Position, world.Place.WashingBox.Transform.Find("CarSpawnPoint")!.Position);

        // The limit of 3.7 s covers the 3.5 s left with a small margin; a wash begun again at 8 s
        // would miss it.
        Assert.True(world.PlayUntil(() => world.Box.ServicedVisitorsCounter.Value == 1, 3.7));
        Assert.False(box.IsBusy);
    }

    [Fact]
    public void Each_tap_on_a_busy_box_takes_the_acceleration_time_off_its_wash()
    {
        using var world = new WashWorld(WashWorld.OneBox(washTime: 8));
        world.Loader.Load();
        var left = world.Box.ServiceTimer.LeftTime;
        var selectable = world.Place.WashingBox.GetComponent<SelectableBehaviour>()!;

        selectable.Select();
        selectable.Select();

        // Two taps take off 2 s, one second each. No time is played in between, so the whole
        // difference comes from the taps.
        Assert.Equal(left - 2, world.Box.ServiceTimer.LeftTime, 6);
    }

    [Fact]
    public void The_sender_tries_once_per_three_seconds_of_ticks_and_counts_again_from_zero_after_finding_no_place()
    {
        // The box starts closed, so the first attempt finds no place; the build time of zero lets
        // Build open it at once further down.
        using var world = new WashWorld(WashWorld.OneBox(boxOpen: false, buildTime: 0));
        var sender = world.CarWashes.GameObject.AddComponent(new CarsSender { CarWashes = world.CarWashes, CarCreator = world.Creator });
        world.Host.Step(0f);
        world.Host.Step(0f);
        // Later checks compare with this baseline, so cars made before the first attempt do not
        // matter.
        var made = world.Creator.CreatedCount;

        // 1 + 1 + 1 = 3 s completes one attempt, which must not create a car when there is no
        // place to send it to.
        foreach (var tick in new[] { 1f, 1f, 1f })
            world.Ticker.OnTimeTick(tick);
        Assert.Equal(made, world.Creator.CreatedCount);

        world.Box.Build();
        Assert.True(world.Box.IsOpen);
        // 2.9 s falls short of the interval and the next 0.1 s completes it. If the failed attempt
        // had kept its 3 s, a car would already appear at 2.9 s.
        world.Ticker.OnTimeTick(2.9f);
        Assert.Equal(made, world.Creator.CreatedCount);
        world.Ticker.OnTimeTick(0.1f);
        Assert.Equal(made + 1, world.Creator.CreatedCount);
        Assert.Equal(1, sender.SentCount);

        // Several small ticks between attempts still make one attempt.
        for (var i = 0; i < 11; i++)
            world.Ticker.OnTimeTick(0.25f);
        // Eleven ticks give 11 × 0.25 = 2.75 s, too few for an attempt; the twelfth reaches 3.0 s.
        Assert.Equal(made + 1, world.Creator.CreatedCount);
        world.Ticker.OnTimeTick(0.25f);
        Assert.Equal(made + 2, world.Creator.CreatedCount);
    }
}
