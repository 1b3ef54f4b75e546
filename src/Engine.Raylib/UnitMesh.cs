using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The geometry of one unit shape as a plain triangle list (three positions per triangle) with smooth normals, in
/// the shape's own space, ready to be placed into the world batch.
/// </summary>
internal sealed class UnitMesh
{
    public UnitMesh(Vector3[] positions, Vector3[] normals)
    {
        if (positions.Length != normals.Length || positions.Length % 3 != 0)
            throw new ArgumentException("A unit mesh needs one normal per position and whole triangles.");
        Positions = positions;
        Normals = normals;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Positions.Length / 3;

    /// <summary>The mesh moved by a fixed matrix (the shape's pivot correction).</summary>
    public UnitMesh Transformed(Matrix4x4 basis)
    {
        var normalMatrix = Matrix4x4.Invert(basis, out var inverse) ? Matrix4x4.Transpose(inverse) : basis;
        var positions = new Vector3[Positions.Length];
        var normals = new Vector3[Normals.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(Positions[i], basis);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(Normals[i], normalMatrix));
        }
        return new UnitMesh(positions, normals);
    }

    /// <summary>
    /// A cylinder or cone whose side is cut into stacks, with the side as one band: the stacks lie in the same flat
    /// facets, so one band draws the same outline with a fraction of the triangles. Side vertices below the middle
    /// move to the bottom ring, those above to the top ring (a cone's apex); the triangles that collapse are
    /// dropped, and so are those that had no area to begin with. Caps are kept as they are.
    /// </summary>
    public UnitMesh WithoutStacks()
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var p in Positions)
        {
            bottom = MathF.Min(bottom, p.Y);
            top = MathF.Max(top, p.Y);
        }
        var middle = (bottom + top) / 2f;
        var height = top - bottom;
        float bottomRadius = 0f, topRadius = 0f;
        foreach (var p in Positions)
        {
            var r = Radius(p);
            if (MathF.Abs(p.Y - bottom) <= height * 1e-4f) bottomRadius = MathF.Max(bottomRadius, r);
            if (MathF.Abs(p.Y - top) <= height * 1e-4f) topRadius = MathF.Max(topRadius, r);
        }
        var tapered = MathF.Abs(bottomRadius - topRadius) > 1e-4f * MathF.Max(1f, bottomRadius);

        var positions = new List<Vector3>(Positions.Length);
        var normals = new List<Vector3>(Positions.Length);
        Span<Vector3> corner = stackalloc Vector3[3];
        for (var t = 0; t < Positions.Length; t += 3)
        {
            var a = Positions[t];
            var b = Positions[t + 1];
            var c = Positions[t + 2];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-14f) continue;
            var side = MathF.Abs(Vector3.Normalize(face).Y) < 0.999f;
            for (var k = 0; k < 3; k++)
            {
                var p = Positions[t + k];
                corner[k] = side ? OntoRing(p, p.Y < middle ? bottom : top, p.Y < middle ? bottomRadius : topRadius, tapered) : p;
            }
            if (side && Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]).LengthSquared() < 1e-14f) continue;
            for (var k = 0; k < 3; k++)
            {
                positions.Add(corner[k]);
                normals.Add(Normals[t + k]);
            }
        }
        return new UnitMesh(positions.ToArray(), normals.ToArray());
    }

    private static float Radius(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    // A straight side keeps its vertices' directions exactly, as does a ring vertex; the others of a tapered side are
    // pushed out along their direction to the ring.
    private static Vector3 OntoRing(Vector3 p, float y, float ringRadius, bool tapered)
    {
        var r = Radius(p);
        if (!tapered || MathF.Abs(r - ringRadius) <= 1e-5f) return new Vector3(p.X, y, p.Z);
        if (ringRadius <= 1e-6f || r <= 1e-6f) return new Vector3(0f, y, 0f);
        var k = ringRadius / r;
        return new Vector3(p.X * k, y, p.Z * k);
    }
}
