/*
 * Drives TouchCamera with simulated drags, wheel turns, keys and pinches, and checks where the
 * camera ends up and how far it zoomed. Setup returns a host, its backend and a camera looking
 * down at 45 degrees; a test queues gestures on the backend, then Run steps the host until they
 * are used up. Gesture positions count Y from the top of the screen while Camera counts from the
 * bottom, so tests flip Y with 960 - y before calling Ground. TouchCamera.PointerOverUI is static
 * and thus shared between tests.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Cameras;

public class TouchCameraTests
{
    private static (GameHost Host, HeadlessBackend Backend, Camera Camera, TouchCamera Touch) Setup()
    {
        var backend = new HeadlessBackend();
        var host = new GameHost(backend, new HostOptions { RethrowErrors = true });
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(0, 20, -20);
        go.Transform.Rotation = MathUtil.Euler(45, 0, 0);
        var camera = go.AddComponent(new Camera { OrthographicSize = 10f });
        // With no smoothing the camera reaches its target without a tail of easing frames, so
        // exact positions can be compared soon after a gesture.
        var touch = go.AddComponent(new TouchCamera { Smoothing = 0f });
        touch.MinZoom = 5f;
        touch.MaxZoom = 15f;
        touch.PanAreaMin = new Vector2(-10, -30);
        touch.PanAreaMax = new Vector2(10, -10);
        // Clears what an earlier test may have left in this static hook.
        TouchCamera.PointerOverUI = null;
        // One frame without input, so the components have started before the first gesture
        // arrives.
        host.Step(1 / 60f);
        return (host, backend, camera, touch);
    }

    /// <summary>
    /// Gestures are queued and played out over several frames, so stepping goes on until the queue
    /// is empty. The extra frame lets the camera settle after the last event.
    /// </summary>
    private static void Run(GameHost host, HeadlessBackend backend)
    {
        while (backend.PendingInput > 0) host.Step(1 / 60f);
        host.Step(1 / 60f);
    }

    [Fact]
    public void DragKeepsTheGroundUnderTheFingerAndStopsAtThePanArea()
    {
        var (host, backend, camera, _) = Setup();
        using var _h = host;
        // Dragging left by 54 pixels of a 540-pixel-wide, 20-unit-wide view moves the camera 1.125 units right.
        backend.Drag(300, 480, 246, 480);
        Run(host, backend);
        // The view is 2 × 10 = 20 units tall over 960 pixels, so 54 pixels are 54 × 20 / 960 =
        // 1.125 units.
        Assert.Equal(1.125f, camera.Transform.Position.X, 3);
        Assert.Equal(-20f, camera.Transform.Position.Z, 3);
        Assert.Equal(20f, camera.Transform.Position.Y, 3);

        // Dragging down the screen pulls the ground toward the viewer: the camera moves on, up to the area's edge.
        backend.Drag(270, 200, 270, 900);
        Run(host, backend);
        // 700 pixels are about 14.6 units on screen and, at 45 degrees, about 20.6 on the ground.
        // From Z = -20 that would pass the edge, so the camera stops at PanAreaMax.Y, which bounds
        // world Z.
        Assert.Equal(-10f, camera.Transform.Position.Z, 3);
        backend.Drag(270, 100, 2000, 100);
        Run(host, backend);
        Assert.Equal(-10f, camera.Transform.Position.X, 3);
    }

    /// <summary>
    /// A notch inward multiplies the size by 0.9 and a notch outward divides by it: 10 becomes 9 or
    /// about 11.1. Thirty notches would go far past either end, so they show the clamps at MinZoom
    /// 5 and MaxZoom 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 9f)]
    [InlineData(-1f, 10f / 0.9f)]
    [InlineData(30f, 5f)]
    [InlineData(-30f, 15f)]
    public void WheelZoomsWithinTheBounds(float wheel, float expectedSize)
    {
        var (host, backend, camera, _) = Setup();
        using var _h = host;
        backend.Scroll(270, 480, wheel);
        Run(host, backend);
        Assert.Equal(expectedSize, camera.OrthographicSize, 3);
    }

    [Fact]
    public void NoPanOverTheInterfaceOrWhileSwitchedOffAndCodeMovesAreKept()
    {
        var (host, backend, camera, touch) = Setup();
        using var _h = host;
        TouchCamera.PointerOverUI = () => true;
        backend.Drag(300, 480, 100, 480);
        backend.Scroll(270, 480, 3);
        Run(host, backend);
        Assert.Equal(0f, camera.Transform.Position.X, 4);
        Assert.Equal(10f, camera.OrthographicSize, 4);
        TouchCamera.PointerOverUI = null;

        touch.Enabled = false;
        backend.Drag(300, 480, 100, 480);
        Run(host, backend);
        Assert.Equal(0f, camera.Transform.Position.X, 4);

        // The camera was flown somewhere by code while the player could not pan; enabling carries on from there.
        camera.Transform.Position = new Vector3(4, 20, -15);
        camera.OrthographicSize = 6f;
        touch.Enabled = true;
        // The new position and size lie inside the pan area and the zoom bounds, so clamping has
        // no reason to alter them. Several frames are stepped to catch a camera that drifts back
        // to a target remembered from before it was disabled.
        host.StepFrames(5);
        Assert.Equal(new Vector3(4, 20, -15), camera.Transform.Position);
        Assert.Equal(6f, camera.OrthographicSize);
    }

    [Fact]
    public void WheelZoomKeepsTheGroundUnderTheCursorInPlace()
    {
        var (host, backend, camera, _) = Setup();
        using var _h = host;
        var cursor = new Vector2(400, 300);
        var groundBefore = Ground(camera, new Vector2(cursor.X, 960 - cursor.Y));
        backend.Scroll(cursor.X, cursor.Y, 2);
        Run(host, backend);
        // Two notches inward: 10 × 0.9 × 0.9 = 8.1.
        Assert.Equal(8.1f, camera.OrthographicSize, 3);
        var groundAfter = Ground(camera, new Vector2(cursor.X, 960 - cursor.Y));
        Assert.True(Vector3.Distance(groundBefore, groundAfter) < 1e-3f, $"{groundBefore} moved to {groundAfter}");
    }

    /// <summary>
    /// A held Control key must not change the result, and the last row shows that KeyZoom = false
    /// leaves the size at 10.
    /// </summary>
    [Theory]
    [InlineData(Key.Plus, Key.None, true, 9f)]
    [InlineData(Key.Minus, Key.None, true, 10f / 0.9f)]
    [InlineData(Key.Plus, Key.LeftControl, true, 9f)]
    [InlineData(Key.Minus, Key.RightControl, true, 10f / 0.9f)]
    [InlineData(Key.Plus, Key.None, false, 10f)]
    public void PlusAndMinusZoomAboutTheMiddleOfTheView(Key key, Key modifier, bool keyZoom, float expectedSize)
    {
        var (host, backend, camera, touch) = Setup();
        using var _h = host;
        touch.KeyZoom = keyZoom;
        var before = camera.Transform.Position;
        if (modifier == Key.None) backend.PressKey(key);
        else backend.PressKey(modifier, key);
        Run(host, backend);
        Assert.Equal(expectedSize, camera.OrthographicSize, 3);
        // Zooming about the middle of the view needs no sideways move, so the position must stay
        // as it was.
        Assert.True(Vector3.Distance(before, camera.Transform.Position) < 1e-3f, $"{before} moved to {camera.Transform.Position}");
    }

    /// <summary>
    /// The size scales by the old finger distance over the new: 10 × 100 / 150 is about 6.67.
    /// Closing from 200 to 100 would give 20, which is cut to MaxZoom 15.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f, 10f * 100f / 150f)]
    [InlineData(200f, 100f, 15f)]
    public void APinchZoomsAboutTheMiddleOfTheFingersWithoutPanning(float from, float to, float expectedSize)
    {
        var (host, backend, camera, _) = Setup();
        using var _h = host;
        var middle = new Vector2(380, 420);
        var groundBefore = Ground(camera, new Vector2(middle.X, 960 - middle.Y));
        backend.Pinch(middle.X, middle.Y, from, to);
        Run(host, backend);
        Assert.Equal(expectedSize, camera.OrthographicSize, 3);
        // The ground point is compared only for the row that ends below the zoom limit.
        if (expectedSize < 15f)
        {
            var groundAfter = Ground(camera, new Vector2(middle.X, 960 - middle.Y));
            Assert.True(Vector3.Distance(groundBefore, groundAfter) < 1e-3f, $"{groundBefore} moved to {groundAfter}");
        }
    }

    /// <summary>
    /// Finds where the pixel's ray meets the plane Y = 0 by solving origin.Y + t × direction.Y = 0.
    /// From a height of 20 with direction.Y about -0.707, t is about 28.3. The ray must not be
    /// horizontal, or the division has no usable result.
    /// </summary>
    private static Vector3 Ground(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }
}
