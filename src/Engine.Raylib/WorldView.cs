using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// An orthographic view of the world, as the GPU needs it. Engine space is left-handed (X right, Y up, Z forward);
/// camera space keeps that, and the projection maps forward depth into GL's clip range, so nothing is mirrored.
/// Matrices are in System.Numerics row-vector form; raylib takes their transposes.
/// </summary>
internal readonly struct WorldView
{
    public WorldView(Vector3 position, Quaternion rotation, float orthographicSize, float aspect, float near, float far)
    {
        Position = position;
        Rotation = rotation;
        OrthographicSize = MathF.Max(0.01f, orthographicSize);
        Aspect = MathF.Max(0.01f, aspect);
        Near = near;
        Far = far > near ? far : near + 1000f;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; }
    public float Aspect { get; }
    public float Near { get; }
    public float Far { get; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 View
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position), out var view);
            return view;
        }
    }

    public Matrix4x4 Projection
    {
        get
        {
            var depth = Far - Near;
            return new Matrix4x4(
                1f / (OrthographicSize * Aspect), 0, 0, 0,
                0, 1f / OrthographicSize, 0, 0,
                0, 0, 2f / depth, 0,
                0, 0, -(Far + Near) / depth, 1);
        }
    }

    /// <summary>A three-quarter view of the origin, for scenes without a camera.</summary>
    public static WorldView Default(float aspect) =>
        new(new Vector3(-14f, 18f, -14f), MathUtil.Euler(40f, 45f, 0f), 9f, aspect, 0.1f, 200f);
}
