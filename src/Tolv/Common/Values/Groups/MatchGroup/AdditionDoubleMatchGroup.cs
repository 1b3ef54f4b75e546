/*
 * Folds group members into their sum, starting at 0.0, which is also the result for an empty
 * group.
 */
namespace Tolv.Common.Values.Groups.MatchGroup;

public class AdditionDoubleMatchGroup : IMatchGroup<double>
{
    public double Recalculate(IEnumerable<IValue<double>> collection)
    {
        var sum = 0.0;
        foreach (var value in collection)
            sum += value.Value;
        return sum;
    }
}
