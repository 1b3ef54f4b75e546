using Tolv.Common;
using Tolv.Common.Values;

namespace Game.Conditions;

/// <summary>Whether a purchase's energy or water demand fits the balance; <see cref="Value"/> is the demand.</summary>
public abstract class ResourceCostsCondition : IValue<int>, ICondition
{
    private bool _isCorrect;
    private int _value;

    public event Action<bool>? CorrectChanged;

    public event Action<int>? ValueChanged;

    public bool IsCorrect
    {
        get => _isCorrect;
        protected set
        {
            if (_isCorrect == value)
                return;
            _isCorrect = value;
            CorrectChanged?.Invoke(value);
        }
    }

    public int Value
    {
        get => _value;
        protected set
        {
            if (_value == value)
                return;
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>The failure of a condition built over the running business before there is one.</summary>
    protected static InvalidOperationException NoRunningBusiness() => new("The business must be built before its conditions.");

    /// <summary>Cost conditions are set, not switched; no caller switches them.</summary>
    public void SetActive(bool isActive) => throw new NotImplementedException("A resource cost condition is evaluated when it is set.");
}
