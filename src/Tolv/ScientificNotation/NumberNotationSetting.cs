using Tolv.Settings;

namespace Tolv.ScientificNotation;

/// <summary>
/// The player's choice of how amounts are written. Every amount's text follows it; texts already on screen are
/// written again on <c>Changed</c>.
/// </summary>
public sealed class NumberNotationSetting : ChoiceSetting<NumberNotationSetting, NumberNotation>
{
    public const string Key = "Notation";

    protected override string PreferenceKey => Key;
}
