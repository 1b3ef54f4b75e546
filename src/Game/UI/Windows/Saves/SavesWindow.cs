/*
 * Moves a save out through the clipboard or a file, brings one in from the clipboard, and sets or
 * clears the synced folder. An import takes two steps: Import parses the text into _pending and
 * shows the question, then Replace hands that state to SaveLoad and quits, or Cancel drops it.
 * Open binds the buttons if needed and clears what an earlier visit left behind. The folder is
 * kept in Preferences and read back for its label, and outcomes go through Say, which turns a
 * localization key into the status text.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Tolv.ScientificNotation;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Saves;

/// <summary>
/// The saves, from the settings: copy the save as a line of text, write it to a file, import one after a check and a
/// question, and choose the synced folder. Every outcome is said on the status line; a bad import changes nothing.
/// </summary>
public sealed class SavesWindow : Window
{
    private Button _copyButton = null!;
    private Button _fileButton = null!;
    private Button _importButton = null!;
    private Button _syncedUseButton = null!;
    private Button _syncedOffButton = null!;
    private Label _syncedLabel = null!;
    private Label _status = null!;
    private GameObject _confirm = null!;
    private Label _confirmText = null!;
    private Button _replaceButton = null!;
    private Button _cancelButton = null!;
    /// <summary>
    /// The parsed import that waits for an answer. Open, Cancel and Replace set it back to null, so
    /// a state the player has already answered for can't be applied later.
    /// </summary>
    private GameInfoStateData? _pending;
    /// <summary>
    /// Awake and Open both call Bind; without this flag the handlers would be subscribed twice and
    /// one tap would act twice.
    /// </summary>
    private bool _isBound;

    public Button CopyButton { init => _copyButton = value; }
    public Button FileButton { init => _fileButton = value; }
    public Button ImportButton { init => _importButton = value; }
    public Button SyncedUseButton { init => _syncedUseButton = value; }
    public Button SyncedOffButton { init => _syncedOffButton = value; }
    public Label SyncedLabel { init => _syncedLabel = value; }
    public Label Status { init => _status = value; }
    public GameObject Confirm { init => _confirm = value; }
    public Label ConfirmText { init => _confirmText = value; }
    public Button ReplaceButton { init => _replaceButton = value; }
    public Button CancelButton { init => _cancelButton = value; }

    /// <summary>What the status line says now.</summary>
    public string StatusText => _status.Text;

    public bool IsAsking => _confirm.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        Bind();
    }

    protected override void OnDestroy()
    {
        if (_isBound)
        {
            _copyButton.Clicked -= Copy;
            _fileButton.Clicked -= SaveToFile;
            _importButton.Clicked -= Import;
            _syncedUseButton.Clicked -= UseSyncedFolder;
            _syncedOffButton.Clicked -= TurnOffSyncedFolder;
            _replaceButton.Clicked -= Replace;
            _cancelButton.Clicked -= Cancel;
        }

        _isBound = false;
        base.OnDestroy();
    }

    public override void Open()
    {
        Bind();
        // The reset comes before base.Open, so the window doesn't appear with an old question or
        // status.
        _pending = null;
        _confirm.SetActive(false);
        _status.Text = "";
        ShowSyncedFolder();
        base.Open();
    }

    // The window is built inactive; its buttons are bound when it first opens.
    private void Bind()
    {
        if (_isBound)
            return;
        _isBound = true;
        _copyButton.Clicked += Copy;
        _fileButton.Clicked += SaveToFile;
        _importButton.Clicked += Import;
        _syncedUseButton.Clicked += UseSyncedFolder;
        _syncedOffButton.Clicked += TurnOffSyncedFolder;
        _replaceButton.Clicked += Replace;
        _cancelButton.Clicked += Cancel;
    }

    /// <summary>
    /// Null until the game exists and has loaded, which makes Copy and SaveToFile return without a
    /// message instead of exporting a state that isn't ready.
    /// </summary>
    private static GameInfo? Game => GameInfo.Instance is { IsLoaded: true } info ? info : null;

    private void Copy()
    {
        if (Game is not { } game)
            return;
        Say(Application.Clipboard.SetText(SaveTransfer.Export(game.GetStateData())) ? "saves.copied" : "saves.copy_failed");
    }

    private void SaveToFile()
    {
        if (Game is not { } game)
            return;
        var path = SaveTransfer.WriteFile(Application.PersistentDataPath, SaveTransfer.Export(game.GetStateData()), Application.Clock.GetUtcNow());
        if (path is null)
            Say("saves.file_failed");
        else
            Say("saves.file_written", path);
    }

    private void Import()
    {
        // On failure, error is itself a localization key, and the return comes before _pending or
        // the question is touched.
        if (!SaveTransfer.TryImport(Application.Clipboard.GetText(), out var imported, out var error))
        {
            Say(error);
            return;
        }

        _pending = imported;
        _confirmText.Text = Format("saves.import_confirm",
            SaveSummary.PlayTime(imported.SystemInfo.TotalPlayTime), imported.World.Currency.Money.ToDouble().ToScnString(0));
        _status.Text = "";
        _confirm.SetActive(true);
    }

    private void Replace()
    {
        // Without a SaveLoad the question stays open and the pending state is kept.
        if (_pending is not { } imported || SaveLoad.Instance is not { } saveLoad)
            return;
        // Cleared before the attempt, so after a failure the player has to import again rather
        // than tap Replace twice.
        _pending = null;
        _confirm.SetActive(false);
        if (!saveLoad.Replace(imported))
        {
            Say("saves.import_failed");
            return;
        }

        Say("saves.imported");
        Application.Quit();
    }

    private void Cancel()
    {
        _pending = null;
        _confirm.SetActive(false);
    }

    private void UseSyncedFolder()
    {
        var text = Application.Clipboard.GetText()?.Trim();
        // A path of exactly 4096 characters still passes. Any refusal leaves the stored folder as
        // it was.
        if (string.IsNullOrEmpty(text) || text.Length > 4096 || !Directory.Exists(text))
        {
            Say("saves.synced_missing");
            return;
        }

        // The full path is stored, so a relative one doesn't change its meaning with the working
        // directory of a later run.
        var folder = Path.GetFullPath(text);
        Preferences.SetString(SyncedFolder.PreferenceKey, folder);
        Preferences.Save();
        ShowSyncedFolder();
        Say("saves.synced_set", folder);
    }

    private void TurnOffSyncedFolder()
    {
        Preferences.DeleteKey(SyncedFolder.PreferenceKey);
        Preferences.Save();
        ShowSyncedFolder();
        Say("saves.synced_cleared");
    }

    private void ShowSyncedFolder()
    {
        var folder = Preferences.GetString(SyncedFolder.PreferenceKey);
        _syncedLabel.Text = folder.Length > 0 ? folder : Format("saves.synced_none");
    }

    private void Say(string key, params object[] values) => _status.Text = Format(key, values);

    private static string Format(string key, params object[] values)
    {
        // A missing localization or an unknown key shows the key itself rather than an empty line.
        var text = Tolv.Localization.Localization.Instance?.GetValue(key) ?? key;
        // Without values the text skips string.Format, so a brace in a translation is shown as it
        // stands instead of throwing.
        return values.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, values);
    }
}
