using System.Text.Json;

namespace Engine;

/// <summary>
/// Loads the game's records and texts by resource path: "Game/CarWashes/" is the folder assets/Resources/Game/CarWashes/,
/// whose .json files are read in ordinal order of their names.
/// </summary>
public static class Resources
{
    // The folder one game reads from; tests point a game at a folder of their own.
    private sealed class Folder : Hosting.IInheritedState
    {
        public string? Root;

        public object Inherit() => new Folder { Root = Root };
    }

    // Where the shipped records lie does not change while the process runs.
    private static readonly Lazy<string> ShippedRoot = new(FindRoot);

    public static JsonSerializerOptions JsonOptions { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The assets/Resources folder next to the executable, or the one found above it when running from a build folder.</summary>
    public static string Root
    {
        get => Hosting.HostRuntime.Current.Get<Folder>().Root ?? ShippedRoot.Value;
        set => Hosting.HostRuntime.Current.Get<Folder>().Root = value;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
    }

    /// <summary>The assets folder (fonts and art beside the records).</summary>
    public static string AssetsRoot => Path.GetDirectoryName(Root.TrimEnd(Path.DirectorySeparatorChar, '/')) ?? Root;

    /// <summary>Full file path of a resource path, with ".json" added when it has no extension.</summary>
    public static string FullPath(string path)
    {
        var relative = path.Replace('\\', '/').TrimStart('/');
        if (relative.Contains("..")) throw new ArgumentException($"Resource path '{path}' leaves the resources folder.", nameof(path));
        if (!Path.HasExtension(relative)) relative += ".json";
        return Path.Combine(Root, relative);
    }

    public static string? LoadText(string path)
    {
        var file = FullPath(path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>Every .json file of the folder, as (file name without extension, text), in ordinal name order.</summary>
    public static IReadOnlyList<(string Name, string Text)> LoadAllText(string folder)
    {
        var relative = folder.Replace('\\', '/').Trim('/');
        if (relative.Contains("..")) throw new ArgumentException($"Resource folder '{folder}' leaves the resources folder.", nameof(folder));
        var dir = Path.Combine(Root, relative);
        if (!Directory.Exists(dir)) return [];
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var result = new List<(string, string)>(files.Length);
        foreach (var f in files) result.Add((Path.GetFileNameWithoutExtension(f), File.ReadAllText(f)));
        return result;
    }

    /// <summary>The resource path of a file found by <see cref="LoadAllText"/>, for error messages.</summary>
    public static string Describe(string folder, string name) => $"assets/Resources/{folder.Trim('/')}/{name}.json";

    public static T? Load<T>(string path)
    {
        var text = LoadText(path);
        if (text is null) return default;
        try { return JsonSerializer.Deserialize<T>(text, JsonOptions); }
        catch (JsonException e) { throw new InvalidDataException($"assets/Resources/{path}: {e.Message}", e); }
    }

    public static IReadOnlyList<T> LoadAll<T>(string folder)
    {
        var result = new List<T>();
        foreach (var (name, text) in LoadAllText(folder))
        {
            try
            {
                var item = JsonSerializer.Deserialize<T>(text, JsonOptions);
                if (item is not null) result.Add(item);
            }
            catch (JsonException e) { throw new InvalidDataException($"{Describe(folder, name)}: {e.Message}", e); }
        }
        return result;
    }
}
