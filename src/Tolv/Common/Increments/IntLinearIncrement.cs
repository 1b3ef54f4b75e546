using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>B at level 1, then <c>increase</c> more per level (one step earlier with a zero level).</summary>
public class IntLinearIncrement : Increment<int>
{
    public IntLinearIncrement(IUpgradable upgradable, int baseValue, int increase, bool hasZeroLevel = false)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    public override int GetValueForCount(int count) =>
        count <= 0 ? 0 : _baseValue + _increase * (count - 1);

    public override int GetDifferentValueForNextCount(int count) => _increase * count;

    public override int GetSumValueForNextCount(int count)
    {
        if (count <= 0)
            return 0;
        if (count == 1)
            return Value;
        return count * Value + _increase * count * (count - 1) / 2;
    }

    public override int GetCountIterationForValue(double value) =>
        LimitByRoom(LinearCount.Count(Value, _increase, value));

    protected override int GetLevelValue(int level)
    {
        if (level <= 0)
            return _baseValue;
        return _baseValue + _increase * (level - 1) + (_hasZeroLevel ? _increase : 0);
    }

    protected override int Rise(int value, int difference) => value + _increase * difference;
}
