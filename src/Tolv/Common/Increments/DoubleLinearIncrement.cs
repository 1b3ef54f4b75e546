using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>B at level 1, then <c>increase</c> more per level; without a zero level it reads 0 at level 0.</summary>
public class DoubleLinearIncrement : Increment<double>
{
    public DoubleLinearIncrement(IUpgradable upgradable, double baseValue, double increase, bool hasZeroLevel = false)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    public override double GetValueForCount(int count) =>
        count <= 0 ? 0 : _baseValue + _increase * (count - 1);

    public override double GetDifferentValueForNextCount(int count) => _increase * count;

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

    public override int GetCountIterationForValue(double value) =>
        LimitByRoom(LinearCount.Count(Value, _increase, value));

    protected override double GetLevelValue(int level)
    {
        if (level <= 0)
            return _hasZeroLevel ? _baseValue : 0;
        return _baseValue + _increase * (level - 1) + (_hasZeroLevel ? _increase : 0);
    }

    protected override double Rise(double value, int difference) => value + _increase * difference;
}
