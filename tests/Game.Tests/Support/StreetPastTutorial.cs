using Game.UI.Windows.Tutorial;
using Engine.Hosting;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Support;

/// <summary>
/// The real game on a folder of its own, for a new player who skipped the tutorial: for tests about the street and
/// its windows rather than the tutorial.
/// </summary>
public abstract class StreetPastTutorial : IDisposable
{
    private readonly string _folder;

    protected StreetPastTutorial(string folderPrefix, int seed, double settleSeconds)
    {
        _folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = GameBoot.Start(Clock, _folder, seed);
        Parts.Get<TutorialObjects>().Skip();
        Host.StepSeconds(settleSeconds, 1 / 30f);
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));

    protected GameHost Host { get; }

    protected HeadlessBackend Backend => (HeadlessBackend)Host.Backend;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
