/*
 * Creates tutorial steps, each on its own object under one parent, and lends them the shared
 * dialog, hand, tap-blocking panel and camera. Everything goes through Add; the other methods only
 * fill in common parts or bundle the four steps of a button press. Creating a step doesn't
 * schedule it: the caller's lists decide the order of play.
 */
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.CameraControl;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Tutorial;

/// <summary>Makes the tutorial's steps as objects under one parent.</summary>
internal sealed class StepKit(Transform steps, BigDialog dialog, Hand hand, GameObject block, Camera camera, CameraMovement cameraMovement)
{
    /// <summary>
    /// Shared by all calls on one kit, so the numbers in the object names don't repeat.
    /// </summary>
    private int _count;

    public Hand Hand => hand;
    public GameObject BlockPanel => block;
    public Camera Camera => camera;
    public CameraMovement CameraMovement => cameraMovement;

    public T Add<T>(T part) where T : PartTutorial
    {
        // The number shows the order of creation, not of play. Steps nested in another are
        // evaluated first: a sequence with two parts gives them 01 and 02 and is itself 03.
        var go = new GameObject($"{++_count:00} {typeof(T).Name}", steps);
        return go.AddComponent(part);
    }

    public BigDialogPart Dialog(DialogType type, params string[] keys) =>
        Add(new BigDialogPart { BigDialog = dialog, DialogData = new BigDialogData(type, keys) });

    /// <summary>
    /// Passing true makes the panel hold taps while the tutorial talks; false lets them through to
    /// the game.
    /// </summary>
    public PartTutorial Block(bool isActive) => Add(new BlockPanelPart { Panel = block, IsActive = isActive });

    /// <summary>Waits for the window, holds it open and points at the button until it is pressed.</summary>
    public IEnumerable<PartTutorial> PressInWindow(Window window, Button button) =>
    [
        Add(new WaitOpenWindowPart { Window = window }),
        Add(new LockedWindowPart { Window = window, IsLocked = true }),
        Add(new ClickButtonPart { Button = button, Hand = hand, IsStayInParent = true }),
        Add(new LockedWindowPart { Window = window, IsLocked = false }),
    ];
}
