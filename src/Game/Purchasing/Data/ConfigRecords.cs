using Engine;
using Game.Data;

namespace Game.Purchasing.Data;

/// <summary>Reads designer records together with their file names, so a faulty record can be named.</summary>
internal static class ConfigRecords
{
    public static IReadOnlyList<(string File, T Record)> LoadAll<T>(string folder) where T : class
    {
        var path = folder.TrimEnd('/');
        var records = new List<(string, T)>();
        foreach (var (name, text) in Resources.LoadAllText(path))
        {
            var file = path + "/" + name;
            records.Add((file, ConfigReader.Read<T>(file, text)));
        }

        return records;
    }

    /// <summary>A single record; a missing one is a fault that names its path.</summary>
    public static T Load<T>(string path) where T : class => ConfigReader.Read<T>(path, Resources.LoadText(path));
}
