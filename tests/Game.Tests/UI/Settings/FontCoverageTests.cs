/*
 * Checks each shipped font against the text of the localization files and the listed language
 * names. A character must be in both the font's own character map and GlyphRanges, since failing
 * either lookup reports it. All gaps are gathered first and asserted together, so one failing run
 * names each of them with its source.
 */
using System.Text.Json;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Game.UI.Settings;
using Tolv.Common;
using Tolv.Localization;

namespace Game.Tests.UI.Settings;

/// <summary>Every character the languages show has a glyph in the shipped fonts and in the set the window rasterises.</summary>
public sealed class FontCoverageTests
{
    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void Every_character_of_every_language_file_and_language_name_has_a_glyph(string file)
    {
        var glyphs = TrueTypeCmap.Read(Path.Combine(Resources.AssetsRoot, "Fonts", file));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // Walking runes rather than chars makes a surrogate pair count as one code point, which is
        // what both lookups take.
        foreach (var (source, text) in Texts())
            foreach (var rune in text.EnumerateRunes())
                // A line break breaks the line; no glyph is drawn for it.
                if (rune.Value != '\n' && (!glyphs.Contains(rune.Value) || !GlyphRanges.Contains(rune.Value)))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {source}");

        Assert.Empty(missing);
    }

    private static IEnumerable<(string Source, string Text)> Texts()
    {
        foreach (var path in Directory.GetFiles(Path.Combine(Resources.Root, "Localization"), "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var holder = JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(File.ReadAllText(path), Resources.JsonOptions)!;
            foreach (var node in holder.Values)
                yield return ($"{name} [{node.Key}]", node.Value);
        }
        // These names come from LanguageNames, not from the JSON values read above, so the loop
        // over the files alone would not cover them.
        foreach (var language in LanguageNames.Listed)
            yield return ("the language window", LanguageNames.Of(language));
    }
}
