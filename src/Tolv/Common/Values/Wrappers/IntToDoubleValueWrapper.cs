namespace Tolv.Common.Values.Wrappers;

public class IntToDoubleValueWrapper : IValue<double>
{
    private double _value;

    public IntToDoubleValueWrapper(IValue<int> value)
    {
        value.ValueChanged += OnValueChanged;
        OnValueChanged(value.Value);
    }

    public event Action<double>? ValueChanged;

    public double Value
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
