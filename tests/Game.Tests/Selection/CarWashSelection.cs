/*
 * Assembles a car wash with its tap targets, selection groups, windows and camera, ready for
 * selection tests. The constructor works from the inside out: world and camera first, then the
 * windows, then the box groups that refer to them, and last the car wash group that refers to the
 * boxes. A test drives it with Tap, Play and the windows' own Close, and reads the outcome from
 * Opened, Events and CameraPosition. The same content display is shared by the box window and all
 * the box groups, so an item chosen there reaches the selected box.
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

/// <summary>A car wash lot of three boxes (the first built) with its selection groups, shared windows and the camera.</summary>
internal sealed class CarWashSelection : IDisposable
{
    /// <summary>
    /// Lies on the ground; the camera takes x and z from it but keeps its own height, so tests swap
    /// in CameraStart.Y when they compare.
    /// </summary>
    public static readonly Vector3 CarWashTarget = new(-17f, 0f, 14f);

    public WashWorld World { get; }
    public Camera Camera { get; }
    public TouchCamera Touch { get; }
    public CameraMovement Movement { get; }
    /// <summary>
    /// This window and the three below are null when the object is built with withWindows false.
    /// </summary>
    public TestWindow<CarWashState>? CarWashOpeningWindow { get; }
    public TestWindow<CarWashState>? CarWashWindow { get; }
    public TestWindow<WashingBoxState>? BoxOpeningWindow { get; }
    public TestWindow<WashingBoxState>? BoxWindow { get; }
    public TestContentDisplay Content { get; } = new();
    public SelectableBehaviour Lot { get; }
    public CarWashSelectable CarWash { get; }
    public WashingBoxSelectable[] Boxes { get; }
    public List<string> Events { get; } = [];

    public CarWashSelection(bool carWashOpen = true, bool withWindows = true)
    {
        // Only box 1 is open, which leaves box 2 as the next to build. Its two items let a test
        // switch from one to the other.
        var config = CarWash(1, isOpen: carWashOpen, boxes: [
            Box(1, isOpen: true, content: [Item(1), Item(2)]),
            Box(2, isOpen: false),
            Box(3, isOpen: false)]);
        World = new WashWorld(config);
        (Camera, Touch, Movement) = Camera();
        // Comes before the groups are made, because they receive the window references, or nulls,
        // in their initializers.
        if (withWindows)
        {
            CarWashOpeningWindow = Window<CarWashState>("CarWashOpeningWindow").Window;
            CarWashWindow = Window<CarWashState>("CarWashWindow").Window;
            BoxOpeningWindow = Window<WashingBoxState>("WashBoxOpeningWindow").Window;
            BoxWindow = Window<WashingBoxState>("WashBoxWindow").Window;
            // The box window's list chooses its first item as it fills.
            BoxWindow.WhenOpened = box => Content.Choose(box.Content.First());
        }

        // Box i and item k, both from 0, put the camera target at x = 10i and z = 3k. The second
        // item of box 1 is at (0, 0, 3) and the first of box 2 at (10, 0, 0).
        Boxes = World.CarWash.Places.Select((place, i) =>
        {
            var box = place.WashingBox;
            var places = box.State.Content.Select((item, k) => Place(item, Target(new Vector3(i * 10f, 0f, k * 3f), 4))).ToArray();
            return box.GameObject.AddComponent(new WashingBoxSelectable
            {
                WashingBox = box,
                SelectableCollection = [box.GetComponent<SelectableBehaviour>()!],
                WashBoxOpeningWindow = BoxOpeningWindow,
                WashBoxWindow = BoxWindow,
                ContentDisplay = Content,
                CameraMovement = Movement,
                Places = places,
            });
        }).ToArray();
        // The lot is a tap target on an object of its own, apart from those of the boxes.
        Lot = new GameObject("Lot").AddComponent<SelectableBehaviour>();
        // Takes the finished box groups, so they must be built before it.
        CarWash = World.CarWash.GameObject.AddComponent(new CarWashSelectable
        {
            CarWash = World.CarWash,
            SelectableCollection = [Lot],
            CarWashOpeningWindow = CarWashOpeningWindow,
            CarWashWindow = CarWashWindow,
            CameraMovement = Movement,
            CameraTargetPoint = Target(CarWashTarget, 14),
            WashingBoxSelectables = Boxes,
        });
        CarWash.Selected += () => Events.Add("car wash selected");
        CarWash.Deselected += () => Events.Add("car wash deselected");
        // Only the first box is listened to, so selecting box 2 or 3 adds no box entry to Events.
        SelectableGroup boxGroup = Boxes[0];
        boxGroup.Selected += () => Events.Add("box selected");
        boxGroup.Deselected += () => Events.Add("box deselected");
        // Runs one frame before the first tap, so the new components have been through a host
        // step.
        World.Host.Step(1 / 60f);
    }

    public void Dispose() => World.Dispose();

    public void Play(double seconds) => World.Host.StepSeconds(seconds);

    /// <summary>What a tap on the lot ("lot") or on box 1 to 3 does: its tap target is selected.</summary>
    public void Tap(string target)
    {
        // Box numbers count from 1, so "2" selects Places[1]; text that is neither "lot" nor a
        // number throws.
        if (target == "lot")
            Lot.Select();
        else
            World.CarWash.Places[int.Parse(target) - 1].WashingBox.GetComponent<SelectableBehaviour>()!.Select();
    }

    /// <summary>
    /// Lists the windows that were opened, in a fixed order and not by time, with the ids they were
    /// opened with. Building box 2 and then seeing its window gives "box build 2; box 2", and a
    /// window opened twice for box 1 gives "box 1,1". Needs the windows to exist, so it cannot be
    /// called when withWindows was false.
    /// </summary>
    public string Opened()
    {
        var opened = new List<string>();
        if (CarWashOpeningWindow!.OpenedWith.Count > 0) opened.Add($"car wash build {string.Join(",", CarWashOpeningWindow.OpenedWith.Select(s => s.Id))}");
        if (CarWashWindow!.OpenedWith.Count > 0) opened.Add($"car wash {string.Join(",", CarWashWindow.OpenedWith.Select(s => s.Id))}");
        if (BoxOpeningWindow!.OpenedWith.Count > 0) opened.Add($"box build {string.Join(",", BoxOpeningWindow.OpenedWith.Select(s => s.Id))}");
        if (BoxWindow!.OpenedWith.Count > 0) opened.Add($"box {string.Join(",", BoxWindow.OpenedWith.Select(s => s.Id))}");
        return string.Join("; ", opened);
    }

    public Vector3 CameraPosition => Camera.Transform.Position;
}
