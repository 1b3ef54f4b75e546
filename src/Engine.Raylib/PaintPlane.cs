using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where 2D painting lands: a point (x, y) of the plane, y down, becomes <c>Origin + X·x + Y·y</c>. The canvas
/// paints in window pixels (identity); a world sprite paints in a plane facing the camera.
/// </summary>
internal readonly struct PaintPlane(Vector3 origin, Vector3 x, Vector3 y)
{
    public static readonly PaintPlane Screen = new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);

    public Vector3 Map(float px, float py) => origin + x * px + y * py;
}
