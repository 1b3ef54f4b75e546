using Game.Core.Data;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>The main save file and its backup.</summary>
public sealed class LocalSaveLoad
{
    private const string _fileName = "saved.data.tolv";
    private const string _backupFileName = "saved.data_backup.tolv";

    private readonly FileSaveLoad _source;
    private readonly LocalSaveLoad<GameInfoStateData> _saveLoad;
    private readonly LocalSaveLoad<GameInfoStateData> _backupSaveLoad;
    private readonly DatedBackups? _datedBackups;
    // A file that could not be read nor moved aside is never overwritten.
    private bool _isMainKept;
    private bool _isBackupKept;

    public LocalSaveLoad()
        : this(new FileSaveLoad(Engine.Application.PersistentDataPath))
    {
    }

    /// <param name="source">The data folder's file access.</param>
    /// <param name="datedBackups">Where dated copies go; none when null.</param>
    public LocalSaveLoad(FileSaveLoad source, DatedBackups? datedBackups = null)
    {
        _source = source;
        _saveLoad = new LocalSaveLoad<GameInfoStateData>(_fileName, source);
        _backupSaveLoad = new LocalSaveLoad<GameInfoStateData>(_backupFileName, source);
        _datedBackups = datedBackups;
    }

    public static string FileName => _fileName;

    public static string BackupFileName => _backupFileName;

    public DatedBackups? DatedBackups => _datedBackups;

    public FileSaveLoad Files => _source;

    /// <summary>Clears temporary files of writes that a crash cut off; only while no save is in flight.</summary>
    public void DeleteTemporaryFiles()
    {
        _saveLoad.DeleteTemporaryFiles();
        _backupSaveLoad.DeleteTemporaryFiles();
    }

    /// <summary>The record to play: the better of the two files, or a starting record.</summary>
    public GameInfoStateData Load() => LoadDetailed(Engine.Application.Clock.GetUtcNow()).Data;

    /// <summary>Reads both files in the background and chooses there.</summary>
    public Task<GameInfoStateData> LoadAsync() => LoadDetailedAsync(Engine.Application.Clock.GetUtcNow()).ContinueWith(
        load => load.Result.Data, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    public Task<LocalLoad> LoadDetailedAsync(DateTimeOffset now) => _source.Run(() => LoadDetailed(now));

    /// <summary>
    /// Reads both files and chooses. A file that is there but cannot be read (damaged, foreign, another cipher) is moved
    /// into the damaged folder and named in the result, so no later save overwrites it.
    /// </summary>
    public LocalLoad LoadDetailed(DateTimeOffset now)
    {
        var damaged = new List<string>();
        var main = Read(_saveLoad, now, damaged, ref _isMainKept);
        var backup = Read(_backupSaveLoad, now, damaged, ref _isBackupKept);
        var data = SaveLoadDataConvertor.GetData(GetData(main, backup));
        var latest = data.IsNew ? 0 : LatestClock.Read(_source, data.SystemInfo.Guid);
        var backups = data.IsNew && _datedBackups is { } dated ? dated.List() : [];
        return new LocalLoad(data, damaged, latest, backups);
    }

    private static GameInfoStateData Read(LocalSaveLoad<GameInfoStateData> file, DateTimeOffset now, List<string> damaged, ref bool isKept)
    {
        if (file.TryLoad(out var data) != SaveFileStatus.Unreadable)
            return data;
        if (file.MoveAside(now, out var movedTo))
        {
            Engine.Log.Warning($"{file.FileName} could not be read; it was moved to {movedTo}.");
            damaged.Add(movedTo);
        }
        else
        {
            Engine.Log.Error($"{file.FileName} could not be read nor moved aside; the game will not write over it.");
            damaged.Add(file.FileName);
            isKept = true;
        }

        return default;
    }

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

    /// <summary>Writes both files now (the backup unless it is further on in the same game); false when a file could not be written.</summary>
    public bool Save(GameInfoStateData data) => Save(data, Engine.Application.Clock.GetUtcNow(), latestClock: 0);

    /// <summary>
    /// Writes the main file, and the backup unless it holds more play of the same game (play time only grows,
    /// whatever the device clock says). A backup of another game is kept as a dated copy before it is replaced.
    /// Then the latest clock moment and, when due, a dated copy. False when the main or backup could not be written.
    /// </summary>
    public bool Save(GameInfoStateData data, DateTimeOffset now, long latestClock)
    {
        var backupStatus = _backupSaveLoad.TryLoad(out var backupData);
        if (backupStatus == SaveFileStatus.Unreadable && !_isBackupKept)
        {
            var ignored = new List<string>();
            Read(_backupSaveLoad, now, ignored, ref _isBackupKept);
        }

        var saved = WriteMain(data);
        if (!_isBackupKept && IsBackupBehind(data, backupData))
        {
            if (backupStatus == SaveFileStatus.Read && !IsSameGame(data, backupData) && backupData.SystemInfo.TotalPlayTime > 1)
                _datedBackups?.Keep(backupData, now);
            saved &= _backupSaveLoad.Save(data);
        }

        AfterSave(data, now, latestClock);
        return saved;
    }

    /// <summary>
    /// <see cref="Save(GameInfoStateData, DateTimeOffset, long)"/> in the background: the backup's read, both ciphers
    /// and both writes stay off the frame. The record must be a snapshot that nothing changes while the write runs.
    /// Ends with false when it could not save.
    /// </summary>
    public Task<bool> SaveWithBackupAsync(GameInfoStateData data, DateTimeOffset now, long latestClock) => _source.RunWrite(() =>
    {
        try
        {
            return Save(data, now, latestClock);
        }
        catch (Exception exception)
        {
            Engine.Log.Error($"The game could not be saved ({exception.GetType().Name}: {exception.Message}).");
            return false;
        }
    });

    /// <summary>Writes the main file only, in the background; the backup changes only in saves on pause and quit.</summary>
    public Task<bool> SaveAsync(GameInfoStateData data) => SaveAsync(data, Engine.Application.Clock.GetUtcNow(), latestClock: 0);

    /// <summary>Writes the main file, the latest clock moment and a dated copy when due, all in the background.</summary>
    public Task<bool> SaveAsync(GameInfoStateData data, DateTimeOffset now, long latestClock) => _source.RunWrite(() =>
    {
        var saved = WriteMain(data);
        if (saved)
            AfterSave(data, now, latestClock);
        return saved;
    });

    /// <summary>Writes the record to both files whatever they hold (an import the player confirmed).</summary>
    public bool Replace(GameInfoStateData data) => WriteMain(data) && !_isBackupKept && _backupSaveLoad.Save(data);

    /// <summary>Keeps the record as a dated copy now, whatever the interval (before it is replaced by another game).</summary>
    public bool KeepDated(GameInfoStateData data, DateTimeOffset now) => _datedBackups?.Keep(data, now) ?? false;

    private bool WriteMain(GameInfoStateData data)
    {
        if (!_isMainKept)
            return _saveLoad.Save(data);
        Engine.Log.Warning($"{_fileName} is left as it is: it could not be read nor moved aside.");
        return false;
    }

    private void AfterSave(GameInfoStateData data, DateTimeOffset now, long latestClock)
    {
        if (latestClock > 0)
            LatestClock.Write(_source, data.SystemInfo.Guid, latestClock);
        if (_datedBackups is { } dated && !dated.KeepIfDue(data, now))
            Engine.Log.Warning("A dated backup could not be written.");
    }

    private static bool IsBackupBehind(GameInfoStateData data, GameInfoStateData backupData)
    {
        if (backupData.SystemInfo.IsNew || backupData.SystemInfo.TotalPlayTime <= 0)
            return true;
        if (data.SystemInfo.IsNew)
            return false;
        return !IsSameGame(data, backupData) || data.SystemInfo.TotalPlayTime >= backupData.SystemInfo.TotalPlayTime;
    }
}
