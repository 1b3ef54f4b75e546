/*
 * Republishes the number of whichever base value is current, through a subscription that Set moves
 * from one base to the next.
 */
namespace Tolv.Common.Values;

/// <summary>Follows a base value that can be swapped for another one.</summary>
public class VariableDoubleValue<T> : ObservableValue<double> where T : IValue<double>
{
    private T _baseValue;

    public VariableDoubleValue(T baseValue) : base(0.0)
    {
        _baseValue = baseValue;
        _baseValue.ValueChanged += OnBaseValueChanged;
    }

    /// <summary>
    /// The old base is unsubscribed before the swap so it can no longer drive Value; the last
    /// assignment publishes the new base's number at once.
    /// </summary>
    public void Set(T baseValue)
    {
        _baseValue.ValueChanged -= OnBaseValueChanged;
        _baseValue = baseValue;
        _baseValue.ValueChanged += OnBaseValueChanged;
        Value = _baseValue.Value;
    }

    private void OnBaseValueChanged(double value) => Value = value;
}
