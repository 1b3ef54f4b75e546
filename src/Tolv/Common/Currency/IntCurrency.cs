namespace Tolv.Common.Currency;

public class IntCurrency : ICurrency<int>
{
    private int _value;

    public IntCurrency(int value = 0)
    {
        _value = value;
    }

    public event Action<int>? ValueChanged;

    public event Action<int>? FailedSpend;

    public event Action<int>? Added;

    public int Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void Set(int value) => Value = value;

    /// <exception cref="ArgumentException">The amount is negative.</exception>
    public void Add(int value)
    {
        if (value < 0)
            throw new ArgumentException(CurrencyMessages.NegativeValue);
        Value = _value + value;
        Added?.Invoke(value);
    }

    public bool CheckSpend(int value) => _value >= value;

    public bool TrySpend(int value)
    {
        if (_value < value)
        {
            FailedSpend?.Invoke(value - _value);
            return false;
        }
        Value = _value - value;
        return true;
    }
}
