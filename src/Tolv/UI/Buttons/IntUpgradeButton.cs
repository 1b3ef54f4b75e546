namespace Tolv.UI.Buttons;

/// <summary>Raises a level for gems.</summary>
public class IntUpgradeButton : CurrencyUpgradeButton<int>
{
    protected override int? PriceDigits => null;
}
