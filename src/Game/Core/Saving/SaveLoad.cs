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

    public GameInfo GameInfo
    {
        init => _gameInfo = value;
    }

    /// <summary>The file access; the data folder's, on the thread pool, when not set.</summary>
    internal FileSaveLoad Files
    {
        init => _files = value;
    }

    /// <summary>The read of the two save files at start.</summary>
    internal Task<GameInfoStateData>? Loading { get; private set; }

    protected override void OnAwake()
    {
        AesEncryption.Settings = SaveCipherSettings.Load(Application.PersistentDataPath);
        var files = _files ?? new FileSaveLoad(Application.PersistentDataPath);
        _localSaveLoad = new LocalSaveLoad(files);
        _pendingReward = new PendingOfflineRewardFile(files);
        _cloudSaveLoad = new EmptyCloudSaveLoad();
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
        var saved = _localSaveLoad.Save(data);
        if (HasCloud)
            _cloudSaveLoad.Save(SaveJson.Write(data));
        return saved;
    }

    /// <summary>Writes the main file in the background; the task ends with false when it could not be written.</summary>
    public Task<bool> SaveAsync(GameInfoStateData data) => Track(_localSaveLoad.SaveAsync, data);

    /// <summary>
    /// Writes both files in the background (the backup unless it is newer), reading the backup there too; the task
    /// ends with false when a file could not be written. <see cref="WaitForPendingWrite"/> waits for it.
    /// </summary>
    public Task<bool> SaveWithBackupAsync(GameInfoStateData data) => Track(_localSaveLoad.SaveWithBackupAsync, data);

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
                _ => SaveJson.Write(data), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));
        }
        return write;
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

    private double PendingOfflineSeconds => _gameInfo.IsLoaded ? _gameInfo.OfflineEarnings.PendingSeconds : 0;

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
        Loading = _localSaveLoad.LoadAsync();
    }

    private void OnLocalLoaded(Task<GameInfoStateData> load)
    {
        _isLoadHandled = true;
        GameInfoStateData local;
        if (load.IsCompletedSuccessfully)
        {
            local = load.Result;
        }
        else
        {
            // File errors are handled below this; whatever else went wrong must not keep the game on the preload screen.
            Log.Error($"The saved game could not be loaded ({load.Exception?.InnerException?.GetType().Name}); a new game starts.");
            local = SaveLoadDataConvertor.GetData(null, isEncrypted: false);
        }

        var cloud = SaveLoadDataConvertor.GetData(_cloudData, isEncrypted: false);
        var record = Choose(local, cloud, _cloudState);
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
