namespace Game.Core.Data;

/// <summary>The game and play time last handed to the synced folder, kept beside the save: where the two last met.</summary>
public struct SyncedFolderMetData
{
    public string? Guid;
    public long TotalPlayTime;
}
