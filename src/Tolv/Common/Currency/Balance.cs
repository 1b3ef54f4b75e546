using System.Numerics;
using Tolv.Common.Values;

namespace Tolv.Common.Currency;

/// <summary>
/// A balance that is added to and spent from; a refused spend reports the missing amount. Balances and
/// prices are compared and charged in whole units, which for the integer currencies is the amount itself.
/// </summary>
public abstract class Balance<T> : ObservableValue<T>, ICurrency<T> where T : INumber<T>
{
    private protected Balance(T value) : base(value)
    {
    }

    public event Action<T>? FailedSpend;

    public event Action<T>? Added;

    public void Set(T value) => Value = value;

    public void Add(T value)
    {
        CheckAmount(value);
        Value = Sum(Value, value);
        Added?.Invoke(value);
    }

    public bool CheckSpend(T value) => WholeUnits(Value) >= WholeUnits(value);

    public bool TrySpend(T value)
    {
        if (!CheckSpend(value))
        {
            FailedSpend?.Invoke(WholeUnits(value) - WholeUnits(Value));
            return false;
        }
        Value = Value - WholeUnits(value);
        return true;
    }

    /// <summary>Refuses an amount the balance must never take; the balance and events stay untouched.</summary>
    private protected virtual void CheckAmount(T value)
    {
    }

    private protected virtual T WholeUnits(T amount) => amount;

    /// <summary>The balance after an addition; the bounded currencies stop at their largest value instead of overflowing.</summary>
    private protected virtual T Sum(T balance, T amount) => balance + amount;
}
