/*
 * Lets callers assign an observable long; the constructor takes only an int-sized start.
 */
namespace Tolv.Common.Values;

public class LongValue : ObservableValue<long>, ISettable<long>
{
    public LongValue(int value = 0) : base(value)
    {
    }

    public void Set(long value) => Value = value;
}
