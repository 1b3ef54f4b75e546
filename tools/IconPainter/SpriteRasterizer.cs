using System.Numerics;
using Engine.UI;

namespace IconPainter;

/// <summary>
/// Draws a sprite of the atlas's simple shapes into straight-alpha RGBA pixels, the way the window backend lays
/// them out (parts in order, triangles and diamonds turned clockwise about their area's centre), sampled 4×4 per pixel.
/// </summary>
public static class SpriteRasterizer
{
    private const int Samples = 4;

    public static byte[] Paint(SpriteDefinition sprite, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var parts = sprite.Shape == SpriteShape.Composite
            ? sprite.Parts
            : [new SpritePart(sprite.Shape, new Engine.Rect(0, 0, 1, 1), Engine.Color.White, sprite.CornerRadius, sprite.Thickness)];
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Premultiplied sums over the pixel's samples.
            Vector4 sum = default;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                Vector4 sample = default;
                foreach (var part in parts)
                {
                    if (!Covers(part, p)) continue;
                    var c = part.Color;
                    sample = new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A) + sample * (1f - c.A);
                }
                sum += sample;
            }
            sum /= Samples * Samples;
            var i = (y * size + x) * 4;
            var alpha = sum.W;
            pixels[i] = Byte(alpha > 0 ? sum.X / alpha : 0);
            pixels[i + 1] = Byte(alpha > 0 ? sum.Y / alpha : 0);
            pixels[i + 2] = Byte(alpha > 0 ? sum.Z / alpha : 0);
            pixels[i + 3] = Byte(alpha);
        }
        return pixels;
    }

    /// <summary>Whether the point of the unit square (0,0 top-left) lies inside the part.</summary>
    public static bool Covers(SpritePart part, Vector2 point)
    {
        var a = part.Area;
        if (a.Width <= 0 || a.Height <= 0) return false;
        // Turned shapes may reach past their area; the others never do.
        var turned = part.Rotation != 0f && part.Shape is SpriteShape.Triangle or SpriteShape.Diamond;
        if (!turned && (point.X < a.X || point.X > a.X + a.Width || point.Y < a.Y || point.Y > a.Y + a.Height)) return false;
        var centre = new Vector2(a.X + a.Width / 2f, a.Y + a.Height / 2f);
        var local = point - centre;
        if (turned)
        {
            // Undo the clockwise turn (y grows downwards).
            var angle = -part.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            local = new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        }
        // u, v in 0..1 across the area.
        var u = local.X / a.Width + 0.5f;
        var v = local.Y / a.Height + 0.5f;
        switch (part.Shape)
        {
            case SpriteShape.Circle:
                return Radius(u, v) <= 0.5f;
            case SpriteShape.Ring:
            {
                var r = Radius(u, v);
                return r <= 0.5f && r >= 0.5f * (1f - Math.Clamp(part.Thickness > 0 ? part.Thickness : 0.2f, 0.01f, 1f));
            }
            case SpriteShape.Triangle:
                return v is >= 0f and <= 1f && MathF.Abs(u - 0.5f) <= v / 2f;
            case SpriteShape.Diamond:
                return MathF.Abs(u - 0.5f) + MathF.Abs(v - 0.5f) <= 0.5f;
            case SpriteShape.RoundedRectangle:
            {
                if (u is < 0f or > 1f || v is < 0f or > 1f) return false;
                var radius = Math.Clamp(part.CornerRadius, 0f, 0.5f) * MathF.Min(a.Width, a.Height);
                // Distance into the corner square, in units of the unit square.
                var dx = MathF.Max(0f, MathF.Abs(local.X) - (a.Width / 2f - radius));
                var dy = MathF.Max(0f, MathF.Abs(local.Y) - (a.Height / 2f - radius));
                return dx * dx + dy * dy <= radius * radius;
            }
            default:
                return u is >= 0f and <= 1f && v is >= 0f and <= 1f;
        }
    }

    private static float Radius(float u, float v) => MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
