using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>The main save file and its backup.</summary>
public sealed class LocalSaveLoad
{
    private const string _fileName = "saved.data.tolv";
    private const string _backupFileName = "saved.data_backup.tolv";

    private readonly LocalSaveLoad<GameInfoStateData> _saveLoad;
    private readonly LocalSaveLoad<GameInfoStateData> _backupSaveLoad;
    private readonly FileSaveLoad _source;

    public LocalSaveLoad()
        : this(new FileSaveLoad(Engine.Application.PersistentDataPath))
    {
    }

    public LocalSaveLoad(FileSaveLoad source)
    {
        _source = source;
        _saveLoad = new LocalSaveLoad<GameInfoStateData>(_fileName, source);
        _backupSaveLoad = new LocalSaveLoad<GameInfoStateData>(_backupFileName, source);
    }

    public static string FileName => _fileName;

    public static string BackupFileName => _backupFileName;

    /// <summary>Clears temporary files of writes that a crash cut off; only while no save is in flight.</summary>
    public void DeleteTemporaryFiles()
    {
        _saveLoad.DeleteTemporaryFiles();
        _backupSaveLoad.DeleteTemporaryFiles();
    }

    /// <summary>The record to play: the better of the two files, or a starting record.</summary>
    public GameInfoStateData Load() => SaveLoadDataConvertor.GetData(GetData(_saveLoad.Load(), _backupSaveLoad.Load()));

    /// <summary>Reads the main file, then the backup, in the background; the choice is made where the second read ends.</summary>
    public Task<GameInfoStateData> LoadAsync() =>
        _saveLoad.LoadAsync()
            .ContinueWith(
                main => _backupSaveLoad.LoadAsync().ContinueWith(
                    backup => SaveLoadDataConvertor.GetData(GetData(main.Result, backup.Result)),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default)
            .Unwrap();

    /// <summary>
    /// The main record unless only the backup has play time, or the backup of the same game is further on: more play
    /// time, or as much and saved later. Play time only grows, whatever the device clock says; a clock set back gives
    /// the newer record the older date.
    /// </summary>
    public static GameInfoStateData GetData(GameInfoStateData data, GameInfoStateData backupData)
    {
        if (backupData.SystemInfo.TotalPlayTime <= 0)
            return data;
        if (data.SystemInfo.TotalPlayTime <= 0)
            return backupData;
        if (!IsSameGame(data, backupData))
            return data;
        if (data.SystemInfo.TotalPlayTime != backupData.SystemInfo.TotalPlayTime)
            return data.SystemInfo.TotalPlayTime < backupData.SystemInfo.TotalPlayTime ? backupData : data;
        return data.SystemInfo.DateSaved < backupData.SystemInfo.DateSaved ? backupData : data;
    }

    private static bool IsSameGame(GameInfoStateData data, GameInfoStateData other) =>
        string.Equals(data.SystemInfo.Guid, other.SystemInfo.Guid, StringComparison.Ordinal);

    /// <summary>
    /// Writes the main file, and the backup unless the backup is newer than the record (the clock was set back).
    /// False when a file could not be written.
    /// </summary>
    public bool Save(GameInfoStateData data)
    {
        var backupData = _backupSaveLoad.Load();
        var saved = _saveLoad.Save(data);
        if (backupData.SystemInfo.IsNew || (!data.SystemInfo.IsNew && data.SystemInfo.DateSaved >= backupData.SystemInfo.DateSaved))
            saved &= _backupSaveLoad.Save(data);
        return saved;
    }

    /// <summary>
    /// <see cref="Save"/> in the background: the backup's read, both ciphers and both writes stay off the frame. The
    /// record must be a snapshot that nothing changes while the write runs. Ends with false when it could not save.
    /// </summary>
    public Task<bool> SaveWithBackupAsync(GameInfoStateData data) => _source.Run(() =>
    {
        try
        {
            return Save(data);
        }
        catch (Exception exception)
        {
            Engine.Log.Error($"The game could not be saved ({exception.GetType().Name}: {exception.Message}).");
            return false;
        }
    });

    /// <summary>Writes the main file only; the backup changes only in saves on pause and quit.</summary>
    public Task<bool> SaveAsync(GameInfoStateData data) => _saveLoad.SaveAsync(data);
}
