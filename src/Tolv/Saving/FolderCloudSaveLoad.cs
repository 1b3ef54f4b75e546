namespace Tolv.Saving;

/// <summary>
/// The cloud store as a folder the player picks, for instance one a file-sync tool keeps in step between machines.
/// The save lives there as "saved.data.tolv", encrypted like the local files so it can also be copied by hand.
/// Loading reads it at once (the start screen is up); saving encrypts and writes in the background, atomically, and
/// raises <see cref="Saved"/> from there.
/// </summary>
public sealed class FolderCloudSaveLoad : ICloudSaveLoad
{
    public const string FileName = "saved.data.tolv";

    private readonly FileSaveLoad _files;
    private bool _isActive = true;

    public FolderCloudSaveLoad(string folder, TaskScheduler? background = null)
    {
        Folder = folder;
        _files = new FileSaveLoad(folder, background);
    }

    public string Folder { get; }

    public event Action<SaveLoadState>? Saved;

    public event Action<SaveLoadState, string>? Loaded;

    public void SetState(bool isActive) => _isActive = isActive;

    public void Load()
    {
        if (!_isActive)
        {
            Loaded?.Invoke(SaveLoadState.AuthenticationError, "");
            return;
        }

        if (!Directory.Exists(Folder))
        {
            SaveLog.Warning($"The synced folder {Folder} is not there; the local save is used.");
            Loaded?.Invoke(SaveLoadState.OpenFileError, "");
            return;
        }

        switch (_files.TryLoad(FileName, out var text))
        {
            case SaveFileStatus.Missing:
                Loaded?.Invoke(SaveLoadState.OpenFileError, "");
                return;
            case SaveFileStatus.Unreadable:
                MoveAside();
                Loaded?.Invoke(SaveLoadState.ReadError, "");
                return;
        }

        var json = AesEncryption.Decrypt(text);
        if (json is null || !json.StartsWith('{'))
        {
            json = AesEncryption.Settings.IsDefault ? null : AesEncryption.Decrypt(text, SaveCipherSettings.Default);
        }

        if (json is null || !json.StartsWith('{'))
        {
            MoveAside();
            Loaded?.Invoke(SaveLoadState.ReadError, "");
            return;
        }

        Loaded?.Invoke(SaveLoadState.Success, json);
    }

    // The next save would write over it: it goes into the folder's own damaged folder first.
    private void MoveAside()
    {
        if (_files.MoveAside(FileName, DateTimeOffset.UtcNow, out var movedTo))
            SaveLog.Warning($"The save in the synced folder {Folder} could not be read; it was moved to {movedTo} there.");
    }

    public void Save(string data)
    {
        if (!_isActive)
            return;
        // The folder is the player's: it is not made here, so a drive that is not mounted is not filled behind its back.
        if (!Directory.Exists(Folder))
        {
            Saved?.Invoke(SaveLoadState.OpenFileError);
            return;
        }

        _files.SaveAsync(() => AesEncryption.Encrypt(data), FileName).ContinueWith(
            write => Saved?.Invoke(write.IsCompletedSuccessfully && write.Result ? SaveLoadState.Success : SaveLoadState.WrittenError),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
