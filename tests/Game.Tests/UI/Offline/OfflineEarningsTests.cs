using Game.UI.Windows.WelcomeBack;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Purchasing.Reward;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Windows;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.Analytics;
using Tolv.UI.Windows;
using Game.Tests.Support;

namespace Game.Tests.UI.Offline;

/// <summary>
/// The real game, headless: played once and quit, the clock moved on, then started again on the same data folder,
/// where the welcome-back window pays for the time away.
/// </summary>
public sealed class OfflineEarningsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("offline-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    private readonly List<string> _tracked = [];

    public OfflineEarningsTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        AnalyticsService.Tracked += _tracked.Add;
    }

    public void Dispose()
    {
        AnalyticsService.Tracked -= _tracked.Add;
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameInfo Info => GameInfo.Instance!;

    private OfflineEarningsWindow Window => Parts.Get<OfflineEarningsWindow>();

    private void Boot()
    {
        _host?.Dispose();
        _host = GameBoot.Start(_clock, _folder, 5);
        // The offer queue starts once the scene is initialised; the preload screen then fades away.
        _host.StepSeconds(1.5, 1 / 30f);
    }

    /// <summary>A first run that is saved on quit, then a second run started after the time away.</summary>
    private void ComeBackAfter(TimeSpan away, bool tutorialCompleted = true, int gems = 0)
    {
        Boot();
        if (tutorialCompleted)
            Info.TutorialInfo.SetComplete();
        Info.World.Currency.Gems.Add(gems);
        // A record of under two seconds of play would load as a new game.
        _host!.StepSeconds(3, 1 / 30f);
        _host.Dispose();
        _host = null;
        _clock.Advance(away);
        Boot();
    }

    private void Tap(string id)
    {
        var rect = (RectTransform)Find(Window, id);
        var center = rect.GetWorldRect().Center;
        ((HeadlessBackend)_host!.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        _host.StepSeconds(0.6, 1 / 30f);
    }

    private static Transform Find(Component window, string id) =>
        UiId.Find(window, id)?.Transform ?? throw new InvalidOperationException($"No '{id}' in the welcome-back window.");

    private static string TextOf(Component window, string id) => Find(window, id).GameObject.GetComponent<Label>()!.Text;

    /// <summary>What the last addition to money paid, and the multiplier the window reported with it.</summary>
    private sealed class Payments
    {
        private double _before;
        private double _after;

        public Payments(OfflineEarningsWindow window, GameInfo info)
        {
            var money = info.World.Currency.Money;
            _after = money.Value;
            money.ValueChanged += value => (_before, _after) = (_after, value);
            window.GotReward += multiplier => Paid.Add((_after - _before, multiplier));
        }

        public List<(double Money, int Multiplier)> Paid { get; } = [];
    }

    public static TheoryData<int, bool, bool> Absences() => new()
    {
        // The boot itself takes a couple of seconds of the clock, so the edges sit clear of the minute.
        { 50, true, false },
        { 70, true, true },
        { 600, true, true },
        { 600, false, false },
        { 5 * 3600, true, true },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void The_window_opens_at_start_only_past_a_minute_away_with_the_tutorial_done(int awaySeconds, bool tutorialCompleted, bool opens)
    {
        ComeBackAfter(TimeSpan.FromSeconds(awaySeconds), tutorialCompleted);

        Assert.Equal(opens ? StateWindow.Open : StateWindow.Close, Window.State);
        Assert.True(Info.OfflineEarnings.IsReceived);
        Assert.Equal(0, _host!.ErrorCount);
    }

    [Fact]
    public void Five_hours_away_pay_the_capped_hour_and_fill_the_bar()
    {
        ComeBackAfter(TimeSpan.FromHours(5));

        // One hour at half the hourly income: thirty minutes of it.
        var expected = RewardAccrual.Instance!.MoneyProfitCalculator!.Calculate(30);
        Assert.Equal(expected, Window.PendingMoney);
        Assert.Equal("01h : 00m", TextOf(Window, "offline.awayTime"));
        Assert.Equal("Pays up to 01h : 00m away", TextOf(Window, "offline.maximum"));
        Assert.Equal("Welcome back!", TextOf(Window, "offline.title"));
    }

    [Theory]
    [InlineData(225, 225.0 / 3600)]
    [InlineData(600, 600.0 / 3600)]
    [InlineData(5 * 3600, 1.0)]
    public void The_bar_shows_the_time_away_against_the_cap(int awaySeconds, double share)
    {
        ComeBackAfter(TimeSpan.FromSeconds(awaySeconds));
        _host!.StepSeconds(1, 1 / 30f);

        var track = ((RectTransform)Find(Window, "offline.progress")).GetWorldRect();
        var shown = Find(Window, "offline.progressMask").GameObject.GetComponent<RectMask>()!.GetClipRect();
        // The boot takes a few seconds of the clock on top of the time away.
        Assert.InRange(shown.Width / track.Width, share - 0.005, share + 0.005);
        Assert.Equal(track.X, shown.X, 2);
    }

    public enum Way { Collect, WatchedAd, SkippedAd, Gems, TooFewGems }

    [Theory]
    [InlineData(Way.Collect, 0, 1, 0)]
    [InlineData(Way.WatchedAd, 0, 2, 0)]
    [InlineData(Way.SkippedAd, 0, 1, 0)]
    [InlineData(Way.Gems, 25, 3, 15)]
    [InlineData(Way.TooFewGems, 9, 1, 9)]
    public void Each_way_of_collecting_pays_its_multiple_once(Way way, int gems, int multiplier, int gemsLeft)
    {
        ComeBackAfter(TimeSpan.FromHours(5), gems: gems);
        var gemsBefore = Info.World.Currency.Gems.Value;
        var reward = Window.PendingMoney;
        Assert.True(reward > 0);
        var payments = new Payments(Window, Info);

        switch (way)
        {
            case Way.WatchedAd:
                Tap("offline.double");
                _host!.StepSeconds(6, 1 / 30f);
                Assert.Equal(StateWindow.Close, Window.State);
                break;
            case Way.SkippedAd:
                Tap("offline.double");
                _host!.StepSeconds(2, 1 / 30f);
                GameObject.FindFirst<HouseBreakPanel>()!.Close();
                _host.StepSeconds(6, 1 / 30f);
                // Nothing extra for a skipped break: the window waits to be collected.
                Assert.Equal(StateWindow.Open, Window.State);
                Assert.Empty(payments.Paid);
                Tap("offline.collect");
                break;
            case Way.Gems:
                Tap("offline.triple");
                break;
            case Way.TooFewGems:
                Tap("offline.triple");
                Assert.Equal(StateWindow.Open, Window.State);
                Assert.Empty(payments.Paid);
                // The shortage offers a gem pack over the window; turned down, the window waits to be collected.
                var shortage = Parts.Get<StoreScreens>().NotEnoughGemsWindow;
                Assert.Equal(StateWindow.Open, shortage.State);
                shortage.Close();
                _host!.StepSeconds(1, 1 / 30f);
                Tap("offline.collect");
                break;
            default:
                Tap("offline.collect");
                break;
        }
        _host!.StepSeconds(1, 1 / 30f);

        Assert.Equal(StateWindow.Close, Window.State);
        Assert.Equal([(reward * multiplier, multiplier)], payments.Paid);
        Assert.Equal(gemsLeft, Info.World.Currency.Gems.Value - (gemsBefore - gems));
        Assert.Equal(multiplier == 1 ? ["free_offline_earnings"] : [], _tracked);
        Assert.Equal(0, _host.ErrorCount);
    }

    [Fact]
    public void Closing_again_while_the_window_closes_pays_once()
    {
        ComeBackAfter(TimeSpan.FromHours(5));
        var reward = Window.PendingMoney;
        var payments = new Payments(Window, Info);

        Window.Close();
        Window.Close();
        _host!.StepSeconds(1, 1 / 30f);

        Assert.Equal(StateWindow.Close, Window.State);
        Assert.Equal([(reward, 1)], payments.Paid);
    }

    [Fact]
    public void Every_return_from_the_background_past_a_minute_offers_again()
    {
        ComeBackAfter(TimeSpan.FromHours(5));
        Tap("offline.collect");
        // The manager offer takes its turn after the welcome back; turned down, it is not seen again this run.
        Parts.Get<StoreScreens>().ManagerOfferWindow.Close();
        _host!.StepSeconds(1, 1 / 30f);
        var payments = new Payments(Window, Info);

        void Background(TimeSpan away)
        {
            _host!.SetPaused(true);
            _host.Step(1 / 30f);
            _clock.Advance(away);
            _host.SetPaused(false);
            _host.StepSeconds(0.6, 1 / 30f);
        }

        Background(TimeSpan.FromSeconds(30));
        Assert.Equal(StateWindow.Close, Window.State);

        Background(TimeSpan.FromMinutes(2));
        Assert.Equal(StateWindow.Open, Window.State);
        Assert.Equal("02m : 00s", TextOf(Window, "offline.awayTime"));
        var reward = Window.PendingMoney;

        // Away again while the window is still up: the new absence adds to the reward waiting.
        Background(TimeSpan.FromMinutes(3));
        Assert.Equal(StateWindow.Open, Window.State);
        Assert.Equal("05m : 00s", TextOf(Window, "offline.awayTime"));
        var both = RewardAccrual.Instance!.MoneyProfitCalculator!.Calculate(0.5f * 5);
        Assert.Equal(both, Window.PendingMoney);
        Assert.True(both > reward);
        Tap("offline.collect");

        Assert.Equal([(both, 1)], payments.Paid);
        Assert.Equal(0, Info.OfflineEarnings.PendingSeconds);
        Assert.Equal(0, _host!.ErrorCount);
    }

    [Fact]
    public void Moving_the_clock_forward_back_and_forward_again_pays_the_time_away_once()
    {
        ComeBackAfter(TimeSpan.FromHours(5));
        Assert.Equal(StateWindow.Open, Window.State);
        Tap("offline.collect");
        var money = Info.World.Currency.Money.Value;
        var played = Info.SystemInfo.TotalPlayTime;
        _host!.Dispose();
        _host = null;

        // Back to where the clock was: nothing is paid and nothing is lost.
        _clock.AdjustTime(_clock.GetUtcNow().AddHours(-5));
        Boot();
        Assert.Equal(StateWindow.Close, Window.State);
        Assert.True(Info.World.Currency.Money.Value >= money);
        Assert.True(Info.SystemInfo.TotalPlayTime >= played);
        _host!.Dispose();
        _host = null;

        // Forward again to the moment already paid for: still nothing.
        _clock.AdjustTime(_clock.GetUtcNow().AddHours(5));
        Boot();
        Assert.Equal(StateWindow.Close, Window.State);
        _host!.Dispose();
        _host = null;

        // Time that is really new pays again.
        _clock.Advance(TimeSpan.FromMinutes(10));
        Boot();
        Assert.Equal(StateWindow.Open, Window.State);
        Assert.StartsWith("10m : 0", TextOf(Window, "offline.awayTime"));
    }

    [Fact]
    public void A_clock_set_back_while_in_the_background_pays_nothing_on_return()
    {
        ComeBackAfter(TimeSpan.FromHours(5));
        Tap("offline.collect");
        Parts.Get<StoreScreens>().ManagerOfferWindow.Close();
        _host!.StepSeconds(1, 1 / 30f);

        _host.SetPaused(true);
        _host.Step(1 / 30f);
        _clock.AdjustTime(_clock.GetUtcNow().AddHours(-3));
        _host.SetPaused(false);
        _host.StepSeconds(0.6, 1 / 30f);

        Assert.Equal(StateWindow.Close, Window.State);
    }

    public enum Leaving { Quit, Crash }

    [Theory]
    [InlineData(Leaving.Quit, 50, 2, 52)]
    [InlineData(Leaving.Crash, 50, 2, 52)]
    // The waiting reward and the new absence together stop at the hour limit.
    [InlineData(Leaving.Quit, 50, 30, 60)]
    public void A_reward_left_uncollected_waits_through_leaving_and_adds_the_next_absence(Leaving leaving, int firstMinutes, int secondMinutes, int offeredMinutes)
    {
        ComeBackAfter(TimeSpan.FromMinutes(firstMinutes));
        Assert.Equal(StateWindow.Open, Window.State);
        var first = Info.OfflineEarnings.PendingSeconds;
        Assert.InRange(first, firstMinutes * 60, firstMinutes * 60 + 10);

        if (leaving == Leaving.Crash)
        {
            // The autosave runs while the window waits; the process then dies without its quit save.
            _host!.StepSeconds(16, 1 / 30f);
            var snapshot = Snapshot();
            _host.Dispose();
            Restore(snapshot);
        }
        else
        {
            _host!.Dispose();
        }
        _host = null;
        _clock.Advance(TimeSpan.FromMinutes(secondMinutes));
        Boot();

        Assert.Equal(StateWindow.Open, Window.State);
        var offered = Info.OfflineEarnings.PendingSeconds;
        Assert.InRange(offered, Math.Min(first + secondMinutes * 60, offeredMinutes * 60), offeredMinutes * 60 + 10);
        Assert.Equal(RewardAccrual.Instance!.MoneyProfitCalculator!.Calculate((float)(0.5 * (long)offered / 60f)), Window.PendingMoney);
        var payments = new Payments(Window, Info);
        Tap("offline.collect");
        Assert.Single(payments.Paid);

        // Collected: the next return pays only its own absence.
        _host!.Dispose();
        _host = null;
        _clock.Advance(TimeSpan.FromMinutes(2));
        Boot();
        Assert.Equal(StateWindow.Open, Window.State);
        Assert.InRange(Info.OfflineEarnings.PendingSeconds, 120, 130);
        Assert.Equal(0, _host!.ErrorCount);
    }

    [Fact]
    public void A_reward_file_older_than_the_save_of_another_game_or_damaged_pays_nothing()
    {
        ComeBackAfter(TimeSpan.FromMinutes(50));
        var path = Path.Combine(_folder, Game.Core.Saving.PendingOfflineRewardFile.FileName);
        // The autosave writes the fifty minutes waiting; then they are collected and the quit saves that.
        _host!.StepSeconds(16, 1 / 30f);
        var waiting = File.ReadAllText(path);
        Tap("offline.collect");
        _host.Dispose();
        _host = null;

        var otherGame = waiting.Replace("\"Guid\":\"", "\"Guid\":\"x", StringComparison.Ordinal);
        Assert.NotEqual(waiting, otherGame);
        foreach (var text in new[] { waiting, otherGame, "{\"Seconds\":", "" })
        {
            File.WriteAllText(path, text);
            _clock.Advance(TimeSpan.FromMinutes(2));
            Boot();
            // Only the two minutes just spent away: the fifty were paid before the save.
            Assert.InRange(Info.OfflineEarnings.PendingSeconds, 120, 130);
            Assert.Equal(0, _host!.ErrorCount);
            Tap("offline.collect");
            _host.Dispose();
            _host = null;
        }
    }

    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(_folder).ToDictionary(file => Path.GetFileName(file), file => File.ReadAllBytes(file));

    private void Restore(Dictionary<string, byte[]> snapshot)
    {
        foreach (var file in Directory.GetFiles(_folder))
            File.Delete(file);
        foreach (var (name, bytes) in snapshot)
            File.WriteAllBytes(Path.Combine(_folder, name), bytes);
    }
}
