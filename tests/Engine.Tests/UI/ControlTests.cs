/*
 * Checks buttons, toggles and sliders by sending pointer input through a UiFixture, which supplies
 * the canvas root, the event system and the backend. Input is queued on the backend and takes
 * effect when the host is stepped; helpers such as Tap and Drag wrap this, while tests that care
 * about single frames do it by hand. Results are read from the controls' events, collected in
 * lists so that order and repeats show, and in some tests from the draw list or world rectangles.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Makes a 100 × 60 button whose clicks add its name to the returned log. Each button has a log
    /// of its own, so a click on another button doesn't show up in it.
    /// </summary>
    private static (Button, List<string>) MakeButton(UiFixture ui, Transform parent, string name, float x, float y)
    {
        var image = ui.ImageAt(name, parent, x, y, 100, 60);
        var button = image.GameObject.AddComponent<Button>();
        var log = new List<string>();
        button.Clicked += () => log.Add(name);
        return (button, log);
    }

    [Fact]
    public void ATapClicksTheButtonUnderThePointerOnce()
    {
        using var ui = new UiFixture();
        var (button, log) = MakeButton(ui, ui.Root, "ok", 100, 100);
        MakeButton(ui, ui.Root, "other", 300, 100);
        // Falls inside "ok", which spans 100 to 200 by 100 to 160, and outside "other", which
        // begins at x = 300.
        ui.Tap(150, 130);
        Assert.Equal(["ok"], log);
        Assert.Same(button.GameObject, ui.EventSystem.CurrentSelectedGameObject);

        // A tap on an empty spot clicks nothing and clears the selection.
        ui.Tap(20, 500);
        Assert.Equal(["ok"], log);
        Assert.Null(ui.EventSystem.CurrentSelectedGameObject);
    }

    [Fact]
    public void ClickReachesTheButtonThroughItsLabelAndIsSeenByUpdateOfTheSameFrame()
    {
        using var ui = new UiFixture();
        var (button, log) = MakeButton(ui, ui.Root, "ok", 100, 100);
        var labelRect = UiFixture.Element("label", button.Transform, 0, 0, 100, 60);
        // The label covers the whole button and takes the pointer hit itself, so the click has to
        // pass up to its parent.
        labelRect.GameObject.AddComponent(new Label { Text = "OK", RaycastTarget = true });
        var watcher = new GameObject("watcher").AddComponent<ClickWatcher>();
        button.Clicked += () => watcher.Seen = true;
        var p = ui.Screen(150, 130);
        ui.Backend.Tap(p.X, p.Y);
        ui.Host.Step(1 / 60f); // down
        ui.Host.Step(1 / 60f); // up: the click, then Update
        Assert.Equal(["ok"], log);
        Assert.True(watcher.SeenInUpdate);
    }

    /// <summary>
    /// Records whether Seen was already set when Update ran, which shows that clicks are handed out
    /// before Update within a frame.
    /// </summary>
    private sealed class ClickWatcher : Behaviour
    {
        public bool Seen;
        public bool SeenInUpdate;
        protected override void Update() { if (Seen) SeenInUpdate = true; }
    }

    /// <summary>
    /// The first two cases must not click. The third is the contrast: it leaves the button and
    /// returns before release, and does click.
    /// </summary>
    [Theory]
    [InlineData("not interactable")]
    [InlineData("released elsewhere")]
    [InlineData("dragged off and back")]
    public void NoClickWithout(string what)
    {
        using var ui = new UiFixture();
        var (button, log) = MakeButton(ui, ui.Root, "ok", 100, 100);
        switch (what)
        {
            case "not interactable":
                button.Interactable = false;
                ui.Tap(150, 130);
                break;
            case "released elsewhere":
                // Pressed on the button but released at (400, 600), far outside it.
                ui.Drag(150, 130, 400, 600, steps: 1);
                break;
            case "dragged off and back":
                var a = ui.Screen(150, 130);
                var b = ui.Screen(150, 400);
                ui.Backend.PointerDown(a.X, a.Y);
                ui.Backend.PointerMove(b.X, b.Y);
                ui.Backend.PointerMove(a.X, a.Y);
                ui.Backend.PointerUp();
                ui.Run();
                break;
        }
        if (what == "dragged off and back") Assert.Equal(["ok"], log); // no drag handler: a press that comes back still clicks
        else Assert.Empty(log);
    }

    [Fact]
    public void APressShrinksTheButtonAsDrawnAndReleasingRestoresIt()
    {
        using var ui = new UiFixture();
        var (button, _) = MakeButton(ui, ui.Root, "ok", 100, 100);
        var p = ui.Screen(150, 130);
        ui.Backend.PointerDown(p.X, p.Y);
        // Ten frames give the press effect time to settle before the drawn size is read.
        ui.Host.StepFrames(10);
        Assert.True(button.IsPressed);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        var list = new CanvasDrawList();
        CanvasSystem.BuildDrawList(list);
        var drawn = list.Items[0].Rect;
        // The button is drawn at 95%, so 100 × 60 becomes 95 × 57, inset by 2.5 and 1.5 to stay
        // centred. The draw list counts y from the opposite edge, so an element from 100 to 160
        // starts at 960 - 160 = 800.
        RectTransformTests.AssertRect(new Rect(102.5f, 960 - 160 + 1.5f, 95, 57), drawn);
        // The shrinking exists only in what is drawn; the transform keeps its scale, so layout and
        // children's transforms aren't touched.
        Assert.Equal(new Vector3(1, 1, 1), button.Transform.LocalScale);
        ui.Backend.PointerUp();
        ui.Host.StepFrames(10);
        CanvasSystem.BuildDrawList(list);
        RectTransformTests.AssertRect(new Rect(100, 800, 100, 60), list.Items[0].Rect);
    }

    [Fact]
    public void ToggleGroupKeepsOneOnAndAllowSwitchOffLetsTheLastGo()
    {
        using var ui = new UiFixture();
        var group = new GameObject("group", ui.Root, rect: true).AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var image = ui.ImageAt($"t{i}", ui.Root, 100 * i, 0, 90, 90);
            var toggle = image.GameObject.AddComponent(new Toggle { Group = group });
            // The handler needs its own copy, because a for loop has one variable for all rounds
            // and every handler would otherwise report 3.
            var index = i;
            toggle.ValueChanged += on => changes.Add($"{index}:{on}");
            toggles.Add(toggle);
        }
        ui.Host.Step(1 / 60f); // the group starts: one toggle must be on
        Assert.Equal(["0:True"], changes);
        ui.Tap(245, 45);
        // The toggle that was on reports going off before the new one reports going on.
        Assert.Equal(["0:True", "0:False", "2:True"], changes);
        ui.Tap(245, 45); // the only one on stays on
        Assert.True(toggles[2].IsOn);
        Assert.Equal(3, changes.Count);

        // Choosing an entry again from code is heard again; choosing another moves the group's one on.
        toggles[2].SelectOn();
        Assert.Equal("2:True", changes[^1]);
        Assert.Equal(4, changes.Count);
        toggles[0].SelectOn();
        Assert.Equal(["2:False", "0:True"], changes[^2..]);

        group.AllowSwitchOff = true;
        // With switching off allowed, tapping the one toggle that is on leaves the group with
        // none.
        ui.Tap(45, 45);
        Assert.False(group.AnyTogglesOn());
        Assert.Equal("0:False", changes[^1]);
    }

    [Fact]
    public void ToggleGraphicShowsOnlyWhileOn()
    {
        using var ui = new UiFixture();
        var image = ui.ImageAt("t", ui.Root, 0, 0, 90, 90);
        var check = ui.ImageAt("check", image.Transform, 10, 10, 70, 70);
        var toggle = image.GameObject.AddComponent(new Toggle { Graphic = check });
        // The toggle starts off, so adding it has already hidden its graphic.
        Assert.False(check.GameObject.ActiveSelf);
        ui.Tap(45, 45);
        Assert.True(toggle.IsOn);
        Assert.True(check.GameObject.ActiveSelf);
        // Skipping the event must not skip the graphic, which still has to follow the value.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASliderFollowsADragAndReportsItsValue()
    {
        using var ui = new UiFixture();
        var background = ui.ImageAt("slider", ui.Root, 100, 100, 200, 40);
        var fill = new GameObject("fill", background.Transform, rect: true).RectTransform!;
        fill.Stretch();
        fill.GameObject.AddComponent<Image>();
        var slider = background.GameObject.AddComponent(new Slider { FillRect = fill, MaxValue = 10, WholeNumbers = true });
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        // The drag ends at x = 250 on a slider from 100 to 300, so at 0.75 of its width. That is
        // 7.5 of 10, and whole numbers make it 8.
        ui.Drag(110, 120, 250, 120, steps: 4);
        Assert.Equal(8, slider.Value);
        Assert.Equal(8, values[^1]);
        // The fill follows the rounded value and not the pointer: 0.8 of the 200 width is 160,
        // while the pointer stood at 150.
        Assert.Equal(0.8f, fill.AnchorMax.X, 4);
        RectTransformTests.AssertRect(new Rect(100, 100, 160, 40), fill.GetWorldRect());
        // A value set from code is held to the maximum as well.
        slider.Value = 50;
        Assert.Equal(10, slider.Value);
    }
}
