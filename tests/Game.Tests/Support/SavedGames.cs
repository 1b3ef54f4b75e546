using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Support;

/// <summary>Played records to put in a data folder, the real scenes started on it, and taps on their buttons.</summary>
internal static class SavedGames
{
    public const string Guid = "0f8fad5b-d9cb-469f-a165-70867728950e";

    public static GameInfoStateData Played(long totalPlayTime, int gems, string guid = Guid)
    {
        var data = new StartingSavedData().GetData();
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        data.SystemInfo.Guid = guid;
        data.SystemInfo.TotalPlayTime = totalPlayTime;
        data.World.Currency.Gems = gems;
        return data;
    }

    /// <summary>
    /// Starts the preload scene on a device of the given language (English unless said) and steps a second: the saves
    /// are read and, unless a window waits, the game is built.
    /// </summary>
    public static GameHost Start(FakeTimeProvider clock, string folder, string? cloud = null, SystemLanguage device = SystemLanguage.English)
    {
        var host = new GameHost(new HeadlessBackend(clock, clock.Advance),
            new HostOptions { DataPath = folder, RethrowErrors = true, Seed = 3, Scenes = GameScenes.BuildList(new InlineTaskScheduler(), cloud) });
        // The host's own platform: the test machine's language must not decide what the windows say.
        Application.SystemLanguage = device;
        host.LoadScene(0);
        host.StepSeconds(1, 1 / 30f);
        return host;
    }

    public static void Tap(GameHost host, Button button)
    {
        var center = ((RectTransform)button.Transform).GetWorldRect().Center;
        ((HeadlessBackend)host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        host.StepSeconds(0.5, 1 / 30f);
    }
}
