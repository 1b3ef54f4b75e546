namespace Tolv.Common.Currency;

/// <summary>Money: a balance that may carry a fraction but is compared and charged in whole units.</summary>
public class DoubleCurrency : ICurrency<double>
{
    private double _value;

    public DoubleCurrency(double value)
    {
        _value = value;
    }

    public event Action<double>? ValueChanged;

    public event Action<double>? FailedSpend;

    public event Action<double>? Added;

    public double Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void Set(double value) => Value = value;

    /// <exception cref="ArgumentException">The amount is negative or not a number.</exception>
    public void Add(double value)
    {
        if (value < 0)
            throw new ArgumentException(CurrencyMessages.NegativeValue);
        // A NaN would poison the balance for good and could not even be saved.
        if (double.IsNaN(value))
            throw new ArgumentException(CurrencyMessages.NotANumber);
        Value = _value + value;
        Added?.Invoke(value);
    }

    public bool CheckSpend(double value) => Math.Floor(_value) >= Math.Floor(value);

    public bool TrySpend(double value)
    {
        if (!CheckSpend(value))
        {
            FailedSpend?.Invoke(Math.Floor(value) - Math.Floor(_value));
            return false;
        }
        Value = _value - Math.Floor(value);
        return true;
    }
}
