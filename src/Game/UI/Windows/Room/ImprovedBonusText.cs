using Game.Improved.Data;
using Tolv.ScientificNotation;
using Tolv.Time;

namespace Game.UI.Windows.Room;

/// <summary>An item's bonus as text, with the increase of its next level in green while it can still rise.</summary>
public static class ImprovedBonusText
{
    public static string Get(ImprovedBonusType type, double value, double? increase, int digits = 2) => type switch
    {
        ImprovedBonusType.EveryMinuteProfit or ImprovedBonusType.ServiceProfit or ImprovedBonusType.Flow or ImprovedBonusType.ProfitByPeriod =>
            value.ToScnString(digits) + (increase is { } i ? $" <color=#68F500>+{i.ToScnString(digits)}</color>" : ""),
        // A time of 0 is an item not yet bought: only the time its first level brings is worth showing.
        ImprovedBonusType.Time when value == 0 && increase is { } first =>
            $"<color=#68F500>{TimeConvertor.ToString(first, TimeFormat.UpToTwoValuesWithText)}</color>",
        ImprovedBonusType.Time =>
            TimeConvertor.ToString(value, TimeFormat.UpToTwoValuesWithText) + (increase is { } t ? $" <color=#68F500>{TimeConvertor.ToString(t, TimeFormat.UpToTwoValuesWithText)}</color>" : ""),
        // Counts (energy, water, places) read like every other row: the amount, then the next level's rise in green.
        ImprovedBonusType.Energy or ImprovedBonusType.Water or ImprovedBonusType.Capacity =>
            Plain(value) + (increase is { } n ? $" <color=#68F500>+{Plain(n)}</color>" : ""),
        ImprovedBonusType.ProfitBonus =>
            (value * 100).ToScnString(digits) + "%" + (increase is { } p ? $" <color=#68F500>+{(p * 100).ToScnString(digits)}%</color>" : ""),
        _ => value.ToScnString(0) + (increase is { } o ? $" <color=#68F500>+{o.ToScnString(0)}</color>" : ""),
    };

    private static string Plain(double value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
