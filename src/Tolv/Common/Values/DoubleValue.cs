namespace Tolv.Common.Values;

public class DoubleValue : ISettable<double>
{
    private double _value;

    public DoubleValue(double value = 0.0)
    {
        _value = value;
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

    public void Set(double value) => Value = value;
}
