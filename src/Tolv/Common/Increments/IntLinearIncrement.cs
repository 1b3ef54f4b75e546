using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>B at level 1, then <c>increase</c> more per level (one step earlier with a zero level).</summary>
public class IntLinearIncrement : LinearIncrement<int>
{
    public IntLinearIncrement(IUpgradable upgradable, int baseValue, int increase, bool hasZeroLevel = false)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    public override int GetSumValueForNextCount(int count)
    {
        if (count <= 0)
            return 0;
        if (count == 1)
            return Value;
        return count * Value + _increase * count * (count - 1) / 2;
    }

    private protected override int StartValue => _baseValue;
}
