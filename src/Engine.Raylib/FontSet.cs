using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The interface fonts (regular and bold DejaVu Sans), rasterised once for the codepoints the game's ten languages
/// use: Basic Latin, Latin-1, Latin Extended-A and -B, Cyrillic and common punctuation and currency signs.
/// Glyphs are drawn scaled from one large raster with bilinear filtering.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int RasterSize = 64;

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), (0x00A0, 0x00FF), (0x0100, 0x017F), (0x0180, 0x024F),
        (0x0400, 0x0482), (0x048A, 0x04FF), (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC), (0x20BD, 0x20BD),
        (0x2116, 0x2116), (0x2122, 0x2122), (0x2190, 0x2193), (0x2212, 0x2212), (0x221E, 0x221E),
    ];

    private Font _regular;
    private Font _bold;
    private bool _loaded;

    public bool IsLoaded => _loaded;

    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }

    public void Load(string fontsFolder)
    {
        var codepoints = Codepoints();
        _regular = LoadOne(Path.Combine(fontsFolder, "DejaVuSans.ttf"), codepoints);
        _bold = LoadOne(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf"), codepoints);
        if (_bold.Texture.Id == 0) _bold = _regular;
        _loaded = _regular.Texture.Id != 0;
        if (!_loaded)
        {
            Log.Warning($"Fonts not found in {fontsFolder}; text uses the built-in font, which lacks Cyrillic.");
            _regular = _bold = GetFontDefault();
        }
    }

    private static Font LoadOne(string path, int[] codepoints)
    {
        if (!File.Exists(path)) return default;
        var font = LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0) return default;
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public Font Get(bool bold) => bold ? _bold : _regular;

    /// <summary>Horizontal advance of one codepoint at the given pixel size.</summary>
    public unsafe float Advance(int codepoint, float size, bool bold)
    {
        var font = Get(bold);
        var index = GetGlyphIndex(font, codepoint);
        var scale = size / font.BaseSize;
        var glyph = font.Glyphs[index];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width) * scale;
    }

    /// <summary>Spacing between lines at the given pixel size.</summary>
    public static float LineHeight(float size) => size * 1.2f;

    /// <summary>Draws one glyph with its top-left corner at the pixel position (top-left origin).</summary>
    public void DrawGlyph(int codepoint, Vector2 topLeft, float size, bool bold, RColor color)
    {
        if (codepoint == ' ' || codepoint == '\t') return;
        DrawTextCodepoint(Get(bold), codepoint, topLeft, size, color);
    }

    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = (int)text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            width += Advance(c, size, bold);
        }
        return width;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        UnloadFont(_regular);
        if (_bold.Texture.Id != _regular.Texture.Id) UnloadFont(_bold);
        _loaded = false;
    }
}
