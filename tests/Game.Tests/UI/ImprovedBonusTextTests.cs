/*
 * Pins the exact strings ImprovedBonusText.Get returns for a bonus value and an optional increase:
 * the value first, then the increase in green markup, or the value alone when the increase is
 * null.
 */
using Game.Improved.Data;
using Game.UI.Windows.Room;
using Tolv.Time;

namespace Game.Tests.UI;

public sealed class ImprovedBonusTextTests
{
    /// <summary>
    /// ProfitBonus is a fraction shown as a percentage, so 0.1 with 0.05 reads 10% and +5%. A
    /// Capacity of 0 still prints its 0.
    /// </summary>
    [Theory]
    [InlineData(ImprovedBonusType.ServiceProfit, 12.5, 0.25, "12.5 <color=#68F500>+0.25</color>")]
    [InlineData(ImprovedBonusType.ProfitBonus, 0.1, 0.05, "10% <color=#68F500>+5%</color>")]
    [InlineData(ImprovedBonusType.Energy, 3.0, 1.0, "3 <color=#68F500>+1</color>")]
    [InlineData(ImprovedBonusType.Capacity, 0.0, 1.0, "0 <color=#68F500>+1</color>")]
    [InlineData(ImprovedBonusType.Capacity, 2.0, null, "2")]
    [InlineData(ImprovedBonusType.ServiceProfit, 12.5, null, "12.5")]
    [InlineData(ImprovedBonusType.ProfitBonus, 0.1, null, "10%")]
    public void A_bonus_reads_as_its_kind_with_the_next_level_in_green_until_the_maximum(ImprovedBonusType type, double value, double? increase, string expected)
    {
        Assert.Equal(expected, ImprovedBonusText.Get(type, value, increase));
    }

    [Fact]
    public void A_time_shows_its_change_and_a_locked_item_only_the_time_its_first_level_brings()
    {
        static string Time(double seconds) => TimeConvertor.ToString(seconds, TimeFormat.UpToTwoValuesWithText);

        Assert.Equal($"{Time(12)} <color=#68F500>{Time(-0.6)}</color>", ImprovedBonusText.Get(ImprovedBonusType.Time, 12, -0.6));
        // A Time of 0 drops the plain part altogether, where Capacity would keep its 0.
        Assert.Equal($"<color=#68F500>{Time(12)}</color>", ImprovedBonusText.Get(ImprovedBonusType.Time, 0, 12));
        Assert.Equal(Time(7.2), ImprovedBonusText.Get(ImprovedBonusType.Time, 7.2, null));
    }
}
