/*
 * Joins two observable integers into one trackable pair, holding references to them and no copies.
 * When either integer changes, the matching event here passes on the integer object itself, so
 * listeners read the number from its Value.
 */
using Tolv.Common.Values;

namespace Tolv.Common.Capacity;

/// <summary>Pairs two observable integers as an amount and its maximum; its events carry the changed value object.</summary>
public class IntValueCapacityTracker : ICapacityTrackable<IValue<int>>
{
    public IntValueCapacityTracker(IValue<int> value, IValue<int> maxValue)
    {
        Value = value;
        MaxValue = maxValue;
        Value.ValueChanged += OnValueChanged;
        MaxValue.ValueChanged += OnMaxValueChanged;
    }

    public event Action<IValue<int>>? ValueChanged;

    public event Action<IValue<int>>? MaxValueChanged;

    public IValue<int> Value { get; }

    public IValue<int> MaxValue { get; }

    /// <summary>
    /// An amount above the maximum also counts as full, and so does 0/0.
    /// </summary>
    public bool IsFull() => Value.Value >= MaxValue.Value;

    public override string ToString() => $"{Value.Value}/{MaxValue.Value}";

    private void OnValueChanged(int _) => ValueChanged?.Invoke(Value);

    private void OnMaxValueChanged(int _) => MaxValueChanged?.Invoke(MaxValue);
}
