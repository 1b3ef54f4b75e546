/*
 * Checks that GameInfo builds its state once from a saved record and can give an equivalent record
 * back. Tests create a GameInfo component under a headless host, pass a record to Init and compare
 * what GetStateData returns. Record supplies recognisable values, such as 42 for the save date and
 * 100 for the play time, so it is visible which fields are carried over and which are renewed.
 * Init has to come before GetStateData, which otherwise throws.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Microsoft.Extensions.Time.Testing;
using Tolv;
using Tolv.Saving;
using Tolv.Settings;

namespace Game.Tests.Core;

public sealed class GameInfoTests : IDisposable
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 6, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;

    public GameInfoTests()
    {
        // Stepping the host also advances _clock, so the expected save time can be read from the
        // clock after the steps.
        _host = new GameHost(new HeadlessBackend(_clock, _clock.Advance), new HostOptions { RethrowErrors = true });
    }

    public void Dispose() => _host.Dispose();

    private static GameInfo NewGameInfo(bool withSettings = false)
    {
        var root = new GameObject("GameInfo");
        // The settings component is added to the same object before GameInfo. Without it
        // gameInfo.Settings stays null, which the slices test covers too.
        if (withSettings)
            root.AddComponent<GameSettings>();
        return root.AddComponent<GameInfo>();
    }

    private static GameInfoStateData Record()
    {
        // Starts from the game's own starting data so that the parts not set below are filled in,
        // including the fleet's cars that the id counter test relies on.
        var data = new StartingSavedData(TimeProvider.System, System.Guid.NewGuid).GetData();
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        data.SystemInfo.Guid = "x";
        data.SystemInfo.DateSaved = 42;
        data.SystemInfo.TotalPlayTime = 100;
        data.SystemInfo.IsGameRated = true;
        data.SystemInfo.FPS = 30;
        data.TutorialInfo.IsTutorialCompleted = true;
        data.OfflineEarnings = new OfflineEarningsStateData { Multiplier = 0.25f, TimeHours = 2 };
        data.Settings = new GameSettingsData { IsInitialized = true, FPS = 45, IsMusicOn = true, IsAutoLanguage = false, Langauge = 3 };
        return data;
    }

    [Fact]
    public void Init_builds_once_and_raises_Loaded_once()
    {
        var gameInfo = NewGameInfo();
        var loaded = 0;
        gameInfo.Loaded += () => loaded++;
        var second = Record();
        second.SystemInfo.Guid = "y";

        gameInfo.Init(Record());
        // The second record differs only in its Guid. It must be ignored entirely: the Guid stays
        // "x" and Loaded is not raised again.
        gameInfo.Init(second);

        Assert.True(gameInfo.IsLoaded);
        Assert.Equal(1, loaded);
        Assert.Equal("x", gameInfo.SystemInfo.Guid);
    }

    [Fact]
    public void A_record_taken_after_Init_is_stamped_now_and_counts_play_time()
    {
        var gameInfo = NewGameInfo();
        gameInfo.Init(Record());
        _host.StepSeconds(3.5, 0.25f);

        var data = gameInfo.GetStateData();

        Assert.False(data.IsNew);
        Assert.Equal(SystemInfo.BundleVersionCode, data.SystemInfo.BundleVersionCode);
        Assert.False(data.SystemInfo.IsNew);
        Assert.Equal("x", data.SystemInfo.Guid);
        Assert.Equal(_clock.GetUtcNow().ToFileTime(), data.SystemInfo.DateSaved);
        // Only the returned record gets the new save time; the live state keeps the loaded 42.
        // Play time differs, since it is up to date in both.
        Assert.Equal(42, gameInfo.SystemInfo.DateSaved);
        // 100 loaded seconds plus 3.5 played, with the fraction dropped.
        Assert.Equal(103, data.SystemInfo.TotalPlayTime);
        Assert.Equal(103, gameInfo.SystemInfo.TotalPlayTime);
        Assert.True(data.SystemInfo.IsGameRated);
        Assert.Equal(30, data.SystemInfo.FPS);
    }

    [Theory]
    [InlineData(0, false, 1, 2)]
    [InlineData(4, true, 4, 5)]
    // A record without the counter (older or damaged) still never hands out the id of a car the fleet holds.
    [InlineData(0, true, 4, 5)]
    [InlineData(2, true, 4, 5)]
    public void The_id_counter_starts_from_the_record_and_is_saved_as_it_stands(int saved, bool withCars, int nextId, int savedAfterOneId)
    {
        var gameInfo = NewGameInfo();
        var record = Record();
        record.SystemInfo.LastUniqueId = saved;
        // Null content stands for a fleet without cars. With nothing saved either, the first id is
        // then 1.
        if (!withCars)
            record.World.Business.Fleet.RentalCars.Content = null;
        gameInfo.Init(record);

        // With cars in the fleet the first free id is 4, so a saved 0 or 2 is raised to it. This
        // call must precede the record below, because the saved counter is the next id to hand out
        // and has moved on by one.
        Assert.Equal(nextId, UniqueIdGenerator.GenerateUniqueId());
        Assert.Equal(savedAfterOneId, gameInfo.GetStateData().SystemInfo.LastUniqueId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_slices_of_the_record_come_back_as_they_were_loaded(bool withSettings)
    {
        var gameInfo = NewGameInfo(withSettings);
        var record = Record();
        record.World.Currency.Gems = 12;
        record.World.Business.RentalCarOffice.ServicedVisitorsCounter = 7;
        record.Purchases.DisabledAds.IsPurchased = true;
        gameInfo.Init(record);

        var data = gameInfo.GetStateData();

        Assert.Equal(withSettings, gameInfo.Settings is not null);
        // Compares the written JSON, which covers all saved fields at once. It holds without a
        // settings component too, so the loaded settings pass through to the next save instead of
        // being lost.
        Assert.Equal(SaveJson.Write(record.Settings), SaveJson.Write(data.Settings));
        Assert.True(data.TutorialInfo.IsTutorialCompleted);
        Assert.Equal(record.World.WorldTime.Value, data.World.WorldTime.Value);
        Assert.Equal(SaveJson.Write(record.OfflineEarnings), SaveJson.Write(data.OfflineEarnings));
        Assert.Equal(SaveJson.Write(record.World.Currency), SaveJson.Write(data.World.Currency));
        Assert.Equal(7, data.World.Business.RentalCarOffice.ServicedVisitorsCounter);
        Assert.True(data.Purchases.DisabledAds.IsPurchased);
        Assert.False(data.Purchases.AdsBonuses.TemporaryMoneyBonus.TimerData.IsActive);
    }

    [Fact]
    public void A_starting_record_leaves_the_settings_to_their_defaults_and_is_saved_as_initialised()
    {
        var gameInfo = NewGameInfo(withSettings: true);

        // A new game's record does not dictate the settings. The component uses its defaults, with
        // music and sound on, and the next record marks them as initialised.
        gameInfo.Init(new StartingSavedData().GetData());

        var settings = gameInfo.GetStateData().Settings;
        Assert.True(settings.IsInitialized);
        Assert.True(settings.IsMusicOn);
        Assert.True(settings.IsSoundOn);
    }

    [Fact]
    public void Taking_a_record_before_the_state_exists_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => NewGameInfo().GetStateData());
    }

    [Fact]
    public void The_tutorial_completes_once()
    {
        var tutorial = new TutorialInfo(default);
        var completed = 0;
        tutorial.Completed += () => completed++;

        tutorial.SetComplete();
        // The repeated call must not raise Completed again, so subscribers react to the completion
        // once.
        tutorial.SetComplete();

        Assert.True(tutorial.IsTutorialCompleted);
        Assert.Equal(1, completed);
        Assert.True(tutorial.GetStateData().IsTutorialCompleted);
    }
}
