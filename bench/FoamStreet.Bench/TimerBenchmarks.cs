using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Tolv.Time;
using Tolv.Time.Timer;

namespace FoamStreet.Bench;

/// <summary>A frame of a busy street: many washes and services counting down, many build timers on the wall clock.</summary>
[MemoryDiagnoser]
public class TimerBenchmarks
{
    private GameHost _host = null!;
    private readonly List<ProgressTimer> _countdowns = new();
    private readonly List<TimeTimer> _wallClock = new();

    [Params(100, 2000)]
    public int Timers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HeadlessBackend());
        new GameObject("Ticker").AddComponent<TimerTicker>();
        for (var i = 0; i < Timers; i++)
        {
            var countdown = new ProgressTimer();
            countdown.Start(1e9, 0);
            _countdowns.Add(countdown);
            var wall = new TimeTimer();
            wall.Add(1e9);
            _wallClock.Add(wall);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Three frames: one batched tick reaches every timer.</summary>
    [Benchmark]
    public void ThreeFrames() => _host.StepFrames(3);

    [Benchmark]
    public string FormatDuration() => TimeConvertor.ToString(90061, TimeFormat.TwoValuesWithText);
}
