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

    // Both are never negative, so only the top can be overshot; wrapping round would turn the gems negative.
    private protected override int Sum(int balance, int amount) => (int)Math.Min((long)balance + amount, int.MaxValue);
}
