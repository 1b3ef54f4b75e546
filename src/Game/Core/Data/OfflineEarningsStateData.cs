namespace Game.Core.Data;

/// <summary>Saved permanent offline earnings bonus.</summary>
public struct OfflineEarningsStateData
{
    public float Multiplier;
    public int TimeHours;
}
