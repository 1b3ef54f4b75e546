/*
 * Checks that an orthographic Camera's mappings agree with one another: screen to world and back,
 * viewport against the view-projection matrix, and pixel to physics ray. Setup places one tilted
 * and turned camera, and each test disposes the host it gets back. Screen positions here are in
 * pixels with Y growing upward, on a view 960 pixels tall.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Physics;
using PhysicsWorld = Engine.Physics.Physics;

namespace Engine.Tests.Cameras;

public class CameraTests
{
    private static (GameHost, Camera) Setup()
    {
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(3, 20, -17);
        // Pitch and yaw are both non-zero, so world axes don't line up with screen axes and a
        // swapped or missing axis shows up.
        go.Transform.Rotation = MathUtil.Euler(50, 30, 0);
        var camera = go.AddComponent(new Camera { OrthographicSize = 8f });
        return (host, camera);
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 800f)]
    public void ScreenToWorldAndBackIsTheSamePixel(float x, float y)
    {
        var (host, camera) = Setup();
        using var running = host;
        // Z is the depth in front of the camera, and WorldToScreenPoint must give the same 12
        // back.
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, 12f));
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(12f, back.Z, 3);
    }

    [Fact]
    public void MatricesAgreeWithThePointMappingAndTheSizeIsHalfTheHeight()
    {
        var (host, camera) = Setup();
        using var running = host;
        Assert.Same(camera, Camera.Main);
        var world = new Vector3(5, 0, 4);
        var viewport = camera.WorldToViewportPoint(world);
        var clip = Vector4.Transform(new Vector4(world, 1), camera.ViewProjectionMatrix);
        // Clip space runs from -1 to 1 and the viewport from 0 to 1, hence the half scale and half
        // offset.
        Assert.Equal(viewport.X, clip.X / clip.W * 0.5f + 0.5f, 3);
        Assert.Equal(viewport.Y, clip.Y / clip.W * 0.5f + 0.5f, 3);

        var top = camera.ScreenToWorldPoint(new Vector3(270, 960, 10));
        var bottom = camera.ScreenToWorldPoint(new Vector3(270, 0, 10));
        // OrthographicSize 8 is half the view's height, so the top and bottom edges lie 16 units
        // apart.
        Assert.Equal(16f, Vector3.Distance(top, bottom), 3);
    }

    [Fact]
    public void ScreenPointToRayHitsWhatIsDrawnAtThatPixel()
    {
        var (host, camera) = Setup();
        using var running = host;
        var target = new GameObject("box");
        target.Transform.Position = new Vector3(-2, 0, 6);
        var box = target.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var pixel = camera.WorldToScreenPoint(target.Transform.Position);
        Assert.True(PhysicsWorld.Raycast(camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y)), out var hit));
        Assert.Same(box, hit.Collider);
        // 960 pixels over 16 units is 60 pixels a unit, so this ray passes one unit to the side.
        // Seen at a 30 degree yaw, the unit box reaches only 0.5 × (cos 30° + sin 30°), about
        // 0.68, from its centre.
        Assert.False(PhysicsWorld.Raycast(camera.ScreenPointToRay(new Vector2(pixel.X + 60, pixel.Y)), out _));
    }
}
