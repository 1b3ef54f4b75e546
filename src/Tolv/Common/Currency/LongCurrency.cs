namespace Tolv.Common.Currency;

public class LongCurrency : ICurrency<long>
{
    private long _value;

    public LongCurrency(long value = 0)
    {
        _value = value;
    }

    public event Action<long>? ValueChanged;

    public event Action<long>? FailedSpend;

    public event Action<long>? Added;

    public long Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void Set(long value) => Value = value;

    public void Add(long value)
    {
        Value = _value + value;
        Added?.Invoke(value);
    }

    public bool CheckSpend(long value) => _value >= value;

    public bool TrySpend(long value)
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
