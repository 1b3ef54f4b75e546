using Game.Core.Purchasing.Data;

namespace Game.Core.Purchasing.Reward;

/// <summary>The one place where rewards are paid.</summary>
public interface IRewardAccrual
{
    void Accrue(RewardType type, double reward);

    /// <summary>Prices minutes of the business's income; none until the game has loaded.</summary>
    IProfitCalculator? MoneyProfitCalculator => null;
}
