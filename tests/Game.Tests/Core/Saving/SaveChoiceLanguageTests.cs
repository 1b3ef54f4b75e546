/*
 * Checks which language the save windows use before any save has been read, and that a chosen
 * game's own settings then take over. Each test prepares a data folder, with a remembered language
 * if wanted, and starts the host on it; the conflict test adds a synced folder. The texts are
 * compared literally per language, so a change to a translation or date pattern must be repeated
 * here. A last test checks the date patterns of the localization files themselves, without
 * starting the game.
 */
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Scenes;
using Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Tolv.Localization;
using Tolv.Saving;
using Tolv.Settings;
using Game.UI.Windows.Saves;

namespace Game.Tests.Core.Saving;

/// <summary>
/// The windows shown before the save (and the settings in it) is read, started through the real scenes: they speak the
/// language remembered in the preferences, else the device's.
/// </summary>
public sealed class SaveChoiceLanguageTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("choice-language-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public SaveChoiceLanguageTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Data => Path.Combine(_root, "data");

    private string Cloud => Path.Combine(_root, "cloud");

    /// <summary>
    /// Creates the data folder even for null, because the tests write into it afterwards. Null
    /// leaves out the preferences file, as on a first start; otherwise the name goes under Strings,
    /// where the conflict test reads it back.
    /// </summary>
    private void Remember(string? language)
    {
        Directory.CreateDirectory(Data);
        if (language is not null)
            File.WriteAllText(Path.Combine(Data, "preferences.json"), JsonSerializer.Serialize(new { Strings = new Dictionary<string, string> { [LanguagePreference.PreferenceKey] = language } }));
    }

    private static string Save(GameInfoStateData data) => LocalSaveLoad<GameInfoStateData>.Encrypt(data);

    /// <summary>
    /// The first line belongs to the newer backup: four hours before 09:00 gives 05:00, and 1200
    /// seconds give 20 minutes. "Auto" names no language of its own, so it behaves like null and
    /// the device decides.
    /// </summary>
    public static TheoryData<SystemLanguage, string?, string, string, string> Recoveries => new()
    {
        // device, remembered choice, title, button under the list, the list's first line
        { SystemLanguage.English, "German", "Dein Spiel konnte nicht geladen werden", "Neues Spiel starten", "23.12.2026, 05:00\n20 Min. gespielt" },
        { SystemLanguage.Russian, null, "Не удалось загрузить игру", "Начать новую игру", "23.12.2026, 05:00\nВ игре: 20 мин" },
        { SystemLanguage.Russian, "Auto", "Не удалось загрузить игру", "Начать новую игру", "23.12.2026, 05:00\nВ игре: 20 мин" },
        // A name the game never writes is no choice: the device's language speaks.
        { SystemLanguage.French, "Klingon", "Votre partie n'a pas pu être chargée", "Nouvelle partie", "23/12/2026 05:00\n20 min de jeu" },
        // A device language without texts falls back to English.
        { SystemLanguage.Ukrainian, null, "Your game could not be loaded", "Start a new game", "23 Dec 2026, 05:00\n20 min played" },
    };

    [Theory]
    [MemberData(nameof(Recoveries))]
    public void The_recovery_window_speaks_the_remembered_language_else_the_devices(SystemLanguage device, string? remembered, string title, string other, string first)
    {
        Remember(remembered);
        var dated = new DatedBackups(Data, TimeZoneInfo.Utc);
        // Kept oldest first, as in real play; the window then lists the later one on top.
        dated.Keep(SavedGames.Played(600, gems: 1), _clock.GetUtcNow().AddHours(-5));
        dated.Keep(SavedGames.Played(1200, gems: 2), _clock.GetUtcNow().AddHours(-4));
        var problems = new List<string>();
        void OnLog(LogLevel level, string message) { if (message.Contains("[Localization]")) problems.Add(message); }
        // Subscribed before the start, because the window's texts are looked up during it. The
        // finally block removes the handler even when the start throws, so it does not go on
        // collecting messages from other tests.
        Log.Written += OnLog;
        try
        {
            _host = SavedGames.Start(_clock, Data, device: device);
        }
        finally { Log.Written -= OnLog; }

        var window = (SaveChoiceWindow)SaveLoad.Instance!.Choices!;
        Assert.True(window.IsOpen);
        Assert.Equal(title, window.Title.Text);
        Assert.Equal(other, window.OtherLabel.Text);
        Assert.StartsWith(first, window.Rows[0].Text.Text);
        // Falling back to the device's language or to English must happen without a localization
        // message in the log.
        Assert.Empty(problems);
    }

    [Fact]
    public void The_conflict_window_speaks_the_remembered_language_and_the_chosen_games_settings_take_over()
    {
        Remember("Polish");
        Directory.CreateDirectory(Cloud);
        var local = SavedGames.Played(900, gems: 1);
        // 4500 seconds are the 1 hour 15 minutes expected in the second row; the local 900 are the
        // 15 minutes in the first.
        var cloud = SavedGames.Played(4500, gems: 2);
        // The synced game was played in Turkish: once it is chosen, its settings speak.
        cloud.Settings = new Tolv.Settings.GameSettingsData { IsInitialized = true, FPS = 60, IsMusicOn = true, IsSoundOn = true, IsAutoLanguage = false, Langauge = (int)Language.Turkish };
        File.WriteAllText(Path.Combine(Data, LocalSaveLoad.FileName), Save(local));
        File.WriteAllText(Path.Combine(Cloud, FolderCloudSaveLoad.FileName), Save(cloud));
        // Notes 600 seconds of play as last met in the synced folder. Both records are past that,
        // at 900 and 4500, so neither simply continues the other and the player is asked.
        File.WriteAllText(Path.Combine(Data, SyncedFolder.MetFileName), SaveJson.Write(new SyncedFolderMetData { Guid = SavedGames.Guid, TotalPlayTime = 600 }));

        _host = SavedGames.Start(_clock, Data, Cloud);

        var window = (SaveChoiceWindow)SaveLoad.Instance!.Choices!;
        Assert.True(window.IsOpen);
        Assert.Equal("Dwa zapisy gry", window.Title.Text);
        Assert.StartsWith("Grano dalej", window.Message.Text);
        Assert.Equal(["Graj", "Graj"], window.Rows.Select(row => row.ActionLabel.Text));
        Assert.StartsWith("Ten komputer: ", window.Rows[0].Text.Text);
        Assert.Contains("Czas gry: 15 min", window.Rows[0].Text.Text);
        Assert.StartsWith("Folder synchronizowany: ", window.Rows[1].Text.Text);
        Assert.Contains("Czas gry: 1 godz. 15 min", window.Rows[1].Text.Text);
        // Polish still holds here, though the synced record with its Turkish setting already lies
        // in the folder: an unchosen save must not change the language.
        Assert.Equal(Language.Polish, Tolv.Localization.Localization.Instance!.Language);

        // Row 1 is the synced folder's game, which carries the 2 gems checked below.
        SavedGames.Tap(_host, window.Rows[1].Button);

        Assert.True(GameInfo.Instance!.IsLoaded);
        Assert.Equal(2, GameInfo.Instance.World.Currency.Gems.Value);
        Assert.Equal(Language.Turkish, Tolv.Localization.Localization.Instance.Language);
        // Remembered for the next start, before its save is read.
        _host.Shutdown();
        // Read after the shutdown, when the preferences are on disk; Turkish has replaced the
        // Polish written at the start.
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "preferences.json")));
        Assert.Equal("Turkish", preferences.RootElement.GetProperty("Strings").GetProperty(LanguagePreference.PreferenceKey).GetString());
    }

    [Fact]
    public void Every_languages_date_pattern_shows_the_day_month_year_and_time()
    {
        // Day, hour and minute differ from one another and from the month, so one cannot pass for
        // another. Hour and minute are below ten, so a pattern without leading zeros fails: 5:07
        // does not contain "05".
        var moment = new DateTimeOffset(2026, 12, 23, 5, 7, 0, TimeSpan.Zero);
        foreach (var path in Directory.GetFiles(Path.Combine(Resources.Root, "Localization"), "*.json"))
        {
            var holder = JsonSerializer.Deserialize<Tolv.Common.ListHolder<NodeLocalization>>(File.ReadAllText(path), Resources.JsonOptions)!;
            // Single also fails the test when a language lacks the date pattern or has it twice.
            var pattern = holder.Values.Single(node => node.Key == SaveSummary.DateKey).Value;
            // The invariant culture makes the outcome depend on the pattern alone, not on the
            // machine's settings.
            var shown = moment.ToString(pattern, System.Globalization.CultureInfo.InvariantCulture);
            foreach (var part in new[] { "23", "2026", "05", "07" })
                Assert.True(shown.Contains(part, StringComparison.Ordinal), $"{Path.GetFileName(path)}: \"{pattern}\" shows {shown}");
        }
    }
}
