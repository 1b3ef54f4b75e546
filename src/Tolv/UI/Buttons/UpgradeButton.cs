using Tolv.ScientificNotation;

namespace Tolv.UI.Buttons;

/// <summary>Raises a level for money.</summary>
public class UpgradeButton : CurrencyUpgradeButton<double>
{
    protected override string FormatPrice(double price) => price.ToScnString(0);
}
