using Tolv.ScientificNotation;

namespace Tolv.UI.Buttons;

/// <summary>Raises a level for gems.</summary>
public class IntUpgradeButton : CurrencyUpgradeButton<int>
{
    protected override string FormatPrice(int price) => price.ToScnString();
}
