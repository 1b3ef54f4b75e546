using Engine;

namespace Game.Core.Saving;

/// <summary>
/// Saves the game every interval, and with the backup when the application is paused, without blocking a frame (the
/// files' work runs in the background); on quit it saves both files and waits for them. Nothing is saved before the
/// root state exists.
/// </summary>
public sealed class SavingGame : Behaviour
{
    private GameInfo _gameInfo = null!;
    private SaveLoad _saveLoad = null!;
    private float _interval = 15f;
    private bool _isSaving;
    private float _currentInterval;
    private Task<bool>? _save;

    public GameInfo GameInfo
    {
        init => _gameInfo = value;
    }

    public SaveLoad SaveLoad
    {
        init => _saveLoad = value;
    }

    /// <summary>Seconds of game time between autosaves.</summary>
    public float Interval
    {
        init => _interval = value;
    }

    /// <summary>An autosave's write is in flight.</summary>
    public bool IsSaving => RefreshSaving();

    protected override void Update()
    {
        // After an import the files hold the imported game; this one must not write over it.
        if (RefreshSaving() || !_gameInfo.IsLoaded || _saveLoad.IsReplaced)
            return;
        _currentInterval += Time.DeltaTime;
        if (_interval < _currentInterval)
            StartSave();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // An autosave in flight keeps its record; a second write would only race it.
        if (paused && !RefreshSaving() && _gameInfo.IsLoaded && !_saveLoad.IsReplaced)
        {
            _isSaving = true;
            _save = _saveLoad.SaveWithBackupAsync(_gameInfo.GetStateData());
            RefreshSaving();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (RefreshSaving())
        {
            _saveLoad.WaitForPendingWrite();
            RefreshSaving();
        }

        // Nothing follows the quit that the file work could run beside, so it runs here and is waited for.
        if (_gameInfo.IsLoaded && !_saveLoad.IsReplaced)
            _saveLoad.Save(_gameInfo.GetStateData());
    }

    private void StartSave()
    {
        _isSaving = true;
        _currentInterval = 0;
        _save = _saveLoad.SaveAsync(_gameInfo.GetStateData());
        RefreshSaving();
    }

    /// <summary>
    /// Ends the saving phase once its write has finished, whatever its outcome, or when no write could be
    /// started at all; counting then starts again and the next interval tries anew.
    /// </summary>
    private bool RefreshSaving()
    {
        if (_isSaving && _save is not { IsCompleted: false })
        {
            _isSaving = false;
            _save = null;
        }

        return _isSaving;
    }
}
