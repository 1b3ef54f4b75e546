namespace Game.Core.Purchasing.Data;

/// <summary>What a reward pays; shared by missions, offers and managers. Stored as its integer value.</summary>
public enum RewardType
{
    Null = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
    ManagerBonus = 3,
    OfflineEaringsTimeHours = 4,
    AutoCollect = 5,
    ExperienceBonus = 6,
    DisablingAds = 7,
}
