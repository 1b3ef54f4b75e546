/*
 * Computes a geometric curve on top of Increment, which tracks the level and calls GetLevelValue
 * or Rise as it moves. Sums and budget counts start from the current Value, so their results
 * depend on the level reached.
 */
using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>B at level 1, multiplied by <c>increase</c> per level (one step earlier with a zero level).</summary>
public class DoublePowerIncrement : Increment<double>
{
    public DoublePowerIncrement(IUpgradable upgradable, double baseValue, double increase, bool hasZeroLevel = false)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    public override double GetValueForCount(int count) =>
        count <= 0 ? 0 : _baseValue * Math.Pow(_increase, count - 1);

    public override double GetDifferentValueForNextCount(int count) => GetValueForCount(count) - Value;

    public override double GetSumValueForNextCount(int count)
    {
        if (count <= 0)
            return 0;
        // A flat curve has no geometric sum formula: every level costs the same.
        if (_increase == 1)
            return Value * count;
        // Geometric series: Value 100 and increase 2 make three levels cost 100 * (8 - 1) / 1 =
        // 700.
        return Value * (Math.Pow(_increase, count) - 1) / (_increase - 1);
    }

    public override int GetCountIterationForValue(double value)
    {
        // Solves the sum formula for the count: a budget of 800 at Value 100 and increase 2 gives
        // log2(9), about 3.17, so 3 levels.
        var count = _increase == 1
            ? Math.Floor(value / Value)
            : Math.Floor(Math.Log((_increase - 1) * value / Value + 1, _increase));
        return LimitByRoom(double.IsFinite(count) ? (int)count : int.MinValue);
    }

    protected override double GetLevelValue(int level)
    {
        if (level <= 0)
            return _baseValue;
        // Base 10 and increase 2 give 40 at level 3, or 80 with a zero level.
        return _baseValue * Math.Pow(_increase, level - 1) * (_hasZeroLevel ? _increase : 1);
    }

    protected override double Rise(double value, int difference) => value * Math.Pow(_increase, difference);
}
