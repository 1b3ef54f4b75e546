/*
 * Swaps the static Resources.Root for a fresh temporary folder on construction and restores it on
 * Dispose, so a test must create this before anything loads a language and dispose it at the end.
 */
using System.Text.Json;
using Engine;

namespace Tolv.Tests.Localization;

/// <summary>A resources folder of its own holding the language files a test writes; the shipped one comes back afterwards.</summary>
internal sealed class LanguageFiles : IDisposable
{
    private readonly string _previousRoot;

    public LanguageFiles()
    {
        _previousRoot = Resources.Root;
        // The new GUID keeps each instance's folder apart from those of other tests and runs.
        Root = Path.Combine(Path.GetTempPath(), "foamstreet-tests", "resources-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Localization"));
        Resources.Root = Root;
    }

    public string Root { get; }

    /// <summary>
    /// Writes a Values list of Key and Value pairs. A second call for the same language replaces
    /// the whole file.
    /// </summary>
    public LanguageFiles With(string language, params (string Key, string Value)[] nodes)
    {
        var values = nodes.Select(n => new { n.Key, n.Value });
        File.WriteAllText(Path.Combine(Root, "Localization", language + ".json"), JsonSerializer.Serialize(new { Values = values }));
        return this;
    }

    public LanguageFiles WithText(string language, string text)
    {
        File.WriteAllText(Path.Combine(Root, "Localization", language + ".json"), text);
        return this;
    }

    public void Dispose()
    {
        // The root is restored first, so a failing delete does not leave it on the temporary
        // folder.
        Resources.Root = _previousRoot;
        Directory.Delete(Root, recursive: true);
    }
}
