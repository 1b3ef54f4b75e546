using Tolv.Common.Values.Wrappers;

namespace Tolv.Common.Values.Groups;

/// <summary>A number derived from its members by a match rule, recomputed on every member change.</summary>
public class DoubleValueGroup : IValue<double>
{
    private double _value;
    private readonly List<IValue<double>> _values = new();
    private readonly IMatchGroup<double> _matchGroup;

    public DoubleValueGroup(IMatchGroup<double> matchGroup)
    {
        _matchGroup = matchGroup;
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

    public DoubleValueGroup Add(IValue<double> value, bool isRecalculate = true)
    {
        _values.Add(value);
        value.ValueChanged += OnValueChanged;
        if (isRecalculate)
            Recalculate();
        return this;
    }

    public DoubleValueGroup Add(IValue<int> value, bool isRecalculate = true) =>
        Add(new IntToDoubleValueWrapper(value), isRecalculate);

    public DoubleValueGroup Remove(IValue<double> value, bool isRecalculate = true)
    {
        _values.Remove(value);
        value.ValueChanged -= OnValueChanged;
        if (isRecalculate)
            Recalculate();
        return this;
    }

    public void Recalculate() => Value = _matchGroup.Recalculate(_values);

    private void OnValueChanged(double _) => Recalculate();
}
