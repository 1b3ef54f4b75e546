namespace Tolv.Common.Values;

/// <summary>A number that announces every assignment, also of the value it already holds.</summary>
public interface IValue<out T>
{
    event Action<T> ValueChanged;

    T Value { get; }
}
