using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Game.Improved;
using Game.Data;
using Game.Improved.Data;
using Game.Scenes;
using Game.Visitors;
using Microsoft.Extensions.Time.Testing;
using Tolv.Time.Timer;

namespace Game.Tests.Visitors;

/// <summary>A patch of walkable ground on the headless host, with the ticker, the visitor models and helpers to place things.</summary>
internal sealed class VisitorWorld : IDisposable
{
    public const float Frame = 1 / 30f;

    private sealed class Builder(VisitorWorld world) : ISceneBuilder
    {
        public string Name => "visitors";

        public void Build(Scene scene)
        {
            world.Ticker = new GameObject("Ticker").AddComponent<TimerTicker>();
            world.Surface = new GameObject("Ground").AddComponent(new NavSurface { Origin = new Vector3(-30, 0, -30), Size = new Vector2(60, 60), CellSize = 0.25f });
            world.Root = new GameObject("World").Transform;
            var visitors = new GameObject("Visitors", world.Root).Transform;
            world.Creator = visitors.GameObject.AddComponent(new VisitorCreator { Visitors = VisitorModels.CreateTemplates(), ParentVisitors = visitors });
        }
    }

    public VisitorWorld(int seed = 7)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true, Seed = seed });
        Host.LoadScene(new Builder(this));
        Host.Step(0f);
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public TimerTicker Ticker { get; private set; } = null!;
    public NavSurface Surface { get; private set; } = null!;
    public Transform Root { get; private set; } = null!;
    public VisitorCreator Creator { get; private set; } = null!;

    /// <summary>An empty object standing at (x, 0, z) and facing the given yaw.</summary>
    public Transform Spot(float x, float z, float yaw = 0f, string name = "Spot")
    {
        var spot = new GameObject(name, Root).Transform;
        spot.Position = new Vector3(x, 0, z);
        spot.Rotation = MathUtil.Euler(0, yaw, 0);
        return spot;
    }

    /// <summary>A component on its own object at (x, 0, z).</summary>
    public T Add<T>(T component, float x = 0f, float z = 0f, float yaw = 0f) where T : Component
    {
        var go = new GameObject(typeof(T).Name, Root);
        go.Transform.Position = new Vector3(x, 0, z);
        go.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        return go.AddComponent(component);
    }

    /// <summary>A visitor from the pool, standing at (x, 0, z) with its agent on.</summary>
    public Visitor NewVisitor(float x = 0f, float z = 0f) => Creator.GetRandom(new Vector3(x, 0, z));

    public void Play(double seconds) => Host.StepSeconds(seconds, Frame);

    public void Frames(int count) => Host.StepFrames(count, Frame);

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds = 20)
    {
        for (var t = 0.0; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Host.Step(Frame);
        }
        return condition();
    }

    /// <summary>An improvement at level 0 (closed) or 1 (open).</summary>
    public static ImprovedState Improvement(int id, bool isOpen) =>
        new(new ImprovedStateData { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = isOpen ? 1 : 0 } }, Business.Configs.Item(id));

    public static float Planar(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    public void Dispose() => Host.Dispose();
}
