/*
 * Checks how many levels an upgrade button offers and buys for the chosen amount, and what it
 * charges. BuyAmountSetting holds one choice that the buttons follow; a button combines it with
 * its currency, its level and a price increment to get Count, Price and IsOn. The tests build a
 * button on an inactive object, hand it those three parts, activate it, and then press it or
 * change the money or the choice.
 */
using Engine;
using Engine.UI;
using Tolv.Common.Currency;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Tests.Time;
using Tolv.UI.Buttons;
using Tolv.UI.Display;

namespace Tolv.Tests.UI;

/// <summary>×1, ×10 and ×Max on the upgrade buttons: what a press buys, for one payment, within the levels left.</summary>
public sealed class MultiBuyTests : IDisposable
{
    private readonly TimeWorld _world = new(withTicker: false);

    public void Dispose() => _world.Dispose();

    private static (UpgradeButton Button, Button Pressed, LabelText Price, BuyCountBadge Badge) MoneyButton()
    {
        // Stays inactive until the caller has set currency, upgradable and increment. The badge
        // becomes the first child, which a test reaches by GetChild(0).
        var go = new GameObject("Upgrade", rect: true, active: false);
        var label = go.AddComponent<Label>();
        var text = go.AddComponent(new LabelText { Label = label });
        var badgeGo = new GameObject("Badge", go.Transform, rect: true);
        var badge = go.AddComponent(new BuyCountBadge { Label = badgeGo.AddComponent<Label>(), Badge = badgeGo });
        var pressed = go.AddComponent<Button>();
        return (go.AddComponent(new UpgradeButton { Button = pressed, PriceDisplay = text, CountDisplay = badge }), pressed, text, badge);
    }

    // Prices 100, 150, 225, 337.5, ... from level 1: the n-th level costs 100 × 1.5^(n − 1).
    private static double SumOfNext(int count) => Enumerable.Range(0, count).Sum(i => 100 * Math.Pow(1.5, i));

    /// <summary>
    /// Ten levels from level 1 cost about 11,333, so 20,000 pays for them, while one less than the
    /// exact sum buys none. In the rows with 1e300 the money is no limit and the maximum decides:
    /// 30 − 1 = 29 levels, and none at level 30.
    /// </summary>
    public static TheoryData<BuyAmount, double, int, int, int> Cases => new()
    {
        // amount, money, level, maximum, levels bought
        { BuyAmount.One, 10_000, 1, 50, 1 },
        { BuyAmount.Ten, 20_000, 1, 50, 10 },
        // Ten that the money does not pay for buys nothing, not fewer.
        { BuyAmount.Ten, SumOfNext(10) - 1, 1, 50, 0 },
        // Ten near the top buys the levels left.
        { BuyAmount.Ten, 1_000_000, 1, 4, 3 },
        // Max buys exactly what the money pays for: 100 + 150 + 225 + 337.5 = 812.5 fits 900, the fifth does not.
        { BuyAmount.Max, 900, 1, 50, 4 },
        { BuyAmount.Max, SumOfNext(12), 1, 50, 12 },
        { BuyAmount.Max, SumOfNext(12) - 1, 1, 50, 11 },
        { BuyAmount.Max, 99, 1, 50, 0 },
        { BuyAmount.Max, 1e300, 1, 30, 29 },
        { BuyAmount.Max, 1e300, 30, 30, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_buys_the_chosen_levels_for_one_payment(BuyAmount amount, double start, int level, int maximum, int bought)
    {
        // The choice is made before the button exists, so the button has to pick it up without a
        // change being raised.
        BuyAmountSetting.Load().Choice = amount;
        var (button, pressed, _, badge) = MoneyButton();
        var levels = new Level(level, maximum);
        var money = new DoubleCurrency(start);
        var payments = 0;
        button.SetCurrency(money).SetUpgradable(levels).SetIncrement(new DoublePowerIncrement(levels, 100, 1.5, hasZeroLevel: false));
        button.GameObject.SetActive(true);
        Assert.Equal(bought > 0, button.IsOn);
        if (bought > 0)
            Assert.Equal((bought, SumOfNext(bought)), (button.Count, button.Price));
        // Subscribed after the set-up, so it counts the press alone: one change for the whole
        // batch, not one per level.
        money.ValueChanged += _ => payments++;

        pressed.Press();

        Assert.Equal(level + bought, levels.Value);
        Assert.Equal(bought > 0 ? 1 : 0, payments);
        // The charge is the sum rounded down: four levels cost 812.5, 812 is taken, and 900 leaves
        // 88. At 1e300 the charge is too small to alter the double.
        Assert.Equal(start - Math.Floor(SumOfNext(bought)), money.Value, 6);
        // The badge counts at least one level even when nothing can be bought.
        Assert.True(badge.Count >= 1);
    }

    [Fact]
    public void The_amount_is_one_choice_for_every_button_shown_at_once_and_kept_for_the_next_run()
    {
        var setting = BuyAmountSetting.Load();
        var (button, _, price, badge) = MoneyButton();
        var levels = new Level(1, 100);
        var money = new DoubleCurrency(1000);
        button.SetCurrency(money).SetUpgradable(levels).SetIncrement(new DoublePowerIncrement(levels, 100, 1.5, hasZeroLevel: false));
        button.GameObject.SetActive(true);
        Assert.Equal(("100", 1), (price.Text, badge.Count));
        // A count of one hides the badge object; ten shows it below.
        Assert.False(badge.GameObject.Transform.GetChild(0).GameObject.ActiveSelf);

        setting.Cycle();
        Assert.Equal(BuyAmount.Ten, setting.Choice);
        // Ten is shown with its full price of about 11,333 although 1000 does not cover it; the
        // button is merely off.
        Assert.Equal((10, "11.33K"), (badge.Count, price.Text));
        Assert.True(badge.GameObject.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(button.IsOn);

        // ×Max follows the money as it comes in.
        setting.Cycle();
        Assert.Equal(4, button.Count);
        // Brings the money to the sum of six levels, 2078.125. Before that, 1000 covered four
        // (812.5) but not a fifth (1318.75).
        money.Add(SumOfNext(6) - 1000);
        Assert.Equal(6, button.Count);
        Assert.True(button.IsOn);
        setting.Cycle();
        Assert.Equal(BuyAmount.One, setting.Choice);
        Assert.Equal(1, button.Count);

        setting.Choice = BuyAmount.Max;
        // The first host shuts down before a second opens the same data folder, so the choice has
        // to come from what was stored. Current is back at One until Load has read it.
        _world.Host.Shutdown();
        using var next = new Engine.Hosting.GameHost(new Engine.Hosting.HeadlessBackend(_world.Clock, _world.Clock.Advance),
            new Engine.Hosting.HostOptions { RethrowErrors = true, DataPath = _world.Host.Options.DataPath });
        Assert.Equal(BuyAmount.One, BuyAmountSetting.Current);
        Assert.Equal(BuyAmount.Max, BuyAmountSetting.Load().Choice);
    }

    [Fact]
    public void Gems_buy_many_levels_too()
    {
        BuyAmountSetting.Load().Choice = BuyAmount.Max;
        var go = new GameObject("Gems", rect: true, active: false);
        var text = go.AddComponent(new LabelText { Label = go.AddComponent<Label>() });
        var pressed = go.AddComponent<Button>();
        // Has no CountDisplay, so the button has to work without a badge.
        var button = go.AddComponent(new IntUpgradeButton { Button = pressed, PriceDisplay = text });
        var levels = new Level(1, 10);
        var gems = new IntCurrency(40);
        // 10, 15, 20: 45 is more than 40, so two.
        button.SetCurrency(gems).SetUpgradable(levels).SetIncrement(new IntLinearIncrement(levels, 10, 5));
        go.SetActive(true);
        // The price is the sum for both levels, 10 + 15 = 25, so the press leaves 40 − 25 = 15.
        Assert.Equal((2, 25), (button.Count, button.Price));

        pressed.Press();
        Assert.Equal((3, 15), (levels.Value, gems.Value));
    }
}
