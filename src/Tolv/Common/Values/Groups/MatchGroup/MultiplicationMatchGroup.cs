/*
 * Folds group members into their product, starting at 1.0 so that an empty group yields 1.0 and
 * not 0.
 */
namespace Tolv.Common.Values.Groups.MatchGroup;

public class MultiplicationMatchGroup : IMatchGroup<double>
{
    public double Recalculate(IEnumerable<IValue<double>> collection)
    {
        var product = 1.0;
        foreach (var value in collection)
            product = value.Value * product;
        return product;
    }
}
