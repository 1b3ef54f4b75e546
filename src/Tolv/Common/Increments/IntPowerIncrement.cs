/*
 * Supplies the values of a whole-number power curve to Increment, which calls GetLevelValue for
 * the start, the first rise and falls, and Rise for further steps up. Both go through Multiply, so
 * rising and recomputing take the same integer steps. Summed prices and budget counts are not
 * supported and throw.
 */
using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>B at level 1, multiplied by <c>increase</c> per level in 32-bit integer arithmetic.</summary>
public class IntPowerIncrement : Increment<int>
{
    public IntPowerIncrement(IUpgradable upgradable, int baseValue, int increase, bool hasZeroLevel = false)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    /// <summary>
    /// A repeated notification of the same level stays silent here, while the base class announces
    /// it by default.
    /// </summary>
    protected override bool RaisesUnchangedLevel => false;

    public override int GetValueForCount(int count) =>
        count <= 0 ? 0 : Multiply(_baseValue, count - 1);

    public override int GetDifferentValueForNextCount(int count) => GetValueForCount(count) - Value;

    public override int GetSumValueForNextCount(int count) =>
        throw new NotImplementedException("An integer power curve has no summed price.");

    public override int GetCountIterationForValue(double value) =>
        throw new NotImplementedException("An integer power curve has no budget count.");

    protected override int GetLevelValue(int level)
    {
        if (level <= 0)
            return _baseValue;
        // Base 3 and increase 2 give 3 * 2 * 2 = 12 at level 3, or 24 with a zero level.
        return Multiply(_baseValue, level - 1 + (_hasZeroLevel ? 1 : 0));
    }

    protected override int Rise(int value, int difference) => Multiply(value, difference);

    private int Multiply(int value, int times)
    {
        for (var i = 0; i < times; i++)
            value *= _increase;
        return value;
    }
}
