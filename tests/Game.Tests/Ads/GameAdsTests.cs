/*
 * Boots the game's own scene list on a headless host and follows one rewarded break from start to
 * close. The constructor prepares a data folder and a fake clock, the test loads scene 0 and steps
 * until the game scene is ready, and Dispose takes the host and folder down. It shows that the
 * Advertisements object survives the scene change and that its reward arrives once.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads;
using Tolv.Ads.Networks.HouseBreak;

namespace Game.Tests.Ads;

/// <summary>The real boot, headless: the ads are made with the first scene and serve the game scene.</summary>
public sealed class GameAdsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("game-ads-").FullName;
    /// <summary>
    /// A fixed start time and the UTC zone make clock readings the same on each machine. The
    /// backend is given the clock's Advance as well, so it can move this time itself.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;

    public GameAdsTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host = new GameHost(
            new HeadlessBackend(_clock, _clock.Advance),
            new HostOptions { DataPath = _folder, RethrowErrors = true, Seed = 5, Scenes = GameScenes.BuildList(new InlineTaskScheduler()) });
    }

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when that is deleted.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Searches depth first and returns the text of the first object with that name, which must
    /// carry a Label. A branch without a match throws KeyNotFoundException; the caller catches it
    /// and tries the next child, so only a failed search of the whole tree reaches the test.
    /// </summary>
    private static string TextOf(Transform root, string name)
    {
        if (root.GameObject.Name == name)
            return root.GameObject.GetComponent<Label>()!.Text;
        for (var i = 0; i < root.ChildCount; i++)
        {
            try { return TextOf(root.GetChild(i), name); }
            catch (KeyNotFoundException) { }
        }
        throw new KeyNotFoundException(name);
    }

    [Fact]
    public void The_house_break_outlives_the_preload_scene_and_pays_a_watched_break_once_in_English()
    {
        // Remembers an instance that may already be registered, so the wait below does not take it
        // for the one this boot builds.
        var before = Parts.Find<GameSceneObjects>();
        _host.LoadScene(0);
        var advertisements = Advertisements.Instance;
        Assert.NotNull(advertisements);
        for (var i = 0; i < 600 && (Parts.Find<GameSceneObjects>() is not { World.IsLoaded: true } built || ReferenceEquals(built, before)); i++)
            _host.Step(1 / 30f);
        // The wait also ends after 600 frames, or 20 s of game time, without success; this assert
        // catches that case.
        Assert.True(GameInfo.Instance!.IsLoaded);

        Assert.Same(advertisements, Advertisements.Instance);
        Assert.True(advertisements.IsAlive);
        var panel = GameObject.FindFirst<HouseBreakPanel>()!;
        var rewards = 0;

        advertisements.TryLoadingRewardAds(() => rewards++);
        Assert.Equal("Thanks for supporting Foam Street!", TextOf(panel.Transform, "Thanks"));
        // 4.5 s is short of the five-second card and one more second passes it, so the reward
        // falls between the two checks.
        _host.StepSeconds(4.5, 1 / 30f);
        Assert.Equal(0, rewards);
        _host.StepSeconds(1, 1 / 30f);
        Assert.Equal(1, rewards);
        Assert.Equal("Close", TextOf(panel.Transform, "Close.Text"));
        panel.Close();
        // Closing and then waiting must not pay a second time.
        _host.StepSeconds(5, 1 / 30f);

        Assert.Equal(1, rewards);
        Assert.False(panel.IsShowing);
        Assert.Equal(0, _host.ErrorCount);
    }
}
