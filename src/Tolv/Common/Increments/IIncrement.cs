using Tolv.Common.Values;

namespace Tolv.Common.Increments;

/// <summary>A value (price, bonus, cost) that belongs to the current level of an <c>IUpgradable</c>.</summary>
public interface IIncrement<T> : IValue<T>
{
    int Level { get; }

    /// <summary>The value that belongs to level <paramref name="count"/>.</summary>
    T GetValueForCount(int count);

    /// <summary>The summed values of the next <paramref name="count"/> levels, the current one first.</summary>
    T GetSumValueForNextCount(int count);

    T GetDifferentValueForNextCount(int count);

    /// <summary>How many levels in a row the budget buys, limited by the room left below the maximum.</summary>
    int GetCountIterationForValue(double value);
}
