/*
 * Gives tests a running headless game whose time they control. The host's backend is handed the
 * fake clock and its Advance method, so frames and wall time move together.
 */
using Engine;
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;
using Tolv.Time.Timer;

namespace Game.Tests.Core;

/// <summary>A headless host with a fake wall clock in a zone of its own, and the scene's one ticker.</summary>
internal sealed class ClockWorld : IDisposable
{
    public ClockWorld()
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));
        // Local time is 11:00 while UTC is 9:00, so a mix-up of the two shows as a two hour error.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2"));
        Host = new GameHost(new HeadlessBackend(Clock, Clock.Advance), new HostOptions
        {
            RethrowErrors = true,
            DataPath = Path.Combine(Path.GetTempPath(), "foamstreet-tests", Guid.NewGuid().ToString("N")),
        });
        Ticker = new GameObject("Ticker").AddComponent<TimerTicker>();
    }

    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public TimerTicker Ticker { get; }

    public void Dispose()
    {
        Host.Dispose();
        // The host goes first, then its data folder. A test that saved nothing may have no folder,
        // which is not an error.
        try { Directory.Delete(Host.Options.DataPath!, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
