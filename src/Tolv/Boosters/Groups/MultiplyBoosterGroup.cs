namespace Tolv.Boosters.Groups;

/// <summary>Multiplies its active boosters, starting from 1, so multiplicative bonuses stack.</summary>
public class MultiplyBoosterGroup : BoosterGroup
{
    public MultiplyBoosterGroup()
    {
        Recalculate();
    }

    protected override double Seed => 1.0;

    protected override double Combine(double result, double value) => result * value;
}
