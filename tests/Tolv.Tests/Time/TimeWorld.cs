using Engine;
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;
using Tolv.Time.Timer;

namespace Tolv.Tests.Time;

/// <summary>A headless host whose wall clock is a fake that moves with each frame, and the scene's one ticker.</summary>
internal sealed class TimeWorld : IDisposable
{
    public TimeWorld(float interval = 0.05f, bool withTicker = true)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions
        {
            RethrowErrors = true,
            DataPath = Path.Combine(Path.GetTempPath(), "foamstreet-tests", Guid.NewGuid().ToString("N")),
        });
        if (withTicker)
            Ticker = new GameObject("Ticker").AddComponent(new TimerTicker { Interval = interval });
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public TimerTicker? Ticker { get; }

    /// <summary>Moves only the wall clock, as time passes while the game is closed.</summary>
    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Host.Options.DataPath!, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
