namespace Tolv.Common.Values;

public class LongValue : ISettable<long>
{
    private long _value;

    public LongValue(int value = 0)
    {
        _value = value;
    }

    public event Action<long>? ValueChanged;

    public long Value
    {
        get => _value;
        protected set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void Set(long value) => Value = value;
}
