using Game.Purchasing.Data;

namespace Game.Purchasing.Reward;

/// <summary>The one place where rewards are paid.</summary>
public interface IRewardAccrual
{
    void Accrue(RewardType type, double reward);
}
