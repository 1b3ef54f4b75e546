namespace Tolv.Common.Values;

/// <summary>
/// Holds a value and announces every assignment, also of the value it already holds: the value is
/// stored first, then <see cref="ValueChanged"/> is raised with it.
/// </summary>
public abstract class ObservableValue<T> : IValue<T>
{
    private T _value;

    protected ObservableValue(T value)
    {
        _value = value;
    }

    public event Action<T>? ValueChanged;

    public T Value
    {
        get => _value;
        protected set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }
}
