using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class ShapeBatchSceneryTests
{
    [Fact]
    public void StillShapesBecomeSceneryThatIsCopiedAgainOnlyWhenItOrTheViewChanges()
    {
        using var host = ShapeBatchTests.NewHost();
        Transform car = null!;
        ShapeRenderer house = null!;
        ShapeBatchTests.Load(host, () =>
        {
            house = ShapeBatchTests.AddShape("house", ShapeKind.Box, new Vector3(0f, 0f, 20f), color: Color.White);
            ShapeBatchTests.AddShape("glass", ShapeKind.Box, new Vector3(2f, 0f, 20f));
            car = ShapeBatchTests.AddShape("car", ShapeKind.Box, new Vector3(-2f, 0f, 20f), color: Color.Red).Transform;
        });
        var batch = ShapeBatchTests.NewBatch();
        // Shapes join the scenery at checks every half of that time, so two spans of it are sure to pass one.
        for (var frame = 0; frame <= 2 * ShapeBatch.SceneryFrames; frame++)
        {
            car.LocalPosition += new Vector3(0f, 0f, 0.01f);
            batch.Sync(RenderRegistry.Shapes);
            batch.Gather(ShapeBatchTests.Everything);
        }
        // The still opaque house is scenery; the translucent glass and the moving car are not.
        var houseVertices = batch.SceneryCount;
        Assert.InRange(houseVertices, 3, ShapeBatchTests.Box.VertexCount);
        Assert.All(batch.Visible[..houseVertices].ToArray(), v => Assert.Equal((255, 255, 255), (v.R, v.G, v.B)));

        // The car moves: only what follows the scenery is copied, and the list holds all three.
        car.LocalPosition += new Vector3(0f, 0f, 0.01f);
        batch.Sync(RenderRegistry.Shapes);
        Assert.True(batch.Gather(ShapeBatchTests.Everything));
        Assert.Equal(houseVertices, batch.ChangedFrom);
        Assert.Equal(houseVertices + ShapeBatchTests.Box.VertexCount + batch.Visible[houseVertices..].ToArray().Count(v => v.R == 255 && v.G == 0), batch.VisibleCount);

        // A new view, or the scenery moving, copies everything.
        Assert.True(batch.Gather(ShapeBatchTests.Everything with { HalfWidth = 8f }));
        Assert.Equal(0, batch.ChangedFrom);
        house.Transform.LocalPosition += Vector3.UnitX;
        batch.Sync(RenderRegistry.Shapes);
        Assert.True(batch.Gather(ShapeBatchTests.Everything with { HalfWidth = 8f }));
        Assert.Equal(0, batch.ChangedFrom);
        Assert.Equal(0, batch.SceneryCount);
    }
}
