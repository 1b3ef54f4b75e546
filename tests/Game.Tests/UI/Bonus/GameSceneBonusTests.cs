/*
 * Boots the real game scene on a fake clock and plays through the two advertising bonuses by
 * tapping the screen. Time has two sides here: the wall clock, which At moves to a chosen moment,
 * and the frames run by StepSeconds, in which the interface and the offer checker catch up. The
 * constructor skips the tutorial, notes the load time and records the changes in money. The tests
 * then check when the offer appears, what a watched or skipped break pays, and how long the income
 * bonus lasts.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Core.Purchasing.Bonuses;
using Game.Purchasing.UI;
using Game.Scenes;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.ScientificNotation;
using Tolv.UI.Windows;
using Game.Tests.Support;

namespace Game.Tests.UI.Bonus;

/// <summary>The real game scene, headless: both money bonuses are offered, opened and paid by taps.</summary>
public sealed class GameSceneBonusTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test case, handed to the game at boot, so cases cannot read
    /// what another one left on disk.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bonus-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;
    private readonly DateTimeOffset _loadedAt;
    /// <summary>
    /// Differences between successive money values, not the values themselves: going from 100 to
    /// 130 adds 30. This lets a test find one payment among other income.
    /// </summary>
    private readonly List<double> _moneyGains = new();
    private double _money;

    public GameSceneBonusTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host = GameBoot.Start(_clock, _folder, 5);
        // These tests are about the town, not the tutorial: a new player who skips it.
        Parts.Get<TutorialObjects>().Skip();
        // Taken before the first frames run, because the delay until the first offer is measured
        // from here.
        _loadedAt = _clock.GetUtcNow();
        _host.StepSeconds(0.5, 1 / 30f);
        var money = GameInfo.Instance!.World.Currency.Money;
        // Must hold the current value before the handler is attached, or the first recorded gain
        // would include the whole starting balance.
        _money = money.Value;
        money.ValueChanged += value =>
        {
            _moneyGains.Add(value - _money);
            _money = value;
        };
    }

    public void Dispose()
    {
        // The game is shut down before its folder is deleted, so it is no longer using the files
        // there.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up on each use and not cached, because these properties are static while each test
    /// case boots a new scene.
    /// </summary>
    private static BonusScreens Screens => Parts.Get<BonusScreens>();

    private static MoneyBonus MoneyBonus => GameInfo.Instance!.Purchases.AdsBonuses.MoneyBonus;

    private static TemporaryMoneyBonus TemporaryBonus => GameInfo.Instance!.Purchases.AdsBonuses.TemporaryMoneyBonus;

    private static HouseBreakPanel Break => GameObject.FindFirst<HouseBreakPanel>()!;

    private static float PanelX => Screens.MoneySide.SideUI.AnchoredPosition.X;

    /// <summary>
    /// Taps the middle of the target through the backend, so whatever lies on top receives the tap,
    /// as for a player. The vertical coordinate is flipped: at a screen height of 1000, a centre at
    /// 200 is tapped at 800. The frames afterwards give windows time to open or close.
    /// </summary>
    private void Tap(Component target)
    {
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        ((HeadlessBackend)_host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        _host.StepSeconds(0.6, 1 / 30f);
    }

    /// <summary>Moves the wall clock to the given seconds after the scene loaded and lets the checker's next poll run.</summary>
    private void At(DateTimeOffset origin, double seconds)
    {
        var target = origin.AddSeconds(seconds);
        var now = _clock.GetUtcNow();
        // The fake clock cannot be moved backwards, so a moment already passed only gets the
        // frames below.
        if (target > now)
            _clock.Advance(target - now);
        _host.StepSeconds(1.2, 1 / 30f);
    }

    /// <summary>
    /// The panel counts as shown when it is active and has slid to within half a unit of its
    /// resting place at 0. Part of the way through the slide it does not count.
    /// </summary>
    private bool PanelShown => Screens.MoneySide.GameObject.ActiveInHierarchy && Math.Abs(PanelX) < 0.5f;

    /// <summary>
    /// The cases sit on both sides of the 120 second mark. At 110 there is room for the 1.2 seconds
    /// of frames in At without crossing it, and 121 is just past it.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(110, false)]
    [InlineData(121, true)]
    [InlineData(400, true)]
    public void The_side_panel_offers_the_money_two_minutes_after_the_start(double seconds, bool offered)
    {
        Assert.False(PanelShown);
        At(_loadedAt, seconds);

        Assert.Equal(offered, Screens.OfferChecker.IsOffered);
        Assert.Equal(offered, PanelShown);
        Assert.Equal(0, _host.ErrorCount);
    }

    /// <summary>
    /// The pause before the next offer is 240 seconds after a watched break and 120 after a skipped
    /// one, counted from the moment the break ended.
    /// </summary>
    [Theory]
    [InlineData(true, 240)]
    [InlineData(false, 120)]
    public void A_watched_break_pays_the_offer_once_and_a_skipped_one_pays_nothing_then_the_offer_waits(bool watch, double pause)
    {
        At(_loadedAt, 121);
        Assert.True(PanelShown);

        Tap(Screens.OpenMoneyBonusButton);
        var window = Screens.MoneyBonusWindow;
        Assert.Equal(StateWindow.Open, window.State);
        var reward = window.Reward;
        Assert.InRange(reward, 8, double.MaxValue);
        Assert.Equal("+" + reward.ToScnString(0), Screens.MoneyAmountLabel.Text);

        DateTimeOffset? dealtAt = null;
        // Watched is raised for a skipped break as well, so dealtAt is set in both cases. Only the
        // first time is kept.
        MoneyBonus.Watched += () => dealtAt ??= _clock.GetUtcNow();
        Tap(Screens.MoneyWatchButton);
        Assert.True(Break.IsShowing);
        // Forgets income from before the break, so that the count below covers only what arrives
        // from here on.
        _moneyGains.Clear();
        if (watch)
        {
            // Closing after six seconds of showing counts as watched. In this branch nothing taps
            // the bonus window, so it has to close by itself.
            _host.StepSeconds(6, 1 / 30f);
            Break.Close();
        }
        else
        {
            Break.Skip();
            // After a skip the test closes the window itself before checking the offer.
            Tap(Screens.CloseMoneyButton);
        }
        _host.StepSeconds(1, 1 / 30f);

        Assert.NotNull(dealtAt);
        // Other income may arrive meanwhile, so the test counts gains equal to the reward and does
        // not compare balances. One match proves that it was paid exactly once.
        Assert.Equal(watch ? 1 : 0, _moneyGains.Count(gain => Math.Abs(gain - reward) < 1e-6));
        Assert.Equal(StateWindow.Close, window.State);
        Assert.False(Screens.OfferChecker.IsOffered);
        Assert.False(PanelShown);
        Assert.Equal(dealtAt.Value.AddSeconds(pause), MoneyBonus.NextOfferTime);

        // Five seconds before the end of the pause the panel must still be away. For a pause of
        // 240 that is 235, and the 1.2 seconds of frames do not reach the limit.
        At(dealtAt.Value, pause - 5);
        Assert.False(PanelShown);
        At(dealtAt.Value, pause + 1);
        Assert.True(PanelShown);
        Assert.Equal(0, _host.ErrorCount);
    }

    [Fact]
    public void The_income_bonus_doubles_the_wash_price_stacks_per_break_shows_its_time_and_ends()
    {
        var wash = GameInfo.Instance!.World.Business.CarWashes.First();
        var price = wash.BaseWashPrice.Value;
        Assert.False(Screens.Badge.ActiveInHierarchy);

        Tap(Screens.OpenTemporaryBonusButton);
        Assert.Equal(StateWindow.Open, Screens.TemporaryBonusWindow.State);
        Assert.False(Screens.TemporaryWindowActivity.IsOn);
        Assert.Equal("Every income pays double for 20 minutes. Each break watched adds 20 more.", Screens.TemporaryMinutesLabel.Text);

        // A skipped break comes first, to show that it starts no timer and leaves the price alone.
        Tap(Screens.TemporaryWatchButton);
        Break.Skip();
        _host.StepSeconds(1, 1 / 30f);
        Assert.False(TemporaryBonus.Timer.IsActive);
        Assert.Equal(price, wash.BaseWashPrice.Value, 6);

        for (var ad = 1; ad <= 2; ad++)
        {
            Tap(Screens.TemporaryWatchButton);
            _host.StepSeconds(6, 1 / 30f);
            Break.Close();
            _host.StepSeconds(1.2, 1 / 30f);
            Assert.Equal(StateWindow.Open, Screens.TemporaryBonusWindow.State);
            // Each break adds 1200 seconds: 1180 to 1200 are left after the first and 2380 to 2400
            // after the second. The 20 seconds of slack cover the time used up on the way.
            Assert.InRange(TemporaryBonus.Timer.LeftTime, ad * 1200 - 20, ad * 1200);
        }
        var startedAt = _clock.GetUtcNow();

        Assert.True(Screens.TemporaryWindowActivity.IsOn);
        // Two breaks add up in time, not in strength: the price is doubled, not quadrupled.
        Assert.Equal(price * 2, wash.BaseWashPrice.Value, 6);
        // A little under 2400 seconds remain, so the minutes read 39 and not 40.
        Assert.StartsWith("Time left: 39", Screens.TemporaryTimeLabel.Text);
        Tap(Screens.CloseTemporaryButton);
        Assert.True(Screens.Badge.ActiveInHierarchy);
        Assert.StartsWith("39", Screens.BadgeTimeLabel.Text);

        // Counted from after the second reward, so the full 2400 seconds are certain to be over.
        At(startedAt, 2400);
        Assert.False(TemporaryBonus.Timer.IsActive);
        Assert.False(Screens.Badge.ActiveInHierarchy);
        Assert.Equal(price, wash.BaseWashPrice.Value, 6);
        Assert.Equal(0, _host.ErrorCount);
    }
}
