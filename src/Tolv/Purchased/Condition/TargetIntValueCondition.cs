/*
 * Compares an observed integer with a fixed target and publishes the outcome. The constructor
 * subscribes to the value and evaluates at once, and each later change evaluates again until
 * SetActive(false) removes the subscription.
 */
using Tolv.Common;
using Tolv.Common.Values;

namespace Tolv.Purchased.Condition;

/// <summary>Holds while a value has reached its target, and reports the progress at every evaluation.</summary>
public class TargetIntValueCondition : ICondition
{
    private bool _isCorrect;
    private bool _isActive = true;

    public TargetIntValueCondition(IValue<int> value, int target)
    {
        Value = value;
        Target = target;
        Value.ValueChanged += OnValueChanged;
        Evaluate();
    }

    public event Action<bool>? CorrectChanged;

    public event Action<int, int>? ProgressChanged;

    public IValue<int> Value { get; }

    public int Target { get; }

    public bool IsCorrect => _isCorrect;

    public void SetActive(bool isActive)
    {
        // Asking twice for the same state must not subscribe twice, or one change would be
        // evaluated twice.
        if (_isActive == isActive)
            return;
        _isActive = isActive;
        if (isActive)
            Value.ValueChanged += OnValueChanged;
        else
            Value.ValueChanged -= OnValueChanged;
        // On activation this catches up with changes missed while unsubscribed.
        Evaluate();
    }

    private void OnValueChanged(int _) => Evaluate();

    private void Evaluate()
    {
        var current = Value.Value;
        // Reaching the target exactly is enough: with a target of 10, 9 fails and 10 holds.
        var isCorrect = current >= Target;
        Flag.Change(ref _isCorrect, isCorrect, CorrectChanged);
        ProgressChanged?.Invoke(Target, current);
    }
}
