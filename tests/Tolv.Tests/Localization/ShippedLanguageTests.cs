using System.Text.Json;
using Engine;
using Tolv.Common;
using Tolv.Localization;

namespace Tolv.Tests.Localization;

public class ShippedLanguageTests
{
    public static TheoryData<string> Files() =>
        new(Directory.GetFiles(Path.Combine(Resources.Root, "Localization"), "*.json").Select(Path.GetFileNameWithoutExtension)!);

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
}
