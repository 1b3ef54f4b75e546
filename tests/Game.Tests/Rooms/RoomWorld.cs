/*
 * Provides the small playable world that the room tests share: a headless host on a fake clock,
 * walkable ground, a ticker and a source of visitors. The constructor loads a scene through the
 * nested Builder, which hands the created objects back to the world's properties; the helper
 * methods then hang further parts under Root. State produces a room state whose item ids count
 * from 1, and Place and Exhibits are given or generate matching ids, so that a room's Init can
 * pair them. Time moves only when a test steps the host through Play, Frames or PlayUntil. Dispose
 * ends the host and resets the static service switch.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service;
using Game.Decor;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Improved.Data;
using Game.Interaction;
using Game.Scenes;
using Game.Visitors;
using Microsoft.Extensions.Time.Testing;
using Tolv.Time.Timer;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Rooms;

/// <summary>Walkable ground on the headless host with the ticker and visitors, and builders of small rooms bound to real room states.</summary>
internal sealed class RoomWorld : IDisposable
{
    /// <summary>
    /// One simulated frame of a thirtieth of a second, used by each of the stepping helpers, so
    /// movement and timers advance in the same increments in all of them.
    /// </summary>
    public const float Frame = 1 / 30f;

    /// <summary>
    /// Being nested, it may use the private setters of RoomWorld, which is how the scene's objects
    /// reach the tests.
    /// </summary>
    private sealed class Builder(RoomWorld world) : ISceneBuilder
    {
        public string Name => "rooms";

        public void Build(Scene scene)
        {
            world.Ticker = new GameObject("Ticker").AddComponent<TimerTicker>();
            // The surface starts at -30 and is 60 wide on both axes, so walkable ground covers x
            // and z from -30 to 30; spots that visitors should reach have to lie inside it.
            new GameObject("Ground").AddComponent(new NavSurface { Origin = new Vector3(-30, 0, -30), Size = new Vector2(60, 60), CellSize = 0.25f });
            // Root has to exist before the visitors' object, which is parented to it.
            world.Root = new GameObject("World").Transform;
            var visitors = new GameObject("Visitors", world.Root).Transform;
            world.Creator = visitors.GameObject.AddComponent(new VisitorCreator { Visitors = VisitorModels.CreateTemplates(), ParentVisitors = visitors });
        }
    }

    public RoomWorld(int seed = 11)
    {
        // A FakeTimeProvider stands still until it is advanced. The backend receives its Advance
        // method too, so game time follows the stepped frames and not the machine's clock.
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true, Seed = seed });
        Host.LoadScene(new Builder(this));
        Host.Step(0f);
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    /// <summary>
    /// This and the next two properties are filled by Builder.Build while the constructor runs; the
    /// null-forgiving initial values are never meant to be read before that.
    /// </summary>
    public TimerTicker Ticker { get; private set; } = null!;
    public Transform Root { get; private set; } = null!;
    public VisitorCreator Creator { get; private set; } = null!;

    /// <summary>A room state with the room's own level, service places and content items at the given levels (0 is closed); services take the given seconds.</summary>
    public static RoomState State(int roomLevel = 1, int[]? places = null, int[]? content = null, double serviceSeconds = 1)
    {
        // Ids are index plus one and a null array gives no items, so places [1, 0] yields item 1
        // at level 1 and item 2 at level 0. The service time travels as the item's bonus.
        var placeConfigs = (places ?? []).Select((level, i) => Item(i + 1, bonus: serviceSeconds, startLevel: level)).ToArray();
        var contentConfigs = (content ?? []).Select((level, i) => Item(i + 1, ImprovedBonusType.EveryMinuteProfit, startLevel: level)).ToArray();
        // The room's own improvement is item 1 with a bonus of 0; its start level decides whether
        // the room is open.
        var config = Room(1, Item(1, ImprovedBonusType.EveryMinuteProfit, bonus: 0, startLevel: roomLevel), placeConfigs, contentConfigs);
        // The saved data carries only the id, so the levels come from the start levels in the
        // configuration.
        return new RoomState(new RoomStateData { Id = 1 }, config);
    }

    public Transform Spot(float x, float z, float yaw = 0f, string name = "Spot")
    {
        var spot = new GameObject(name, Root).Transform;
        spot.Position = new Vector3(x, 0, z);
        spot.Rotation = MathUtil.Euler(0, yaw, 0);
        return spot;
    }

    public T Add<T>(T component, float x = 0f, float z = 0f) where T : Component
    {
        var go = new GameObject(typeof(T).Name, Root);
        // The position is set before the component is attached, so code that runs on attaching
        // already finds the object in its place.
        go.Transform.Position = new Vector3(x, 0, z);
        return go.AddComponent(component);
    }

    public Visitor NewVisitor(float x = 0f, float z = 0f) => Creator.GetRandom(new Vector3(x, 0, z));

    /// <summary>A gathering place that visitors walk into and leave on arrival, or one that lets them go at once.</summary>
    public GatheringPlace Gathering(float x, float z, bool isImmediate = false) => isImmediate
        ? Add(new EmptyGatheringPlace(), x, z)
        : Add(new CircleGatheringPlace { TargetPoint = Spot(x, z), TargetDistance = 0.5f }, x, z);

    /// <summary>A service place at x whose queue of the given length runs back from z.</summary>
    public ServicePlace Place(int id, float x, float z, int queueLength = 3, GatheringPlace? output = null)
    {
        // The points follow each other one unit apart in z, with index 0 at the counter: Place(1,
        // -3, 4) puts them at z 4, 5 and 6.
        var points = Enumerable.Range(0, queueLength).Select(i => Add(new VisitorQueuePoint(), x, z + i)).ToArray();
        var queue = Add(new VisitorQueue { Points = points }, x, z);
        // ServicePlaceId must equal the id of a service item in the state, otherwise the room
        // cannot be bound.
        return Add(new ServicePlace { ServicePlaceId = id, Queue = queue, OutputPoint = output }, x, z);
    }

    public ServiceGroup Service(GatheringPlace gathering, params ServicePlace[] places) =>
        Add(new ServiceGroup { GatheringPlace = gathering, ServicePlaces = places });

    /// <summary>Inspection places of one point each, along x = 6, looked at for a fraction of a second.</summary>
    public InspectionPlace[] Exhibits(int count) => Enumerable.Range(1, count).Select(id =>
    {
        // The exhibits stand at z 2, 4, 6 and so on, two units for each id, so their points do not
        // overlap.
        var point = Add(new InspectionPoint { InspectionTime = (0.2f, 0.3f) }, 6f, id * 2f);
        // ImprovedId counts from 1, just as State numbers its content items; a state with fewer
        // items than exhibits makes Init throw.
        return Add(new InspectionPlace { ImprovedId = id, InteractionPoints = [point] }, 6f, id * 2f);
    }).ToArray();

    /// <summary>
    /// Without an explicit range a visitor goes to between 1 and 3 places; pass equal bounds when a
    /// test needs an exact number.
    /// </summary>
    public StandartRoomContent Content(InteractionPlace[] places, (int, int)? visits = null) =>
        Add(new StandartRoomContent { InteractionPlaces = places, CountPlacesToVisit = visits ?? (1, 3) });

    public EmptyRoomContent EmptyContent(InteractionPlace[] places) => Add(new EmptyRoomContent { InteractionPlaces = places });

    public RoomImprovement Improvement() => Add(new RoomImprovement());

    public MoneyParticle Particle() => Add(new MoneyParticle { Particle = Add(new ParticleBurst()) });

    public Way Way(params (float X, float Z)[] points) => Add(new Way { Points = points.Select(p => Spot(p.X, p.Z)).ToArray() });

    public void Play(double seconds) => Host.StepSeconds(seconds, Frame);

    public void Frames(int count) => Host.StepFrames(count, Frame);

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds = 30)
    {
        // The condition is tested before each step, so one that already holds costs no time. The
        // check after the loop covers the last step: with 5 seconds that is the state after about
        // 150 frames.
        for (var t = 0.0; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Host.Step(Frame);
        }
        return condition();
    }

    public void Dispose()
    {
        // The switch is static and outlives the host, so a test that turned it on would otherwise
        // change how services run in the next one.
        ServicePlaceState.IsInstantService = false;
        Host.Dispose();
    }
}
