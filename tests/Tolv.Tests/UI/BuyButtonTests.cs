/*
 * Runs each buy button against real currencies, prices and levels on a headless object and presses
 * it as a player would. A test builds the object with ButtonObject, adds the button under test,
 * hands it a currency and a price source, then compares IsOn, the price label, the balance and the
 * Purchased count before and after Press. Order matters in many tests: an object made inactive is
 * wired first and activated afterwards, so what it shows comes from being enabled. Hidden buttons
 * are expected to keep their old state until they are shown again.
 */
using Engine;
using Engine.UI;
using Tolv.Common.Currency;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Common.Values;
using Tolv.Purchased;
using Tolv.Purchased.Condition;
using Tolv.Tests.Common.Conditions;
using Tolv.UI.Buttons;
using Tolv.UI.Display;

namespace Tolv.Tests.UI;

/// <summary>Buy and upgrade buttons: on only while the player can pay and every condition holds, paying through the currency.</summary>
public sealed class BuyButtonTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance of the class for each case, so a case gets its own
    /// host and Dispose tears it down before the next one can see its objects.
    /// </summary>
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Puts the label, the button and the LabelText on one object, with LabelText writing into that
    /// same label, so a test can pass Text as the price display and read the result from Label.
    /// With active: false the object stays hidden until the test has supplied currency and price.
    /// </summary>
    private static (GameObject Go, Button Button, Label Label, LabelText Text) ButtonObject(string name, bool active = true)
    {
        var go = new GameObject(name, rect: true, active: active);
        var label = go.AddComponent<Label>();
        return (go, go.AddComponent<Button>(), label, go.AddComponent(new LabelText { Label = label }));
    }

    /// <summary>
    /// Both sides are compared without their fractions: 99.9 against 99.2 becomes 99 against 99 and
    /// is on, and a price of 0.5 counts as 0, so an empty balance pays it. 99 against 100 stays one
    /// unit short.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(99.9, 99.2, true)]
    [InlineData(99, 100, false)]
    [InlineData(0, 0.5, true)]
    public void A_money_button_is_on_while_the_balance_pays_the_price_in_whole_units(double money, double price, bool isOn)
    {
        var (_, _, _, text) = ButtonObject("Buy");
        var button = text.GameObject.AddComponent(new DoubleBuyButton { Button = text.GameObject.GetComponent<Button>()!, PriceTmp = text });
        button.SetCurrency(new DoubleCurrency(money)).SetPrice(price);

        Assert.Equal(isOn, button.IsOn);
    }

    /// <summary>
    /// The price 1234.5 is charged as 1234. With 50 in hand the refused press reports 1234 - 50 =
    /// 1184 missing; after adding 2000 the purchase leaves 2050 - 1234 = 816, which is again below
    /// the price, so the button goes off by itself.
    /// </summary>
    [Fact]
    public void A_money_button_follows_the_balance_while_enabled_and_buys_through_try_spend()
    {
        var (go, pressed, label, text) = ButtonObject("Buy");
        var money = new DoubleCurrency(50);
        var button = go.AddComponent(new DoubleBuyButton { Button = pressed, PriceTmp = text });
        var purchases = 0;
        var missing = new List<double>();
        button.Purchased += () => purchases++;
        money.FailedSpend += missing.Add;
        button.SetCurrency(money).SetPrice(1234.5);
        Assert.Equal("1.23K", label.Text);
        Assert.False(button.IsOn);

        // Press reaches the button even while IsOn is false, so the refusal has to come from the
        // spend: FailedSpend gets the shortfall, Purchased stays silent and the balance is
        // untouched.
        pressed.Press();
        Assert.Equal(0, purchases);
        Assert.Equal([1184.0], missing);
        Assert.Equal(50, money.Value);

        money.Add(2000);
        Assert.True(button.IsOn);
        pressed.Press();
        Assert.Equal(1, purchases);
        Assert.Equal(816, money.Value);
        Assert.False(button.IsOn);

        // 816 + 1000 = 1816 would pay the price, yet IsOn must stay false while the object is
        // hidden; only the activation re-reads the balance.
        go.SetActive(false);
        money.Add(1000);
        Assert.False(button.IsOn);
        go.SetActive(true);
        Assert.True(button.IsOn);
    }

    /// <summary>
    /// The price in the test is 50, so 100 pays and 10 does not. An empty list of conditions blocks
    /// nothing, one false answer is enough to block, and true answers cannot make up for missing
    /// money.
    /// </summary>
    public static TheoryData<double, bool[], bool> ConditionCases => new()
    {
        { 100, [], true },
        { 100, [true, true], true },
        { 100, [true, false], false },
        { 10, [true, true], false },
        { 10, [false], false },
    };

    [Theory]
    [MemberData(nameof(ConditionCases))]
    public void A_button_with_conditions_is_on_only_while_the_money_and_every_condition_hold(double money, bool[] answers, bool isOn)
    {
        var (go, pressed, _, text) = ButtonObject("Buy");
        var button = go.AddComponent(new ConditionDoubleBuyButton { Button = pressed, PriceTmp = text });
        var currency = new DoubleCurrency(money);
        button.SetCurrency(currency).SetPrice(50);
        foreach (var answer in answers)
            button.AddCondition(new ManualCondition(answer));
        var purchases = 0;
        button.Purchased += () => purchases++;

        Assert.Equal(isOn, button.IsOn);
        // The press is made in the off cases too, so a blocked button must neither raise Purchased
        // nor take the 50, even when the money alone would be enough.
        pressed.Press();
        Assert.Equal(isOn ? 1 : 0, purchases);
        Assert.Equal(isOn ? money - 50 : money, currency.Value);
    }

    /// <summary>
    /// The balance of 100 covers the price of 50 throughout, so each change of IsOn comes from the
    /// condition alone. An answer given while the object is hidden is picked up when it is shown.
    /// </summary>
    [Fact]
    public void A_condition_that_changes_re_tests_the_button_only_while_it_is_shown()
    {
        var (go, pressed, _, text) = ButtonObject("Buy");
        var button = go.AddComponent(new ConditionDoubleBuyButton { Button = pressed, PriceTmp = text });
        var energy = new ManualCondition(true);
        button.SetCurrency(new DoubleCurrency(100)).SetPrice(50);
        button.AddCondition(energy);
        Assert.True(button.IsOn);

        energy.Answer(false);
        Assert.False(button.IsOn);

        go.SetActive(false);
        energy.Answer(true);
        Assert.False(button.IsOn);
        go.SetActive(true);
        Assert.True(button.IsOn);
    }

    /// <summary>
    /// IsAlwaysActive keeps the button on although 3 gems cannot pay 10; without it the balance
    /// decides, and an equal amount is enough. With IsRenderTotalCurrency the balance follows the
    /// price in short form, so 1500 gems and a price of 25 give "25 (1.50K)".
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, 10, true, "10")]
    [InlineData(false, false, 3, 10, false, "10")]
    [InlineData(false, false, 10, 10, true, "10")]
    [InlineData(false, true, 1500, 25, true, "25 (1.50K)")]
    public void A_gem_button_shows_its_price_and_is_on_as_configured(bool isAlwaysActive, bool renderTotal, int gems, int price, bool isOn, string text)
    {
        var (go, pressed, label, tmp) = ButtonObject("Gems");
        var button = go.AddComponent(new IntBuyButton { Button = pressed, PriceTmp = tmp, IsAlwaysActive = isAlwaysActive, IsRenderTotalCurrency = renderTotal });
        button.Init(new IntCurrency(gems)).SetPrice(price);
        // Hiding and showing the object once more makes the assertions check what the button works
        // out when it is enabled with currency and price already set.
        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal(isOn, button.IsOn);
        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// The price is a live IntValue here, so setting it must update both label and state without
    /// another SetPrice. At 40 the 30 gems fall 10 short; at 25 the purchase leaves 5, which no
    /// longer covers the price.
    /// </summary>
    [Fact]
    public void A_gem_button_follows_its_price_value_and_buys_only_what_it_can_pay()
    {
        var (go, pressed, label, tmp) = ButtonObject("Gems", active: false);
        var gems = new IntCurrency(30);
        var price = new IntValue(20);
        var button = go.AddComponent(new IntBuyButton { Button = pressed, PriceTmp = tmp, IsAlwaysActive = false });
        button.Init(gems).SetPrice(price);
        go.SetActive(true);
        var purchases = 0;
        var missing = new List<int>();
        button.Purchased += () => purchases++;
        gems.FailedSpend += missing.Add;

        price.Set(40);
        Assert.False(button.IsOn);
        Assert.Equal("40", label.Text);

        pressed.Press();
        Assert.Equal(0, purchases);
        Assert.Equal([10], missing);

        price.Set(25);
        pressed.Press();
        Assert.Equal(1, purchases);
        Assert.Equal(5, gems.Value);
        Assert.False(button.IsOn);
    }

    /// <summary>
    /// The expected prices fit one gem per 7.2 seconds with the fraction dropped: 72 seconds cost
    /// 10, 3600 cost 500, and 100 / 7.2 = 13.9 costs 13. Anything that would come to zero, such as
    /// 5 or 7.1 seconds, is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(72, 10)]
    [InlineData(100, 13)]
    [InlineData(7.1, 1)]
    [InlineData(3600, 500)]
    public void Buying_off_a_timer_costs_a_gem_per_seven_seconds_and_at_least_one(double secondsLeft, int price)
    {
        var (go, pressed, label, tmp) = ButtonObject("Skip", active: false);
        var button = go.AddComponent(new ReduceTimeButton { Button = pressed, PriceLabel = tmp });
        var gems = new IntCurrency(1000);
        var timer = new ManualTimer();
        button.Init(gems).SetTimer(timer);
        go.SetActive(true);
        // Starting 30 seconds higher than the case needs proves that the price follows the tick
        // and is not left at the value worked out when the timer started.
        timer.Start(secondsLeft + 30);

        timer.TickTo(secondsLeft);

        Assert.Equal(price, button.Price);
        Assert.Equal(secondsLeft, button.Reduce);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        // The purchase hands all remaining seconds to Reduce, which brings LeftTime to zero and
        // makes ManualTimer stop itself; that is why IsActive is false without a call to Stop.
        pressed.Press();
        Assert.Equal(1000 - price, gems.Value);
        Assert.Equal(secondsLeft, timer.Reduced);
        Assert.False(timer.IsActive);
    }

    /// <summary>
    /// 100 seconds cost 13 gems and only 3 are there, so the press must leave both gems and timer
    /// alone. Before the start and after the stop the price is 0, which any balance could pay, so
    /// the last press shows that a stopped timer sells nothing.
    /// </summary>
    [Fact]
    public void Buying_off_a_timer_asks_nothing_once_it_stops_and_refused_gems_leave_it_running()
    {
        var (go, pressed, _, tmp) = ButtonObject("Skip");
        var button = go.AddComponent(new ReduceTimeButton { Button = pressed, PriceLabel = tmp });
        var gems = new IntCurrency(3);
        var timer = new ManualTimer();
        button.Init(gems).SetTimer(timer);
        var purchases = 0;
        button.Purchased += () => purchases++;
        _ui.Host.Step(0f);
        Assert.Equal(0, button.Price);

        timer.Start(100);
        Assert.Equal(13, button.Price);
        pressed.Press();
        Assert.Equal(0, purchases);
        Assert.True(timer.IsActive);
        Assert.Equal(3, gems.Value);

        timer.Stop();
        Assert.Equal(0, button.Price);
        Assert.Equal(0, button.Reduce);
        pressed.Press();
        Assert.Equal(0, purchases);
        Assert.Equal(3, gems.Value);
    }

    /// <summary>
    /// No currency or price is set, so nothing can refuse: two presses give two purchases.
    /// </summary>
    [Fact]
    public void A_free_button_takes_at_every_click()
    {
        var (go, pressed, _, _) = ButtonObject("Take");
        var button = go.AddComponent(new FreePurchaseButton { Button = pressed });
        var purchases = 0;
        button.Purchased += () => purchases++;

        pressed.Press();
        pressed.Press();

        Assert.Equal(2, purchases);
    }

    /// <summary>
    /// The increment asks 100 at level 1, so 99 is one short. At level 5 of 5 the button is off
    /// however much money there is, and pressing it must not push the level past the maximum.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1000, true)]
    [InlineData(1, 5, 99, false)]
    [InlineData(5, 5, 1_000_000, false)]
    public void A_money_upgrade_is_on_below_the_top_level_while_the_price_is_paid(int level, int maxLevel, double money, bool isOn)
    {
        var (go, pressed, _, text) = ButtonObject("Upgrade", active: false);
        var upgrade = go.AddComponent(new UpgradeButton { Button = pressed, PriceDisplay = text });
        var levels = new Level(level, maxLevel);
        upgrade.SetCurrency(new DoubleCurrency(money)).SetUpgradable(levels).SetIncrement(new DoubleLinearIncrement(levels, 100, 50));
        go.SetActive(true);

        Assert.Equal(isOn, upgrade.IsOn);
        pressed.Press();
        Assert.Equal(isOn ? level + 1 : level, levels.Value);
    }

    /// <summary>
    /// The price is 100 at level 1 and 50 more at level 2. From 260 the first press leaves 160,
    /// enough for the 150 that follows, and the second reaches level 3, the top, where even another
    /// million does not turn the button on.
    /// </summary>
    [Fact]
    public void A_money_upgrade_raises_the_level_and_reprices_until_the_top()
    {
        var (go, pressed, label, text) = ButtonObject("Upgrade", active: false);
        var upgrade = go.AddComponent(new UpgradeButton { Button = pressed, PriceDisplay = text });
        var levels = new Level(1, 3);
        var money = new DoubleCurrency(260);
        upgrade.SetCurrency(money).SetUpgradable(levels).SetIncrement(new DoubleLinearIncrement(levels, 100, 50));
        go.SetActive(true);
        Assert.Equal(100, upgrade.Price);
        Assert.Equal("100", label.Text);

        pressed.Press();
        Assert.Equal(2, levels.Value);
        Assert.Equal(160, money.Value);
        Assert.Equal(150, upgrade.Price);
        Assert.True(upgrade.IsOn);

        pressed.Press();
        Assert.Equal(3, levels.Value);
        Assert.False(upgrade.IsOn);
        money.Add(1_000_000);
        Assert.False(upgrade.IsOn);
        pressed.Press();
        Assert.Equal(3, levels.Value);
    }

    /// <summary>
    /// Gems and level both change while the object is hidden: 5 + 100 = 105 gems, and level 2
    /// raises the price from 10 to 15. IsOn has to stay false until activation, which then
    /// refreshes state and label together.
    /// </summary>
    [Fact]
    public void A_gem_upgrade_stays_quiet_while_hidden_and_re_reads_when_shown()
    {
        var (go, pressed, label, text) = ButtonObject("Upgrade", active: false);
        var upgrade = go.AddComponent(new IntUpgradeButton { Button = pressed, PriceDisplay = text });
        var levels = new Level(1, 10);
        var gems = new IntCurrency(5);
        upgrade.SetCurrency(gems).SetUpgradable(levels).SetIncrement(new IntLinearIncrement(levels, 10, 5));
        go.SetActive(true);
        Assert.False(upgrade.IsOn);
        Assert.Equal("10", label.Text);

        go.SetActive(false);
        gems.Add(100);
        levels.Upgrade(1);
        Assert.False(upgrade.IsOn);
        go.SetActive(true);
        Assert.True(upgrade.IsOn);
        Assert.Equal("15", label.Text);
    }
}
