using Tolv.Common.Values;

namespace Tolv.Common.Capacity;

/// <summary>A current amount paired with its maximum, both announced when they change.</summary>
public interface ICapacityTrackable<out T> : IValue<T>
{
    event Action<T> MaxValueChanged;

    T MaxValue { get; }
}
