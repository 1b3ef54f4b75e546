/*
 * Plays taps on the real town scene and checks the chain from a screen position through selection
 * to the window, and back when the window closes. The base class supplies the running Host with
 * the tutorial behind it, and Parts finds the scene's objects. Both tests project a world point to
 * the screen, tap there, step the host so that the window can open, then close the window and step
 * again while the camera returns. The event lists show that each selection is matched by one
 * deselection.
 */
using Engine;
using Engine.Hosting;
using Game.Improved;
using Game.Scenes;
using Game.UI.Windows;
using Microsoft.Extensions.Time.Testing;
using Game.Tests.Support;

namespace Game.Tests.Selection;

/// <summary>The real game scene, headless: taps on the town reach the selection groups of the car washes.</summary>
public sealed class GameSceneSelectionTests() : StreetPastTutorial("selection-game-", 11, 0.5)
{
    [Fact]
    public void A_tap_on_the_lot_of_an_open_car_wash_opens_its_window_and_closing_it_returns_the_camera()
    {
        var objects = Parts.Get<GameSceneObjects>();
        var backend = (HeadlessBackend)Host.Backend;
        var carWash = objects.CarWashSelectables[0];
        var box = objects.CarWashes.Items[0].Places[0].WashingBox;
        var events = new List<string>();
        carWash.Selected += () => events.Add("car wash selected");
        carWash.Deselected += () => events.Add("car wash deselected");
        // The lot's open ground between the street and the first box.
        var screen = objects.Camera.WorldToScreenPoint(box.Transform.Position + new System.Numerics.Vector3(7f, 0.1f, 0));
        // Taken before the tap, since selecting moves the camera and the position is compared
        // again after closing.
        var cameraBefore = objects.Camera.Transform.Position;

        // The projected y counts from the bottom of the screen and the tap's y from the top, hence
        // the subtraction: on a screen 720 high, a projected y of 200 is tapped at 520.
        backend.Tap(screen.X, Application.ScreenHeight - screen.Y);
        Host.StepSeconds(0.6);

        var window = Parts.Get<FleetWindowsLayout>().CarWashWindow;
        Assert.Equal(1, objects.Tap.SelectedCount);
        Assert.Equal(Tolv.UI.Windows.StateWindow.Open, window.State);
        // The window must show the state of the car wash that was tapped, as the same object.
        Assert.Same(carWash.CarWashState, window.Current);
        // Only the selection has been raised so far; a deselection here would mean that the tap
        // had toggled the lot.
        Assert.Equal(["car wash selected"], events);
        // The touch camera is off while the window is open and must be on again after closing.
        Assert.False(objects.Camera.GetComponent<Engine.Cameras.TouchCamera>()!.Enabled);

        // Closing the window is the only action taken, so the deselection and the camera's return
        // must both follow from it.
        window.Close();
        Host.StepSeconds(2);

        Assert.Equal(["car wash selected", "car wash deselected"], events);
        // The camera glides back, so its position is compared within 0.05 units instead of
        // exactly.
        Assert.True(System.Numerics.Vector3.Distance(cameraBefore, objects.Camera.Transform.Position) < 0.05f);
        Assert.True(objects.Camera.GetComponent<Engine.Cameras.TouchCamera>()!.Enabled);
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void A_tap_on_an_open_box_opens_its_window_and_closing_it_deselects_the_box_and_returns_the_camera()
    {
        var objects = Parts.Get<GameSceneObjects>();
        var backend = (HeadlessBackend)Host.Backend;
        var box = objects.CarWashes.Items[0].Places[0].WashingBox;
        SelectableGroup boxGroup = box.GetComponent<Game.Selectable.WashingBoxSelectable>()!;
        var events = new List<string>();
        boxGroup.Selected += () => events.Add("box selected");
        boxGroup.Deselected += () => events.Add("box deselected");
        // Aims 1.5 units above the box's origin, so that the tap lands on the box and not on the
        // lot around it.
        var screen = objects.Camera.WorldToScreenPoint(box.Transform.Position + new System.Numerics.Vector3(0, 1.5f, 0));
        var cameraBefore = objects.Camera.Transform.Position;

        backend.Tap(screen.X, Application.ScreenHeight - screen.Y);
        Host.StepSeconds(0.6);

        var window = objects.Windows!.WashBoxWindow;
        Assert.Equal(Tolv.UI.Windows.StateWindow.Open, window.State);
        // Exactly one event shows that the tap on the box selected it once.
        Assert.Equal(["box selected"], events);

        window.Close();
        Host.StepSeconds(2);

        Assert.Equal(["box selected", "box deselected"], events);
        Assert.True(System.Numerics.Vector3.Distance(cameraBefore, objects.Camera.Transform.Position) < 0.05f);
        Assert.Equal(0, Host.ErrorCount);
    }
}
