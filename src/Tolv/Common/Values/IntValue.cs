namespace Tolv.Common.Values;

public class IntValue : ISettable<int>, IAdditive<int>
{
    private int _value;

    public IntValue(int value = 0)
    {
        _value = value;
    }

    public event Action<int>? ValueChanged;

    public event Action<int>? Added;

    public int Value
    {
        get => _value;
        protected set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void Set(int value) => Value = value;

    public void Add(int value)
    {
        Value = unchecked(_value + value);
        Added?.Invoke(value);
    }
}
