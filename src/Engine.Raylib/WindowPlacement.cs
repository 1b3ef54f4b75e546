using System.Text.Json;

namespace Engine.Raylib;

/// <summary>Where the window was and how big, kept in "window.json" in the data folder between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>Far more than four numbers take: a larger file is not read.</summary>
    public const int MaximumFileBytes = 4096;

    /// <summary>The remembered placement; null with <paramref name="damaged"/> false when there is none yet.</summary>
    public static WindowPlacement? Load(string folder, out bool damaged)
    {
        damaged = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            damaged = true;
            if (file.Length > MaximumFileBytes)
            {
                Log.Warning($"Window placement file is {file.Length} bytes, using the default.");
                return null;
            }
            var p = JsonSerializer.Deserialize<WindowPlacement>(ReadLimited(path));
            if (p is not { Width: > 0, Height: > 0 })
            {
                Log.Warning("Window placement has no usable size, using the default.");
                return null;
            }
            damaged = false;
            return p;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"Window placement unreadable, using the default: {e.Message}");
            return null;
        }
    }

    // The file may grow between the size check and the read.
    private static string ReadLimited(string path)
    {
        using var stream = File.OpenRead(path);
        var buffer = new byte[MaximumFileBytes + 1];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read > MaximumFileBytes) throw new IOException("the file grew past its size limit");
        return System.Text.Encoding.UTF8.GetString(buffer, 0, read);
    }

    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window placement not saved: {e.Message}");
        }
    }
}
