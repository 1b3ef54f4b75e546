/*
 * Checks how ParticleBatch turns emitted particles into vertices: split over several fills, culled
 * by the view, and without allocating. AddBurst places particles in a headless host's scene, and
 * AllFills drives the batch through Begin and repeated FillNext calls until one returns false. The
 * class joins the non-parallel collection because one test counts allocated bytes.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

[Collection(Engine.Raylib.Tests.AllocationCounting.Name)]
public class ParticleBatchTests
{
    private static readonly UnitMesh Box = TestMeshes.Box();
    private static readonly UnitMesh Sphere = TestMeshes.Stacked(8, 4, 0.1f);

    private static UnitMesh[] Units()
    {
        // Slots are indexed by the number of the ShapeKind, and several kinds share a mesh, so
        // vertex counts depend only on the Box or Sphere behind them.
        var units = new UnitMesh[6];
        units[(int)ShapeKind.Box] = units[(int)ShapeKind.Plane] = Box;
        units[(int)ShapeKind.Sphere] = units[(int)ShapeKind.Cylinder] = units[(int)ShapeKind.Cone] = Sphere;
        return units;
    }

    private static ParticleBurst AddBurst(string name, ShapeKind shape, Vector3 position, int count)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var burst = go.AddComponent(new ParticleBurst { Shape = shape });
        burst.Emit(count);
        return burst;
    }

    private static List<BatchVertex> AllFills(ParticleBatch batch, out int fills)
    {
        var all = new List<BatchVertex>();
        fills = 0;
        batch.Begin();
        while (batch.FillNext(RenderRegistry.Particles, ShapeBatchTests.Everything))
        {
            fills++;
            Assert.True(batch.VertexCount <= batch.Capacity);
            // Copied out before the next FillNext, so the result holds all fills end to end.
            all.AddRange(batch.Vertices.ToArray());
        }
        return all;
    }

    [Fact]
    public void ParticlesBeyondOneFillComeInLaterFillsInTheSameOrderAndNothingGrows()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new TestScene(_ =>
        {
            AddBurst("foam", ShapeKind.Sphere, new Vector3(0f, 1f, 5f), 7);
            AddBurst("idle", ShapeKind.Box, Vector3.Zero, 0);
            AddBurst("sparks", ShapeKind.Box, new Vector3(2f, 0f, 5f), 5);
        }));
        var whole = AllFills(new ParticleBatch(Units()), out var wholeFills);
        Assert.Equal(1, wholeFills);
        Assert.Equal(7 * Sphere.VertexCount + 5 * Box.VertexCount, whole.Count);

        // Room for three spheres, less a vertex: two per fill, never a split one, then the last with the boxes.
        var small = new ParticleBatch(Units(), 3 * Sphere.VertexCount - 1);
        var chunked = AllFills(small, out var fills);
        // Guards the count below: the seven spheres go 2, 2, 2 and 1, and the five boxes must fit
        // beside the last one to make four fills.
        Assert.True(5 * Box.VertexCount <= Sphere.VertexCount - 1);
        Assert.Equal(4, fills);
        Assert.Equal(whole.Count, chunked.Count);
        for (var i = 0; i < whole.Count; i++) Assert.Equal(whole[i], chunked[i]);

        // Frame after frame, the fills allocate nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The batch has already been run through once by AllFills, so only repeated frames are
        // measured.
        for (var frame = 0; frame < 5; frame++)
        {
            small.Begin();
            while (small.FillNext(RenderRegistry.Particles, ShapeBatchTests.Everything)) { }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The view reaches 10 units up. At 10.1 the particle's lower reach is 10.1 - 0.19 = 9.91,
    /// inside; at 10.3 it is 10.11, outside.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Places => new()
    {
        // name, burst position, drawn
        { "in the middle", new(0f, 0f, 50f), true },
        { "beyond the right edge", new(12f, 0f, 50f), false },
        { "behind the camera", new(0f, 0f, -3f), false },
        // A new particle of 0.22 reaches 0.19 from its centre, its turned corners included.
        { "its edge over the top edge", new(0f, 10.1f, 50f), true },
        { "just above the top edge", new(0f, 10.3f, 50f), false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void OnlyParticlesThatReachIntoTheViewAreFilled(string name, Vector3 position, bool drawn)
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        ParticleBurst burst = null!;
        host.LoadScene(new TestScene(_ => burst = AddBurst(name, ShapeKind.Box, position, 3)));
        // New particles all sit at the burst's position, so the three are drawn or dropped
        // together.
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(position, p.Position));
        var filled = AllFills(new ParticleBatch(Units()), out _);
        Assert.Equal(drawn ? 3 * Box.VertexCount : 0, filled.Count);
    }

    [Fact]
    public void TheRoomHoldsAtLeastTheLargestParticle()
    {
        // A room of one vertex is raised to the largest unit mesh, here the sphere; with less,
        // that particle could never be filled.
        var batch = new ParticleBatch(Units(), 1);
        Assert.Equal(Sphere.VertexCount, batch.Capacity);
    }
}
