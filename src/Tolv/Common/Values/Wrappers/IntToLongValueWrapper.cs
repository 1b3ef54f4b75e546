/*
 * Presents an integer value as a long, copying the source at construction and again on each change
 * it announces.
 */
namespace Tolv.Common.Values.Wrappers;

public class IntToLongValueWrapper : ObservableValue<long>
{
    public IntToLongValueWrapper(IValue<int> value) : base(0L)
    {
        value.ValueChanged += OnValueChanged;
        OnValueChanged(value.Value);
    }

    private void OnValueChanged(int value) => Value = value;
}
