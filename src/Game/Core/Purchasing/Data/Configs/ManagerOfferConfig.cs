using Game.Core.Purchasing.Data;

namespace Game.Core.Purchasing.Data.Configs;

/// <summary>A manager the store offers. Entry 0 of the bonuses is a profit fraction, entry 1 offline hours, entry 2 a special bonus.</summary>
public class ManagerOfferConfig
{
    public const string Path = "Purchases/Managers/";

    /// <summary>The store shows the first three bonuses, so every manager needs at least that many.</summary>
    public const int MinimumBonuses = 3;

    public int Id;
    public string Icon = "";
    public string Name = "";
    public RewardType SpecialRewardType;
    public ManagerBonusData[] Bonuses = [];
}
