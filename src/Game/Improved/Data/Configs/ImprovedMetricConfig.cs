namespace Game.Improved.Data.Configs;

/// <summary>The display texts and icons of every room metric kind.</summary>
public sealed class ImprovedMetricConfig
{
    public static readonly string Path = "Game/Configs/ImprovedMetricConfig";

    private ImprovedMetricData[] _data = [];

    public ImprovedMetricData[] Data
    {
        get => _data;
        init => _data = value;
    }

    /// <summary>The first entry of that kind, or an entry with every field empty.</summary>
    public ImprovedMetricData Get(ImprovedBonusType bonusType)
    {
        foreach (var data in _data)
        {
            if (data.BonusType == bonusType)
                return data;
        }

        return default;
    }
}
