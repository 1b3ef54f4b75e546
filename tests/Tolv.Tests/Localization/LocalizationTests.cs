/*
 * Checks which language gets loaded from the saved settings, the device language and the language
 * files present, and what text a key then gives. Each test starts with small English, Russian and
 * German files, creates the settings and then the localization, and reads texts and logged
 * messages. The order of settings.Init and CreateLocalization matters: settings loaded first
 * decide the language at creation, while settings loaded later reach the localization through an
 * event. The device language and the log event are static state, so the constructor and Dispose
 * set them up and put them back around each test.
 */
using Engine;
using Tolv.Localization;
using Tolv.Settings;
using Tolv.Tests.Time;
using L10n = Tolv.Localization.Localization;

namespace Tolv.Tests.Localization;

public class LocalizationTests : IDisposable
{
    private readonly TimeWorld _world = new(withTicker: false);
    private readonly LanguageFiles _files = new();
    private readonly List<string> _warnings = new();
    /// <summary>
    /// Read before any test changes it, since field initializers run ahead of the constructor body,
    /// so Dispose can restore it.
    /// </summary>
    private readonly SystemLanguage _deviceLanguage = Application.SystemLanguage;

    public LocalizationTests()
    {
        // Only English has "Shop.Title". Russian and German lack it on purpose, which the tests of
        // missing translations rely on.
        _files
            .With("English", ("greeting", "Hello"), ("Shop.Title", "Shop"))
            .With("Russian", ("greeting", "Привет"))
            .With("German", ("greeting", "Hallo"));
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would outlive this test and keep
        // collecting messages from others.
        Log.Written -= OnLog;
        Application.SystemLanguage = _deviceLanguage;
        _files.Dispose();
        _world.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        // Errors are left out: an incomplete translation logs an error on loading, and tests that
        // need those attach a handler of their own.
        if (level == LogLevel.Warning)
            _warnings.Add(message);
    }

    /// <summary>
    /// The settings come back without Init, so each caller decides whether they load before or
    /// after the localization is created.
    /// </summary>
    private static GameSettings CreateSettings() => new GameObject("Settings").AddComponent<GameSettings>();

    /// <summary>
    /// The determinant is added first because the localization takes it as a property when it is
    /// added. The alias is needed since a plain "Localization" here would mean the enclosing
    /// namespace.
    /// </summary>
    private static L10n CreateLocalization()
    {
        var go = new GameObject("Localization");
        var determinant = go.AddComponent<MobileLanguageDeterminant>();
        return go.AddComponent(new L10n { LanguageDeterminant = determinant });
    }

    /// <summary>
    /// IsInitialized marks the data as a real save, so its language choice counts; default data, by
    /// contrast, gives the device language.
    /// </summary>
    private static GameSettingsData Chosen(Language language, bool auto = false) => new()
    {
        IsInitialized = true,
        FPS = 60,
        IsMusicOn = true,
        IsSoundOn = true,
        IsAutoLanguage = auto,
        Langauge = (int)language,
    };

    /// <summary>
    /// With auto on, the saved Russian is ignored and the device decides; with it off, the device
    /// is ignored. A language without a file falls back: Belarusian to Russian, the others here to
    /// English. So a device set to German loads "Hallo" under auto, but "Привет" when the player
    /// chose Russian or Belarusian.
    /// </summary>
    [Theory]
    [InlineData(true, SystemLanguage.German, Language.Russian, Language.German, "Hallo")]
    [InlineData(true, SystemLanguage.Ukrainian, Language.Russian, Language.English, "Hello")]
    [InlineData(true, SystemLanguage.Unknown, Language.Russian, Language.English, "Hello")]
    [InlineData(false, SystemLanguage.German, Language.Russian, Language.Russian, "Привет")]
    [InlineData(false, SystemLanguage.German, Language.Belarusian, Language.Russian, "Привет")]
    [InlineData(false, SystemLanguage.German, Language.Japanese, Language.English, "Hello")]
    [InlineData(false, SystemLanguage.German, Language.Spanish, Language.English, "Hello")]
    public void TheLanguageFollowsTheDeviceOrThePlayersChoice(bool auto, SystemLanguage device, Language saved, Language loaded, string text)
    {
        Application.SystemLanguage = device;
        var settings = CreateSettings();
        settings.Init(Chosen(saved, auto));
        var localization = CreateLocalization();

        Assert.Equal(loaded, localization.Language);
        Assert.Equal(text, localization.GetValue("greeting"));
    }

    [Fact]
    public void AutomaticLanguageWithoutAFileLoadsEnglishWhileTheSettingsKeepTheDeviceLanguage()
    {
        Application.SystemLanguage = SystemLanguage.Ukrainian;
        var settings = CreateSettings();
        // Default data has IsInitialized false, and the settings then take the device language
        // even though IsAutoLanguage is false too.
        settings.Init(default);
        var localization = CreateLocalization();

        Assert.Equal(Language.English, localization.Language);
        // The fallback to English must not be written back into the settings, or the language the
        // device asked for would be lost from the saved data.
        Assert.Equal(Language.Ukrainian, settings.Language);
        Assert.Equal((int)Language.Ukrainian, settings.GetData().Langauge);
    }

    [Fact]
    public void EnglishComesAtOnceAndTheChosenLanguageOnceTheSettingsLoad()
    {
        var settings = CreateSettings();
        var localization = CreateLocalization();
        var changes = new List<Language>();
        // Attached after creation, so the list holds just the switches that follow the first
        // English load.
        localization.LanguageChanged += l => changes.Add(((L10n)l).Language);

        Assert.Equal("Hello", localization.GetValue("greeting"));

        // The settings existed but had no data until now; Init raises the event that makes the
        // localization switch.
        settings.Init(Chosen(Language.Russian));

        Assert.Equal([Language.Russian], changes);
        Assert.Equal("Привет", localization.GetValue("greeting"));

        // The settings' event is not heard again once handled.
        settings.Init(Chosen(Language.German));
        Assert.Equal(Language.Russian, localization.Language);
    }

    [Fact]
    public void SettingTheCurrentLanguageDoesNothing()
    {
        var settings = CreateSettings();
        settings.Init(Chosen(Language.German));
        var localization = CreateLocalization();
        var changes = 0;
        // The creation has already loaded German, so the counter starts from a settled state.
        localization.LanguageChanged += _ => changes++;

        localization.SetLanguage(Language.German);
        Assert.Equal(0, changes);

        // A real change does three things: it raises the event once, stores the choice in the
        // settings and swaps the texts.
        localization.SetLanguage(Language.Russian);
        Assert.Equal(1, changes);
        Assert.Equal(Language.Russian, settings.Language);
        Assert.Equal("Привет", localization.GetValue("greeting"));
    }

    [Fact]
    public void KeysAreStoredInLowerCaseAndLookedUpAsGiven()
    {
        CreateSettings().Init(Chosen(Language.English));
        var localization = CreateLocalization();

        Assert.Equal("Shop", localization.GetValue("shop.title"));
        Assert.Empty(_warnings);
        // The file's "Shop.Title" is stored as "shop.title", and the lookup does not lower its
        // argument. The mixed-case key is therefore not found and comes back as its own text, with
        // a warning.
        Assert.Equal("Shop.Title", localization.GetValue("Shop.Title"));
        Assert.Equal(["[Localization] Key Not Found: [Shop.Title]"], _warnings);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("no.such.key", "no.such.key")]
    public void AMissingKeyShowsAsItselfWithAWarning(string? key, string? expected)
    {
        CreateSettings().Init(Chosen(Language.English));
        var localization = CreateLocalization();

        Assert.Equal(expected, localization.GetValue(key));
        // Null and empty keys give null without a warning; only a key with text is reported.
        Assert.Equal(expected is null ? [] : [$"[Localization] Key Not Found: [{key}]"], _warnings);
    }

    [Fact]
    public void AKeyATranslationLacksIsAnErrorWhenItLoadsAndShowsInEnglish()
    {
        var errors = new List<string>();
        void OnError(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        // The handler is removed in the finally block, so a failed assertion cannot leave it on
        // the static event.
        Log.Written += OnError;
        try
        {
            CreateSettings().Init(Chosen(Language.Russian));
            var localization = CreateLocalization();

            Assert.Equal(["[Localization] Localization/Russian lacks 1 English keys, shown in English: [Shop.Title]"], errors);
            // The English text stands in without a warning, since the gap was already reported
            // once when the file loaded.
            Assert.Equal("Shop", localization.GetValue("shop.title"));
            Assert.Equal("Привет", localization.GetValue("greeting"));
            Assert.Empty(_warnings);

            // A complete translation loads without a word.
            errors.Clear();
            // German lacks the same key, so after the clear this load logs exactly one error.
            localization.SetLanguage(Language.German);
            Assert.Single(errors);
            _files.With("German", ("greeting", "Hallo"), ("Shop.Title", "Laden"));
            // LoadLanguage is called directly because SetLanguage does nothing for the language
            // already current. The error count staying at one shows that the completed file added
            // none.
            localization.LoadLanguage(Language.German);
            Assert.Single(errors);
            Assert.Equal("Laden", localization.GetValue("shop.title"));
        }
        finally { Log.Written -= OnError; }
    }

    [Fact]
    public void ADuplicateKeyKeepsTheFirstTextAndIsReported()
    {
        // The two keys differ only in case, so they collide once lowered to "greeting".
        _files.With("German", ("greeting", "Hallo"), ("GREETING", "Servus"));
        var errors = new List<string>();
        Log.Written += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        CreateSettings().Init(Chosen(Language.German));
        var localization = CreateLocalization();

        Assert.Equal("Hallo", localization.GetValue("greeting"));
        // Contains is used rather than a count, because this German file also lacks "Shop.Title"
        // and that is logged as an error too.
        Assert.Contains(errors, e => e.Contains("GREETING") && e.Contains("German"));
    }

    [Fact]
    public void ADamagedLanguageFileFallsBackToEnglish()
    {
        // The file exists but does not parse, a different path from a language that has no file.
        _files.WithText("German", "{ not json");
        CreateSettings().Init(Chosen(Language.German));
        var localization = CreateLocalization();

        Assert.Equal(Language.English, localization.Language);
        Assert.Equal("Hello", localization.GetValue("greeting"));
    }

    [Fact]
    public void ALocalizedValueFollowsTheLanguage()
    {
        var value = new LocalizedValue("greeting");
        // The value is created before any localization exists, so it has no text yet; it must pick
        // one up later without being created again.
        Assert.Null(value.Value);

        var settings = CreateSettings();
        settings.Init(Chosen(Language.English));
        var localization = CreateLocalization();
        var changed = 0;
        // Attached once English is in place, so the count of one covers the switch to German
        // alone.
        value.Changed += () => changed++;
        Assert.Equal("Hello", value.Value);

        localization.SetLanguage(Language.German);

        Assert.Equal("Hallo", value.Value);
        Assert.Equal(1, changed);
    }
}
