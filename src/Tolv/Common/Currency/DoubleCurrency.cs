namespace Tolv.Common.Currency;

/// <summary>Money: a balance that may carry a fraction but is compared and charged in whole units.</summary>
public class DoubleCurrency : Balance<double>
{
    public DoubleCurrency(double value) : base(value)
    {
    }

    /// <exception cref="ArgumentException">The amount is negative or not a number.</exception>
    private protected override void CheckAmount(double value)
    {
        if (value < 0)
            throw new ArgumentException(CurrencyMessages.NegativeValue);
        // A NaN would poison the balance for good and could not even be saved.
        if (double.IsNaN(value))
            throw new ArgumentException(CurrencyMessages.NotANumber);
    }

    // A sum past the largest double would be infinite, which no save can hold and no price compares with.
    private protected override double Sum(double balance, double amount) => Math.Min(balance + amount, double.MaxValue);

    // The fraction of the balance stays, the fraction of a price is not charged.
    private protected override double WholeUnits(double amount) => Math.Floor(amount);
}
