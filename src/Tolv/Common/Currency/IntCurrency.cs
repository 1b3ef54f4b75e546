namespace Tolv.Common.Currency;

public class IntCurrency : Balance<int>
{
    public IntCurrency(int value = 0) : base(value)
    {
    }

    /// <exception cref="ArgumentException">The amount is negative.</exception>
    private protected override void CheckAmount(int value)
    {
        if (value < 0)
            throw new ArgumentException(CurrencyMessages.NegativeValue);
    }
}
