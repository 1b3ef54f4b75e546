namespace Engine.Raylib;

/// <summary>A rectangle of the desktop in screen pixels, top-left origin.</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public long Right => (long)X + Width;
    public long Bottom => (long)Y + Height;

    /// <summary>The shared area, empty when the two do not meet.</summary>
    public ScreenArea Intersect(ScreenArea other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return right <= x || bottom <= y ? default : new ScreenArea(x, y, (int)(right - x), (int)(bottom - y));
    }

    public long Overlap(ScreenArea other)
    {
        var shared = Intersect(other);
        return (long)shared.Width * shared.Height;
    }
}
