using Tolv.Boosters.Common;

namespace Tolv.Boosters.Groups;

/// <summary>Adds its active boosters to a base of 1, so additive bonuses become one multiplier.</summary>
public class FoldingBoosterGroup : BoosterGroup
{
    public FoldingBoosterGroup()
    {
        Add(new Booster(1.0, true));
    }

    public FoldingBoosterGroup(IBooster baseValue)
    {
        baseValue.SetActive(true);
        Add(baseValue);
    }

    protected override double Seed => 0.0;

    protected override double Combine(double result, double value) => result + value;
}
