namespace Engine.Raylib;

/// <summary>A colour as the 8-bit channels the GPU gets, rounded to nearest.</summary>
internal static class ColorBytes
{
    public static (byte R, byte G, byte B, byte A) Of(Color c) => (Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
