/*
 * Turns engine colours into raylib's 8-bit ones; the alpha overload scales the existing alpha, not
 * replaces it.
 */
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class Convert
{
    public static RColor ToRaylib(Color c) => new(ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(c.A));

    public static RColor ToRaylib(Color c, float alpha) => ToRaylib(c with { A = c.A * alpha });
}
