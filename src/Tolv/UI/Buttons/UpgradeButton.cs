namespace Tolv.UI.Buttons;

/// <summary>Raises a level for money.</summary>
public class UpgradeButton : CurrencyUpgradeButton<double>
{
    protected override int? PriceDigits => 0;
}
