namespace Game.Core.Data;

/// <summary>Saved identity and counters of a game.</summary>
public struct SystemInfoStateData
{
    public int BundleVersionCode;
    public bool IsNew;
    public string? Guid;
    public long DateSaved;
    public long TotalPlayTime;
    public bool IsGameRated;
    public int FPS;
    public int LastUniqueId;
}
