using Game.Core.Purchasing.Data;

namespace Game.Core.Purchasing.Data.Configs;

/// <summary>One bonus a manager grants.</summary>
public struct ManagerBonusData
{
    public RewardType RewardType;
    public double BonusValue;
    public string BonusDescription;
}
