/*
 * Builds small meshes as plain triangle lists, three vertices to a triangle and none shared, so
 * vertex counts can be worked out by hand. Box and Stacked feed the batch and merging tests, and
 * Area sums up a mesh's triangles so that a surface can be compared before and after merging.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>Unit shapes built the way the mesh generators lay them out, for the batch to work on.</summary>
internal static class TestMeshes
{
    public static UnitMesh Box()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        // Six faces of two triangles give 36 vertices. The order matters to callers that index
        // into the mesh: +X comes first.
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The first edge direction must not be parallel to the normal, or the cross product
            // would be zero; the Y faces therefore take X.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Vector3 a = c - u * 0.5f - v * 0.5f, b = c + u * 0.5f - v * 0.5f, d = c + u * 0.5f + v * 0.5f, e = c - u * 0.5f + v * 0.5f;
            foreach (var p in new[] { a, b, d, a, d, e })
            {
                positions.Add(p);
                normals.Add(n);
            }
        }
        return new UnitMesh(positions.ToArray(), normals.ToArray());
    }

    /// <summary>A side of <paramref name="stacks"/> rings between y = -0.5 and 0.5, whose radius runs from 0.5 to <paramref name="topRadius"/>, and fan caps.</summary>
    public static UnitMesh Stacked(int slices, int stacks, float topRadius)
    {
        var positions = new List<Vector3>();
        Vector3 Ring(int stack, int slice)
        {
            var t = stack / (float)stacks;
            var r = 0.5f + (topRadius - 0.5f) * t;
            // A slice equal to the slice count is a full turn, so the last quad closes the side.
            var angle = slice * MathF.Tau / slices;
            return new Vector3(r * MathF.Sin(angle), -0.5f + t, r * MathF.Cos(angle));
        }
        for (var k = 0; k < stacks; k++)
            for (var j = 0; j < slices; j++)
            {
                Vector3 a = Ring(k, j), b = Ring(k, j + 1), c = Ring(k + 1, j + 1), d = Ring(k + 1, j);
                positions.AddRange([a, b, c, a, c, d]);
            }
        for (var j = 0; j < slices; j++)
        {
            positions.AddRange([new Vector3(0, -0.5f, 0), Ring(0, j + 1), Ring(0, j)]);
            // A top radius of 0 leaves no surface to cap. Stacked(6, 1, 0) thus has 6 * 6 + 6 * 3
            // = 54 vertices, against 72 with a top.
            if (topRadius > 0) positions.AddRange([new Vector3(0, 0.5f, 0), Ring(stacks, j), Ring(stacks, j + 1)]);
        }
        // These normals have unit length but are only approximate: they point away from the middle
        // with the height weighted down, on the caps as well.
        var normals = positions.Select(p => Vector3.Normalize(new Vector3(p.X, 0.3f * p.Y, p.Z) + new Vector3(0, 1e-3f, 0))).ToArray();
        return new UnitMesh(positions.ToArray(), normals);
    }

    public static float Area(UnitMesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.VertexCount; i += 3)
            area += Vector3.Cross(mesh.Positions[i + 1] - mesh.Positions[i], mesh.Positions[i + 2] - mesh.Positions[i]).Length() / 2f;
        return area;
    }
}
