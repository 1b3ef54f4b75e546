using Engine;
using Engine.Hosting;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Support;

/// <summary>Starts the real preload and game scenes headless on a data folder, the way the executable does.</summary>
internal static class GameBoot
{
    /// <summary>Steps until the game scene has loaded its world; fails if it never does within 20 seconds.</summary>
    public static GameHost Start(FakeTimeProvider clock, string folder, int seed)
    {
        var host = new GameHost(
            new HeadlessBackend(clock, clock.Advance),
            new HostOptions { DataPath = folder, RethrowErrors = true, Seed = seed, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
        var before = Parts.Find<GameSceneObjects>();
        host.LoadScene(0);
        // The preload screen, the scene load behind it and the frame-spread initialisation.
        for (var i = 0; i < 600 && !IsStarted(before); i++)
            host.Step(1 / 30f);
        Assert.True(IsStarted(before), "The game scene never finished initialising.");
        return host;
    }

    private static bool IsStarted(GameSceneObjects? before) => Parts.Find<GameSceneObjects>() is { } last && !ReferenceEquals(last, before) && last.World.IsLoaded;
}
