using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// One vertex of the world's batched geometry, already in world space: position, smooth normal, colour bytes and
/// whether the light falls on it. The layout is what the world shader's attributes read (32 bytes).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct BatchVertex
{
    public const int Stride = 32;
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int ColorOffset = 24;
    public const int LitOffset = 28;

    public Vector3 Position;
    public Vector3 Normal;
    public byte R, G, B, A;
    public float Lit;

    /// <summary>Writes a unit mesh placed by <paramref name="model"/> into <paramref name="target"/> (as long as the mesh).</summary>
    public static void Write(Span<BatchVertex> target, UnitMesh mesh, in Matrix4x4 model, Color color, bool lit)
    {
        // Normals follow the inverse transpose, so a stretched box keeps its faces' directions.
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var (r, g, b, a) = ColorBytes.Of(color);
        var litValue = lit ? 1f : 0f;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            ref var v = ref target[i];
            v.Position = Vector3.Transform(positions[i], model);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            var length = n.Length();
            v.Normal = length > 1e-12f ? n / length : Vector3.UnitY;
            v.R = r; v.G = g; v.B = b; v.A = a;
            v.Lit = litValue;
        }
    }
}
