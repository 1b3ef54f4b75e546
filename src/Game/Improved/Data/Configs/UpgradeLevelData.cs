namespace Game.Improved.Data.Configs;

/// <summary>Levels, prices and upgrade times of an improvable item.</summary>
public struct UpgradeLevelData
{
    public double UpgradePrice;
    public double CoefPrice;
    public int StartLevel;
    public int MaximumLevel;
    public ImprovedLevelData[] Levels;
}
