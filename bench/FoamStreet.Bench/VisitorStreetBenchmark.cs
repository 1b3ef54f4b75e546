/*
 * Measures what one frame costs once visitors are already walking the street. Setup builds a
 * headless host, loads the scene that Street assembles from a ground, a wall, three linked ways
 * and a sender, and steps it for two minutes of game time. Frame then moves that same host on by
 * one step per call, so state carries over from call to call and Setup has to run first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Game.Scenes;
using Game.Visitors;

namespace FoamStreet.Bench;

/// <summary>
/// One headless frame of a street of visitors: 80 a minute come out of the pool, walk ways of points round an
/// obstacle on the navigation ground and go back to the pool. Warmed up until the pool has grown.
/// </summary>
[MemoryDiagnoser]
public class VisitorStreetBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    private sealed class Street : ISceneBuilder
    {
        public string Name => "street";

        public void Build(Scene scene)
        {
            new GameObject("Ground").AddComponent(new NavSurface { Origin = new Vector3(-30, 0, -30), Size = new Vector2(60, 60) });
            new GameObject("Wall").AddComponent(new NavObstacle { Size = new Vector3(1, 2, 6) });
            var root = new GameObject("Street").Transform;
            Transform Spot(float x, float z)
            {
                var spot = new GameObject("Spot", root).Transform;
                spot.Position = new Vector3(x, 0, z);
                return spot;
            }
            var visitors = new GameObject("Visitors", root).Transform;
            var creator = visitors.GameObject.AddComponent(new VisitorCreator { Visitors = VisitorModels.CreateTemplates(), ParentVisitors = visitors });
            // The ways are made from last to first, because each one is given the way that follows
            // it. Visitors go from spawn at x -20, through middle, to end at x 20.
            var end = root.GameObject.AddComponent(new AdvancedWay { Points = [Spot(20, 0)] });
            var middle = root.GameObject.AddComponent(new AdvancedWay { Points = [Spot(-5, 4), Spot(5, 4), Spot(5, -4)], NextWayData = new NextWayData(end, null) });
            var spawn = root.GameObject.AddComponent(new AdvancedWay { Points = [Spot(-20, 0), Spot(-12, 0)], NextWayData = new NextWayData(middle, null) });
            var group = root.GameObject.AddComponent(new WayGroup { SpawnWays = [spawn], EndWays = [end] });
            root.GameObject.AddComponent(new VisitorSender { WayGroup = group, VisitorCreator = creator });
        }
    }

    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A fixed seed makes the host's random choices repeat, so results can be compared between
        // runs.
        _host = new GameHost(new HeadlessBackend(), new HostOptions { Seed = 7 });
        _host.LoadScene(new Street());
        // 120 seconds at 1/60 each are 7200 frames, spent here so that the growth of the pool
        // stays out of the measurement.
        _host.StepSeconds(120, FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(FrameSeconds);
}
