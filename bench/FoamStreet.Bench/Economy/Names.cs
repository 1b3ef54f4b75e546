/*
 * Reads the key and value pairs of the English text resource into a dictionary once, at
 * construction, and answers lookups from it.
 */
using System.Text.Json;

namespace FoamStreet.Bench.Economy;

/// <summary>The English texts of the data's name keys, so the report reads like the game.</summary>
public sealed class Names
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public Names()
    {
        var text = Engine.Resources.LoadText("Localization/English");
        if (text is null)
            return;
        using var document = JsonDocument.Parse(text);
        foreach (var entry in document.RootElement.GetProperty("Values").EnumerateArray())
        {
            var key = entry.GetProperty("Key").GetString();
            var value = entry.GetProperty("Value").GetString();
            if (key is not null && value is not null)
                _texts[key] = value;
        }
    }

    /// <summary>
    /// Matching is case-sensitive, and an unknown key comes back unchanged, as does each key when
    /// the resource is absent.
    /// </summary>
    public string Get(string key) => _texts.TryGetValue(key, out var text) ? text : key;
}
