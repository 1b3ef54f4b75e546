/*
 * Checks the number displays, the switch-driven toggles and the safe-area anchors. The display
 * tests build a label, bind a value object with Init, then change the value or the object's
 * activity and read the label's text. Format and GetAnchors are called directly, with nothing
 * bound. The payments test counts allocated bytes, and the class shares its collection with the
 * ticker tests, so the two do not run at once.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tolv.Common.Values;
using Tolv.Switches;
using Tolv.Switches.Common;
using Tolv.Switches.Toggles;
using Tolv.Tools;
using Tolv.UI.Display;

namespace Tolv.Tests.UI;

/// <summary>Value displays, states and toggles, and the safe-area fit.</summary>
[Collection(Tolv.Tests.AllocationCounting.Name)]
public sealed class DisplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a fresh host stands before the
    /// test body adds objects.
    /// </summary>
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The groups are split by a no-break space (U+00A0); an ordinary space in the expected text
    /// would not match.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1234567, "1\u00A0234\u00A0567")]
    [InlineData(-1234, "-1\u00A0234")]
    public void Whole_numbers_show_their_digits_in_groups_of_three(int value, string text) =>
        Assert.Equal(text, IntValueDisplay.Format(value));

    [Fact]
    public void Payments_that_leave_the_short_text_of_the_money_as_it_is_allocate_nothing()
    {
        var go = new GameObject("Money", rect: true);
        var label = go.AddComponent<Label>();
        var display = go.AddComponent(new DoubleValueDisplay { TmpValue = go.AddComponent(new LabelText { Label = label }) });
        var money = new DoubleValue(12_340);
        display.Init(money);
        // One change before counting, so that what the first update allocates stays out of the
        // measured loop.
        money.Set(12_341);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs from 12,342 to 12,349. The short text cuts off rather than rounds: 12,349 still
        // reads 12.34K, where rounding would give 12.35K.
        for (var i = 0; i < 8; i++)
            money.Set(money.Value + 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("12.34K", label.Text);
        money.Set(12_350);
        Assert.Equal("12.35K", label.Text);
    }

    [Fact]
    public void A_money_display_follows_its_value_while_enabled_and_catches_up_when_enabled_again()
    {
        var go = new GameObject("Money", rect: true);
        var label = go.AddComponent<Label>();
        var display = go.AddComponent(new DoubleValueDisplay { TmpValue = go.AddComponent(new LabelText { Label = label }) });
        var money = new DoubleValue(250);

        display.Init(money);
        Assert.Equal("250", label.Text);
        money.Set(12_345);
        Assert.Equal("12.34K", label.Text);

        go.SetActive(false);
        // Changed while inactive, so the label keeps its old text; activation then shows the
        // current value.
        money.Set(2_500_000);
        Assert.Equal("12.34K", label.Text);
        go.SetActive(true);
        Assert.Equal("2.50M", label.Text);
    }

    [Fact]
    public void A_gem_display_renders_at_init_even_while_hidden_but_a_money_display_waits_to_be_shown()
    {
        var gemsGo = new GameObject("Gems", rect: true, active: false);
        var gemsLabel = gemsGo.AddComponent<Label>();
        var gems = gemsGo.AddComponent(new IntValueDisplay { TmpValue = gemsLabel });
        var moneyGo = new GameObject("Money", rect: true, active: false);
        var moneyLabel = moneyGo.AddComponent<Label>();
        var money = moneyGo.AddComponent(new DoubleValueDisplay { TmpValue = moneyGo.AddComponent(new LabelText { Label = moneyLabel }) });
        var gemValue = new IntValue(12_500);
        var moneyValue = new DoubleValue(7_000_000);

        gems.Init(gemValue);
        money.Init(moneyValue);
        // Both objects are inactive here. The int display writes its text in Init, while the
        // double display leaves the label empty until its object is activated.
        Assert.Equal("12\u00A0500", gemsLabel.Text);
        Assert.Equal("", moneyLabel.Text);

        moneyGo.SetActive(true);
        Assert.Equal("7.00M", moneyLabel.Text);
        gemsGo.SetActive(true);
        gemValue.Set(0);
        Assert.Equal("0", gemsLabel.Text);
    }

    [Fact]
    public void A_state_set_to_its_value_raises_nothing_and_a_reversed_toggle_shows_the_opposite()
    {
        var stateGo = new GameObject("State");
        var state = stateGo.AddComponent(new Switch());
        var changes = 0;
        state.Changed += _ => changes++;
        var shown = new GameObject("Shown");
        var hidden = new GameObject("Hidden");
        // Two reversals cancel out: with the toggle reversed, a switch that is on turns the first
        // object off, while the second carries its own IsReverse and turns on.
        stateGo.AddComponent(new EntitiesActivityToggle { State = state, IsReverse = true, Entities = [new EntityData(shown), new EntityData(hidden, IsReverse: true)] });
        _ui.Host.Step(0f);

        state.SetState(true);
        // The switch is on from the start, so setting true is no change and Changed stays silent.
        Assert.Equal(0, changes);
        Assert.False(shown.ActiveSelf);
        Assert.True(hidden.ActiveSelf);

        state.SetState(false);
        Assert.Equal(1, changes);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
    }

    [Theory]
    [InlineData(60, 20, 460, "0.111111,0.0208333", "0.888889,0.9791667")]
    [InlineData(20, 0, 460, "0.037037,0", "0.888889,1")]
    [InlineData(0, 0, 540, "0,0", "1,1")]
    public void The_safe_area_mirrors_a_wider_left_inset_on_the_right(float x, float y, float width, string min, string max)
    {
        // The first case has 60 on the left and 540 − 60 − 460 = 20 on the right; the right grows
        // to 60, so its anchor is 480 / 540 = 0.888889. In the second the right inset is the
        // wider, 60 against 20, and the left stays at 20 / 540 = 0.037037.
        var (anchorMin, anchorMax) = SafeAreaResolution.GetAnchors(new Rect(x, y, width, 960 - 2 * y), 540, 960);
        AssertVector(min, anchorMin);
        AssertVector(max, anchorMax);
    }

    private static void AssertVector(string expected, Vector2 actual)
    {
        // The invariant culture makes the decimal points read the same under any regional setting.
        var parts = expected.Split(',').Select(part => float.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(parts[0], actual.X, 4);
        Assert.Equal(parts[1], actual.Y, 4);
    }
}
