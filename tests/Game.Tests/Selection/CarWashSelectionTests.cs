/*
 * Checks what follows a tap on a car wash lot or one of its boxes: which window opens, where the
 * camera goes and which selection events are raised. Each test builds its own CarWashSelection,
 * taps, plays 0.6 seconds so that a flight can finish, and then closes windows or chooses items as
 * a player would. The camera belongs to the selection as long as a window is open, and closing the
 * last one flies it back to the start. Handlers placed in WhenOpened stand for what the player
 * does inside a window.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Game.CameraControl;
using Game.Core.World.Washing;
using Game.Improved;
using Game.Selectable;
using Game.Tests.World;
using Tolv.Common.Selectable;
using static Game.Tests.Business.Configs;
using static Game.Tests.Selection.SelectionKit;

namespace Game.Tests.Selection;

public sealed class CarWashSelectionTests
{
    /// <summary>
    /// A closed car wash leads to its own build window, whichever part is tapped. In an open one,
    /// box 3 leads to box 2, as the boxes are built in order.
    /// </summary>
    [Theory]
    [InlineData(false, "lot", "car wash build 1")]
    [InlineData(false, "1", "car wash build 1")]
    [InlineData(false, "3", "car wash build 1")]
    [InlineData(true, "lot", "car wash 1")]
    [InlineData(true, "1", "box 1")]
    [InlineData(true, "2", "box build 2")]
    [InlineData(true, "3", "box build 2")]
    public void A_tap_opens_the_window_its_car_wash_and_box_call_for(bool carWashOpen, string tapped, string opened)
    {
        using var test = new CarWashSelection(carWashOpen);

        test.Tap(tapped);
        // The second tap on the same target must not open the window again; if it did, the text
        // would read "car wash 1,1".
        test.Tap(tapped);

        Assert.Equal(opened, test.Opened());
        Assert.False(test.Touch.Enabled);
    }

    [Fact]
    public void Building_the_car_wash_in_its_build_window_opens_its_window_and_the_camera_returns_when_that_closes()
    {
        using var test = new CarWashSelection(carWashOpen: false);
        var state = test.World.State;
        // Builds as soon as the window opens and stops the timer to finish at once, so no building
        // time has to be played.
        test.CarWashOpeningWindow!.WhenOpened = s => { s.Build(); s.BuildTimer.Stop(); };

        test.Tap("lot");
        test.Play(0.6);
        Assert.Equal(new Vector3(CarWashSelection.CarWashTarget.X, CameraStart.Y, CarWashSelection.CarWashTarget.Z), test.CameraPosition);
        // As the car wash is now built, closing this window opens the next one, and the camera
        // must stay where it is.
        test.CarWashOpeningWindow.Close();
        test.Play(0.6);

        Assert.True(state.IsOpen);
        Assert.Equal("car wash build 1; car wash 1", test.Opened());
        Assert.Equal(new Vector3(CarWashSelection.CarWashTarget.X, CameraStart.Y, CarWashSelection.CarWashTarget.Z), test.CameraPosition);
        // Only the selection is announced so far; the deselection comes when the car wash window
        // closes.
        Assert.Equal(["car wash selected"], test.Events);

        test.CarWashWindow!.Close();
        test.Play(0.6);
        Assert.Equal(CameraStart, test.CameraPosition);
        Assert.True(test.Touch.Enabled);
        Assert.Equal(["car wash selected", "car wash deselected"], test.Events);
    }

    [Fact]
    public void Closing_the_build_window_without_building_flies_the_camera_back_at_once()
    {
        using var test = new CarWashSelection(carWashOpen: false);
        test.Tap("2");
        test.Play(0.6);

        // Nothing was built, so no second window follows and the camera is released.
        test.CarWashOpeningWindow!.Close();
        test.Play(0.6);

        Assert.Equal("car wash build 1", test.Opened());
        Assert.Equal(CameraStart, test.CameraPosition);
        Assert.True(test.Touch.Enabled);
        // The car wash group is announced as selected only once it is open, so leaving the build
        // window raises nothing.
        Assert.Empty(test.Events);
    }

    [Fact]
    public void The_item_chosen_in_the_box_window_is_selected_in_the_world_and_the_camera_centres_on_it()
    {
        using var test = new CarWashSelection();
        var items = test.Boxes[0].WashingBoxState!.Content.ToArray();
        var selections = new List<string>();
        test.Tap("1");
        // Already set right after the tap, because the box window chooses its first item as it
        // opens.
        var first = test.Boxes[0].CurrentPlaceSelector!;
        Assert.Same(items[0], first.ImprovedState);
        first.Deselected += () => selections.Add("place 1 deselected");
        test.Play(0.6);
        Assert.Equal(new Vector3(0f, CameraStart.Y, 0f), test.CameraPosition);

        // Moves the choice to the item at z = 3. The handler on the first place shows that it is
        // let go, and the one on the second that it stays selected until the window closes.
        test.Content.Choose(items[1]);
        var second = test.Boxes[0].CurrentPlaceSelector!;
        second.Deselected += () => selections.Add("place 2 deselected");
        test.Play(0.6);
        Assert.Same(items[1], second.ImprovedState);
        Assert.Equal(new Vector3(0f, CameraStart.Y, 3f), test.CameraPosition);
        Assert.Equal(["place 1 deselected"], selections);

        test.BoxWindow!.Close();
        test.Play(0.6);
        // Closing the window deselects the current place along with the box.
        Assert.Null(test.Boxes[0].CurrentPlaceSelector);
        Assert.Equal(["place 1 deselected", "place 2 deselected"], selections);
        Assert.Equal(["box selected", "box deselected"], test.Events);
        Assert.Equal(CameraStart, test.CameraPosition);
        Assert.True(test.Touch.Enabled);
    }

    [Fact]
    public void An_item_without_a_place_in_the_world_deselects_the_last_place_and_leaves_the_camera()
    {
        using var test = new CarWashSelection();
        test.Tap("1");
        test.Play(0.6);
        var before = test.CameraPosition;
        // Id 9 is not among the box's items 1 and 2, so no place in the world belongs to this
        // state.
        var stray = new ImprovedState(new Game.Data.ImprovedStateData { Id = 9 }, Item(9));

        test.Content.Choose(stray);
        test.Play(0.6);

        Assert.Null(test.Boxes[0].CurrentPlaceSelector);
        // The last place is dropped, but the camera stays at it, since there is no new target to
        // fly to.
        Assert.Equal(before, test.CameraPosition);
    }

    [Fact]
    public void Building_a_box_in_its_build_window_opens_the_box_window_and_the_camera_returns_when_that_closes()
    {
        using var test = new CarWashSelection();
        // Boxes[1] is box 2, the one that gets built although box 3 is tapped below.
        var box = test.Boxes[1].WashingBoxState!;
        test.BoxOpeningWindow!.WhenOpened = s => { s.Build(); s.BuildTimer.Stop(); };

        test.Tap("3");
        test.Play(0.6);
        // The camera looks at the first item place of the box being built.
        Assert.Equal(new Vector3(10f, CameraStart.Y, 0f), test.CameraPosition);
        test.BoxOpeningWindow.Close();
        test.Play(0.6);

        Assert.True(box.IsOpen);
        Assert.Equal("box build 2; box 2", test.Opened());
        // The box window has replaced the build window and keeps the camera from the player until
        // it closes too.
        Assert.False(test.Touch.Enabled);

        test.BoxWindow!.Close();
        test.Play(0.6);
        Assert.Equal(CameraStart, test.CameraPosition);
        Assert.True(test.Touch.Enabled);
    }

    /// <summary>
    /// With no window to wait for, the group is deselected straight after it is selected. The
    /// second row taps a box of a closed car wash, so the events come from the car wash and not
    /// from the box.
    /// </summary>
    [Theory]
    [InlineData(true, "lot", "car wash selected,car wash deselected")]
    [InlineData(false, "2", "car wash selected,car wash deselected")]
    [InlineData(true, "1", "box selected,box deselected")]
    public void Without_its_windows_a_selection_is_announced_and_the_camera_stays_free(bool carWashOpen, string tapped, string events)
    {
        using var test = new CarWashSelection(carWashOpen, withWindows: false);

        test.Tap(tapped);
        // Gives a flight time to show itself, so the camera still being at the start means that
        // none was begun.
        test.Play(0.6);

        Assert.Equal(events.Split(','), test.Events);
        Assert.Equal(CameraStart, test.CameraPosition);
        Assert.True(test.Touch.Enabled);
    }
}
