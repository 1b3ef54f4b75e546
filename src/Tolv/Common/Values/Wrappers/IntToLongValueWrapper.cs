namespace Tolv.Common.Values.Wrappers;

public class IntToLongValueWrapper : IValue<long>
{
    private long _value;

    public IntToLongValueWrapper(IValue<int> value)
    {
        value.ValueChanged += OnValueChanged;
        OnValueChanged(value.Value);
    }

    public event Action<long>? ValueChanged;

    public long Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    private void OnValueChanged(int value) => Value = value;
}
