using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Sprite textures by their path under assets/, loaded on first use; a missing file is warned about once.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _loaded = new();
    private readonly HashSet<string> _missing = new();

    /// <summary>The GL texture id, or 0 when the file cannot be loaded.</summary>
    public uint Get(string path)
    {
        if (_loaded.TryGetValue(path, out var t)) return t.Id;
        if (_missing.Contains(path)) return 0;
        var full = Path.Combine(Resources.AssetsRoot, path);
        if (path.Contains("..") || !File.Exists(full))
        {
            _missing.Add(path);
            Log.Warning($"Sprite texture '{path}' not found.");
            return 0;
        }
        var texture = LoadTexture(full);
        if (texture.Id == 0)
        {
            _missing.Add(path);
            return 0;
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded[path] = texture;
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var t in _loaded.Values) UnloadTexture(t);
        _loaded.Clear();
    }
}
