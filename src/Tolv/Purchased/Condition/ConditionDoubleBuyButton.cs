using Tolv.Common;

namespace Tolv.Purchased.Condition;

/// <summary>A money button that is on only while every one of its conditions also holds, such as enough spare energy.</summary>
public class ConditionDoubleBuyButton : DoubleBuyButton
{
    private readonly List<ICondition> _conditions = new();

    public IReadOnlyList<ICondition> Conditions => _conditions;

    public void AddCondition(ICondition condition)
    {
        condition.CorrectChanged += OnCorrectChanged;
        _conditions.Add(condition);
        SetPurchasePossible();
    }

    public override void SetPurchasePossible() => IsOn = CanPay() && AreConditionsCorrect();

    // A click must not buy what the conditions forbid, even when nothing greys the button.
    protected override bool IsBuyAllowed() => AreConditionsCorrect();

    protected override void OnDestroy()
    {
        foreach (var condition in _conditions)
            condition.CorrectChanged -= OnCorrectChanged;
        _conditions.Clear();
        base.OnDestroy();
    }

    private bool AreConditionsCorrect()
    {
        foreach (var condition in _conditions)
        {
            if (!condition.IsCorrect)
                return false;
        }
        return true;
    }

    private void OnCorrectChanged(bool _)
    {
        if (GameObject.ActiveInHierarchy)
            SetPurchasePossible();
    }
}
