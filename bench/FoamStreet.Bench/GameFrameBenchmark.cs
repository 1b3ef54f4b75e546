using BenchmarkDotNet.Attributes;

namespace FoamStreet.Bench;

/// <summary>One headless frame of the game scene with every car wash open, in steady state.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private GameWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new GameWorld();
        for (var i = 0; i < 6000; i++)
            _world.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step();
}
