/*
 * Checks the three currencies: what counts as affordable, what is charged, and which events are
 * raised. DoubleCurrency compares and charges whole units but keeps the fraction of the balance,
 * while IntCurrency and LongCurrency work with exact amounts. A failed TrySpend leaves the balance
 * alone and reports the shortfall through FailedSpend. Additions have their own rules on negative
 * and very large amounts, and Set skips them.
 */
using Tolv.Common.Currency;

namespace Tolv.Tests.Common.Currency;

public class CurrencyTests
{
    [Theory]
    [InlineData(10.7, 10.9, true, 0.7)]
    [InlineData(10.0, 10.0, true, 0.0)]
    [InlineData(25.5, 3.99, true, 22.5)]
    [InlineData(9.9, 10.0, false, 9.9)]
    [InlineData(10.2, 10.9, true, 0.2)]
    public void Money_is_compared_and_charged_in_whole_units(double balance, double price, bool spent, double left)
    {
        var money = new DoubleCurrency(balance);

        // Asked before TrySpend, which changes the balance. With 10.7 against 10.9 both count as
        // 10, so the purchase succeeds and 0.7 is left; 9.9 counts as 9 and falls short of 10.
        Assert.Equal(spent, money.CheckSpend(price));
        Assert.Equal(spent, money.TrySpend(price));
        Assert.Equal(left, money.Value, 9);
    }

    [Theory]
    [InlineData(9.9, 10.0, 1.0)]
    [InlineData(0.5, 3.7, 3.0)]
    [InlineData(99.99, 1000.5, 901.0)]
    public void Money_shortfall_is_reported_in_whole_units(double balance, double price, double shortfall)
    {
        var money = new DoubleCurrency(balance);
        var failed = new List<double>();
        var changed = 0;
        money.FailedSpend += failed.Add;
        money.ValueChanged += _ => changed++;

        Assert.False(money.TrySpend(price));

        // The difference of the whole parts: 3 - 0 for 0.5 against 3.7, and 1000 - 99 = 901 for
        // the last row.
        Assert.Equal(new[] { shortfall }, failed);
        Assert.Equal(balance, money.Value);
        Assert.Equal(0, changed);
    }

    [Fact]
    public void Gems_shortfall_is_the_exact_missing_amount()
    {
        var gems = new IntCurrency(3);
        var failed = new List<int>();
        gems.FailedSpend += failed.Add;

        // Only asks, so it does not report a failure; the single entry of 5 - 3 = 2 comes from
        // TrySpend.
        Assert.False(gems.CheckSpend(5));
        Assert.False(gems.TrySpend(5));

        Assert.Equal(new[] { 2 }, failed);
        Assert.Equal(3, gems.Value);
    }

    [Fact]
    public void Spending_announces_the_new_balance()
    {
        var gems = new IntCurrency(8);
        var money = new DoubleCurrency(8.5);
        var seenGems = new List<int>();
        var seenMoney = new List<double>();
        gems.ValueChanged += seenGems.Add;
        money.ValueChanged += seenMoney.Add;

        Assert.True(gems.TrySpend(8));
        // A price of 2.9 is charged as 2, which leaves 6.5.
        Assert.True(money.TrySpend(2.9));

        Assert.Equal(new[] { 0 }, seenGems);
        Assert.Equal(new[] { 6.5 }, seenMoney);
    }

    [Fact]
    public void Adding_raises_the_new_balance_then_the_amount()
    {
        var money = new DoubleCurrency(1.5);
        var log = new List<string>();
        money.ValueChanged += v => log.Add($"changed {v}");
        money.Added += v => log.Add($"added {v}");

        money.Add(2.25);

        // Listeners to Added can rely on the balance having been announced already.
        Assert.Equal(new[] { "changed 3.75", "added 2.25" }, log);
    }

    /// <summary>
    /// Each action creates its own currency, so the exception is thrown inside the test and not
    /// while the data is built.
    /// </summary>
    public static TheoryData<Action> NegativeAdditions => new()
    {
        () => new IntCurrency(5).Add(-1),
        () => new DoubleCurrency(5).Add(-0.01),
    };

    [Theory]
    [MemberData(nameof(NegativeAdditions))]
    public void Negative_additions_are_refused(Action add)
    {
        // Throws accepts exactly ArgumentException and no derived type, and the message is
        // compared in full, so adding a parameter name to the exception would break this test.
        var error = Assert.Throws<ArgumentException>(add);
        Assert.Equal("The value cannot be less than zero", error.Message);
    }

    [Fact]
    public void A_refused_addition_changes_nothing()
    {
        var gems = new IntCurrency(5);
        var money = new DoubleCurrency(5);
        var raised = 0;
        gems.ValueChanged += _ => raised++;
        gems.Added += _ => raised++;
        money.ValueChanged += _ => raised++;
        money.Added += _ => raised++;

        Assert.ThrowsAny<ArgumentException>(() => gems.Add(-2));
        Assert.ThrowsAny<ArgumentException>(() => money.Add(-2));
        // NaN is not less than zero, so a plain check for negative amounts would let it through
        // and spoil the balance.
        Assert.ThrowsAny<ArgumentException>(() => money.Add(double.NaN));

        Assert.Equal(5, gems.Value);
        Assert.Equal(5.0, money.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Additions_past_the_largest_amount_stop_there()
    {
        var money = new DoubleCurrency(1.7e308);
        var gems = new IntCurrency(int.MaxValue - 5);

        // The plain sum would overflow to infinity, and the integer sum below would wrap to a
        // negative number; both must stop at the largest value of their type.
        money.Add(1.7e308);
        money.Add(double.PositiveInfinity);
        gems.Add(100);

        Assert.Equal(double.MaxValue, money.Value);
        Assert.Equal(int.MaxValue, gems.Value);
        // The capped balance is still a finite number that can be spent.
        Assert.True(money.TrySpend(1e308));
        Assert.True(gems.TrySpend(int.MaxValue));
        Assert.Equal(0, gems.Value);
    }

    [Fact]
    public void Long_currency_accepts_any_addition_and_spends_exactly()
    {
        var currency = new LongCurrency(10);
        var failed = new List<long>();
        currency.FailedSpend += failed.Add;

        // Unlike the other two currencies, this one takes a negative addition as a deduction: 10 -
        // 4 = 6. The failed spend then reports 9 - 6 = 3.
        currency.Add(-4);
        Assert.Equal(6, currency.Value);

        Assert.False(currency.TrySpend(9));
        Assert.True(currency.TrySpend(6));

        Assert.Equal(new[] { 3L }, failed);
        Assert.Equal(0, currency.Value);
    }

    [Fact]
    public void Set_assigns_without_checks()
    {
        var gems = new IntCurrency();
        var seen = new List<int>();
        gems.ValueChanged += seen.Add;

        // A negative balance is accepted here, and setting the same value again still raises.
        gems.Set(-4);
        gems.Set(-4);

        Assert.Equal(new[] { -4, -4 }, seen);
    }
}
