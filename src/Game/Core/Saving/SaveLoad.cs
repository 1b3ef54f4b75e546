using Engine;
using Game.Core.Data;
using Tolv.Common;
using Tolv.Saving;

namespace Game.Core.Saving;

/// <summary>
/// Loads the saved game once at start and hands it to the root state; saves it on request.
/// File work runs in the background; everything it leads to happens back on the main thread.
/// </summary>
public sealed class SaveLoad : SingletonBehaviour<SaveLoad>
{
    /// <summary>How long the quit path waits for a write in flight before it goes on.</summary>
    private static readonly TimeSpan PendingWriteTimeout = TimeSpan.FromSeconds(10);

    private GameInfo _gameInfo = null!;
    private ISaveChoice? _choiceWindow;
    private string? _cloudFolder;
    private SyncedFolderMetData? _met;
    private LocalSaveLoad _localSaveLoad = null!;
    private PendingOfflineRewardFile _pendingReward = null!;
    private Task<string?>? _pendingRewardLoading;
    private ICloudSaveLoad _cloudSaveLoad = null!;
    private FileSaveLoad? _files;
    private readonly List<Task<string>> _cloudSaves = new();
    private Task _pendingWrite = Task.CompletedTask;
    private SaveLoadState _cloudState;
    private string? _cloudData;
    private bool _isLoadHandled;
    private readonly List<string> _notices = new();

    public GameInfo GameInfo
    {
        init => _gameInfo = value;
    }

    /// <summary>The synced folder for this run (the command line's), over the one chosen in the settings.</summary>
    public string? CloudFolder
    {
        init => _cloudFolder = value;
    }

    /// <summary>Where the player picks a backup or one of two games; without it the choice is made for them.</summary>
    public ISaveChoice ChoiceWindow
    {
        init => _choiceWindow = value;
    }

    /// <summary>The file access; the data folder's, on the thread pool, when not set.</summary>
    internal FileSaveLoad Files
    {
        init => _files = value;
    }

    /// <summary>The window that offers backups and conflicting games, for tests.</summary>
    internal ISaveChoice? Choices => _choiceWindow;

    /// <summary>Where the game's other files are written in the background, beside the saves.</summary>
    public TaskScheduler FileWrites => _localSaveLoad.Files.Writes;

    /// <summary>The read of the two save files at start.</summary>
    internal Task<LocalLoad>? Loading { get; private set; }

    /// <summary>What the player should be told about the saves, as text keys, once the game shows.</summary>
    public IReadOnlyList<string> Notices => _notices;

    /// <summary>The latest wall-clock moment this game has seen; kept beside the save file.</summary>
    public LatestClock LatestClock { get; } = new();

    /// <summary>The data folder could not be written at start: nothing will be saved.</summary>
    public bool IsReadOnly { get; private set; }

    protected override void OnAwake()
    {
        AesEncryption.Settings = SaveCipherSettings.Load(Application.PersistentDataPath);
        var files = _files ?? new FileSaveLoad(Application.PersistentDataPath);
        _localSaveLoad = new LocalSaveLoad(files, new DatedBackups(files.Folder, Application.Clock.LocalTimeZone));
        _pendingReward = new PendingOfflineRewardFile(files);
        if (!DataFolderProbe.CanWrite(files.Folder, out var reason))
        {
            IsReadOnly = true;
            Log.Error($"The data folder {files.Folder} cannot be written ({reason}); nothing will be saved.");
            _notices.Add(NoticeKeys.Unwritable);
        }

        _cloudSaveLoad = CreateCloud(files);
        _localSaveLoad.DeleteTemporaryFiles();
        _pendingReward.DeleteTemporaryFiles();
        LoadData();
    }

    /// <summary>The record to play, read synchronously.</summary>
    public GameInfoStateData Load() => _localSaveLoad.Load();

    /// <summary>Writes both files now (the backup unless it is newer); false when a file could not be written.</summary>
    public bool Save(GameInfoStateData data)
    {
        _pendingReward.Save(data, PendingOfflineSeconds);
        var now = Observe(data);
        var saved = _localSaveLoad.Save(data, now, LatestClock.Latest);
        if (HasCloud)
        {
            NoteSynced(data);
            _cloudSaveLoad.Save(SaveJson.Write(data));
        }

        return saved;
    }

    /// <summary>Writes the main file in the background; the task ends with false when it could not be written.</summary>
    public Task<bool> SaveAsync(GameInfoStateData data)
    {
        var now = Observe(data);
        var latest = LatestClock.Latest;
        return Track(record => _localSaveLoad.SaveAsync(record, now, latest), data);
    }

    /// <summary>
    /// Writes both files in the background (the backup unless it is further on), reading the backup there too; the
    /// task ends with false when a file could not be written. <see cref="WaitForPendingWrite"/> waits for it.
    /// </summary>
    public Task<bool> SaveWithBackupAsync(GameInfoStateData data)
    {
        var now = Observe(data);
        var latest = LatestClock.Latest;
        return Track(record => _localSaveLoad.SaveWithBackupAsync(record, now, latest), data);
    }

    // Without a cloud store there is no one to read its text, so none is made.
    private bool HasCloud => _cloudSaveLoad is not EmptyCloudSaveLoad;

    private Task<bool> Track(Func<GameInfoStateData, Task<bool>> writeSave, GameInfoStateData data)
    {
        // The reward waiting goes first, so a crash between the two writes leaves it newer than the save.
        var write = _pendingReward.SaveAsync(data, PendingOfflineSeconds)
            .ContinueWith(_ => writeSave(data), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default)
            .Unwrap();
        _pendingWrite = write;
        // The cloud's text is made in the background after the file is written; the cloud is handed it on the main thread.
        if (HasCloud)
        {
            _cloudSaves.Add(write.ContinueWith(
                _ =>
                {
                    NoteSynced(data);
                    return SaveJson.Write(data);
                },
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));
        }

        return write;
    }

    private double PendingOfflineSeconds => _gameInfo.IsLoaded ? _gameInfo.OfflineEarnings.PendingSeconds : 0;

    /// <summary>The synced folder given for this run, or else the one the player chose; no cloud without either.</summary>
    private ICloudSaveLoad CreateCloud(FileSaveLoad files)
    {
        var folder = _cloudFolder ?? (Preferences.GetString(SyncedFolder.PreferenceKey) is { Length: > 0 } chosen ? chosen : null);
        if (folder is null)
            return new EmptyCloudSaveLoad();
        _met = SyncedFolder.ReadMet(files);
        Log.Info($"Saves are also kept in the synced folder {folder}.");
        return new FolderCloudSaveLoad(Path.GetFullPath(folder), files.Background);
    }

    // Where the synced folder and this computer last met: what was handed to it last.
    private void NoteSynced(GameInfoStateData data)
    {
        if (_cloudSaveLoad is FolderCloudSaveLoad)
            SyncedFolder.WriteMet(_localSaveLoad.Files, data);
    }

    /// <summary>An imported game has replaced this one on disk: nothing more is saved, and the game closes.</summary>
    public bool IsReplaced { get; private set; }

    /// <summary>
    /// Replaces the saved game with an imported one after keeping the current game as a dated backup; false, with
    /// nothing replaced, when either could not be written. The running game is not saved again.
    /// </summary>
    public bool Replace(GameInfoStateData imported)
    {
        var now = Application.Clock.GetUtcNow();
        WaitForPendingWrite();
        if (_gameInfo.IsLoaded && !_localSaveLoad.KeepDated(_gameInfo.GetStateData(), now))
        {
            Log.Error("The current game could not be kept as a backup; the import was not made.");
            return false;
        }

        imported.IsNew = false;
        imported.SystemInfo.IsNew = false;
        if (!_localSaveLoad.Replace(imported))
        {
            Log.Error("The imported game could not be written; the current game stays.");
            return false;
        }

        IsReplaced = true;
        if (_cloudSaveLoad is FolderCloudSaveLoad)
        {
            _cloudSaveLoad.Save(SaveJson.Write(imported));
            NoteSynced(imported);
        }

        Log.Info($"An imported game ({imported.SystemInfo.TotalPlayTime} s of play) replaced the saved game; the previous one is in the backups folder.");
        return true;
    }

    /// <summary>The moment of saving, which is also a moment the game has seen.</summary>
    private DateTimeOffset Observe(GameInfoStateData data)
    {
        var now = Application.Clock.GetUtcNow();
        LatestClock.Observe(Tolv.Time.WallClock.ToFileTime(now));
        return now;
    }

    /// <summary>Blocks until a background write in flight has reached the disk, so quitting cannot cut it off.</summary>
    public void WaitForPendingWrite()
    {
        var write = _pendingWrite;
        if (write.IsCompleted)
            return;
        if (!write.Wait(PendingWriteTimeout))
            Log.Warning("A save in progress did not finish in time before quitting.");
    }

    // Background work is polled here so that what follows it runs on the main thread.
    protected override void Update()
    {
        if (Loading is { IsCompleted: true } && _pendingRewardLoading is { IsCompleted: true } && !_isLoadHandled)
            OnLocalLoaded(Loading);

        for (var i = 0; i < _cloudSaves.Count; i++)
        {
            var text = _cloudSaves[i];
            if (!text.IsCompleted)
                continue;
            _cloudSaves.RemoveAt(i--);
            if (text.IsCompletedSuccessfully)
                _cloudSaveLoad.Save(text.Result);
            else
                Log.Error($"The cloud copy of a save could not be made ({text.Exception?.InnerException?.GetType().Name}).");
        }
    }

    private void LoadData()
    {
        _cloudSaveLoad.Loaded += OnCloudLoaded;
        _cloudSaveLoad.Load();
    }

    private void OnCloudLoaded(SaveLoadState state, string data)
    {
        _cloudSaveLoad.Loaded -= OnCloudLoaded;
        _cloudState = state;
        _cloudData = data;
        _pendingRewardLoading = _pendingReward.LoadAsync();
        Loading = _localSaveLoad.LoadDetailedAsync(Application.Clock.GetUtcNow());
    }

    private void OnLocalLoaded(Task<LocalLoad> load)
    {
        _isLoadHandled = true;
        if (!load.IsCompletedSuccessfully)
        {
            // File errors are handled below this; whatever else went wrong must not keep the game on the preload screen.
            Log.Error($"The saved game could not be loaded ({load.Exception?.InnerException?.GetType().Name}); a new game starts.");
            Finish(SaveLoadDataConvertor.GetData(null, isEncrypted: false));
            return;
        }

        var result = load.Result;
        LatestClock.Load(result.LatestClock);
        if (result.Data.IsNew && result.Backups.Count > 0 && _choiceWindow is not null)
        {
            OfferBackups(result);
            return;
        }

        if (result.HadUnreadable)
            _notices.Add(result.Data.IsNew ? NoticeKeys.DamagedNewGame : NoticeKeys.DamagedRecovered);
        Finish(result.Data);
    }

    /// <summary>Neither file holds a game but dated copies do: the player picks one or a new game, rather than losing it silently.</summary>
    private void OfferBackups(LocalLoad result)
    {
        Log.Warning($"No saved game could be loaded; {result.Backups.Count} dated backups are offered.");
        var rows = new List<(string, string)>();
        var load = SaveSummary.Text(SaveChoiceKeys.Load);
        foreach (var backup in result.Backups)
            rows.Add((SaveSummary.Describe(backup.Data, backup.Date), load));
        var message = SaveSummary.Text(result.HadUnreadable ? SaveChoiceKeys.RecoveryUnreadable : SaveChoiceKeys.RecoveryMissing);
        _choiceWindow!.Show(SaveSummary.Text(SaveChoiceKeys.RecoveryTitle), message, rows, SaveSummary.Text(SaveChoiceKeys.NewGame), index =>
        {
            if (index < 0)
            {
                Log.Info("The player started a new game instead of loading a backup.");
                if (result.HadUnreadable)
                    _notices.Add(NoticeKeys.DamagedNewGame);
                Finish(result.Data);
                return;
            }

            var chosen = result.Backups[index];
            Log.Info($"The player loaded the backup {chosen.Name} ({chosen.Data.SystemInfo.TotalPlayTime} s of play).");
            if (result.HadUnreadable)
                _notices.Add(NoticeKeys.DamagedRecovered);
            LatestClock.Load(LatestClock.Read(_localSaveLoad.Files, chosen.Data.SystemInfo.Guid));
            Finish(chosen.Data);
        });
    }

    /// <summary>Weighs the local record against the cloud's and builds the game from the winner.</summary>
    private void Finish(GameInfoStateData local)
    {
        var cloud = SaveLoadDataConvertor.GetData(_cloudData, isEncrypted: false);
        if (_cloudSaveLoad is not FolderCloudSaveLoad)
        {
            Init(Choose(local, cloud, _cloudState));
            return;
        }

        switch (SyncedFolder.Decide(local, cloud, _cloudState, _met))
        {
            case SyncChoice.Local:
                Play(local, cloud, "this computer's");
                return;
            case SyncChoice.Cloud:
                Play(cloud, local, "the synced folder's");
                return;
        }

        if (_choiceWindow is null)
        {
            Log.Warning("This computer and the synced folder both have new play; with no one to ask, this computer's game is kept.");
            Play(local, cloud, "this computer's");
            return;
        }

        Log.Warning("This computer and the synced folder both have new play since they last met; the player picks.");
        var play = SaveSummary.Text(SaveChoiceKeys.Play);
        _choiceWindow.Show(
            SaveSummary.Text(SaveChoiceKeys.ConflictTitle),
            SaveSummary.Text(string.Equals(local.SystemInfo.Guid, cloud.SystemInfo.Guid, StringComparison.Ordinal)
                ? SaveChoiceKeys.ConflictSameGame
                : SaveChoiceKeys.ConflictOtherGame),
            [(SaveSummary.Format(SaveChoiceKeys.ThisComputer, SaveSummary.Describe(local)), play),
                (SaveSummary.Format(SaveChoiceKeys.SyncedFolder, SaveSummary.Describe(cloud)), play)],
            null,
            index => Play(index == 1 ? cloud : local, index == 1 ? local : cloud, index == 1 ? "the synced folder's" : "this computer's"));
    }

    /// <summary>Builds the game from one record; the other, when it is a real game, is kept as a dated backup first.</summary>
    private void Play(GameInfoStateData chosen, GameInfoStateData other, string which)
    {
        var differs = !other.IsNew && (other.SystemInfo.TotalPlayTime != chosen.SystemInfo.TotalPlayTime
            || !string.Equals(other.SystemInfo.Guid, chosen.SystemInfo.Guid, StringComparison.Ordinal));
        if (differs && !_localSaveLoad.KeepDated(other, Application.Clock.GetUtcNow()))
            Log.Warning("The game that was not chosen could not be kept as a backup.");
        Log.Info($"Playing {which} game ({chosen.SystemInfo.TotalPlayTime} s of play).");
        Init(chosen);
    }

    /// <summary>Builds the game, with the welcome-back reward still waiting for it, if it is this game's.</summary>
    private void Init(GameInfoStateData record)
    {
        var pendingText = _pendingRewardLoading is { IsCompletedSuccessfully: true } pending ? pending.Result : null;
        _gameInfo.Init(record, PendingOfflineRewardFile.SecondsFor(pendingText, record));
    }

    /// <summary>The cloud record replaces the local one only when it is a real game that is newer or has more play.</summary>
    public static GameInfoStateData Choose(GameInfoStateData local, GameInfoStateData cloud, SaveLoadState cloudState)
    {
        if (cloud.IsNew || cloudState != SaveLoadState.Success)
            return local;
        if (string.Equals(cloud.SystemInfo.Guid, local.SystemInfo.Guid, StringComparison.Ordinal))
            return local.SystemInfo.DateSaved < cloud.SystemInfo.DateSaved ? cloud : local;
        return local.SystemInfo.TotalPlayTime < cloud.SystemInfo.TotalPlayTime ? cloud : local;
    }
}
