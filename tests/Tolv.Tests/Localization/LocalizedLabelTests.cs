/*
 * Checks the components that write localized text into a Label: LocalizedTmp for a plain key and
 * FormattedLocalizedTmp for a text with placeholders. The constructor sets up English and German
 * files, settings and a Localization, in that order, because each step reads the one before. The
 * tests then change the key, the values or the language and read the label. Warnings are collected
 * to tell a key that was found from one shown as itself.
 */
using Engine;
using Engine.UI;
using Tolv.Localization;
using Tolv.Localization.Localized;
using Tolv.Settings;
using Tolv.Tests.Time;
using L10n = Tolv.Localization.Localization;

namespace Tolv.Tests.Localization;

public class LocalizedLabelTests : IDisposable
{
    private readonly TimeWorld _world = new(withTicker: false);
    private readonly LanguageFiles _files = new();
    private readonly List<string> _warnings = new();
    private readonly L10n _localization;

    public LocalizedLabelTests()
    {
        _files
            .With("English", ("shop", "Shop"), ("garage", "Garage"), ("level", "Level {0} of {1}"), ("price", "Price: {0}"))
            .With("German", ("shop", "Laden"), ("garage", "Garage"), ("level", "Stufe {0} von {1}"), ("price", "Preis: {0}"));
        // IsAutoLanguage stays false, so the start is English whatever the device language is.
        new GameObject("Settings").AddComponent<GameSettings>().Init(new GameSettingsData { IsInitialized = true, Langauge = (int)Language.English });
        var go = new GameObject("Localization");
        _localization = go.AddComponent(new L10n { LanguageDeterminant = go.AddComponent<MobileLanguageDeterminant>() });
        // Subscribed after the localization is built, so the list holds only what the test itself
        // causes.
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        _files.Dispose();
        _world.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            _warnings.Add(message);
    }

    [Fact]
    public void AKeyLabelFollowsTheLanguageUntilItIsDestroyed()
    {
        var go = new GameObject("Title");
        // The label is added first because the localized component gets no Tmp here and takes the
        // label of its own object.
        var label = go.AddComponent<Label>();
        var localized = go.AddComponent(new LocalizedTmp { Key = "shop" });
        Assert.Equal("Shop", label.Text);

        _localization.SetLanguage(Language.German);
        Assert.Equal("Laden", label.Text);

        localized.SetValue("garage");
        Assert.Equal("Garage", label.Text);

        GameObject.Destroy(localized);
        // The frame completes the destruction before the language changes, so the component no
        // longer reacts to it.
        _world.Host.Step(0.01f);
        _localization.SetLanguage(Language.English);
        Assert.Equal("Garage", label.Text);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ANumberThatIsNoKeyShowsAsItselfAfterTheWarning()
    {
        var label = new GameObject("Other").AddComponent<Label>();
        // Tmp names a label on another object, so the component needs none beside it.
        var localized = new GameObject("Count").AddComponent(new LocalizedTmp { Key = "shop", Tmp = label });

        // The number is looked up as the key 42 like a text would be; the miss logs a warning and
        // returns the key, which is what the label shows.
        localized.SetValue(42);

        Assert.Equal("42", label.Text);
        Assert.Equal(["[Localization] Key Not Found: [42]"], _warnings);
    }

    [Fact]
    public void AFormatKeepsItsValuesAcrossALanguageChange()
    {
        var go = new GameObject("Level");
        var label = go.AddComponent<Label>();
        var localized = go.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "level" });
        // Until values are given, the label shows the raw text with its placeholders.
        Assert.Equal("Level {0} of {1}", label.Text);

        localized.SetValue("3", "<color=#68F500>10</color>");
        Assert.Equal("Level 3 of <color=#68F500>10</color>", label.Text);

        // The component keeps its last values and puts them into the new language's text, so
        // callers need not send them again.
        _localization.SetLanguage(Language.German);
        Assert.Equal("Stufe 3 von <color=#68F500>10</color>", label.Text);
    }

    [Fact]
    public void SetKeyWithoutResetWaitsForTheNextValue()
    {
        var go = new GameObject("Price");
        var label = go.AddComponent<Label>();
        var localized = go.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "level" });
        localized.SetValue("1", "2");

        // With false the label keeps its old text, and the new key takes effect with the next
        // SetValue. Without that argument, as further down, the label is rewritten at once.
        localized.SetKey("price", false);
        Assert.Equal("Level 1 of 2", label.Text);

        localized.SetValue(250);
        Assert.Equal("Price: 250", label.Text);

        localized.SetKey("shop");
        Assert.Equal("Shop", label.Text);
    }

    /// <summary>
    /// With too few values the open placeholder stays as written, where string.Format would throw.
    /// Surplus values are ignored, and a null key leaves the label empty.
    /// </summary>
    [Theory]
    [InlineData("level", new[] { "3" }, "Level 3 of {1}")]
    [InlineData("price", new[] { "5", "6", "7" }, "Price: 5")]
    [InlineData(null, new[] { "5" }, "")]
    public void MissingValuesOrTextNeverBreakTheLabel(string? key, string[] values, string expected)
    {
        var go = new GameObject("Label");
        var label = go.AddComponent<Label>();
        var localized = go.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key! });

        // SetValue has an overload per number of values, so the length picks the call; three
        // values take the default branch.
        switch (values.Length)
        {
            case 1: localized.SetValue(values[0]); break;
            case 2: localized.SetValue(values[0], values[1]); break;
            default: localized.SetValue(values[0], values[1], values[2]); break;
        }

        Assert.Equal(expected, label.Text);
    }
}
