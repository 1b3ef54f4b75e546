/*
 * Turns the canvas's draw list into clipped, screen-space geometry. Draw rebuilds the list,
 * switches off culling and depth testing, and walks the items in list order, so later ones land on
 * top. Each item goes to DrawImage or DrawText with its clip already cut to the screen, and both
 * set the scissor just before painting. The scissor in force is remembered between items, so
 * neighbours with equal clips can share a batch.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the canvas's draw list over the world: images through the shape painter, labels glyph by glyph in the
/// loaded fonts, each clipped by its masks with the scissor. The list is refilled in place every frame.
/// </summary>
internal sealed class CanvasRenderer(ShapePainter painter, FontSet fonts, DrawCounter counter)
{
    private readonly CanvasDrawList _list = new();
    /// <summary>
    /// Null means no scissor. Draw ends by setting it back to null, so the next frame starts in
    /// step with raylib.
    /// </summary>
    private Rect? _scissor;

    public int LastItemCount { get; private set; }

    public void Draw(int screenWidth, int screenHeight)
    {
        CanvasSystem.BuildDrawList(_list);
        LastItemCount = _list.Count;
        if (_list.Count == 0) return;
        // Geometry still pending was queued under the previous state, so it is drawn before
        // culling and depth testing change.
        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var screen = new Rect(0, 0, screenWidth, screenHeight);
        foreach (ref readonly var item in _list.Items)
        {
            var clip = item.HasClip ? item.Clip.Intersect(screen) : screen;
            if (item.Kind == CanvasDrawKind.Image) DrawImage(item, clip, screen);
            else DrawText(item, clip, screen);
        }
        SetScissor(null);
        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawImage(in CanvasDrawItem item, Rect clip, Rect screen)
    {
        var sprite = item.Sprite ?? SpriteAtlas.Resolve(item.SpriteName);
        var sweep = ShapePainter.Sweep.Whole;
        if (item.ImageType == ImageType.Filled)
        {
            if (item.FillAmount <= 0f) return;
            // A radial fill cuts the shape itself; the other fill methods only narrow the clip to
            // the filled part.
            if (item.FillMethod == FillMethod.Radial360) sweep = ShapePainter.Radial(item.FillOrigin, item.FillAmount, item.FillClockwise);
            else clip = clip.Intersect(item.FillRect);
        }
        if (clip.Width <= 0 || clip.Height <= 0 || !clip.Overlaps(item.Rect)) return;
        // A clip that covers the whole screen becomes no scissor, so unmasked items do not break
        // the batch.
        SetScissor(Covers(clip, screen) ? null : clip);
        painter.Paint(PaintPlane.Screen, sprite, item.Rect, item.Color, sweep, item.ImageType == ImageType.Sliced, item.Scale);
    }

    private void DrawText(in CanvasDrawItem item, Rect clip, Rect screen)
    {
        var layout = item.Text;
        if (layout is null || clip.Width <= 0 || clip.Height <= 0) return;
        SetScissor(Covers(clip, screen) ? null : clip);
        var pieces = layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var color = Convert.ToRaylib(piece.ResolveColor(item.Color));
            if (color.A == 0) continue;
            var size = piece.FontSize * item.Scale;
            var x = item.Rect.X + piece.X * item.Scale;
            var y = item.Rect.Y + piece.Y * item.Scale;
            var text = piece.Text;
            for (var c = 0; c < text.Length; c++)
            {
                int codepoint = text[c];
                // A surrogate pair is one codepoint; advancing c here keeps its second half from
                // being drawn as another glyph.
                if (char.IsHighSurrogate(text[c]) && c + 1 < text.Length) codepoint = char.ConvertToUtf32(text[c], text[++c]);
                fonts.DrawGlyph(codepoint, new Vector2(x, y), size, piece.Bold, piece.Italic, color);
                x += fonts.Advance(codepoint, size, piece.Bold);
            }
        }
    }

    private static bool Covers(Rect clip, Rect screen) =>
        clip.X <= screen.X && clip.Y <= screen.Y && clip.XMax >= screen.XMax && clip.YMax >= screen.YMax;

    private void SetScissor(Rect? rect)
    {
        if (rect == _scissor) return;
        _scissor = rect;
        // Either way raylib draws what is pending first.
        counter.Flushed();
        if (rect is { } r)
        {
            // Rounding outwards keeps partly covered edge pixels: 10.4 to 20.2 gives x = 10 and
            // width 21 - 10 = 11.
            var x = (int)MathF.Floor(r.X);
            var y = (int)MathF.Floor(r.Y);
            BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
        }
        else EndScissorMode();
    }
}
