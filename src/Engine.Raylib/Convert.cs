using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class Convert
{
    public static RColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public static RColor ToRaylib(Color c, float alpha) => ToRaylib(c with { A = c.A * alpha });
}
