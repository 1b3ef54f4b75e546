namespace Tolv.Common.Values;

/// <summary>The rule that folds the members of a value group into one number.</summary>
public interface IMatchGroup<T>
{
    T Recalculate(IEnumerable<IValue<T>> collection);
}
