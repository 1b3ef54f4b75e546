using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Tolv.Common;
using Tolv.Localization;
using Tolv.Settings;
using Tolv.Tests.Time;
using Tolv.Time;
using L10n = Tolv.Localization.Localization;

namespace Tolv.Tests.Localization;

public class ShippedLanguageTests
{
    public static TheoryData<string> Files() => new(FileNames());

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryLanguageFileIsNamedAfterALanguageAndHasUniqueLowerCaseKeys(string name)
    {
        Assert.True(Enum.TryParse<Language>(name, out _), $"{name} is not a language name");
        var holder = JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(Resources.LoadText("Localization/" + name)!, Resources.JsonOptions);

        Assert.NotNull(holder);
        var keys = holder.Values.Select(n => n.Key.ToLowerInvariant()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(holder.Values, n => Assert.False(string.IsNullOrEmpty(n.Value), n.Key));
    }

    public static TheoryData<string> Translations() =>
        new(FileNames().Where(name => name != nameof(Language.English)));

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLanguageHasTheEnglishKeysAndPlaceholders(string name)
    {
        var english = Read("English");
        var translation = Read(name);

        Assert.Empty(english.Keys.Except(translation.Keys));
        Assert.Empty(translation.Keys.Except(english.Keys));
        Assert.All(english, node => Assert.Equal(Markup(node.Value), Markup(translation[node.Key])));
    }

    [Theory]
    [InlineData("short.day")]
    [InlineData("short.hour")]
    [InlineData("short.minute")]
    [InlineData("short.second")]
    public void EnglishHoldsTheTimeUnits(string key)
    {
        var holder = JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(Resources.LoadText("Localization/English")!, Resources.JsonOptions)!;
        Assert.Contains(holder.Values, n => n.Key == key);
    }

    [Fact]
    public void TimersReadNaturallyInEnglish()
    {
        using var world = new TimeWorld(withTicker: false);
        new GameObject("Settings").AddComponent<GameSettings>().Init(new GameSettingsData { IsInitialized = true, Langauge = (int)Language.English });
        var go = new GameObject("Localization");
        go.AddComponent(new L10n { LanguageDeterminant = go.AddComponent<MobileLanguageDeterminant>() });

        Assert.Equal("01h : 02m", TimeConvertor.ToString(3725, TimeFormat.TwoValuesWithText));
        Assert.Equal("1d : 01h : 01m", TimeConvertor.ToString(90061, TimeFormat.ThreeValuesWithText));
        Assert.Equal("12.5s", TimeConvertor.ToString(12.5, TimeFormat.UpToTwoValuesWithText));
    }

    private static IEnumerable<string> FileNames() =>
        Directory.GetFiles(Path.Combine(Resources.Root, "Localization"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f));

    // A placeholder or tag lost in translation breaks string.Format or the label's markup.
    private static readonly Regex _markup = new(@"\{\d+(?:[,:][^}]*)?\}|<[^<>]+>", RegexOptions.CultureInvariant);

    private static Dictionary<string, string> Read(string name) =>
        JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(Resources.LoadText("Localization/" + name)!, Resources.JsonOptions)!
            .Values.ToDictionary(n => n.Key, n => n.Value);

    private static string[] Markup(string value) => [.. _markup.Matches(value).Select(m => m.Value).Order(StringComparer.Ordinal)];
}
