/*
 * Checks the language files that ship with the game, read from the current Resources.Root, so a
 * broken translation fails here and not on a player's screen. English is the reference: each other
 * file must hold the same keys, placeholders and tags. Some tests read the JSON directly, others
 * load it through GameSettings and Localization in a TimeWorld to see that the game accepts it.
 * The theories take their cases from the folder or the Languages enum, so a new file or language
 * is tested without a change here.
 */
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
    // A placeholder or tag lost in translation breaks string.Format or the label's markup.
    private static readonly Regex _markup = new(@"\{\d+(?:[,:][^}]*)?\}|<[^<>]+>", RegexOptions.CultureInvariant);

    public static TheoryData<string> Files() => new(FileNames());

    public static TheoryData<string> Translations() =>
        new(FileNames().Where(name => name != nameof(Language.English)));

    public static TheoryData<Languages> Supported() => new(Enum.GetValues<Languages>());

    [Fact]
    public void EverySupportedLanguageHasAFileAndNoOtherFileShips()
    {
        // Both sides are sorted the same way because the order of files in a folder is not
        // defined. Equality then catches a missing file as well as an extra one.
        Assert.Equal(
            Enum.GetNames<Languages>().Order(StringComparer.Ordinal),
            FileNames().Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryLanguageFileHasUniqueLowerCaseKeysAndNoEmptyText(string name)
    {
        Assert.True(Enum.TryParse<Language>(name, out _), $"{name} is not a language name");
        var nodes = ReadNodes(name);

        Assert.NotEmpty(nodes);
        // The game looks keys up as written, so only lower-case keys can be found.
        Assert.All(nodes, n => Assert.True(n.Key == n.Key.ToLowerInvariant(), $"{name}: key [{n.Key}] is not lower case"));
        // Grouping keeps the repeated keys, so a failure lists them by name.
        Assert.Empty(nodes.GroupBy(n => n.Key).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(nodes, n => Assert.False(string.IsNullOrWhiteSpace(n.Value), $"{name}: [{n.Key}] has no text"));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLanguageHasTheEnglishKeysPlaceholdersAndTags(string name)
    {
        var english = Read(nameof(Language.English));
        var translation = Read(name);

        // Except works one way only, so it runs in both directions to prove equal key sets. It
        // must come before the markup check, where indexing a missing key would throw instead of
        // naming it.
        Assert.Empty(english.Keys.Except(translation.Keys));
        Assert.Empty(translation.Keys.Except(english.Keys));
        Assert.All(english, node => Assert.True(
            Markup(node.Value).SequenceEqual(Markup(translation[node.Key])),
            $"{name} [{node.Key}]: \"{translation[node.Key]}\" does not keep the placeholders and tags of \"{node.Value}\""));
    }

    [Theory]
    [MemberData(nameof(Supported))]
    public void EveryLanguageLoadsThroughTheGameAndFindsEveryEnglishKey(Languages supported)
    {
        // Languages and Language are separate enums that must share their numbers; the file name
        // is then taken from the Language name.
        var language = (Language)(int)supported;
        var problems = new List<string>();
        void OnLog(LogLevel level, string message) { if (level != LogLevel.Info) problems.Add(message); }
        using var world = new TimeWorld(withTicker: false);
        new GameObject("Settings").AddComponent<GameSettings>().Init(new GameSettingsData { IsInitialized = true, Langauge = (int)language });
        var go = new GameObject("Localization");
        // Subscribed before the localization is added, so problems logged while it loads count
        // too. The event is static, hence the removal in the finally block even when an assertion
        // fails.
        Log.Written += OnLog;
        try
        {
            var localization = go.AddComponent(new L10n { LanguageDeterminant = go.AddComponent<MobileLanguageDeterminant>() });
            Assert.Equal(language, localization.Language);

            var texts = Read(language.ToString());
            foreach (var key in Read(nameof(Language.English)).Keys)
                Assert.Equal(texts[key], localization.GetValue(key));
        }
        finally { Log.Written -= OnLog; }
        Assert.Empty(problems);
    }

    /// <summary>
    /// The timers need these keys. Checking English is enough, as the key comparison above carries
    /// them over to each translation.
    /// </summary>
    [Theory]
    [InlineData("short.day")]
    [InlineData("short.hour")]
    [InlineData("short.minute")]
    [InlineData("short.second")]
    public void EnglishHoldsTheTimeUnits(string key) => Assert.Contains(key, Read(nameof(Language.English)).Keys);

    [Fact]
    public void TimersReadNaturallyInEnglish()
    {
        using var world = new TimeWorld(withTicker: false);
        new GameObject("Settings").AddComponent<GameSettings>().Init(new GameSettingsData { IsInitialized = true, Langauge = (int)Language.English });
        var go = new GameObject("Localization");
        go.AddComponent(new L10n { LanguageDeterminant = go.AddComponent<MobileLanguageDeterminant>() });

        // 3725 s is 1 h 2 min 5 s, and two values leave the 5 s out. 90061 s is 1 day, 1 h, 1 min
        // and 1 s, so three values drop the last second. Below a minute, 12.5 keeps its fraction
        // and gets no leading zero.
        Assert.Equal("01h : 02m", TimeConvertor.ToString(3725, TimeFormat.TwoValuesWithText));
        Assert.Equal("1d : 01h : 01m", TimeConvertor.ToString(90061, TimeFormat.ThreeValuesWithText));
        Assert.Equal("12.5s", TimeConvertor.ToString(12.5, TimeFormat.UpToTwoValuesWithText));
    }

    private static IEnumerable<string> FileNames() =>
        Directory.GetFiles(Path.Combine(Resources.Root, "Localization"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f));

    private static List<NodeLocalization> ReadNodes(string name) =>
        JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(Resources.LoadText("Localization/" + name)!, Resources.JsonOptions)!.Values;

    /// <summary>
    /// ToDictionary throws on a repeated key, so a file with duplicates fails here too.
    /// </summary>
    private static Dictionary<string, string> Read(string name) => ReadNodes(name).ToDictionary(n => n.Key, n => n.Value);

    /// <summary>
    /// Sorted, because a translation may need another word order: "{0} of {1}" and "{1}: {0}" give
    /// the same list. Repeats stay in it, so a placeholder used twice must appear twice.
    /// </summary>
    private static string[] Markup(string value) => [.. _markup.Matches(value).Select(m => m.Value).Order(StringComparer.Ordinal)];
}
