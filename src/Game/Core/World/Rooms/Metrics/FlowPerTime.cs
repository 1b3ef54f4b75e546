using Tolv.Common.Values;

namespace Game.Core.World.Rooms.Metrics;

/// <summary>A duration turned into a rate: time divided by the duration, 0 for a duration of 0.</summary>
public class FlowPerTime : IValue<double>
{
    private readonly IValue<double> _baseValue;
    private readonly double _time;
    private double _value;

    public FlowPerTime(IValue<double> baseValue, double time)
    {
        _baseValue = baseValue;
        _time = time;
        _baseValue.ValueChanged += OnBaseChanged;
        Recalculate();
    }

    public event Action<double>? ValueChanged;

    public double Value => _value;

    private void OnBaseChanged(double value) => Recalculate();

    private void Recalculate()
    {
        var baseValue = _baseValue.Value;
        _value = baseValue == 0 ? 0 : _time / baseValue;
        ValueChanged?.Invoke(_value);
    }
}
