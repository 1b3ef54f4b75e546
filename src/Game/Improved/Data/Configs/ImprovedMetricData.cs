namespace Game.Improved.Data.Configs;

/// <summary>How the windows show one kind of room metric.</summary>
public struct ImprovedMetricData
{
    public ImprovedBonusType BonusType;
    public string Icon;
    public string HeadName;
    public string ProfitFormat;
    public string UpgradeFormat;
    public int RoundUpTo;
}
