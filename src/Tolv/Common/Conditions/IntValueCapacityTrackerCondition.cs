/*
 * Compares the tracker's value with its maximum on each change of either and passes the result
 * through Flag.Change, so CorrectChanged fires only when the answer flips.
 */
using Tolv.Common.Capacity;
using Tolv.Common.Values;

namespace Tolv.Common.Conditions;

/// <summary>Holds while the tracker has room for one more.</summary>
public class IntValueCapacityTrackerCondition : ICondition
{
    private bool _isCorrect;
    private readonly IntValueCapacityTracker _capacityTracker;

    public IntValueCapacityTrackerCondition(IntValueCapacityTracker tracker)
    {
        _capacityTracker = tracker;
        _capacityTracker.ValueChanged += OnTrackerChanged;
        _capacityTracker.MaxValueChanged += OnTrackerChanged;
        // Sets the starting answer; nobody can have subscribed yet, so users read IsCorrect first.
        Evaluate();
    }

    public event Action<bool>? CorrectChanged;

    public bool IsCorrect => _isCorrect;

    /// <exception cref="NotImplementedException">Always: a capacity condition cannot be switched.</exception>
    public void SetActive(bool isActive) =>
        throw new NotImplementedException("A capacity condition cannot be activated or deactivated.");

    private void OnTrackerChanged(IValue<int> _) => Evaluate();

    private void Evaluate()
    {
        // The comparison is strict: 4 of 5 holds, 5 of 5 does not.
        var isCorrect = _capacityTracker.Value.Value < _capacityTracker.MaxValue.Value;
        Flag.Change(ref _isCorrect, isCorrect, CorrectChanged);
    }
}
