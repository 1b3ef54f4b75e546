/*
 * Plays the store, the shortage window and the pop-up offers in the real game scene, mostly by
 * taps at screen positions. A test begins with Boot for a new game or with ComeBackAfter for a
 * return after some absence; Restart quits, moves the fake clock and boots again on the same
 * folder, which is how saved purchases are checked. Info, Screens and Store look up the current
 * game each time, while objects held in locals belong to the run they were read in. Offers depend
 * on frames as well as on the clock, so steps of simulated time stand between an action and its
 * check.
 */
using Game.UI.Windows.Tutorial;
using Game.UI.Windows.WelcomeBack;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Core.Purchasing;
using Game.Core.Purchasing.Bonuses;
using Game.Purchasing.UI;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.Scenes;
using Game.UI.Settings;
using Game.UI.Windows;
using Microsoft.Extensions.Time.Testing;
using Tolv.Ads.Networks.HouseBreak;
using Tolv.UI.Windows;
using Game.Tests.Support;

namespace Game.Tests.UI.Store;

/// <summary>The real game scene, headless: the store, the not-enough-gems window and the pop-up offers, used by taps.</summary>
public sealed class GameSceneStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("store-game-").FullName;
    /// <summary>
    /// Shared by the successive runs of a test, so the time away between two of them is whatever
    /// Restart adds here.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Null before the first Boot and again inside Restart, between the end of one run and the
    /// start of the next.
    /// </summary>
    private GameHost? _host;

    public GameSceneStoreTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
    }

    public void Dispose()
    {
        // A test can fail before a game was started, so there may be no host to dispose.
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up on each use because a restart creates another game; a stored reference would go on
    /// showing the old one.
    /// </summary>
    private static GameInfo Info => GameInfo.Instance!;

    private static StoreScreens Screens => Parts.Get<StoreScreens>();

    private static InGameStoreWindow Store => Screens.StoreWindow;

    private GameHost Host => _host!;

    private void Boot(bool skipTutorial = true)
    {
        // Ends a run that is still going, so that two games never share the folder.
        _host?.Dispose();
        _host = GameBoot.Start(_clock, _folder, 5);
        if (skipTutorial)
            Parts.Get<TutorialObjects>().Skip();
        // The offer queue starts once the scene is initialised; the preload screen then fades away.
        _host.StepSeconds(1.5, 1 / 30f);
    }

    /// <summary>A run that is saved on quit, then the game started again after the time away.</summary>
    private void Restart(TimeSpan away, Action<GameInfo>? beforeQuit = null)
    {
        _host!.StepSeconds(3, 1 / 30f);
        // Runs just before the quit, so what it changes is part of the save.
        beforeQuit?.Invoke(Info);
        // The order matters: the game saves at the old time, and only then does the clock move, so
        // the next start sees the full absence. The field is cleared so that Boot does not dispose
        // the same host again.
        _host.Dispose();
        _host = null;
        _clock.Advance(away);
        Boot();
    }

    /// <summary>A first run past the tutorial, then the start after the time away, where the pop-up offers take their turns.</summary>
    private void ComeBackAfter(TimeSpan away, bool tutorialCompleted = true)
    {
        Boot(skipTutorial: tutorialCompleted);
        // Marks the tutorial as done in the game state, which the quit then saves for the next
        // start.
        if (tutorialCompleted)
            Info.TutorialInfo.SetComplete();
        Restart(away);
    }

    private void Tap(Component target)
    {
        // Aims at the middle of the target and mirrors y, since taps count from the top. The tap
        // goes to that point on the screen and not to the component, so a covered or scrolled-away
        // target is not pressed.
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        ((HeadlessBackend)Host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        Host.StepSeconds(0.6, 1 / 30f);
    }

    /// <summary>
    /// Collects each change of the gem count as a difference, in order: 0 to 30 to 20 gives [30,
    /// -10]. It listens to the current game only, so it has to be called again after a restart.
    /// </summary>
    private List<int> WatchGems()
    {
        var gains = new List<int>();
        var gems = Info.World.Currency.Gems;
        var last = gems.Value;
        gems.ValueChanged += value =>
        {
            gains.Add(value - last);
            last = value;
        };
        return gains;
    }

    /// <summary>
    /// The section is null once no manager is left to hire, which reads as an empty list here.
    /// </summary>
    private static List<string> ManagerNames() => Store.Managers?.Items.Select(i => i.Offer!.Config.Name).ToList() ?? [];

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_gem_pack_taken_in_the_store_grants_its_gems_once_per_tap(int pack)
    {
        Boot();
        var gains = WatchGems();
        Tap(Screens.GemsButton);
        Assert.Equal(StateWindow.Open, Store.State);
        // The desktop build says that nothing is charged.
        Assert.True(Screens.DesktopNote!.ActiveInHierarchy);
        var item = Store.GemsSet!.Items[pack];
        // Taken from the pack's own config, so the test holds whatever amount the pack grants.
        var count = item.Offer!.Config.Count;

        Tap(item.TakeButton);
        // A list with one entry shows that the tap granted the gems once and in a single step.
        Assert.Equal([count], gains);
        Tap(item.TakeButton);
        Assert.Equal([count, count], gains);
        // The new game starts without gems, so the total is just the two packs.
        Assert.Equal(2 * count, Info.World.Currency.Gems.Value);
        Assert.Equal(StateWindow.Open, Store.State);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_manager_hired_in_the_store_applies_its_bonuses_leaves_the_list_and_stays_hired_after_a_restart()
    {
        Boot();
        // The values from here on are read before the hiring and serve as the base for the
        // comparisons after it.
        var managers = Info.Purchases.Managers;
        var hours = Info.OfflineEarnings.TimeHours;
        var profit = managers.ProfitBonus.Value;
        var business = Info.World.Business;
        var box = business.CarWashes.First().WashingBoxes.First(b => b.IsOpen);
        var washPrice = box.WashPrice.Value;
        var profitPerHour = business.CarWashes.ProfitPerHour.Value;
        var calculator = Game.Purchasing.Reward.RewardAccrual.Instance!.MoneyProfitCalculator!;
        var offlineHour = calculator.Calculate(60);
        // With a price or profit of zero the multiplied values below would match even if no bonus
        // had been applied.
        Assert.True(washPrice > 0 && profitPerHour > 0);
        Tap(Screens.StoreButton);
        Assert.Equal(5, ManagerNames().Count);
        var first = Store.Managers!.Items[0];
        var config = first.Offer!.Config;
        // The first label ending in a percent sign is taken as the profit text and must show the
        // configured bonus.
        Assert.Equal("+" + ManagerOfferItem.FormatProfit(config.Bonuses[0].BonusValue), ((Component)first).GameObject.GetComponentsInChildren<Label>().Select(l => l.Text).First(t => t.EndsWith('%')));

        Tap(first.TakeButton);
        Host.StepSeconds(0.5, 1 / 30f);

        Assert.True(managers.GetItem(config.Id)!.IsPurchased);
        // The manager's first bonus raises profit and the second adds whole hours to the offline
        // earnings, hence the cast.
        Assert.Equal(hours + (int)config.Bonuses[1].BonusValue, Info.OfflineEarnings.TimeHours);
        Assert.Equal((int)config.Bonuses[1].BonusValue, managers.OfflineEarningsBonus.Value);
        var hired = managers.ProfitBonus.Value;
        Assert.NotEqual(profit, hired);
        // "Profit bonus +10 %": every income, the profit per hour shown and the offline earnings rise by it.
        var raise = 1 + config.Bonuses[0].BonusValue;
        // The income is multiplied by one plus the bonus, so a bonus of 0.1 turns 200 into 220.
        // The comparison is rounded to nine decimals to absorb floating-point error.
        Assert.Equal(washPrice * raise, box.WashPrice.Value, 9);
        Assert.Equal(profitPerHour * raise, business.CarWashes.ProfitPerHour.Value, 9);
        Assert.Equal(offlineHour * raise, calculator.Calculate(60), 6);
        Assert.DoesNotContain(config.Name, ManagerNames());
        Assert.Equal(4, ManagerNames().Count);

        Restart(TimeSpan.FromMinutes(1));

        // Read again, because the earlier object belongs to the game that has been shut down.
        managers = Info.Purchases.Managers;
        Assert.True(managers.GetItem(config.Id)!.IsPurchased);
        Assert.Equal(hired, managers.ProfitBonus.Value);
        // Still the original price raised once: loading must neither lose the bonus nor apply it a
        // second time.
        Assert.Equal(washPrice * raise, Info.World.Business.CarWashes.First().WashingBoxes.First(b => b.IsOpen).WashPrice.Value, 9);
        Assert.Equal(hours + (int)config.Bonuses[1].BonusValue, Info.OfflineEarnings.TimeHours);
        Assert.Equal(4, ManagerNames().Count);
        Assert.DoesNotContain(config.Name, ManagerNames());
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Hiring_the_last_manager_removes_the_managers_section()
    {
        Boot();
        // Copied to a list, so the loop works on a fixed set while managers are being purchased.
        var managers = Info.Purchases.Managers.ToList();
        // Hired elsewhere (the pop-up), the items leave the store too.
        foreach (var manager in managers.Take(managers.Count - 1))
            manager.Purchase();
        Tap(Screens.StoreButton);
        Assert.Single(ManagerNames());

        Tap(Store.Managers!.Items[0].TakeButton);
        Host.StepSeconds(0.5, 1 / 30f);

        // The section itself goes, not just its last item, while the store stays open.
        Assert.Null(Store.Managers);
        Assert.All(Info.Purchases.Managers, m => Assert.True(m.IsPurchased));
        Assert.Equal(StateWindow.Open, Store.State);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void Ads_turned_off_in_the_store_make_watch_buttons_pay_at_once_and_stay_off_after_a_restart()
    {
        Boot();
        Tap(Screens.StoreButton);
        Tap(Store.SpecialOffers!.DisableAds!.TakeButton);
        Host.StepSeconds(0.5, 1 / 30f);

        Assert.True(Info.Purchases.DisabledAds.IsPurchased);
        // With the ads offer taken, the special offers section is gone.
        Assert.Null(Store.SpecialOffers);
        // The store has to be out of the way, since the next taps aim at buttons on the street.
        Tap(Screens.CloseStoreButton);

        var bonus = Parts.Get<BonusScreens>();
        Tap(bonus.OpenTemporaryBonusButton);
        Tap(bonus.TemporaryWatchButton);
        // The bonus runs straight after the tap although no ad was played; the next check makes
        // sure that the ad panel is not showing.
        Assert.True(Info.Purchases.AdsBonuses.TemporaryMoneyBonus.Timer.IsActive);
        Assert.False(GameObject.FindFirst<HouseBreakPanel>()!.IsShowing);

        Restart(TimeSpan.FromMinutes(1));

        Assert.True(Info.Purchases.DisabledAds.IsPurchased);
        Assert.Null(Store.SpecialOffers);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Theory]
    [InlineData(2 * 3600, true)]
    // Too short an absence: the welcome-back offer declines and lets the manager through at once.
    [InlineData(10, false)]
    public void The_pop_up_offers_come_one_after_another_and_a_declined_one_lets_the_next_through(int awaySeconds, bool offline)
    {
        ComeBackAfter(TimeSpan.FromSeconds(awaySeconds));
        var welcome = Parts.Get<OfflineEarningsWindow>();

        if (offline)
        {
            Assert.Equal(StateWindow.Open, welcome.State);
            // The manager offer has to wait while the welcome back is open, which shows that the
            // offers queue and do not stack.
            Assert.Equal(StateWindow.Close, Screens.ManagerOfferWindow.State);
            welcome.Close();
            Host.StepSeconds(1, 1 / 30f);
        }
        Assert.Equal(StateWindow.Close, welcome.State);
        Assert.Equal(StateWindow.Open, Screens.ManagerOfferWindow.State);
        var offered = Screens.ManagerOfferWindow.Offer!;
        // Nobody has been hired in this game, so the offer falls on the first manager of the list.
        Assert.Equal(Info.Purchases.Managers.First().Id, offered.Id);

        Tap(Screens.ManagerOfferLaterButton);
        Host.StepSeconds(0.5, 1 / 30f);
        Assert.Equal(StateWindow.Close, Screens.ManagerOfferWindow.State);
        // Later is a refusal, so it must close the window without hiring.
        Assert.False(offered.IsPurchased);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void The_manager_offer_greets_once_a_day_and_never_over_another_window()
    {
        // Ten seconds are too short for the welcome back, so the manager offer comes up at once
        // and uses up this day's greeting.
        ComeBackAfter(TimeSpan.FromSeconds(10));
        Assert.Equal(StateWindow.Open, Screens.ManagerOfferWindow.State);
        Tap(Screens.ManagerOfferLaterButton);

        // The longer absences below bring the welcome back first. It is closed here, and the
        // second that follows gives the next offer its chance to appear.
        void PastTheWelcomeBack()
        {
            Parts.Get<OfflineEarningsWindow>().Close();
            Host.StepSeconds(1, 1 / 30f);
        }

        // Later the same day: the welcome back, then the town, not the offer again.
        Restart(TimeSpan.FromHours(2));
        PastTheWelcomeBack();
        // The clock began at nine in the morning, so two hours later is still the same day.
        Assert.Equal(StateWindow.Close, Screens.ManagerOfferWindow.State);

        // The next day it comes back once.
        Restart(TimeSpan.FromDays(1));
        PastTheWelcomeBack();
        Assert.Equal(StateWindow.Open, Screens.ManagerOfferWindow.State);
        Tap(Screens.ManagerOfferLaterButton);

        // A new day makes the offer due again, so the open settings window is the only thing left
        // to hold it back.
        _clock.Advance(TimeSpan.FromDays(1));
        var settings = Parts.Get<SettingsWindows>().SettingsWindow;
        settings.Open();
        Host.StepSeconds(1, 1 / 30f);
        Assert.False(Screens.ManagerOffer.TryMakeOffer());
        settings.Close();
        Host.StepSeconds(1, 1 / 30f);
        // Succeeds once the window is closed, so the refused attempt did not use up the day's
        // offer.
        Assert.True(Screens.ManagerOffer.TryMakeOffer());
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_manager_hired_from_the_pop_up_closes_it_and_leaves_the_store()
    {
        ComeBackAfter(TimeSpan.FromSeconds(10));
        var window = Screens.ManagerOfferWindow;
        // Held before the tap, so the purchase can be checked on it after the window has closed.
        var offered = window.Offer!;

        Tap(window.GetComponentInChildrenOf<ManagerOfferItem>().TakeButton);
        Host.StepSeconds(0.5, 1 / 30f);

        Assert.True(offered.IsPurchased);
        Assert.Equal(StateWindow.Close, window.State);
        Tap(Screens.StoreButton);
        Assert.DoesNotContain(offered.Config.Name, ManagerNames());
        Assert.Equal(4, ManagerNames().Count);
    }

    [Fact]
    public void No_pop_up_offer_comes_during_the_tutorial()
    {
        // Two hours away would bring up the welcome back in a game past its tutorial; here neither
        // window may open.
        ComeBackAfter(TimeSpan.FromHours(2), tutorialCompleted: false);

        Assert.Equal(StateWindow.Close, Parts.Get<OfflineEarningsWindow>().State);
        Assert.Equal(StateWindow.Close, Screens.ManagerOfferWindow.State);
    }

    [Fact]
    public void Too_few_gems_to_triple_the_welcome_back_offers_a_pack_that_covers_them()
    {
        ComeBackAfter(TimeSpan.FromHours(2));
        var welcome = Parts.Get<OfflineEarningsWindow>();
        Assert.Equal(StateWindow.Open, welcome.State);
        // Watched from here on, so the list holds only what the taps below change.
        var gains = WatchGems();

        Tap(welcome.GetComponentInChildrenNamed<Button>("Triple"));

        var window = Screens.NotEnoughGemsWindow;
        Assert.Equal(StateWindow.Open, window.State);
        // The first pack in order that covers the ten gems missing.
        Assert.Equal(Info.Purchases.Gems.First(), window.Offer);
        // The player has no gems and tripling costs 10. The first pack brings 30, which covers it,
        // so that one is offered.
        Assert.Equal("30", Screens.NotEnoughGemsCountLabel.Text);
        Assert.Equal("Gems still needed: 10", Screens.NotEnoughGemsShortfallLabel.Text);
        // The welcome back stays open behind the shortage, so the player can try again after
        // buying.
        Assert.Equal(StateWindow.Open, welcome.State);

        Tap(Screens.NotEnoughGemsTakeButton);
        Assert.Equal([30], gains);
        Assert.Equal(StateWindow.Close, window.State);

        Tap(welcome.GetComponentInChildrenNamed<Button>("Triple"));
        // The second tap now succeeds: 30 gems came in and 10 went out, and only then does the
        // welcome back close.
        Assert.Equal([30, -10], gains);
        Assert.Equal(StateWindow.Close, welcome.State);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_shortfall_no_single_pack_covers_opens_the_store_at_its_gems()
    {
        Boot();
        var most = Info.Purchases.Gems.Max(p => p.Config.Count);

        // From zero gems this leaves a shortfall one larger than the biggest pack, so no single
        // pack can cover it and the store is opened instead.
        Assert.False(Info.World.Currency.Gems.TrySpend(most + 1));
        Host.StepSeconds(1, 1 / 30f);

        Assert.Equal(StateWindow.Close, Screens.NotEnoughGemsWindow.State);
        Assert.Equal(StateWindow.Open, Store.State);
        // Scrolled so that the gem packs can be tapped at once.
        var gains = WatchGems();
        // The last item is the biggest pack, as the gain checked below confirms.
        Tap(Store.GemsSet!.Items[^1].TakeButton);
        Assert.Equal([most], gains);
    }

    [Fact]
    public void All_offers_leads_from_the_shortage_to_the_store()
    {
        Boot();
        // Five missing gems are within reach of a pack, so the small shortage window opens and not
        // the store.
        Assert.False(Info.World.Currency.Gems.TrySpend(5));
        Host.StepSeconds(1, 1 / 30f);
        Assert.Equal(StateWindow.Open, Screens.NotEnoughGemsWindow.State);

        Tap(Screens.NotEnoughGemsStoreButton);
        Host.StepSeconds(0.5, 1 / 30f);

        Assert.Equal(StateWindow.Close, Screens.NotEnoughGemsWindow.State);
        Assert.Equal(StateWindow.Open, Store.State);
    }
}

/// <summary>
/// Lookups below a component for parts that the screens do not expose. Both include inactive
/// objects, so they also find parts of a closed window.
/// </summary>
internal static class StoreTestExtensions
{
    /// <summary>
    /// The null-forgiving mark only quiets the compiler, so a caller must be sure that the
    /// component is there.
    /// </summary>
    public static T GetComponentInChildrenOf<T>(this Component root) where T : class =>
        root.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Returns the first component of the type whose object has exactly this name, for children
    /// that share a type, such as the buttons of a window.
    /// </summary>
    public static T GetComponentInChildrenNamed<T>(this Component root, string name) where T : class
    {
        foreach (var component in root.GameObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            // T may be an interface, so the match against Component is needed to reach the
            // object's name.
            if (component is Component { GameObject.Name: var found } && found == name)
                return component;
        }
        // Names the type and the object searched for, so a renamed child is easy to trace.
        throw new InvalidOperationException($"No {typeof(T).Name} named '{name}'.");
    }
}
