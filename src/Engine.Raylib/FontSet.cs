using System.Numerics;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The interface fonts (regular and bold DejaVu Sans), rasterised once for the codepoints the game's ten languages
/// use (<see cref="GlyphRanges"/>).
/// Glyphs are drawn scaled from one large mipmapped raster; a table maps codepoints to glyphs, since raylib's own
/// look-up is a linear search.
/// </summary>
internal sealed unsafe class FontSet(DrawCounter counter) : IDisposable
{
    public const int RasterSize = 64;

    private const int TableSize = 0x2220;

    private Face _regular;
    private Face _bold;
    private bool _loaded;

    private struct Face
    {
        public Font Font;
        public short[] Index;
        public int Fallback;
    }

    public bool IsLoaded => _loaded;

    // The glyphs rasterised, waiting for a GL context to take their atlas.
    private readonly record struct Raster(Font Font, Raylib_cs.Image Atlas);

    private Task<Raster>? _regularRaster;
    private Task<Raster>? _boldRaster;

    /// <summary>
    /// Starts rasterising the fonts on worker threads, which needs no window: called before the window opens, the
    /// glyphs are drawn while it does.
    /// </summary>
    public void Prepare(string fontsFolder)
    {
        if (_regularRaster is not null) return;
        var codepoints = GlyphRanges.Codepoints();
        _regularRaster = Task.Run(() => Rasterise(Path.Combine(fontsFolder, "DejaVuSans.ttf"), codepoints));
        _boldRaster = Task.Run(() => Rasterise(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf"), codepoints));
    }

    /// <summary>Takes the fonts' atlases into textures; needs the window's GL context.</summary>
    public void Load(string fontsFolder)
    {
        Prepare(fontsFolder);
        var regular = Upload(_regularRaster!.Result);
        var bold = Upload(_boldRaster!.Result);
        _regularRaster = _boldRaster = null;
        _loaded = regular.Texture.Id != 0;
        if (!_loaded)
        {
            Log.Warning($"Fonts not found in {fontsFolder}; text uses the built-in font, which lacks Cyrillic.");
            if (bold.Texture.Id != 0) UnloadFont(bold);
            regular = bold = GetFontDefault();
        }
        else if (bold.Texture.Id == 0) bold = regular;
        _regular = Index(regular);
        _bold = bold.Texture.Id == regular.Texture.Id ? _regular : Index(bold);
    }

    // raylib's own loading, less two copies it keeps for drawing text into images, which the game never does: the
    // atlas is cut below its last row of glyphs, and each glyph's own image is let go.
    private static Raster Rasterise(string path, int[] codepoints)
    {
        if (!File.Exists(path)) return default;
        var file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(data, file.Length, RasterSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, RasterSize, GlyphPadding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var height = UsedHeight(recs, codepoints.Length, atlas.Height);
        if (height < atlas.Height) ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, height));
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
        };
        return new Raster(font, atlas);
    }

    private static Font Upload(Raster raster)
    {
        var font = raster.Font;
        if (font.Glyphs == null) return default;
        font.Texture = LoadTextureFromImage(raster.Atlas);
        UnloadImage(raster.Atlas);
        if (font.Texture.Id == 0)
        {
            UnloadFont(font);
            return default;
        }
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    // The padding raylib leaves about each glyph of a TrueType font.
    private const int GlyphPadding = 4;

    // Rows past the last glyph are empty. The cut keeps a multiple of 128 rows, so the mipmap levels text is drawn
    // from sample the same texels as from the whole atlas; GL ES 2 mipmaps only whole powers of two, so it keeps all.
    private static int UsedHeight(Rectangle* recs, int count, int height)
    {
        if (Rlgl.GetVersion() == GlVersion.OpenGlEs20) return height;
        var bottom = 0f;
        for (var i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height + GlyphPadding);
        return Math.Min(height, ((int)MathF.Ceiling(bottom) + 127) / 128 * 128);
    }

    private static Face Index(Font font)
    {
        var index = new short[TableSize];
        Array.Fill(index, (short)-1);
        var fallback = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var c = font.Glyphs[i].Value;
            if (c >= 0 && c < TableSize) index[c] = (short)i;
            if (c == '?') fallback = i;
        }
        return new Face { Font = font, Index = index, Fallback = fallback };
    }

    private ref Face Get(bool bold) => ref bold ? ref _bold : ref _regular;

    private static int GlyphOf(in Face face, int codepoint)
    {
        if (codepoint >= 0 && codepoint < TableSize)
        {
            var i = face.Index[codepoint];
            if (i >= 0) return i;
        }
        return face.Fallback;
    }

    /// <summary>Horizontal advance of one codepoint at the given pixel size.</summary>
    public float Advance(int codepoint, float size, bool bold)
    {
        ref var face = ref Get(bold);
        var index = GlyphOf(face, codepoint);
        var scale = size / face.Font.BaseSize;
        var glyph = face.Font.Glyphs[index];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : face.Font.Recs[index].Width) * scale;
    }

    /// <summary>Spacing between lines at the given pixel size.</summary>
    public static float LineHeight(float size) => size * 1.2f;

    /// <summary>
    /// Draws one glyph with the top-left corner of its line box at the pixel position (top-left origin). Italic is
    /// the upright glyph slanted, its top edge pushed right.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 topLeft, float size, bool bold, bool italic, RColor color)
    {
        if (codepoint is ' ' or '\t' or '\u00A0') return;
        ref var face = ref Get(bold);
        var font = face.Font;
        var index = GlyphOf(face, codepoint);
        var scale = size / font.BaseSize;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        float pad = font.GlyphPadding;
        var x0 = topLeft.X + (glyph.OffsetX - pad) * scale;
        var y0 = topLeft.Y + (glyph.OffsetY - pad) * scale;
        var x1 = x0 + (rec.Width + 2f * pad) * scale;
        var y1 = y0 + (rec.Height + 2f * pad) * scale;
        var w = (float)font.Texture.Width;
        var h = (float)font.Texture.Height;
        var u0 = (rec.X - pad) / w;
        var v0 = (rec.Y - pad) / h;
        var u1 = (rec.X + rec.Width + pad) / w;
        var v1 = (rec.Y + rec.Height + pad) / h;
        // The slant grows with the height above the baseline, so letters lean about their feet.
        var baseline = topLeft.Y + font.BaseSize * scale * 0.8f;
        var slant = italic ? 0.2f : 0f;
        var top = (baseline - y0) * slant;
        var bottom = (baseline - y1) * slant;

        counter.Immediate(font.Texture.Id, (int)DrawMode.Quads);
        counter.AddTriangles(2);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0 + top, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0 + bottom, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1 + bottom, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1 + top, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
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
        UnloadFont(_regular.Font);
        if (_bold.Font.Texture.Id != _regular.Font.Texture.Id) UnloadFont(_bold.Font);
        _loaded = false;
    }
}
