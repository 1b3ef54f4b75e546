/*
 * Lets callers assign a double and announces each assignment, equal values included.
 */
namespace Tolv.Common.Values;

public class DoubleValue : ObservableValue<double>, ISettable<double>
{
    public DoubleValue(double value = 0.0) : base(value)
    {
    }

    public void Set(double value) => Value = value;
}
