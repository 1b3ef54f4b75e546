using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.UI.Windows.Tutorial;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Support;

/// <summary>The real game past its tutorial on a folder of its own, which a test can quit and start again on the same folder.</summary>
public abstract class RestartedGame : IDisposable
{
    private readonly string _folder;

    protected RestartedGame(string folderPrefix)
    {
        _folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = Boot();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));

    protected GameHost Host { get; private set; }

    protected HeadlessBackend Backend => (HeadlessBackend)Host.Backend;

    /// <summary>Quits the game, which saves, and starts it again on the same folder.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    protected void Tap(Component target)
    {
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        Backend.Tap(center.X, Application.ScreenHeight - center.Y);
        Host.StepSeconds(0.6, 1 / 30f);
    }

    private GameHost Boot()
    {
        var host = GameBoot.Start(Clock, _folder, 5);
        Parts.Get<TutorialObjects>().Skip();
        // The preload screen fades away once the scene is initialised.
        host.StepSeconds(1.5, 1 / 30f);
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
