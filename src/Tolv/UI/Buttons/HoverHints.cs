using System.Globalization;
using Tolv.ScientificNotation;
using L10n = Tolv.Localization.Localization;

namespace Tolv.UI.Buttons;

/// <summary>The texts of what a purchase lacks, in the current language.</summary>
public static class HoverHints
{
    public const string MoneyKey = "hover.lacks.money";
    public const string GemsKey = "hover.lacks.gems";
    public const string GatesKey = "hover.lacks.gates";
    public const string BusyKey = "hover.lacks.busy";

    /// <summary>"1.23K more needed": the amount in the player's notation.</summary>
    public static string Missing(string key, double amount) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), Math.Max(0, Math.Ceiling(amount)).ToScnString());

    public static string Text(string key) => L10n.Instance?.GetValue(key) ?? key;
}
