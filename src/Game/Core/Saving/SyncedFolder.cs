using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>
/// The synced folder's side of the start: the choice between the local game and the folder's, by play time, and the
/// record of where the two last met ("synced.json" beside the save), which tells a conflict from one side moving on.
/// </summary>
public static class SyncedFolder
{
    public const string MetFileName = "synced.json";

    /// <summary>The preference that holds the folder the player chose.</summary>
    public const string PreferenceKey = "SyncedFolder";

    public static SyncChoice Decide(GameInfoStateData local, GameInfoStateData cloud, SaveLoadState cloudState, SyncedFolderMetData? met)
    {
        if (cloudState != SaveLoadState.Success || cloud.IsNew)
            return SyncChoice.Local;
        if (local.IsNew)
            return SyncChoice.Cloud;
        var localPlay = local.SystemInfo.TotalPlayTime;
        var cloudPlay = cloud.SystemInfo.TotalPlayTime;
        if (!string.Equals(local.SystemInfo.Guid, cloud.SystemInfo.Guid, StringComparison.Ordinal))
            return SyncChoice.Conflict;
        if (localPlay == cloudPlay)
            return SyncChoice.Local;
        if (met is { } last && string.Equals(last.Guid, local.SystemInfo.Guid, StringComparison.Ordinal)
            && localPlay > last.TotalPlayTime && cloudPlay > last.TotalPlayTime)
            return SyncChoice.Conflict;
        return localPlay > cloudPlay ? SyncChoice.Local : SyncChoice.Cloud;
    }

    public static SyncedFolderMetData? ReadMet(FileSaveLoad files) =>
        files.TryLoad(MetFileName, out var text) == SaveFileStatus.Read && SaveJson.TryRead(text, out SyncedFolderMetData met) ? met : null;

    public static bool WriteMet(FileSaveLoad files, GameInfoStateData data) =>
        files.Save(SaveJson.Write(new SyncedFolderMetData { Guid = data.SystemInfo.Guid, TotalPlayTime = data.SystemInfo.TotalPlayTime }), MetFileName);
}
