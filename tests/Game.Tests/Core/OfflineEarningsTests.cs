/*
 * Checks that OfflineEarnings adds up a base of 0.5 and one hour, the saved permanent bonuses and
 * the bonuses of the current run. Each test builds it from a state record, may add bonuses, then
 * reads the totals. GetStateData is compared as well, because it must give back the permanent part
 * alone.
 */
using Game.Core;
using Game.Core.Data;

namespace Game.Tests.Core;

public class OfflineEarningsTests
{
    [Theory]
    [InlineData(0f, 0, 0, 0.5f, 1f)]
    [InlineData(1.5f, 2, 0, 2.0f, 3f)]
    [InlineData(0f, 0, 3, 0.5f, 4f)]
    public void AddsTheBaseTheSavedAndThisRunsBonuses(float savedMultiplier, int savedHours, int tempHours, float multiplier, float hours)
    {
        var earnings = new OfflineEarnings(new OfflineEarningsStateData { Multiplier = savedMultiplier, TimeHours = savedHours });

        earnings.AddTempTimeHours(tempHours);

        Assert.Equal(multiplier, earnings.Multiplier);
        Assert.Equal(hours, earnings.TimeHours);
        // Only the permanent bonuses are saved.
        Assert.Equal(new OfflineEarningsStateData { Multiplier = savedMultiplier, TimeHours = savedHours }, earnings.GetStateData());
    }

    /// <summary>
    /// Only the broken field counts as zero: with NaN and 2 hours the multiplier falls to the base
    /// 0.5, while the hours still give 1 + 2 = 3. In the last row the total is 2147483648, one
    /// above int.MaxValue, so an int sum would wrap.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 2, 0.5f, 3f, 0f, 2)]
    [InlineData(float.PositiveInfinity, -4, 0.5f, 1f, 0f, 0)]
    [InlineData(-3f, int.MaxValue, 0.5f, 2147483648f, 0f, int.MaxValue)]
    public void DamagedSavedBonusesCountAsNone(float savedMultiplier, int savedHours, float multiplier, float hours, float resavedMultiplier, int resavedHours)
    {
        var earnings = new OfflineEarnings(new OfflineEarningsStateData { Multiplier = savedMultiplier, TimeHours = savedHours });

        Assert.Equal(multiplier, earnings.Multiplier);
        Assert.Equal(hours, earnings.TimeHours);
        Assert.Equal(new OfflineEarningsStateData { Multiplier = resavedMultiplier, TimeHours = resavedHours }, earnings.GetStateData());
    }

    [Fact]
    public void PermanentBonusesAreSavedAndTemporaryOnesAreNot()
    {
        // A default record brings no bonuses, so the totals below are 0.5 + 0.25 + 1 = 1.75 and 1
        // + 2 = 3.
        var earnings = new OfflineEarnings(default);
        earnings.AddMultiplier(0.25f);
        earnings.AddTimeHourse(2);
        earnings.AddTempMultiplier(1f);

        Assert.Equal(1.75f, earnings.Multiplier);
        Assert.Equal(3f, earnings.TimeHours);
        Assert.Equal(new OfflineEarningsStateData { Multiplier = 0.25f, TimeHours = 2 }, earnings.GetStateData());
    }

    [Fact]
    public void IsReceivedStartsFalseEveryRun()
    {
        var earnings = new OfflineEarnings(new OfflineEarningsStateData { Multiplier = 1, TimeHours = 1 });
        Assert.False(earnings.IsReceived);

        earnings.Receive();

        Assert.True(earnings.IsReceived);
    }
}
