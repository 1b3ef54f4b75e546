/*
 * Keeps an amount and a maximum that move by signed steps, each with its own event that carries
 * the new total and is raised even for a step of zero.
 */
namespace Tolv.Common.Capacity;

/// <summary>An amount and a maximum changed by steps; no bound is enforced between them.</summary>
public class IntCapacityTracker : ICapacityTrackable<int>
{
    private int _value;
    private int _maxValue;

    public IntCapacityTracker(int value = 0, int maxValue = 0)
    {
        _value = value;
        _maxValue = maxValue;
    }

    public event Action<int>? ValueChanged;

    public event Action<int>? MaxValueChanged;

    public int Value => _value;

    public int MaxValue => _maxValue;

    /// <summary>
    /// The step may be negative: from 3, a step of -5 stores -2 and announces -2.
    /// </summary>
    public void ChangeValue(int amount)
    {
        _value += amount;
        ValueChanged?.Invoke(_value);
    }

    public void ChangeMaxValue(int amount)
    {
        _maxValue += amount;
        MaxValueChanged?.Invoke(_maxValue);
    }

    public override string ToString() => $"{_value}/{_maxValue}";
}
