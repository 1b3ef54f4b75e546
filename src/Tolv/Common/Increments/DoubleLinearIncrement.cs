using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>B at level 1, then <c>increase</c> more per level; without a zero level it reads 0 at level 0.</summary>
public class DoubleLinearIncrement : LinearIncrement<double>
{
    public DoubleLinearIncrement(IUpgradable upgradable, double baseValue, double increase, bool hasZeroLevel = false)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    // Added term by term, so the sum rounds the way the prices themselves step along.
    public override double GetSumValueForNextCount(int count)
    {
        if (count <= 0)
            return 0;
        if (count == 1)
            return Value;
        var sum = 0.0;
        var price = Value;
        for (var i = 0; i < count; i++)
        {
            sum += price;
            price += _increase;
        }
        return sum;
    }

    private protected override double StartValue => _hasZeroLevel ? _baseValue : 0;
}
