/*
 * Presents an integer value as a double, copying the source at construction and again on each
 * change it announces.
 */
namespace Tolv.Common.Values.Wrappers;

public class IntToDoubleValueWrapper : ObservableValue<double>
{
    public IntToDoubleValueWrapper(IValue<int> value) : base(0.0)
    {
        value.ValueChanged += OnValueChanged;
        OnValueChanged(value.Value);
    }

    private void OnValueChanged(int value) => Value = value;
}
