using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// One vertex of the world's batched geometry, already in world space: position, smooth normal, colour bytes and
/// whether the light falls on it. The layout is what the world shader's attributes read (20 bytes): the normal is
/// three signed bytes, enough for a direction the shader normalises again, and the light flag one byte, since the
/// street keeps every shape's vertices and a float each would cost it megabytes.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct BatchVertex
{
    public const int Stride = 20;
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int LitOffset = 15;
    public const int ColorOffset = 16;

    public Vector3 Position;
    public sbyte NX, NY, NZ;
    public byte LitByte;
    public byte R, G, B, A;

    /// <summary>The normal as the shader reads it, before it normalises it.</summary>
    public readonly Vector3 Normal => new Vector3(NX, NY, NZ) / 127f;

    /// <summary>1 where the light falls, else 0.</summary>
    public readonly float Lit => LitByte / 255f;

    /// <summary>Writes a unit mesh placed by <paramref name="model"/> into <paramref name="target"/> (as long as the mesh).</summary>
    public static void Write(Span<BatchVertex> target, UnitMesh mesh, in Matrix4x4 model, Color color, bool lit)
    {
        // Normals follow the inverse transpose, so a stretched box keeps its faces' directions.
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var (r, g, b, a) = ColorBytes.Of(color);
        var litValue = lit ? (byte)255 : (byte)0;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            ref var v = ref target[i];
            v.Position = Vector3.Transform(positions[i], model);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            var length = n.Length();
            n = length > 1e-12f ? n * (127f / length) : new Vector3(0f, 127f, 0f);
            v.NX = (sbyte)MathF.Round(n.X);
            v.NY = (sbyte)MathF.Round(n.Y);
            v.NZ = (sbyte)MathF.Round(n.Z);
            v.R = r; v.G = g; v.B = b; v.A = a;
            v.LitByte = litValue;
        }
    }
}
