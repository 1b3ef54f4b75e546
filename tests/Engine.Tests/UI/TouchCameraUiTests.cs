/*
 * Checks that a touch camera ignores pointer input that belongs to the interface and reacts to the
 * rest. Each case builds a panel over the lower 300 units of the window, performs one gesture and
 * compares the camera with its state beforehand.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

namespace Engine.Tests.UI;

public class TouchCameraUiTests
{
    [Theory]
    [InlineData("drag starting on the panel", false)]
    [InlineData("drag starting on the world", true)]
    [InlineData("wheel over the panel", false)]
    [InlineData("wheel over the world", true)]
    public void TheCameraMovesOnlyForPointerInputTheInterfaceDoesNotOwn(string input, bool moves)
    {
        using var ui = new UiFixture();
        ui.ImageAt("panel", ui.Root, 0, 0, 540, 300); // the lower part of the window
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(0, 20, -20);
        go.Transform.Rotation = MathUtil.Euler(45, 0, 0);
        var camera = go.AddComponent(new Camera { OrthographicSize = 10f });
        go.AddComponent(new TouchCamera { Smoothing = 0f, MinZoom = 5f, MaxZoom = 15f, PanAreaMin = new(-50, -50), PanAreaMax = new(50, 50) });
        // The starting state is taken after one frame, so whatever the camera sets up in that
        // frame does not count as movement.
        ui.Host.Step(1 / 60f);
        var start = (camera.Transform.Position, camera.OrthographicSize);

        switch (input)
        {
            // Both drags cross the panel's edge, one leaving it and the other entering it, so the
            // outcome depends on where the drag began.
            case "drag starting on the panel": ui.Drag(270, 150, 100, 700); break;
            case "drag starting on the world": ui.Drag(270, 700, 100, 150); break;
            case "wheel over the panel": Scroll(ui, 270, 150); break;
            case "wheel over the world": Scroll(ui, 270, 700); break;
        }
        ui.Host.StepFrames(3);

        // A drag should show in the position and the wheel in the zoom, so a change in either
        // counts as movement.
        Assert.Equal(moves, (camera.Transform.Position, camera.OrthographicSize) != start);
    }

    private static void Scroll(UiFixture ui, float x, float y)
    {
        var p = ui.Screen(x, y);
        ui.Backend.Scroll(p.X, p.Y, 1);
        ui.Run();
    }
}
