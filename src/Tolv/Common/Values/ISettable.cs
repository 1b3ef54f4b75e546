/*
 * Adds public assignment to an observable value that is otherwise read-only.
 */
namespace Tolv.Common.Values;

public interface ISettable<T> : IValue<T>
{
    void Set(T value);
}
