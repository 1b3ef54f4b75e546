/*
 * Checks how ShapeBatch turns registered shapes into one vertex list, using a headless host and
 * small unit meshes, so nothing is drawn. A test builds shapes inside Load, calls Sync so the
 * batch learns what was added, changed or removed, then Gather with a view, and reads the counters
 * and Visible. A change shows only after a Sync followed by a Gather. The mesh, view and shape
 * helpers are internal because other test classes build on them. The class joins the non-parallel
 * collection because one test demands zero allocated bytes on its thread.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

[Collection(Engine.Raylib.Tests.AllocationCounting.Name)]
public class ShapeBatchTests
{
    internal static readonly UnitMesh Box = TestMeshes.Box();
    private static readonly UnitMesh Cylinder = TestMeshes.Stacked(6, 1, 0.5f);
    private static readonly UnitMesh Sphere = TestMeshes.Stacked(8, 4, 0.1f);
    /// <summary>
    /// A single upward triangle, enough to stand for a plane.
    /// </summary>
    private static readonly UnitMesh Plane = new([new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
    private static readonly UnitMesh Cone = TestMeshes.Stacked(6, 1, 0f);

    // A camera at the origin looking along +Z that sees 10 units to each side, up to 100 ahead.
    internal static readonly ViewVolume Everything = new(Matrix4x4.Identity, 10f, 10f, 0f, 100f);

    /// <summary>
    /// There is no capsule mesh to pass: a capsule is put together from the cylinder and two
    /// spheres.
    /// </summary>
    internal static ShapeBatch NewBatch() => new(Box, Cylinder, Sphere, Plane, Cone);

    internal static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    // Translucent unless asked: all of a translucent shape is drawn, so counts are whole meshes.
    private static readonly Color Glass = new(0.8f, 0.9f, 1f, 0.5f);

    /// <summary>
    /// The position is local to the parent when one is given. Leaving the colour out gives glass,
    /// which matters to tests that count vertices: an opaque shape loses its far side and would
    /// give fewer.
    /// </summary>
    internal static ShapeRenderer AddShape(string name, ShapeKind kind, Vector3 position, Transform? parent = null, Color? color = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        return go.AddComponent(new ShapeRenderer { Kind = kind, Color = color ?? Glass });
    }

    internal static void Load(GameHost host, Action build) => host.LoadScene(new TestScene(_ => build()));

    /// <summary>
    /// The parent's quarter turn swaps the box's X and Z extents, and its centre ends at (1, 2.5,
    /// 20): the parent's (1, 0, 20), plus 2 up from the shape's position, plus 0.5 up from its
    /// offset.
    /// </summary>
    [Fact]
    public void AShapeIsWrittenWhereItsTransformSizeAndOffsetPutItWithItsColourAndLight()
    {
        using var host = NewHost();
        ShapeRenderer shape = null!;
        Load(host, () =>
        {
            var parent = new GameObject("parent");
            parent.Transform.LocalPosition = new Vector3(1f, 0f, 20f);
            parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            shape = AddShape("box", ShapeKind.Box, new Vector3(0f, 2f, 0f), parent.Transform);
            shape.Size = new Vector3(2f, 1f, 3f);
            shape.Offset = new Vector3(0f, 0.5f, 0f);
            shape.Color = new Color(1f, 0.5f, 0f, 0.25f);
            shape.Lit = false;
        });
        var batch = NewBatch();
        batch.Sync(RenderRegistry.Shapes);
        Assert.True(batch.Gather(Everything));

        // Row-vector order, read left to right: the size is applied first, so it does not stretch
        // the offset, and the object's own transform comes last.
        var expected = Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Offset) * shape.Transform.LocalToWorld;
        Assert.Equal(Box.VertexCount, batch.VisibleCount);
        for (var i = 0; i < Box.VertexCount; i++)
        {
            var v = batch.Visible[i];
            Assert.True(Vector3.Distance(Vector3.Transform(Box.Positions[i], expected), v.Position) < 1e-4f);
            Assert.Equal(1f, v.Normal.Length(), 4);
            // Colour parts become bytes by rounding: 0.5 * 255 = 127.5 gives 128, and 0.25 * 255 =
            // 63.75 gives 64.
            Assert.Equal((255, 128, 0, 64), (v.R, v.G, v.B, v.A));
            Assert.Equal(0f, v.Lit);
        }
        // The box's top face still faces up after the turn, and its +X face now faces -Z.
        Assert.Equal(-Vector3.UnitZ, Round(batch.Visible[0].Normal));
    }

    [Fact]
    public void AVertexIsLaidOutAsTheShaderAttributesReadIt()
    {
        // The stride and offsets are constants kept apart from the struct, so reordering or adding
        // a field without updating them would make attributes read the wrong bytes.
        Assert.Equal(BatchVertex.Stride, System.Runtime.CompilerServices.Unsafe.SizeOf<BatchVertex>());
        Assert.Equal(BatchVertex.PositionOffset, (int)System.Runtime.InteropServices.Marshal.OffsetOf<BatchVertex>(nameof(BatchVertex.Position)));
        Assert.Equal(BatchVertex.NormalOffset, (int)System.Runtime.InteropServices.Marshal.OffsetOf<BatchVertex>(nameof(BatchVertex.NX)));
        Assert.Equal(BatchVertex.LitOffset, (int)System.Runtime.InteropServices.Marshal.OffsetOf<BatchVertex>(nameof(BatchVertex.LitByte)));
        Assert.Equal(BatchVertex.ColorOffset, (int)System.Runtime.InteropServices.Marshal.OffsetOf<BatchVertex>(nameof(BatchVertex.R)));
        // A slanted normal keeps its direction in its bytes, to well within what the light shows.
        var target = new BatchVertex[Sphere.VertexCount];
        // An uneven scale would bend and lengthen normals that were merely multiplied by it, so
        // the unit length checked below shows they are normalised again. The one percent of slack
        // covers their rounding to bytes.
        BatchVertex.Write(target, Sphere, Matrix4x4.CreateScale(1f, 3f, 0.5f), Color.White, true);
        Assert.All(target, v => Assert.InRange(v.Normal.Length(), 0.99f, 1.01f));
        Assert.All(target, v => Assert.Equal(1f, v.Lit));
    }

    /// <summary>
    /// Rounding hides small errors from the turn and from byte storage, and adding 0f turns a
    /// negative zero into a positive one.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    [Fact]
    public void OnlyWhatChangedIsWrittenAndAStillFrameCopiesNothing()
    {
        using var host = NewHost();
        Transform car = null!;
        ShapeRenderer wheel = null!, kerb = null!;
        Load(host, () =>
        {
            car = new GameObject("car").Transform;
            car.LocalPosition = new Vector3(0f, 0f, 10f);
            wheel = AddShape("wheel", ShapeKind.Cylinder, new Vector3(0.5f, 0f, 0f), car);
            kerb = AddShape("kerb", ShapeKind.Box, new Vector3(0f, 0f, 30f));
        });
        var batch = NewBatch();
        batch.Sync(RenderRegistry.Shapes);
        Assert.True(batch.Gather(Everything));

        // Nothing changed since the last pass, so Gather returns false and the list from before
        // stays in use.
        batch.Sync(RenderRegistry.Shapes);
        Assert.False(batch.Gather(Everything));
        Assert.Equal(0, batch.WrittenVertices);

        // Moving the parent moves the wheel, and nothing else is written.
        car.LocalPosition = new Vector3(3f, 0f, 10f);
        batch.Sync(RenderRegistry.Shapes);
        Assert.True(batch.Gather(Everything));
        Assert.Equal(Cylinder.VertexCount, batch.WrittenVertices);
        // The wheel now has its centre at 3 + 0.5 = 3.5, so some of its vertices must lie beyond
        // 3, which no vertex of the kerb does.
        Assert.Contains(batch.Visible.ToArray(), v => v.Position.X > 3f);

        // Each property of the shape counts as a change.
        foreach (var change in new Action[] { () => kerb.Size = new Vector3(2f), () => kerb.Offset = Vector3.UnitY, () => kerb.Color = Color.Red, () => kerb.Lit = false, () => kerb.Highlight = 0.5f })
        {
            change();
            batch.Sync(RenderRegistry.Shapes);
            Assert.True(batch.Gather(Everything));
            Assert.Equal(Box.VertexCount, batch.WrittenVertices);
        }

        // The same view is not gathered twice; a new one is.
        Assert.False(batch.Gather(Everything));
        Assert.True(batch.Gather(Everything with { HalfWidth = 5f }));

        // A highlighted shape is drawn halfway to white, keeping its alpha, and written once, not every frame.
        batch.Sync(RenderRegistry.Shapes);
        // Widening the view forces a new gather without touching any shape, so the zero below
        // proves the highlight is not written again. Halfway from red to white is 255, 127.5,
        // 127.5, stored as 255, 128, 128.
        batch.Gather(Everything with { HalfWidth = 50f });
        Assert.Equal(0, batch.WrittenVertices);
        Assert.Contains(batch.Visible.ToArray(), v => (v.R, v.G, v.B, v.A) == (255, 128, 128, 255));
        // Dropping the highlight must bring back plain red, so the blend may not be kept as the
        // shape's own colour.
        kerb.Highlight = 0f;
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything with { HalfWidth = 50f });
        Assert.Contains(batch.Visible.ToArray(), v => (v.R, v.G, v.B, v.A) == (255, 0, 0, 255));
        Assert.DoesNotContain(batch.Visible.ToArray(), v => (v.R, v.G, v.B) == (255, 128, 128));
    }

    /// <summary>
    /// The view is known only to Gather, so a change noted by Sync can wait there until the shape
    /// is in sight. This spares the writing of shapes that move where nobody looks.
    /// </summary>
    [Fact]
    public void AShapeChangedOutOfViewIsWrittenOnlyOnceTheViewReachesItAndThenAsItIsNow()
    {
        using var host = NewHost();
        ShapeRenderer car = null!;
        Load(host, () => car = AddShape("car", ShapeKind.Box, new Vector3(0f, 0f, 10f)));
        var batch = NewBatch();
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        Assert.Equal(Box.VertexCount, batch.WrittenVertices);

        // It drives off to the right and keeps moving and changing colour there: nothing is written.
        for (var x = 30f; x <= 40f; x += 5f)
        {
            car.Transform.LocalPosition = new Vector3(x, 0f, 10f);
            car.Color = new Color(x / 40f, 0f, 0f, 0.5f);
            batch.Sync(RenderRegistry.Shapes);
            batch.Gather(Everything);
            Assert.Equal(0, batch.WrittenVertices);
            Assert.Equal(0, batch.VisibleCount);
        }

        // A wider view takes it in, where it is now, in its last colour.
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything with { HalfWidth = 50f });
        Assert.Equal(Box.VertexCount, batch.WrittenVertices);
        Assert.Equal(Box.VertexCount, batch.VisibleCount);
        // A unit box centred on 40 spans 39.5 to 40.5. An older place such as 35 would fall
        // outside this range, and an older colour would have less than 255 red in the next check.
        Assert.All(batch.Visible.ToArray(), v => Assert.InRange(v.Position.X, 39.4f, 40.6f));
        Assert.All(batch.Visible.ToArray(), v => Assert.Equal((255, 0, 0, 128), (v.R, v.G, v.B, v.A)));

        // Once written it is not written again while it keeps still.
        batch.Sync(RenderRegistry.Shapes);
        // Another new view, so the vertices are gathered again, but from what was already written.
        batch.Gather(Everything with { HalfWidth = 60f });
        Assert.Equal(0, batch.WrittenVertices);
        Assert.Equal(Box.VertexCount, batch.VisibleCount);
    }

    [Fact]
    public void HiddenAndLeavingShapesAreNotDrawnAndALeftRangeIsTakenByTheNextShapeOfItsKind()
    {
        using var host = NewHost();
        ShapeRenderer a = null!, b = null!;
        Load(host, () =>
        {
            a = AddShape("a", ShapeKind.Box, new Vector3(0f, 0f, 10f));
            b = AddShape("b", ShapeKind.Sphere, new Vector3(1f, 0f, 10f));
        });
        var batch = NewBatch();
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        Assert.Equal(Box.VertexCount + Sphere.VertexCount, batch.VisibleCount);
        // The length of the whole list, with one box range and one sphere range in it; the check
        // after c joins compares against it.
        var used = batch.VertexCount;

        // An alpha of 0.001 comes to 0.255 of 255, too little to see, so the shape is skipped
        // while still enabled. The glass colour is put back so that the next step tests disabling
        // alone.
        a.Color = Color.White.WithAlpha(0.001f);
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        Assert.Equal(Sphere.VertexCount, batch.VisibleCount);
        a.Color = Glass;

        a.Enabled = false;
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        Assert.Equal(1, batch.ShapeCount);
        Assert.Equal(Sphere.VertexCount, batch.VisibleCount);

        // Created after loading, at the origin. As a box it fits the range that a left behind, so
        // the list's length must not grow.
        var c = new GameObject("c").AddComponent(new ShapeRenderer { Kind = ShapeKind.Box, Color = Glass });
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        Assert.Equal(used, batch.VertexCount);
        Assert.Equal(Box.VertexCount + Sphere.VertexCount, batch.VisibleCount);

        // A shape that becomes another kind moves to a range of the right size.
        c.Kind = ShapeKind.Capsule;
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        // A capsule needs one cylinder and two spheres, more than the box range c held, so it
        // cannot stay where it was. The sphere added to the visible count below belongs to b.
        Assert.Equal(Cylinder.VertexCount + 2 * Sphere.VertexCount, batch.VertexCountOf(ShapeKind.Capsule));
        Assert.Equal(batch.VertexCountOf(ShapeKind.Capsule) + Sphere.VertexCount, batch.VisibleCount);
    }

    /// <summary>
    /// The view spans 10 to each side and 0 to 100 ahead. A unit box at x = 12 starts at 11.5 and
    /// is out, while at 10.4 it starts at 9.9 and is in. The box 9 tall at y = 14 reaches down to
    /// 9.5, so culling by its centre would wrongly drop it. At z = 103 the near face is at 102.5,
    /// past the far plane.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Placements => new()
    {
        // name, position, size, seen
        { "in the middle", new(0f, 0f, 50f), Vector3.One, true },
        { "beyond the right edge", new(12f, 0f, 50f), Vector3.One, false },
        { "reaching over the right edge", new(10.4f, 0f, 50f), Vector3.One, true },
        { "a long one reaching in from far above", new(0f, 14f, 50f), new(1f, 9f, 1f), true },
        { "behind the camera", new(0f, 0f, -3f), Vector3.One, false },
        { "past the far plane", new(0f, 0f, 103f), Vector3.One, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void OnlyShapesThatReachIntoTheViewAreGathered(string name, Vector3 position, Vector3 size, bool seen)
    {
        using var host = NewHost();
        Load(host, () => AddShape(name, ShapeKind.Box, position).Size = size);
        var batch = NewBatch();
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);
        Assert.Equal(seen ? Box.VertexCount : 0, batch.VisibleCount);
    }

    /// <summary>
    /// Puts the camera 50 units back from the origin, looking through it along forward. When
    /// forward is nearly vertical, Z replaces Y as the up direction, since an up parallel to
    /// forward defines no rotation.
    /// </summary>
    private static ViewVolume Looking(Vector3 forward) =>
        ViewVolume.Of(new WorldView(-forward * 50f, MathUtil.LookRotation(forward, MathF.Abs(forward.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY), 10f, 1f, 0.1f, 200f));

    /// <summary>
    /// A box has 12 triangles, two to a face. Face on, only the far face turns away and the four
    /// sides lie edge on, so 10 stay. From a corner three faces turn away, leaving 6. With zero
    /// height, the top and bottom lie on the centre, so neither can be called the far side and all
    /// 12 stay.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int> Sides => new()
    {
        // name, camera forward, box size, alpha, triangles drawn
        { "face on: the far face is left out", Vector3.UnitZ, Vector3.One, 1f, 10 },
        { "from a corner: three faces show", Vector3.Normalize(new Vector3(1f, -1f, 1f)), Vector3.One, 1f, 6 },
        { "translucent: the far side shows through", Vector3.Normalize(new Vector3(1f, -1f, 1f)), Vector3.One, 0.5f, 12 },
        { "flat: both faces lie on the centre and stay", -Vector3.UnitY, new Vector3(1f, 0f, 1f), 1f, 12 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void TheFarSideOfAnOpaqueShapeIsLeftOut(string name, Vector3 forward, Vector3 size, float alpha, int triangles)
    {
        using var host = NewHost();
        Load(host, () => AddShape(name, ShapeKind.Box, new Vector3(0.3f, 0.2f, 0.1f), color: Color.White.WithAlpha(alpha)).Size = size);
        var batch = NewBatch();
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Looking(forward));
        Assert.Equal(triangles * 3, batch.VisibleCount);
        // What is kept faces the camera (or lies edge on).
        for (var i = 0; i < batch.VisibleCount && alpha == 1f && size.Y > 0f; i += 3)
        {
            var v = batch.Visible;
            var outward = Vector3.Cross(v[i + 1].Position - v[i].Position, v[i + 2].Position - v[i].Position);
            // The cross product may point inwards, depending on the order of the corners, so it is
            // flipped to point away from the box's centre. That centre repeats the position given
            // to AddShape above and must change with it. Against forward, a negative product then
            // means the triangle faces the camera.
            if (Vector3.Dot(outward, (v[i].Position + v[i + 1].Position + v[i + 2].Position) / 3f - new Vector3(0.3f, 0.2f, 0.1f)) < 0) outward = -outward;
            Assert.True(Vector3.Dot(outward, forward) <= 1e-4f, $"{name}: triangle {i / 3} faces away");
        }
    }

    [Fact]
    public void AListMostlyLeftFreeIsPackedAndKeepsItsShapesInOrder()
    {
        using var host = NewHost();
        var shapes = new List<ShapeRenderer>();
        Load(host, () =>
        {
            for (var i = 0; i < 400; i++) shapes.Add(AddShape($"s{i}", ShapeKind.Box, new Vector3(i % 20 - 9.5f, 0f, 10f + i / 20)));
        });
        var batch = NewBatch();
        // This first pass gives all 400 shapes their ranges, so the disabling below leaves real
        // gaps behind.
        batch.Sync(RenderRegistry.Shapes);
        for (var i = 0; i < 400; i++)
            if (i % 10 != 0) shapes[i].Enabled = false;
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);

        // VertexCount covers the whole list, so 40 meshes here means the 360 free ranges are gone,
        // not merely skipped.
        Assert.Equal(40 * Box.VertexCount, batch.VertexCount);
        Assert.Equal(40 * Box.VertexCount, batch.VisibleCount);
        // The shapes are glass and all in view, so each takes a whole mesh and the k-th one starts
        // at k * Box.VertexCount. It must be shape k * 10; packing that swapped ranges about would
        // fail here.
        for (var k = 0; k < 40; k++)
        {
            var first = batch.Visible[k * Box.VertexCount];
            var expected = Vector3.Transform(Box.Positions[0], shapes[k * 10].Transform.LocalToWorld);
            Assert.True(Vector3.Distance(expected, first.Position) < 1e-4f, $"shape {k * 10}");
        }
    }

    [Fact]
    public void AStreetGainingShapesAFewAtATimeSyncsWithoutGrowingAnything()
    {
        using var host = NewHost();
        var count = 0;
        // Numbers the shapes across both loops and lays them out in rows of 20, from x = -9.5 to
        // 9.5 and one unit deeper per row. Shape 439 lands at z = 31, so all stay in view and the
        // final count can be exact.
        ShapeRenderer AddNext() { var i = count++; return AddShape($"s{i}", ShapeKind.Box, new Vector3(i % 20 - 9.5f, 0f, 10f + i / 20)); }
        Load(host, () =>
        {
            for (var i = 0; i < 300; i++) AddNext();
        });
        var batch = NewBatch();
        // The first pass is left uncounted, since the batch may set up its room here.
        batch.Sync(RenderRegistry.Shapes);
        batch.Gather(Everything);

        // Cars arrive a few shapes at a time, past the point where a dictionary sized on demand would grow.
        long allocated = 0;
        // Runs 35 times, four shapes a pass, from 300 to exactly 440. Only Sync and Gather are
        // measured, because creating the game objects allocates by itself.
        while (count < 440)
        {
            for (var k = 0; k < 4; k++) AddNext();
            var before = GC.GetAllocatedBytesForCurrentThread();
            batch.Sync(RenderRegistry.Shapes);
            batch.Gather(Everything);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        Assert.Equal(440, batch.ShapeCount);
        Assert.Equal(440 * Box.VertexCount, batch.VisibleCount);
    }
}
