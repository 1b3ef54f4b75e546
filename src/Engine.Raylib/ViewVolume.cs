using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// What an orthographic camera sees: a box in its own space, half as wide and high as the view, between the near
/// and far planes. The camera looks along the view's +Z.
/// </summary>
internal readonly record struct ViewVolume(Matrix4x4 View, float HalfWidth, float HalfHeight, float Near, float Far)
{
    public static ViewVolume Of(in WorldView view) =>
        new(view.View, view.OrthographicSize * view.Aspect, view.OrthographicSize, view.Near, view.Far);

    /// <summary>The direction the camera looks in, in the world.</summary>
    public Vector3 Forward
    {
        get
        {
            var f = new Vector3(View.M13, View.M23, View.M33);
            var length = f.Length();
            return length > 1e-12f ? f / length : Vector3.UnitZ;
        }
    }

    /// <summary>True when a sphere may show: it reaches into the box.</summary>
    public bool Reaches(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, View);
        return MathF.Abs(p.X) <= HalfWidth + radius && MathF.Abs(p.Y) <= HalfHeight + radius &&
            p.Z >= Near - radius && p.Z <= Far + radius;
    }
}
