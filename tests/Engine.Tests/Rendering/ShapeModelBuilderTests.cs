/*
 * Builds a small figure with ShapeModelBuilder and checks that its parts end up under the right
 * transforms and follow them. The torso is made without a parent argument, while the leg hangs
 * from a group used as a pivot, so turning the pivot must swing the leg.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ShapeModelBuilderTests
{
    [Fact]
    public void PartsHangFromTheirPivotsAndMoveWithThem()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Transform hip = null!;
        ShapeRenderer leg = null!, body = null!;
        GameObject root = null!;
        host.LoadScene(new TestScene(_ =>
        {
            root = new GameObject("person");
            var m = new ShapeModelBuilder(root.Transform);
            body = m.Capsule("torso", new(0, 1, 0), new(0.4f, 0.6f, 0.3f), Color.Blue);
            hip = m.Group("hip", new(0, 0.5f, 0));
            // The box is 0.5 high and centred 0.25 below the hip, so its top face sits exactly at
            // the pivot.
            leg = m.Box(hip, "leg", new(0, -0.25f, 0), new(0.2f, 0.5f, 0.2f), Color.Gray);
        }));
        Assert.Equal(ShapeKind.Capsule, body.Kind);
        Assert.Same(hip, leg.Transform.Parent);
        Assert.Same(root.Transform, hip.Parent);
        Assert.Equal(2, RenderRegistry.Shapes.Length); // the pivot draws nothing

        root.Transform.Position = new Vector3(5, 0, 0);
        hip.LocalEulerAngles = new Vector3(-90, 0, 0); // a negative pitch swings the leg forward (+Z)
        // The foot is 0.5 below the hip. The pitch turns that into 0.5 along +Z, and with the hip
        // at (5, 0.5, 0) the result is (5, 0.5, 0.5).
        var foot = Vector3.Transform(new Vector3(0, -0.5f, 0), leg.WorldMatrix); // bottom face centre of the unit box
        Assert.Equal(5f, foot.X, 3);
        Assert.Equal(0.5f, foot.Y, 3);
        Assert.Equal(0.5f, foot.Z, 3);
    }
}
