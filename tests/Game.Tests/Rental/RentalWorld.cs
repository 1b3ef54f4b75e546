/*
 * Builds a small headless rental scene for tests and gives them helpers to fill it, step it and
 * wait on it. The constructor creates the clock, host, car collection and office state first,
 * because the nested Builder reads them while it wires the scene and stores the built components
 * back in the properties. A test then calls Start once with its cars, adds visitors, and moves
 * time with Play, Frames, Jump or PlayUntil. Add, Spot and Way put further objects under the same
 * root, so a test can extend the scene.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Splines;
using Engine.Tweening;
using Game.Core.World.RentalCar;
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms;
using Game.Core.World.Vehicles;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Game.GameWorld.Rental;
using Game.GameWorld.Rooms;
using Game.Interaction;
using Game.Scenes;
using Game.Vehicles;
using Game.Visitors;
using Game.Ways;
using Microsoft.Extensions.Time.Testing;
using Tolv.Common.Currency;
using Tolv.Time.Timer;

namespace Game.Tests.Rental;

/// <summary>
/// A rental parking of a few places on walkable ground, headless, with real car states, the office state and money;
/// the office's junction sends visitors out along one way.
/// </summary>
internal sealed class RentalWorld : IDisposable
{
    /// <summary>
    /// The step used by Play, Frames and PlayUntil, in seconds; Jump is the exception and takes its
    /// whole time in one step.
    /// </summary>
    public const float Frame = 1 / 30f;
    public const double ServicePrice = 8;

    private sealed class Builder(RentalWorld world, int places) : ISceneBuilder
    {
        public string Name => "rental";

        /// <summary>
        /// The order matters: Root has to be set before the first call of Add, Spot or Way, which
        /// all parent to it, and the driver ways, places and departure handler have to exist before
        /// the parking that refers to them.
        /// </summary>
        public void Build(Scene scene)
        {
            world.Ticker = new GameObject("Ticker").AddComponent<TimerTicker>();
            new GameObject("Ground").AddComponent(new NavSurface { Origin = new Vector3(-40, 0, -40), Size = new Vector2(80, 80), CellSize = 0.25f });
            world.Root = new GameObject("World").Transform;
            var visitors = new GameObject("Visitors", world.Root).Transform;
            world.Visitors = visitors.GameObject.AddComponent(new VisitorCreator { Visitors = VisitorModels.CreateTemplates(), ParentVisitors = visitors });
            var cars = new GameObject("Cars", world.Root).Transform;
            world.Cars = cars.GameObject.AddComponent(new CarCreator { Cars = CarModels.CreateTemplates(), ParentCars = cars });

            world.DriversWay = world.Way((-10, 12), (-12, 14));
            var driverWays = world.Add(new RandomWayGroup { Ways = [world.DriversWay] });
            world.Places = Enumerable.Range(0, places).Select(world.Place).ToArray();
            world.Departures = world.Add(new CarDepartureHandler());
            world.Parking = world.Add(new RentalParking { DepartureHandler = world.Departures, ParkingPlaces = world.Places, WayGroup = driverWays, RentalCars = world.RentalCars });

            world.OutWay = world.Way((10, 12), (12, 14));
            // With a chance of 0 this junction is here for its out way, not to draw visitors in.
            // It is the only junction in the selector's way group, so a visitor sent away can be
            // looked for on OutWay.
            var junction = world.Add(new InterceptWayGroup { InWay = world.Way((20, 20)), OutWay = world.OutWay, InterceptChance = 0 });
            // An office with an empty service group, present because the way group refers to a
            // room. A test that needs a working desk builds its own office and passes it this
            // world's Selector.
            var office = world.Add(new RentalCarsRoom
            {
                ServiceRooms = world.Add(new RoomGroup()),
                WaitRoom = world.Add(new EmptyRoom()),
                Entrance = world.Add(new EmptyGatheringPlace()),
            });
            var ways = world.Add(new RentalCarsWays { RentalCarsRoom = office, WayGroups = [junction] });
            world.Selector = world.Add(new RentCarVisitorActionSelector
            {
                RentalParking = world.Parking, OutWayGroup = ways, RentalCarOfficeState = world.Office, MoneyCurrency = world.Money,
            });
        }
    }

    public RentalWorld(int places = 3, int seed = 13)
    {
        // Starts from a fixed moment in UTC, so results do not depend on when or where the tests
        // run.
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        // The backend gets both the fake clock and its Advance, so stepping the host moves the
        // time that the game reads.
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true, Seed = seed });
        Models = new CarConfigCollection([Model(CarModels.Hatchback), Model(CarModels.Sedan), Model(CarModels.Suv)]);
        // The same collection goes to the parking in Builder and is filled by Start, which is how
        // the test's cars reach the parking.
        RentalCars = new CarStateCollection(new CarStateCollectionData(), CarUsageType.Rental, Models);
        Office = new RentalCarOfficeState(new RentalCarOfficeStateData(), new RoomStateCollection([]),
            new RentalCarOfficeConfig { ServicePrice = ServicePrice, RelatedRoomsIds = [] });
        // Has to come after the models, the collection and the office are assigned, since Build
        // passes them on to the components.
        Host.LoadScene(new Builder(this, places));
        Host.Step(0f);
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public CarConfigCollection Models { get; }
    public CarStateCollection RentalCars { get; }
    public RentalCarOfficeState Office { get; }
    public DoubleCurrency Money { get; } = new(0);
    /// <summary>
    /// Set in Builder.Build and not in the constructor body, hence the null-forgiving defaults here
    /// and below.
    /// </summary>
    public TimerTicker Ticker { get; private set; } = null!;
    public Transform Root { get; private set; } = null!;
    public VisitorCreator Visitors { get; private set; } = null!;
    public CarCreator Cars { get; private set; } = null!;
    public RentParkingPlace[] Places { get; private set; } = [];
    public CarDepartureHandler Departures { get; private set; } = null!;
    public RentalParking Parking { get; private set; } = null!;
    public RentCarVisitorActionSelector Selector { get; private set; } = null!;
    public Way DriversWay { get; private set; } = null!;
    public Way OutWay { get; private set; } = null!;

    /// <summary>A rental car of the model, its rental running for the given seconds when above 0.</summary>
    public CarState NewCar(int id, int model = CarModels.Sedan, double rentalSeconds = 0)
    {
        // The model has to be one of the three in Models, where its config is looked up. The new
        // car is in no collection yet; Start adds it.
        var car = new CarState(new CarStateData { Id = id, ConfigId = model, UsageType = CarUsageType.Rental }, Models.GetConfigById(model));
        if (rentalSeconds > 0)
            car.StartAction(rentalSeconds);
        return car;
    }

    /// <summary>Puts the cars into the rental collection, then initialises the parking and the selector as the scene start does.</summary>
    public void Start(params CarState[] cars)
    {
        // The cars go in before Parking.Init, so that the parking finds them when it initialises.
        // No arguments at all gives an empty array, which is how an empty parking is started.
        foreach (var car in cars)
            RentalCars.Add(car);
        Parking.Init();
        Selector.Init();
    }

    public Visitor NewVisitor(float x = 0f, float z = 6f) => Visitors.GetRandom(new Vector3(x, 0, z));

    /// <summary>
    /// Asks each place whether it equals the car state. Single throws when no place matches or
    /// several do, so a misplaced car fails the test at once.
    /// </summary>
    public RentParkingPlace PlaceOf(CarState car) => Places.Single(place => place.Equals(car));

    /// <summary>
    /// A place whose car is null or inactive is not counted.
    /// </summary>
    public int CarsStanding => Places.Count(place => place.Car is { } car && car.GameObject.ActiveSelf);

    /// <summary>
    /// Counts places, not ways, so a place with both ways busy still adds 1.
    /// </summary>
    public int CarsOnTheRoad => Places.Count(place => place.InWay.IsBusy || place.OutWay.IsBusy);

    public void Play(double seconds) => Host.StepSeconds(seconds, Frame);

    public void Frames(int count) => Host.StepFrames(count, Frame);

    /// <summary>Moves the wall clock on in one frame, as time away from the game does.</summary>
    public void Jump(double seconds) => Host.Step((float)seconds);

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds = 30)
    {
        // The condition is tested before each step, so one that already holds costs no frame. One
        // second gives 30 steps of 1/30.
        for (var t = 0.0; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Host.Step(Frame);
        }
        // The last step may have met the condition after the loop's final test, so it is asked
        // once more.
        return condition();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The rental price grows with the id so that the models can be told apart by price: id 2 rents
    /// for 20.
    /// </summary>
    private static CarConfig Model(int id) => new() { Id = id, RentalPrice = 10 * id, SellingPrice = 100, Components = [] };

    /// <summary>
    /// The object is positioned before the component is attached, so the component finds its place
    /// from the start. Coordinates lie on the ground plane, with y at 0.
    /// </summary>
    public T Add<T>(T component, float x = 0f, float z = 0f) where T : Component
    {
        var go = new GameObject(typeof(T).Name, Root);
        go.Transform.Position = new Vector3(x, 0, z);
        return go.AddComponent(component);
    }

    public Transform Spot(float x, float z)
    {
        var spot = new GameObject("Spot", Root).Transform;
        spot.Position = new Vector3(x, 0, z);
        return spot;
    }

    /// <summary>
    /// Makes one Spot for each point, in walking order. A single point is allowed and gives a way
    /// with just an end to reach.
    /// </summary>
    public Way Way(params (float X, float Z)[] points) => Add(new Way { Points = points.Select(p => Spot(p.X, p.Z)).ToArray() });

    private SingleCarCompositeWay CarWay(Vector3 from, Vector3 to)
    {
        // The middle point is halfway between the ends: from z -20 to 0 it lies at z -10, which
        // keeps the path straight.
        var path = Add(new SplinePath { Points = [from, Vector3.Lerp(from, to, 0.5f), to] });
        return Add(new SingleCarCompositeWay { MovementDataCollection = [new MovementData(path, false, 10f, Ease.Linear)] });
    }

    // Places in a row along x; cars come from the far side and leave towards the near one, 20 m each way.
    private RentParkingPlace Place(int index)
    {
        // Index 0, 1 and 2 give x -6, 0 and 6. A world with one place therefore has it at -6, not
        // in the middle.
        var x = index * 6f - 6f;
        var spawn = Spot(x, 0);
        // The in way ends and the out way begins at the spawn point, so a car leaves from the spot
        // where it came to stand. Ids start at 1 while the index starts at 0.
        return Add(new RentParkingPlace
        {
            Id = index + 1,
            VisitorLoadPoint = Add(new Point(), x + 2f, 0f),
            CarSpawnPoint = spawn,
            InWay = CarWay(new Vector3(x, 0, -20), spawn.Position),
            OutWay = CarWay(spawn.Position, new Vector3(x, 0, 20)),
        }, x);
    }
}
