/*
 * Keeps a headless street in motion for as long as it is stepped, as a load for measuring
 * navigation, spline movement and tweens. The constructor loads the nested scene, which lays the
 * ground and buildings, then adds the agents, roads, cars and tweens. From then on the scene
 * renews its own work: Wanderer asks for a new destination on arrival, Looper turns its car round
 * at the end of a road, and the tweens loop without end. Callers only need to call Step, and
 * Dispose when done.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Splines;
using Engine.Tweening;

namespace FoamStreet.Bench;

/// <summary>A headless street: walking agents that pick new destinations on arrival, cars looping on spline paths, and tweens.</summary>
public sealed class MotionWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private sealed class Fader : IAlphaTarget
    {
        public float Alpha { get; set; }
    }

    private sealed class Wanderer : Behaviour
    {
        public NavAgent Agent { get; init; } = null!;

        protected override void Start() => Pick();

        protected override void Update()
        {
            // The pending check comes first so that a remaining distance of zero counts as arrival
            // only once the path is ready; without it a waiting agent could ask for a new
            // destination again and again.
            if (!Agent.PathPending && Agent.RemainingDistance <= 0f) Pick();
        }

        private void Pick() => Agent.SetDestination(RandomWalkable());
    }

    private sealed class Looper : Behaviour
    {
        public SplineMover Mover { get; init; } = null!;
        public SplinePath Path { get; init; } = null!;
        private bool _backwards;

        protected override void Start()
        {
            // Subscribed before the first StartMove so that no end of a run is missed; Again then
            // keeps the car going.
            Mover.MovementEnded += Again;
            Mover.SetPath(Path, _backwards, RandomSource.Range(4f, 9f), Ease.InOutSine);
            Mover.StartMove();
        }

        private void Again(SplineMover mover)
        {
            // Flipping the direction makes the car start back from the end it has just reached,
            // with the speed drawn in Start and the same ease.
            _backwards = !_backwards;
            mover.SetPath(Path, _backwards, mover.Speed, mover.Ease);
            mover.StartMove();
        }
    }

    private sealed class Scene(int agents, int movers, int tweens) : ISceneBuilder
    {
        public string Name => "Motion";

        public void Build(Engine.Scene scene)
        {
            new GameObject("ground").AddComponent(new NavSurface { Origin = new Vector3(-40, 0, -40), Size = new Vector2(80, 80), CellSize = 0.5f, AgentRadius = 0.3f });
            for (var i = 0; i < 24; i++)
            {
                var building = new GameObject($"building{i}");
                // Six columns 12 apart and four rows 16 apart: building 8 is column 2, row 1, at x
                // -6, z -14. Each is 6 by 5, which leaves lanes between them to walk through.
                building.Transform.Position = new Vector3(-30 + (i % 6) * 12, 1, -30 + (i / 6) * 16);
                building.AddComponent(new NavObstacle { Size = new Vector3(6, 2, 5) });
            }
            for (var i = 0; i < agents; i++)
            {
                var go = new GameObject($"visitor{i}");
                go.Transform.Position = RandomWalkable();
                var agent = go.AddComponent(new NavAgent { Speed = RandomSource.Range(2.5f, 4.5f) });
                go.AddComponent(new Wanderer { Agent = agent });
            }
            var paths = new SplinePath[6];
            for (var p = 0; p < paths.Length; p++)
            {
                // Roads run along x at z -36, -22, -8, 6, 20 and 34, each bending by a few units
                // at its inner points.
                var z = -36f + p * 14f;
                paths[p] = new GameObject($"road{p}").AddComponent(new SplinePath
                {
                    Points = [new Vector3(-38, 0, z), new Vector3(-15, 0, z + 3), new Vector3(0, 0, z - 2), new Vector3(20, 0, z + 4), new Vector3(38, 0, z)],
                });
            }
            for (var i = 0; i < movers; i++)
            {
                var go = new GameObject($"car{i}");
                var mover = go.AddComponent<SplineMover>();
                // Cars are dealt out to the roads in turn, so 60 movers put 10 on each of the 6;
                // car 13 takes road 1.
                go.AddComponent(new Looper { Mover = mover, Path = paths[i % paths.Length] });
            }
            var fader = new Fader();
            for (var i = 0; i < tweens; i++)
            {
                var t = new GameObject($"sign{i}").Transform;
                // Each of the four kinds gets every fourth sign, 50 of each for the default 200.
                switch (i % 4)
                {
                    case 0: t.TweenPositionY(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad); break;
                    case 1: t.TweenRotation(new Vector3(0, 180, 0), 2f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear); break;
                    case 2:
                        // The three steps last one second together and end at scale 1, where the
                        // sequence began, so a restart shows no jump.
                        Tweens.Sequence()
                            .Append(t.TweenScale(1.025f, 0.25f).SetEase(Ease.OutQuad))
                            .Append(t.TweenScale(0.975f, 0.5f).SetEase(Ease.InOutQuad))
                            .Append(t.TweenScale(1f, 0.25f).SetEase(Ease.InQuad))
                            .SetLoops(-1);
                        break;
                    // These tweens all write to the one shared fader; SetTarget ties each of them
                    // to its own sign instead.
                    default: fader.TweenAlpha(1f, 0.275f).SetLoops(-1, LoopType.Yoyo).SetTarget(t); break;
                }
            }
        }
    }

    /// <summary>
    /// QuickRun prints the default counts in its label as fixed text, so a change here needs the
    /// same change there.
    /// </summary>
    public MotionWorld(int agents = 300, int movers = 60, int tweens = 200)
    {
        Host = new GameHost(new HeadlessBackend(), new HostOptions { Seed = 7 });
        Host.LoadScene(new Scene(agents, movers, tweens));
    }

    public GameHost Host { get; }

    public void Step() => Host.Step(FrameSeconds);

    public void Dispose() => Host.Dispose();

    private static Vector3 RandomWalkable()
    {
        var grid = NavSurface.Active?.Grid;
        for (var i = 0; i < 64; i++)
        {
            var p = new Vector3(RandomSource.Range(-38f, 38f), 0f, RandomSource.Range(-38f, 38f));
            // With no active grid the first point drawn is accepted. Otherwise up to 64 points are
            // tried, all at least 2 units inside the ground's edge, and the origin is returned
            // unchecked if none is walkable.
            if (grid is null || grid.IsWalkable(p)) return p;
        }
        return Vector3.Zero;
    }
}
