/*
 * Drives the saves window of a running game by taps and checks the result in three places: the
 * clipboard, the files in a temporary folder and the live game state. The constructor writes a
 * save with 7 gems, starts the game on it, clears the windows that greet the player and opens the
 * saves window through the settings. Each test therefore begins with that window open and 7 gems
 * as the mark of the current game. An imported game carries another gem count, so the number tells
 * which game a file holds.
 */
using Game.UI.Windows.WelcomeBack;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Purchasing.UI;
using Game.Tests.Support;
using Game.UI.Kit;
using Game.UI.Settings;
using Game.UI.Windows;
using Game.UI.Windows.Saves;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;
using Tolv.UI.Windows;

namespace Game.Tests.UI.Settings;

/// <summary>The saves window of the real game, headless: copy, file, import and the synced folder, by taps.</summary>
public sealed class SavesWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("saves-window-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private readonly GameHost _host;

    public SavesWindowTests()
    {
        // Matches the zone the import test passes to DatedBackups when it lists the folder.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        var saved = SavedGames.Played(5000, gems: 7);
        saved.TutorialInfo.IsTutorialCompleted = true;
        // The save has to be on disk before the host starts, because the game loads it from this
        // folder.
        File.WriteAllText(Path.Combine(_folder, LocalSaveLoad.FileName), LocalSaveLoad<GameInfoStateData>.Encrypt(saved));
        _host = SavedGames.Start(_clock, _folder);
        _host.StepSeconds(3, 1 / 30f);
        // The welcome back and the manager offer take their turns first.
        Parts.Get<OfflineEarningsWindow>().Close();
        // One second lets the closed window finish and the next one in the queue appear before it
        // is closed in turn.
        _host.StepSeconds(1, 1 / 30f);
        Parts.Get<StoreScreens>().ManagerOfferWindow.Close();
        _host.StepSeconds(1, 1 / 30f);
        var settings = Parts.Get<SettingsWindows>();
        Tap(settings.GearButton);
        // Kept before the tap, so the state can be checked right after it.
        Window = settings.SavesWindow;
        Assert.Equal(StateWindow.Open, settings.SettingsWindow.State);
        Tap(Find("settings.saves"));
        Assert.Equal(StateWindow.Open, Window.State);
    }

    public void Dispose()
    {
        // The host goes first: the game works with files in this folder until it has shut down.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private SavesWindow Window { get; }

    /// <summary>
    /// Throws with the id when nothing is found, so a changed id fails here by name and not later
    /// on a null.
    /// </summary>
    private static Engine.UI.Button Find(string id) =>
        UiId.Find<Engine.UI.Button>(id) ?? throw new InvalidOperationException($"No button {id}.");

    private void Tap(Engine.UI.Button button) => SavedGames.Tap(_host, button);

    [Fact]
    public void Copying_then_importing_another_game_asks_keeps_the_current_one_and_replaces_the_save()
    {
        Tap(Find("saves.copy"));
        var copied = Application.Clipboard.GetText();
        Assert.NotNull(copied);
        // Reading the copied text back proves that it is a whole save and not just some text on
        // the clipboard.
        Assert.True(SaveTransfer.TryImport(copied, out var own, out _));
        Assert.Equal(7, own.World.Currency.Gems);
        Assert.DoesNotContain('\n', copied);
        Assert.Equal("The save is on the clipboard as one line of text.", Window.StatusText);

        var other = SavedGames.Played(90_000, gems: 42, "7c9e6679-7425-40de-944b-e07fc1f90ae7");
        // The added line break stands for what copying by hand tends to pick up; the import must
        // still accept the text.
        Application.Clipboard.SetText(SaveTransfer.Export(other) + "\n");
        Tap(Find("saves.import"));
        Assert.True(Window.IsAsking);
        // Cancelling only ends the question. The running game keeps its 7 gems, and the clipboard
        // still holds the other save for the second attempt.
        Tap(Find("saves.cancel"));
        Assert.False(Window.IsAsking);
        Assert.Equal(7, GameInfo.Instance!.World.Currency.Gems.Value);

        Tap(Find("saves.import"));
        Assert.True(Window.IsAsking);
        Tap(Find("saves.replace"));

        Assert.True(Application.QuitRequested);
        // Main file and backup must both hold the imported 42 gems, while the replaced game with 7
        // is found among the dated backups.
        Assert.Equal(42, LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.FileName))).World.Currency.Gems);
        Assert.Equal(42, LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.BackupFileName))).World.Currency.Gems);
        Assert.Contains(new DatedBackups(_folder, TimeZoneInfo.Utc).List(), backup => backup.Data.World.Currency.Gems == 7);
        // The running game no longer writes: the quit leaves the imported game in place.
        _host.Shutdown();
        // Read again after the shutdown, since a save on quit would have put the 7 gems back.
        Assert.Equal(42, LocalSaveLoad<GameInfoStateData>.Decrypt(File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.FileName))).World.Currency.Gems);
    }

    [Theory]
    [InlineData("", "The clipboard holds no save.")]
    [InlineData("not a save at all", "That is not a Foam Street save. Nothing was changed.")]
    [InlineData("flipped", "That is not a Foam Street save. Nothing was changed.")]
    [InlineData("new game", "That is not a Foam Street save. Nothing was changed.")]
    public void A_bad_import_says_what_is_wrong_and_changes_nothing(string clipboard, string said)
    {
        // The whole file is remembered as text, so the later comparison notices a rewrite even if
        // the gem count stayed the same.
        var main = File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.FileName));
        // Two cases are built here. "flipped" swaps each A of a real export for B, which damages
        // the content but leaves it looking like a save; "new game" is an intact export of the
        // starting data, which the import refuses as well.
        var text = clipboard switch
        {
            "flipped" => SaveTransfer.Export(SavedGames.Played(600, gems: 1)).Replace('A', 'B'),
            "new game" => SaveTransfer.Export(new StartingSavedData().GetData()),
            _ => clipboard,
        };
        Application.Clipboard.SetText(text);

        Tap(Find("saves.import"));

        // Only the beginning is compared, so the window may add more after the sentence.
        Assert.StartsWith(said, Window.StatusText);
        Assert.False(Window.IsAsking);
        Assert.False(Application.QuitRequested);
        Assert.Equal(main, File.ReadAllText(Path.Combine(_folder, LocalSaveLoad.FileName)));
        Assert.Equal(7, GameInfo.Instance!.World.Currency.Gems.Value);
    }

    [Fact]
    public void Saving_to_a_file_names_the_file_and_its_path_imports_the_game()
    {
        Tap(Find("saves.file"));

        // Single also fails when the tap wrote no file or more than one.
        var written = Directory.GetFiles(Path.Combine(_folder, SaveTransfer.ExportFolderName)).Single();
        Assert.Equal($"Saved to {written}", Window.StatusText);
        // TryImport gets the path here, not the exported text; it accepts both.
        Assert.True(SaveTransfer.TryImport(written, out var fromFile, out _));
        Assert.Equal(7, fromFile.World.Currency.Gems);
    }

    [Fact]
    public void The_synced_folder_is_taken_from_a_copied_path_and_turned_off_again()
    {
        var synced = Directory.CreateDirectory(Path.Combine(_folder, "synced")).FullName;
        // This folder is never created, so the path is well formed but must be refused and not
        // stored.
        Application.Clipboard.SetText(Path.Combine(_folder, "missing"));
        Tap(Find("saves.useFolder"));
        Assert.Equal("The clipboard holds no path of a folder that exists.", Window.StatusText);
        Assert.Equal("", Preferences.GetString(SyncedFolder.PreferenceKey));

        Application.Clipboard.SetText(synced);
        Tap(Find("saves.useFolder"));
        Assert.Equal(synced, Preferences.GetString(SyncedFolder.PreferenceKey));
        Assert.Equal($"Saves will also go to {synced} from the next start.", Window.StatusText);

        Tap(Find("saves.turnOff"));
        Assert.Equal("", Preferences.GetString(SyncedFolder.PreferenceKey));
    }
}
