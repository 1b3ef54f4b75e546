namespace Tolv.Common.Values;

/// <summary>Follows a base value that can be swapped for another one.</summary>
public class VariableDoubleValue<T> : IValue<double> where T : IValue<double>
{
    private double _value;
    private T _baseValue;

    public VariableDoubleValue(T baseValue)
    {
        _baseValue = baseValue;
        _baseValue.ValueChanged += OnBaseValueChanged;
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

    public void Set(T baseValue)
    {
        _baseValue.ValueChanged -= OnBaseValueChanged;
        _baseValue = baseValue;
        _baseValue.ValueChanged += OnBaseValueChanged;
        Value = _baseValue.Value;
    }

    private void OnBaseValueChanged(double value) => Value = value;
}
