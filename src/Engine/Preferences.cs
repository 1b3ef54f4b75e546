using System.Text.Json;

namespace Engine;

/// <summary>
/// A small key-value store kept as "preferences.json" in the data folder. Writes go to a temporary file that then
/// replaces the old one, so a crash never leaves a half-written file. Each game has its own, in its own data folder.
/// </summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, float> Floats { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();
    }

    // The store of one game, read from its data folder on first use.
    private sealed class Loaded
    {
        public Store? Store;
        public bool Dirty;
    }

    private static Loaded State => Hosting.HostRuntime.Current.Get<Loaded>();

    private static Store? LoadedStore
    {
        get => State.Store;
        set => State.Store = value;
    }

    private static bool Dirty
    {
        get => State.Dirty;
        set => State.Dirty = value;
    }

    private static Store Data => State.Store ??= Load();

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public static bool HasKey(string key) => Data.Ints.ContainsKey(key) || Data.Floats.ContainsKey(key) || Data.Strings.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Data.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Data.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) { Remove(key); Data.Ints[key] = value; Dirty = true; }
    public static void SetFloat(string key, float value) { Remove(key); Data.Floats[key] = value; Dirty = true; }
    public static void SetString(string key, string value) { Remove(key); Data.Strings[key] = value; Dirty = true; }

    public static void DeleteKey(string key)
    {
        if (Remove(key)) Dirty = true;
    }

    public static void DeleteAll()
    {
        LoadedStore = new Store();
        Dirty = true;
    }

    /// <summary>
    /// The non-short-circuit | makes all three removals run; || would stop at the first hit.
    /// </summary>
    private static bool Remove(string key) => Data.Ints.Remove(key) | Data.Floats.Remove(key) | Data.Strings.Remove(key);

    /// <summary>Writes the store when something changed since the last write.</summary>
    public static void Save()
    {
        if (!Dirty || LoadedStore is null) return;
        // A name of its own, so two games writing the same folder never open each other's half-written file.
        var temp = $"{FilePath}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, LoadedStore, new JsonSerializerOptions { WriteIndented = true });
                stream.Flush(true);
            }
            File.Move(temp, FilePath, overwrite: true);
            Dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences not saved: {e.Message}");
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    private static Store Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return new Store();
            var store = JsonSerializer.Deserialize<Store>(File.ReadAllText(FilePath)) ?? new Store();
            // A file holding "Ints": null overwrites the property's initial value, so each
            // dictionary is restored before use.
            store.Ints ??= new();
            store.Floats ??= new();
            store.Strings ??= new();
            return store;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Preferences unreadable, starting with defaults: {e.Message}");
            return new Store();
        }
    }
}
