/*
 * Checks the money bonus offered for watching an ad and the temporary booster that multiplies
 * income. Each test makes a TestWorld and moves time with Jump, so waits of minutes pass at once
 * and boundaries can be hit to the second. The reward tests feed in known incomes through a fixed
 * or real profit calculator. The booster tests follow its timer through activation, expiry and a
 * save and load.
 */
using Game.Core.Purchasing.Bonuses;
using Game.Core.Purchasing.Bonuses.Data;
using Game.Core.Purchasing.Reward;
using Game.Tests.Support;
using Tolv.Common.Values;
using Tolv.Time;
using Tolv.Time.Timer.Data;

namespace Game.Tests.Purchasing;

public class MoneyBonusTests
{
    /// <summary>
    /// Takes the multiplier as a number of minutes, so a reward divided by perMinute gives the
    /// minutes drawn.
    /// </summary>
    private sealed class FixedCalculator(double perMinute) : IProfitCalculator
    {
        public double Calculate(double multiplier) => perMinute * multiplier;
    }

    [Fact]
    public void The_bonus_cycle_waits_two_minutes_then_four_after_a_watch_and_two_after_a_refusal()
    {
        using var world = new TestWorld();
        var bonus = new MoneyBonus(() => new FixedCalculator(1));
        var watched = 0;
        bonus.Watched += () => watched++;

        Assert.False(bonus.IsReady());
        world.Jump(119);
        Assert.False(bonus.IsReady());
        world.Jump(1);
        Assert.True(bonus.IsReady());

        bonus.OnWatched();
        // No offer is open right after a watch, so this refusal neither raises Watched nor
        // shortens the wait from 240 to 120 seconds.
        bonus.OnCanceled();
        Assert.Equal(1, watched);
        Assert.Equal(world.Now.AddSeconds(240), bonus.NextOfferTime);

        world.Jump(240);
        Assert.True(bonus.IsReady());
        bonus.OnCanceled();
        // Refusing an open offer raises Watched too, so the count grows although nothing was
        // watched.
        Assert.Equal(2, watched);
        Assert.Equal(world.Now.AddSeconds(120), bonus.NextOfferTime);
        Assert.False(bonus.IsReady());
    }

    [Fact]
    public void The_reward_is_eight_to_eleven_minutes_of_income()
    {
        using var world = new TestWorld();
        var bonus = new MoneyBonus(() => new FixedCalculator(10));

        var rewards = Enumerable.Range(0, 200).Select(_ => bonus.GetReward()).ToList();

        Assert.All(rewards, reward => Assert.InRange(reward, 80, 110));
        // The range is 30 wide, from 8 * 10 to 11 * 10; a single fixed draw would give a spread of
        // 0.
        Assert.True(rewards.Max() - rewards.Min() > 15, "the minutes are drawn afresh each time");
    }

    /// <summary>
    /// An income sum below 1 counts as 1, so 0.9 over 5 minutes gives 5. Above that, 200 * 8 =
    /// 1600, halved to 800 while the double-income booster runs.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, 3, 3)]
    [InlineData(0.4, 0.3, 0.2, false, 5, 5)]
    [InlineData(120, 50, 30, false, 8, 1600)]
    [InlineData(120, 50, 30, true, 8, 800)]
    public void The_profit_calculator_sums_the_three_incomes_and_undoes_the_temporary_bonus(
        double carWashes, double office, double rental, bool bonusActive, double minutes, double expected)
    {
        using var world = new TestWorld();
        var temporary = new TemporaryMoneyBonus(default);
        if (bonusActive)
            temporary.Activate();
        var calculator = new MoneyProfitCalculator([new DoubleValue(carWashes), new DoubleValue(office), new DoubleValue(rental)], temporary);

        Assert.Equal(expected, calculator.Calculate(minutes), 6);
    }

    [Fact]
    public void Temporary_bonus_activations_stack_and_switch_the_booster_with_the_timer()
    {
        using var world = new TestWorld();
        var bonus = new TemporaryMoneyBonus(default);
        Assert.False(bonus.MoneyBonus.IsActive);
        // The multiplier reads 2 even while switched off, so IsActive must be checked before using
        // it.
        Assert.Equal(2, bonus.MoneyBonus.Value);

        bonus.Activate();
        bonus.Activate();
        Assert.True(bonus.MoneyBonus.IsActive);
        // Each activation adds 1200 seconds to what is left.
        Assert.Equal(2400, bonus.Timer.LeftTime, 3);

        world.Jump(2399);
        Assert.True(bonus.MoneyBonus.IsActive);
        world.Jump(1);
        Assert.False(bonus.Timer.IsActive);
        Assert.False(bonus.MoneyBonus.IsActive);
    }

    [Fact]
    public void A_saved_temporary_bonus_resumes_when_time_is_left_and_is_off_when_it_ran_out()
    {
        using var world = new TestWorld();
        var running = new TemporaryMoneyBonus(default);
        running.Activate();
        world.Jump(200);
        // Passing the state through AdsBonuses also proves that the container hands it back
        // intact.
        var record = new AdsBonuses(new AdsBonusesStateData { TemporaryMoneyBonus = running.GetStateData() }).GetStateData();

        var resumed = new TemporaryMoneyBonus(record.TemporaryMoneyBonus);
        Assert.True(resumed.MoneyBonus.IsActive);
        Assert.Equal(1000, resumed.Timer.LeftTime, 3);

        // One second more than the 1000 left. The same record now loads as expired, so time away
        // counts against the booster.
        world.Jump(1001);
        var expired = new TemporaryMoneyBonus(record.TemporaryMoneyBonus);
        Assert.False(expired.Timer.IsActive);
        Assert.False(expired.MoneyBonus.IsActive);
    }
}
