using BenchmarkDotNet.Attributes;

namespace FoamStreet.Bench;

/// <summary>One headless frame of 300 walking agents, 60 spline movers and 200 running tweens.</summary>
[MemoryDiagnoser]
public class MotionFrameBenchmark
{
    private MotionWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new MotionWorld();
        for (var i = 0; i < 600; i++) _world.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step();
}
