/*
 * Holds an observable int that callers can assign or increment.
 */
namespace Tolv.Common.Values;

public class IntValue : ObservableValue<int>, ISettable<int>, IAdditive<int>
{
    public IntValue(int value = 0) : base(value)
    {
    }

    public event Action<int>? Added;

    public void Set(int value) => Value = value;

    public void Add(int value)
    {
        // Wraps past int.MaxValue instead of throwing; ValueChanged reports the new total before
        // Added reports the increment.
        Value = unchecked(Value + value);
        Added?.Invoke(value);
    }
}
