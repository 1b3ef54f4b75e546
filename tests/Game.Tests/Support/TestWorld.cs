using Engine;
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;
using Tolv.Time.Timer;

namespace Game.Tests.Support;

/// <summary>A headless host with a fake wall clock and the one timer ticker, for the state model's timed rules.</summary>
public sealed class TestWorld : IDisposable
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "state";
        public void Build(Scene scene) => build();
    }

    public TestWorld(DateTimeOffset? start = null, string? resourcesRoot = null)
    {
        Clock = new FakeTimeProvider(start ?? new DateTimeOffset(2026, 3, 10, 13, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions { RethrowErrors = true, Seed = 7 });
        if (resourcesRoot != null)
            Resources.Root = resourcesRoot;
        Host.LoadScene(new Builder(() => new GameObject("ticker").AddComponent<TimerTicker>()));
        Host.Step(0f);
        Ticker = TimerTicker.Instance ?? throw new InvalidOperationException("The ticker did not start.");
    }

    public FakeTimeProvider Clock { get; }

    public GameHost Host { get; }

    public TimerTicker Ticker { get; }

    public DateTimeOffset Now => Clock.GetLocalNow();

    /// <summary>Moves the wall clock and game time on in one frame, so wall-clock timers refresh once.</summary>
    public void Jump(double seconds) => Host.Step((float)seconds);

    /// <summary>Plays the given seconds in frames of 1/20 s.</summary>
    public void Play(double seconds) => Host.StepSeconds(seconds, 0.05f);

    public void Dispose()
    {
        Host.Dispose();
        Resources.Root = ShippedResources;
    }

    public static string ShippedResources { get; } = FindShippedResources();

    private static string FindShippedResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Resources");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException("assets/Resources");
    }
}
