/*
 * Round-trips the window's position and size through a JSON file: Save writes the record into a
 * folder and Load reads it back, with file errors logged as warnings instead of thrown.
 */
using System.Text.Json;

namespace Engine.Raylib;

/// <summary>Where the window was and how big, kept in "window.json" in the data folder between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var p = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path));
            // JSON null and non-positive sizes give null; a file without Width deserialises it as
            // 0 and is refused too. X and Y may be negative.
            return p is { Width: > 0, Height: > 0 } ? p : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"Window placement unreadable, using the default: {e.Message}");
            return null;
        }
    }

    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var temp = path + ".tmp";
            // Written beside the target and then moved over it, so a write that fails halfway
            // leaves the previous placement intact.
            File.WriteAllText(temp, JsonSerializer.Serialize(this));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window placement not saved: {e.Message}");
        }
    }
}
