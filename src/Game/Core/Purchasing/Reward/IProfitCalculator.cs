namespace Game.Core.Purchasing.Reward;

/// <summary>Turns a number of minutes of the business's income into money.</summary>
public interface IProfitCalculator
{
    double Calculate(double multiplier);
}
