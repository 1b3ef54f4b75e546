/*
 * Drives pooled cars along composite ways made of three straight segments and checks when a way
 * reports a car, when it is busy and what becomes of the car. The constructor loads a scene that
 * fills the root, the segments and the car prefab, which the tests then share. A test adds a way
 * to the root, spawns cars, hands them in and steps the host with Drive. The waiting times all
 * rest on segment length and speed, so changing either means working out every Drive again.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Pooling;
using Engine.Splines;
using Engine.Tweening;
using Game.Vehicles;
using Game.Ways;

namespace Game.Tests.World;

/// <summary>Cars driving composite ways of real spline segments on the headless host.</summary>
[Collection(Game.Tests.AllocationCounting.Name)]
public sealed class CompositeWayTests : IDisposable
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "ways";
        public void Build(Scene scene) => build();
    }

    private readonly GameHost _host = new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
    private readonly List<MovementData> _segments = new();
    private Prefab<CarMovement> _car = null!;
    private GameObject _root = null!;

    public CompositeWayTests()
    {
        // Each segment is 4 units long and starts where the last one ended, so the way runs from x
        // = 0 to x = 12. At 8 units a second that is 0.5 s a segment and 1.5 s for the whole way.
        _host.LoadScene(new Builder(() =>
        {
            _root = new GameObject("Ways");
            for (var i = 0; i < 3; i++)
            {
                var path = new GameObject($"Segment {i}", _root.Transform).AddComponent(new SplinePath { Points = [new Vector3(i * 4, 0, 0), new Vector3(i * 4 + 4, 0, 0)] });
                _segments.Add(new MovementData(path, false, 8f, Ease.Linear));
            }
            _car = new Prefab<CarMovement>("car", parent =>
            {
                var go = new GameObject("car", parent);
                // The mover is an argument of the outer call, so it is already on the object when
                // the car component is added.
                return go.AddComponent(new CarMovement { Id = 1, SplineMover = go.AddComponent<SplineMover>() });
            });
        }));
        // A step of zero length lets the scene come up without moving any time on, so the tests
        // start at the beginning of their timing.
        _host.Step(0f);
    }

    public void Dispose() => _host.Dispose();

    private CarMovement Spawn() => ObjectPool.Spawn(_car, Vector3.Zero, Quaternion.Identity, _root.Transform);

    private void Drive(double seconds) => _host.StepSeconds(seconds, 1 / 30f);

    [Fact]
    public void A_single_car_way_of_three_segments_ends_once_and_is_busy_exactly_from_start_to_end()
    {
        var way = _root.AddComponent(new SingleCarCompositeWay { MovementDataCollection = _segments.ToArray() });
        var busy = new List<bool>();
        var ended = new List<CarMovement>();
        way.BusyChanged += busy.Add;
        way.MoveEnded += ended.Add;
        var car = Spawn();

        way.AddCar(car);
        // After 1.0 s the car has done two of three segments, so the way must still be busy. The
        // next 0.6 s pass the end at 1.5 s.
        Drive(1.0);
        Assert.Empty(ended);
        Assert.True(way.IsBusy);
        Drive(0.6);

        Assert.Equal([car], ended);
        // Exactly two changes: the way must not turn free for a moment where one segment passes to
        // the next.
        Assert.Equal([true, false], busy);
        Assert.Equal(12f, car.Transform.Position.X, 3);
        Assert.Null(way.Car);
    }

    [Fact]
    public void Clearing_a_single_car_way_returns_its_car_to_the_pool_and_frees_the_way()
    {
        var way = _root.AddComponent(new SingleCarCompositeWay { MovementDataCollection = _segments.ToArray() });
        var ended = 0;
        way.MoveEnded += _ => ended++;
        var car = Spawn();
        way.AddCar(car);
        // At 0.3 s the car is 2.4 units along, inside the first segment.
        Drive(0.3);

        way.Clear();
        // Longer than a full drive, so a move that survived the clearing would end here and raise
        // the count. Clearing does not count as an end.
        Drive(2);

        Assert.False(way.IsBusy);
        Assert.False(car.GameObject.ActiveSelf);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void Cars_on_a_many_car_way_follow_the_segments_each_at_its_own_pace_and_each_ends_once()
    {
        var way = _root.AddComponent(new MultipleCarsCompositeWay { MovementDataCollection = _segments.ToArray() });
        var ended = new List<CarMovement>();
        way.MoveEnded += ended.Add;
        var first = Spawn();
        var second = Spawn();
        var third = Spawn();

        way.AddCar(first);
        Drive(0.5);
        way.AddCar(second);
        way.AddCar(third);
        Assert.Equal(3, way.CarCount);
        // At 1.7 s the first car is past its 1.5 s, while the other two, added at 0.5 s, have
        // driven only 1.2 s. The next half second brings them to 1.7 s.
        Drive(1.2);
        Assert.Equal([first], ended);
        Drive(0.5);

        Assert.Equal(3, ended.Count);
        Assert.Equal(first, ended[0]);
        Assert.Equal(0, way.CarCount);

        // The trackers come back for the next cars.
        way.AddCar(first);
        // A car that has finished can enter the same way again and is reported again, so the total
        // rises to four.
        Drive(1.7);
        Assert.Equal(4, ended.Count);
    }

    [Fact]
    public void A_rush_of_cars_onto_a_fresh_many_car_way_allocates_nothing()
    {
        var way = _root.AddComponent(new MultipleCarsCompositeWay { MovementDataCollection = _segments.ToArray() });
        var ended = 0;
        way.MoveEnded += _ => ended++;
        // The rush is as large as the way's reserve of trackers, the largest number this check
        // covers.
        var cars = new CarMovement[MultipleCarsCompositeWay.ReservedTrackers];
        for (var i = 0; i < cars.Length; i++)
            cars[i] = Spawn();
        // A first drive together warms the cars' movers; the way's trackers are all new to it.
        foreach (var car in cars)
            car.Move(_segments[0]);
        Drive(1);

        // The counter covers the current thread only, which is also the one that steps the host.
        // Everything the test itself needs, the handler included, is created before this reading,
        // and the second reading is taken before the asserts can allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var car in cars)
            way.AddCar(car);
        Drive(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(cars.Length, ended);
        Assert.Equal(0, way.CarCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_street_end_returns_every_car_of_its_ways_to_the_pool()
    {
        var way = _root.AddComponent(new TypedMultipleCarsCompositeWay { WayType = WayType.End, MovementDataCollection = [_segments[0]] });
        var end = _root.AddComponent(new EndCompositeWays { Ways = [way] });
        // Gives the newly added components a frame before the first car arrives.
        _host.Step(0f);
        var car = Spawn();

        way.AddCar(car);
        // The end way has a single segment of 0.5 s, so the car has left by now.
        Drive(0.7);

        Assert.Equal(1, end.LeftCount);
        Assert.False(car.GameObject.ActiveSelf);
        Assert.True(ObjectPool.CountIdle(_car) >= 1);
    }
}
