/*
 * Folds group members into a 32-bit sum, 0 for an empty group.
 */
namespace Tolv.Common.Values.Groups.MatchGroup;

public class AdditionIntMatchGroup : IMatchGroup<int>
{
    /// <exception cref="OverflowException">The total leaves the 32-bit range.</exception>
    public int Recalculate(IEnumerable<IValue<int>> collection)
    {
        var sum = 0;
        // Each running sum is checked, so int.MaxValue, 1, -1 throws although the total would fit.
        foreach (var value in collection)
            sum = checked(sum + value.Value);
        return sum;
    }
}
