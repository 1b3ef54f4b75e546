/*
 * Checks who owns a pointer, the interface or the world, from press to release. The side on which
 * a press starts keeps it until release, wherever the pointer moves meanwhile. WorldProbe samples
 * EventSystem.IsPointerOverUI from a behaviour's Update, as game code would see it, and Recorder
 * notes the pointer events a panel receives. Both fill up while the fixture plays its input, and
 * the tests then compare the lists.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerOwnershipTests
{
    // What a touch camera sees each frame: whether the interface owns the pointer.
    private sealed class WorldProbe : Behaviour
    {
        public readonly List<bool> OverUI = new();
        protected override void Update()
        {
            // Frames without a touch are skipped, so the list covers just the press and says
            // nothing about hovering.
            if (Engine.Input.Input.TouchCount > 0) OverUI.Add(EventSystem.IsPointerOverUI);
        }
    }

    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        /// <summary>
        /// Repeated drags are noted once, so the expected list does not depend on the number of
        /// steps. An earlier event must already be in the list, since the last entry is read first;
        /// the press provides it.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Events[^1] != "drag") Events.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    [Fact]
    public void APressOnTheWorldStaysTheWorldsOverTheInterface()
    {
        using var ui = new UiFixture();
        var panel = ui.ImageAt("panel", ui.Root, 0, 0, 200, 200);
        var recorder = panel.GameObject.AddComponent<Recorder>();
        var probe = new GameObject("camera").AddComponent<WorldProbe>();

        ui.Drag(400, 600, 100, 100, steps: 4); // starts on the world, ends over the panel

        Assert.Empty(recorder.Events);
        Assert.All(probe.OverUI, Assert.False);
        // Assert.All passes on an empty list, so the count proves that the probe did sample the
        // drag: six frames with a touch for four steps.
        Assert.Equal(6, probe.OverUI.Count);

        ui.Host.Step(1 / 60f); // the pointer rests over the panel: now it is over the interface
        Assert.True(EventSystem.IsPointerOverUI);
        Assert.Equal(["enter"], recorder.Events);
    }

    [Fact]
    public void APressOnTheInterfaceStaysTheInterfacesOverTheWorld()
    {
        using var ui = new UiFixture();
        var panel = ui.ImageAt("panel", ui.Root, 0, 0, 200, 200);
        var recorder = panel.GameObject.AddComponent<Recorder>();
        var probe = new GameObject("camera").AddComponent<WorldProbe>();

        ui.Drag(100, 100, 400, 600, steps: 4); // starts on the panel, ends over the world

        // The release still goes to the panel although the pointer has left it, and up comes
        // before end. No click follows, as the pointer is let go elsewhere.
        Assert.Equal(["enter", "down", "begin", "drag", "up", "end"], recorder.Events);
        Assert.All(probe.OverUI, Assert.True);
        ui.Host.Step(1 / 60f);
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.False(ui.EventSystem.IsPointerOverGameObject());
    }

    /// <summary>
    /// A disabled event system is no longer Current, and the static query must then answer false
    /// instead of failing, even with the pointer over a panel.
    /// </summary>
    [Fact]
    public void WithoutAnEventSystemNothingIsOverTheInterface()
    {
        using var ui = new UiFixture();
        ui.ImageAt("panel", ui.Root, 0, 0, 200, 200);
        ui.EventSystem.Enabled = false;
        var p = ui.Screen(50, 50);
        ui.Backend.PointerMove(p.X, p.Y);
        ui.Run();
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void EachFingerIsAskedAboutTheInterfaceByItsId()
    {
        using var ui = new UiFixture();
        ui.ImageAt("panel", ui.Root, 0, 0, 200, 200);
        var world = ui.Screen(400, 600);
        var panel = ui.Screen(100, 100);
        ui.Backend.PointerDown(world.X, world.Y);
        ui.Backend.SecondTouchDown(panel.X, panel.Y);
        ui.Host.Step(1 / 60f);
        ui.Host.Step(1 / 60f);

        // Finger 0 went down on the world and finger 1 on the panel, so the answers must differ by
        // id. Here -1 answers as finger 0 does, and an id with no touch, 2, gives false.
        Assert.False(ui.EventSystem.IsPointerOverGameObject(0));
        Assert.False(ui.EventSystem.IsPointerOverGameObject(-1));
        Assert.True(ui.EventSystem.IsPointerOverGameObject(1));
        Assert.False(ui.EventSystem.IsPointerOverGameObject(2));
    }
}
