using System.Numerics;
using Engine.Physics;

namespace Engine.Cameras;

/// <summary>
/// An orthographic camera looking along its transform's forward (+Z). <see cref="OrthographicSize"/> is half the
/// visible height in world units. Screen points are pixels from the bottom-left corner, y up. It is the projection
/// that world-anchored canvas elements follow.
/// </summary>
public class Camera : Behaviour, UI.IWorldToScreen
{
    private float _orthographicSize = 5f;

    // The enabled cameras of one game.
    private sealed class EnabledSet
    {
        public readonly List<Camera> Cameras = new();
    }

    private static List<Camera> EnabledCameras => Hosting.HostRuntime.Current.Get<EnabledSet>().Cameras;

    /// <summary>The first enabled camera (in order of enabling), or null.</summary>
    public static Camera? Main => EnabledCameras.Count > 0 ? EnabledCameras[0] : null;

    public static IReadOnlyList<Camera> AllCameras => EnabledCameras;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsFinite(value) ? MathF.Max(1e-4f, value) : _orthographicSize;
    }

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.9f);

    public int PixelWidth => Math.Max(1, Application.ScreenWidth);
    public int PixelHeight => Math.Max(1, Application.ScreenHeight);
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Half the visible width in world units.</summary>
    public float OrthographicHalfWidth => _orthographicSize * Aspect;

    /// <summary>
    /// World to view space, row vectors as System.Numerics: view x runs along <see cref="Transform.Right"/>, y along
    /// <see cref="Transform.Up"/>, and the camera looks down view -z. The world's axes (x right, y up, z forward) are
    /// left-handed, so this matrix mirrors; a renderer using it flips its triangle winding.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var p = t.Position;
            var r = t.Right;
            var u = t.Up;
            var f = t.Forward;
            return new Matrix4x4(
                r.X, u.X, -f.X, 0f,
                r.Y, u.Y, -f.Y, 0f,
                r.Z, u.Z, -f.Z, 0f,
                -Vector3.Dot(p, r), -Vector3.Dot(p, u), Vector3.Dot(p, f), 1f);
        }
    }

    /// <summary>View to clip space: x and y to [-1, 1] across the view, depth from the near plane (0) to the far plane (1).</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreateOrthographic(2f * OrthographicHalfWidth, 2f * _orthographicSize, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>x, y in [0, 1] across the view (bottom-left 0); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var t = Transform;
        var offset = world - t.Position;
        var x = Vector3.Dot(offset, t.Right) / (2f * OrthographicHalfWidth) + 0.5f;
        var y = Vector3.Dot(offset, t.Up) / (2f * _orthographicSize) + 0.5f;
        return new Vector3(x, y, Vector3.Dot(offset, t.Forward));
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var t = Transform;
        return t.Position
            + t.Right * ((viewport.X - 0.5f) * 2f * OrthographicHalfWidth)
            + t.Up * ((viewport.Y - 0.5f) * 2f * _orthographicSize)
            + t.Forward * viewport.Z;
    }

    /// <summary>Pixels (bottom-left origin); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at the pixel, <paramref name="screen"/>.Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>The ray from the near plane through the pixel, along the view direction.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        new(ScreenToWorldPoint(new Vector3(screen, NearClipPlane)), Transform.Forward);

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ViewportPointToRay(Vector2 viewport) =>
        new(ViewportToWorldPoint(new Vector3(viewport, NearClipPlane)), Transform.Forward);

    protected override void OnEnable() => EnabledCameras.Add(this);
    protected override void OnDisable() => EnabledCameras.Remove(this);
}
