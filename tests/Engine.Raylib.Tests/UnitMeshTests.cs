/*
 * Checks two operations of UnitMesh: WithoutStacks, which merges the stacked bands of a side into
 * one, and Transformed, which applies a matrix to positions and normals. The merged mesh is
 * compared with its source by triangle count, area, outline and caps.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class UnitMeshTests
{
    /// <summary>
    /// A cylinder's band takes two triangles a slice and its two caps one each: 28 + 28 = 56. A
    /// cone's side ends in a point, so one triangle a slice is enough, and it has only the bottom
    /// cap: 28.
    /// </summary>
    public static TheoryData<string, float, int> Sides => new()
    {
        // name, top radius, triangles of one band and its caps with 14 slices
        { "cylinder", 0.5f, 14 * 2 + 14 * 2 },
        { "cone", 0f, 14 + 14 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void MergingTheStacksKeepsTheSurfaceWithOneBandOfTriangles(string name, float topRadius, int triangles)
    {
        var stacked = TestMeshes.Stacked(14, 8, topRadius);
        var merged = stacked.WithoutStacks();

        Assert.True(merged.TriangleCount == triangles, $"{name}: {merged.TriangleCount} triangles");
        Assert.Equal(TestMeshes.Area(stacked), TestMeshes.Area(merged), 3);
        // The outline is the original's: every corner lies on its bottom ring, its top ring or the caps' centres.
        foreach (var p in merged.Positions)
        {
            Assert.True(MathF.Abs(MathF.Abs(p.Y) - 0.5f) < 1e-6f, $"{name}: a corner at height {p.Y}");
            var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            var ring = p.Y < 0 ? 0.5f : topRadius;
            // Cap centres have radius 0 and pass at either end; for the cone the top ring is
            // itself a point.
            Assert.True(r < 1e-5f || MathF.Abs(r - ring) < 1e-5f, $"{name}: a corner at radius {r}");
        }
        // Merging twice changes nothing more.
        Assert.Equal(merged.Positions, merged.WithoutStacks().Positions);
    }

    [Fact]
    public void TheCapsStayAsTheyWereAndNormalsFollowTheBasis()
    {
        var stacked = TestMeshes.Stacked(6, 4, 0.5f);
        var merged = stacked.WithoutStacks();
        // A cap triangle has its three corners at one height, while a side triangle spans two
        // rings. Both lists keep mesh order, so the caps must match in order too.
        var caps = stacked.Positions.Chunk(3).Where(t => t.All(p => p.Y == t[0].Y)).SelectMany(t => t).ToArray();
        var mergedCaps = merged.Positions.Chunk(3).Where(t => t.All(p => p.Y == t[0].Y)).SelectMany(t => t).ToArray();
        Assert.Equal(caps, mergedCaps);

        var moved = TestMeshes.Box().Transformed(Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        // The scale applies first: x grows from 0.5 to 1 each way, then y moves down from
        // -0.5..0.5 to -1..0.
        Assert.Equal(new Vector3(1f, 0f, 0.5f), moved.Positions.Aggregate(Vector3.Max));
        Assert.Equal(new Vector3(-1f, -1f, -0.5f), moved.Positions.Aggregate(Vector3.Min));
        Assert.All(moved.Normals, n => Assert.Equal(1f, n.Length(), 5));
    }
}
