using Tolv.Settings;

namespace Tolv.UI.Buttons;

/// <summary>The player's choice of ×1, ×10 or ×Max, the same on every upgrade button and kept between runs.</summary>
public sealed class BuyAmountSetting : ChoiceSetting<BuyAmountSetting, BuyAmount>
{
    public const string Key = "BuyAmount";

    protected override string PreferenceKey => Key;
}
