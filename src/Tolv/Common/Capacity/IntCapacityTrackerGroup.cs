/*
 * Totals the amounts and maxima of its members and is itself trackable, so groups can nest. Adding
 * a member subscribes to its two events, and each event re-sums only its own side over the whole
 * list. The totals are cached, so they are as fresh as the last recalculation.
 */
namespace Tolv.Common.Capacity;

/// <summary>The summed amounts and summed maxima of its trackables.</summary>
public class IntCapacityTrackerGroup : ICapacityTrackable<int>
{
    private int _value;
    private int _maxValue;
    private readonly List<ICapacityTrackable<int>> _trackables = new();

    public event Action<int>? ValueChanged;

    public event Action<int>? MaxValueChanged;

    public int Value => _value;

    public int MaxValue => _maxValue;

    /// <summary>
    /// Pass false when adding many members, then call Recalculate once; until then the totals leave
    /// the new member out, unless a member's event triggers a re-sum.
    /// </summary>
    public void AddTrackable(ICapacityTrackable<int> trackable, bool isRecalculate = true)
    {
        _trackables.Add(trackable);
        trackable.ValueChanged += OnValueChanged;
        trackable.MaxValueChanged += OnMaxValueChanged;
        if (isRecalculate)
            Recalculate();
    }

    public void RemoveTrackable(ICapacityTrackable<int> trackable, bool isRecalculate = true)
    {
        // Keeps an unknown trackable from causing a recalculation and its events.
        if (!_trackables.Contains(trackable))
            return;
        trackable.ValueChanged -= OnValueChanged;
        trackable.MaxValueChanged -= OnMaxValueChanged;
        _trackables.Remove(trackable);
        if (isRecalculate)
            Recalculate();
    }

    public void Recalculate()
    {
        // The maximum goes first, so its listeners still see the old amount; both events are
        // raised even if nothing changed.
        RecalculateMaxValue();
        RecalculateValue();
    }

    public override string ToString() => $"{_value}/{_maxValue}";

    private void OnValueChanged(int _) => RecalculateValue();

    private void OnMaxValueChanged(int _) => RecalculateMaxValue();

    private void RecalculateValue()
    {
        _value = Sum(trackable => trackable.Value);
        ValueChanged?.Invoke(_value);
    }

    private void RecalculateMaxValue()
    {
        _maxValue = Sum(trackable => trackable.MaxValue);
        MaxValueChanged?.Invoke(_maxValue);
    }

    private int Sum(Func<ICapacityTrackable<int>, int> part)
    {
        var sum = 0;
        foreach (var trackable in _trackables)
            sum += part(trackable);
        return sum;
    }
}
