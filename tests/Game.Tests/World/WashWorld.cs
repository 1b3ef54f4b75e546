/*
 * Wires a single car wash lot, its car creator and its loader into a scene that runs on a headless
 * host, so that tests can drive washing without the whole town. The constructor runs the set-up in
 * a fixed order: host, scene, one empty step, state, then the binding of state to lot. Tests then
 * let time pass through Play or PlayUntil and read the lot, the purse and the clock from the
 * properties. Disposing the world disposes its host.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core.World.Washing;
using Game.Core.World.Washing.Data;
using Game.GameWorld.Washing;
using Game.Scenes;
using Game.Vehicles;
using Microsoft.Extensions.Time.Testing;
using Tolv.Common.Currency;
using Tolv.Time.Timer;
using static Game.Tests.Business.Configs;

namespace Game.Tests.World;

/// <summary>One car wash lot of the town built headlessly, bound to states made from the given records.</summary>
internal sealed class WashWorld : IDisposable
{
    /// <summary>
    /// Hands each object it builds back through the private setters of the world, which is why the
    /// world passes itself in while its own constructor is still running.
    /// </summary>
    private sealed class Builder(WashWorld world, int[] boxIds) : ISceneBuilder
    {
        public string Name => "wash";

        public void Build(Scene scene)
        {
            world.Ticker = new GameObject("Ticker").AddComponent<TimerTicker>();
            var root = new GameObject("Town").Transform;
            var cars = new GameObject("Cars", root).Transform;
            world.Creator = cars.GameObject.AddComponent(new CarCreator { Cars = CarModels.CreateTemplates(), ParentCars = cars });
            var layout = new CarWashLayout(new ShapeKit(root), new GameObject("Ways", root).Transform, world.Creator, Quaternion.Identity, -40f, 80f);
            world.CarWash = layout.Build(root, 1, boxIds, 0f);
            world.EndWays = root.GameObject.AddComponent(new EndCompositeWays { Ways = layout.OutputWays.ToArray() });
            var systems = new GameObject("Systems");
            world.CarWashes = systems.AddComponent(new CarWashes { Washes = [world.CarWash] });
            world.Loader = systems.AddComponent(new CarWashLoader { CarWashes = world.CarWashes, CarCreator = world.Creator });
        }
    }

    public WashWorld(CarWashConfig config, CarWashStateData? saved = null)
    {
        // The clock's own Advance is given to the backend, so game time moves with the steps and
        // not with real time. The fixed start, UTC and seed keep runs repeatable.
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true, Seed = 5 });
        Host.LoadScene(new Builder(this, config.WashinbBoxes.Select(box => box.Id).ToArray()));
        Host.Step(0f);
        // The record is looked up by the config's id, so a saved one has to carry that same id.
        State = new CarWashStateCollection([saved ?? new CarWashStateData { Id = config.Id }], [config], Money).GetItem(config.Id)!;
        CarWash.Init(State);
        Host.Step(0f);
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public DoubleCurrency Money { get; } = new(0);
    public CarWashState State { get; }
    public TimerTicker Ticker { get; private set; } = null!;
    public CarCreator Creator { get; private set; } = null!;
    public CarWash CarWash { get; private set; } = null!;
    public CarWashes CarWashes { get; private set; } = null!;
    public CarWashLoader Loader { get; private set; } = null!;
    public EndCompositeWays EndWays { get; private set; } = null!;

    public WashingPlace Place => CarWash.Places[0];

    public WashingBoxState Box => Place.State;

    /// <summary>A car of the pool, at the street's start.</summary>
    public CarMovement NewCar() => Creator.GetRandom();

    public void Play(double seconds) => Host.StepSeconds(seconds, 1 / 30f);

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds = 60)
    {
        // The condition is tested before each step and once more after the last, so one that the
        // final step fulfils still counts. With zero seconds nothing is stepped and only that last
        // test runs.
        for (var t = 0.0; t < seconds; t += 1 / 30.0)
        {
            if (condition())
                return true;
            Host.Step(1 / 30f);
        }
        return condition();
    }

    public static CarWashConfig OneBox(int washTime = 8, bool boxOpen = true, int buildTime = 60) =>
        CarWash(1, basePrice: 10, boxes: Box(1, isOpen: boxOpen, washTime: washTime, buildTime: buildTime));

    public void Dispose() => Host.Dispose();
}
