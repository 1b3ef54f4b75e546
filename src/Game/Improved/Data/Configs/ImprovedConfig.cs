namespace Game.Improved.Data.Configs;

/// <summary>One improvable item: a room's own level, a service place, a content item of a room or of a washing box.</summary>
public sealed class ImprovedConfig
{
    public int Id;
    public string Name = "";
    public string Description = "";
    public string Icon = "";
    public ImprovedBonusType BonusType;
    public double Bonus;
    public double IncreaseBonus;
    public int Energy;
    public int IncreaseEnergy;
    public int Water;
    public int IncreaseWater;
    public UpgradeLevelData UpgradeLevelData;
}
