/*
 * Checks how rental profit becomes money on the world clock, and how money and gems pass through
 * their save record. ProfitAccrual follows the clock it is given and adds a quarter of the hourly
 * profit when that clock lands on a quarter hour; the tests move the clock by hand or let the
 * world play. GameCurrency is built from a record and writes one back through GetStateData.
 */
using Game.Core.World;
using Game.Core.World.Data;
using Game.Tests.Support;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Tolv.ScientificNotation;
using Tolv.Time;

namespace Game.Tests.World;

public class CurrencyTests
{
    /// <summary>
    /// Seconds start at zero, so adding 60 s lands exactly on the next minute.
    /// </summary>
    private static WorldTime ClockAt(int hour, int minute) =>
        new(new WorldTimeStateData { Value = WallClock.ToFileTime(new DateTime(2000, 1, 1, hour, minute, 0)) });

    [Fact]
    public void Rental_profit_is_paid_a_quarter_at_each_quarter_hour_only()
    {
        using var world = new TestWorld();
        var clock = ClockAt(10, 14);
        var money = new DoubleCurrency(0);
        var accrual = new ProfitAccrual(new DoubleValue(100), clock, money);
        var paid = new List<double>();
        accrual.Accrued += paid.Add;

        // 10:14:59 pays nothing; the next second lands on 10:15 and pays 100 / 4 = 25.
        clock.AddTime(59);
        Assert.Empty(paid);
        clock.AddTime(1);
        Assert.Equal([25.0], paid);
        Assert.Equal(25, money.Value);

        // These 44 steps of a minute lead from 10:15 to 10:59 and land on 10:30 and 10:45, two
        // more payments of 25. The clock stops short of 11:00.
        for (var minute = 16; minute <= 59; minute++)
            clock.AddTime(60);
        Assert.Equal([25.0, 25.0, 25.0], paid);
        Assert.Equal(75, money.Value);
    }

    [Fact]
    public void A_clock_jump_over_a_quarter_hour_pays_nothing()
    {
        using var world = new TestWorld();
        var clock = ClockAt(10, 14);
        var money = new DoubleCurrency(0);
        _ = new ProfitAccrual(new DoubleValue(100), clock, money);

        // One call leads from 10:14 to 10:16. The clock never stands at minute 15, and the skipped
        // quarter is not made up for.
        clock.AddTime(120);

        Assert.Equal(16, clock.Minute);
        Assert.Equal(0, money.Value);
    }

    [Fact]
    public void The_world_clock_pays_while_the_game_plays()
    {
        using var world = new TestWorld();
        var clock = ClockAt(10, 0);
        var money = new DoubleCurrency(0);
        _ = new ProfitAccrual(new DoubleValue(40), clock, money);

        // A second of play is a minute on the clock, so this reaches 11:00 and pays 40 / 4 = 10 at
        // each of four quarters.
        world.Play(60);

        Assert.Equal(11, clock.Hour);
        Assert.Equal(40, money.Value, 6);
    }

    [Fact]
    public void A_negative_profit_fails_the_accrual_without_changing_money()
    {
        using var world = new TestWorld();
        var money = new DoubleCurrency(10);
        var accrual = new ProfitAccrual(new DoubleValue(-4), ClockAt(10, 0), money);

        // A quarter of -4 is -1, so an accrual that went through would leave 9 instead of 10.
        Assert.ThrowsAny<Exception>(accrual.Accrue);
        Assert.Equal(10, money.Value);
    }

    [Theory]
    [InlineData(250.0, 7)]
    [InlineData(1.5e20, 0)]
    [InlineData(99_999_999_999_999.0, 123)]
    // Where money and gems stop growing.
    [InlineData(double.MaxValue, int.MaxValue)]
    public void Money_and_gems_survive_their_save_record(double money, int gems)
    {
        using var world = new TestWorld();
        var record = new GameCurrencyStateData { Money = new ScientificNotationData(money), Gems = gems };

        var currency = new GameCurrency(record);
        var saved = currency.GetStateData();

        // The tolerance grows with the amount, 2.5e-13 for 250, since a double's precision is
        // relative. The saved mantissa and order must match exactly.
        Assert.Equal(money, currency.Money.Value, money * 1e-15);
        Assert.Equal(gems, currency.Gems.Value);
        Assert.Equal(record.Money.Order, saved.Money.Order);
        Assert.Equal(record.Money.Mantissa, saved.Money.Mantissa);
        Assert.Equal(gems, saved.Gems);
        Assert.Same(currency, GameCurrency.Instance);
    }

    [Theory]
    [InlineData(double.NaN, 0, 0)]
    [InlineData(double.PositiveInfinity, 0, 0)]
    [InlineData(-5.0, -3, 0)]
    public void A_damaged_amount_in_the_save_loads_as_nothing(double money, int gems, int expectedGems)
    {
        using var world = new TestWorld();

        var currency = new GameCurrency(new GameCurrencyStateData { Money = new ScientificNotationData { Mantissa = money }, Gems = gems });

        Assert.Equal(0, currency.Money.Value);
        Assert.Equal(expectedGems, currency.Gems.Value);
        // Comparisons with NaN are false, so spending zero also shows that the balance is an
        // ordinary number.
        Assert.True(currency.Money.TrySpend(0));
    }
}
