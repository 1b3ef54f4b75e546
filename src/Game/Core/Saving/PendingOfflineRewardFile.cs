using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>
/// Reads and writes the welcome-back reward still waiting to be collected, beside the save files. It is written
/// before the save it goes with, so a crash between the two leaves it newer than the save, never older.
/// </summary>
public sealed class PendingOfflineRewardFile
{
    private const string _fileName = "offline-reward.json";

    private readonly FileSaveLoad _files;

    public PendingOfflineRewardFile(FileSaveLoad files)
    {
        _files = files;
    }

    public static string FileName => _fileName;

    public Task<string?> LoadAsync() => _files.LoadAsync(_fileName);

    public bool Save(GameInfoStateData data, double seconds) => _files.Save(Text(data, seconds), _fileName);

    public Task<bool> SaveAsync(GameInfoStateData data, double seconds) => _files.SaveAsync(Text(data, seconds), _fileName);

    public void DeleteTemporaryFiles() => _files.DeleteTemporaryFiles(_fileName);

    /// <summary>
    /// The seconds waiting for the loaded record: only a file of the same game written with that save or after it
    /// counts. An older file may hold a reward the record has already been paid; a damaged one holds nothing.
    /// </summary>
    public static double SecondsFor(string? text, GameInfoStateData record)
    {
        if (record.IsNew || !SaveJson.TryRead(text, out PendingOfflineRewardData pending))
            return 0;
        if (!string.Equals(pending.Guid, record.SystemInfo.Guid, StringComparison.Ordinal) || pending.DateSaved < record.SystemInfo.DateSaved)
            return 0;
        return double.IsFinite(pending.Seconds) && pending.Seconds > 0 ? pending.Seconds : 0;
    }

    private static string Text(GameInfoStateData data, double seconds) => SaveJson.Write(new PendingOfflineRewardData
    {
        Guid = data.SystemInfo.Guid,
        DateSaved = data.SystemInfo.DateSaved,
        Seconds = seconds,
    });
}
