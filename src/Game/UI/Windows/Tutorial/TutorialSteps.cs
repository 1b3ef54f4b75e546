/*
 * Puts together the ordered list of steps for the beginner tutorial: welcome, first car wash,
 * utility rooms, second washing box and farewell. Compose creates the lessons through a StepKit
 * and then lists them in playing order, which differs from the order of creation. The room lessons
 * are used only when both a power and a water room are found, and the box lesson only when its
 * needs can be met. Lessons share one tap-blocking panel: they release it before the player must
 * tap something and most take it back before talking again, so the steps within a lesson can't be
 * reordered freely.
 */
using System.Numerics;
using Engine;
using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Improved.Data;
using Game.Selectable;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Game.Tutorial.Sequences;

namespace Game.UI.Windows.Tutorial;

using CarWash = Game.GameWorld.Washing.CarWash;

/// <summary>The steps that greet a new player and lead them through the first purchases.</summary>
internal static class TutorialSteps
{
    /// <summary>
    /// The returned list holds only the top-level steps; the smaller steps are reached through each
    /// lesson's Parts.
    /// </summary>
    public static List<PartTutorial> Compose(Transform steps, TutorialTargets targets, BigDialog dialog, Hand hand, GameObject block)
    {
        var kit = new StepKit(steps, dialog, hand, block, targets.Camera, targets.CameraMovement);
        var windows = targets.Windows;
        // Index 0 is used here and for the selectable below, so both lists must be non-empty and
        // begin with the same car wash.
        var carWash = targets.CarWashes[0];
        // The block is lifted between the two dialogs because the player has to tap the car wash
        // and then the build button. It comes back before the closing dialog, so the next lesson
        // begins with taps held.
        var buyCarWash = kit.Add(new BuyCarWash
        {
            CarWash = carWash,
            Parts =
            [
                kit.Dialog(DialogType.CloseOnEnded, "tutorial.carwash.1", "tutorial.carwash.2"),
                kit.Block(false),
                kit.Add(new SelectCarWashPart { Selectable = targets.CarWashSelectables[0] }),
                .. kit.PressInWindow(windows.CarWashOpeningWindow, windows.CarWashOpeningWindow.BuildButton.Button),
                kit.Add(new CloseWindowPart { Window = windows.CarWashOpeningWindow }),
                kit.Block(true),
                kit.Dialog(DialogType.AlwaysOpen, "tutorial.carwash.3"),
            ],
        });

        // Null when the scene has no room selectables or when none of them makes energy; the water
        // search below follows the same rule.
        var power = targets.RoomSelectables is { } energyRooms ? RoomSelectable.Making(energyRooms, ImprovedBonusType.Energy) : null;
        var water = targets.RoomSelectables is { } waterRooms ? RoomSelectable.Making(waterRooms, ImprovedBonusType.Water) : null;
        // All or nothing: with only one of the two rooms the list stays empty, as the later room
        // steps rely on the water room and the box may need both utilities.
        var rooms = power is not null && water is not null ? RoomSteps(kit, steps, windows, power, water) : [];
        // Any room steps at all mean that both utilities are taught, so the count is enough to
        // tell BoxSteps whether it may require them.
        var buyBox = BoxSteps(kit, steps, targets, carWash, haveUtilities: rooms.Count > 0);

        var result = new List<PartTutorial>();
        // Taps are held from the very start, before the welcome appears.
        result.Add(kit.Block(true));
        // The power room lesson and the box lesson, as far as they exist: two entries, one or
        // none. They are the same objects that are added to the result below, not copies.
        PartTutorial[] firstLessons = [.. rooms.Take(1), .. buyBox is null ? [] : new[] { buyBox }];
        // Kept in a variable because the intro needs the same dialog twice, as its only part and
        // as its Dialog.
        var welcome = kit.Dialog(DialogType.AlwaysOpen, "tutorial.welcome.1", "tutorial.welcome.2");
        result.Add(kit.Add(new IntroSequence
        {
            Parts = [welcome],
            Dialog = welcome,
            LaterSteps = firstLessons,
        }));
        // From here the list follows the order of play. The rooms must come before the box, which
        // may need the energy and water they provide.
        result.Add(buyCarWash);
        result.AddRange(rooms);
        if (buyBox is not null)
            result.Add(buyBox);
        // Added even when the rooms and the box are left out, so the shortest tutorial still goes
        // from the welcome through the car wash to the farewell.
        result.Add(kit.Dialog(DialogType.CloseOnEnded, "tutorial.end.1", "tutorial.end.2"));
        // Has to be last: the lessons leave the block on for their dialogs, and without this step
        // the panel would go on catching the player's taps.
        result.Add(kit.Block(false));
        return result;
    }

    /// <summary>
    /// Opens the power room and the water room, then leads into the water room to buy its first pump: the energy and
    /// water every box needs before it can be built.
    /// </summary>
    private static List<PartTutorial> RoomSteps(StepKit kit, Transform steps, GameWindowsLayout windows, RoomSelectable power, RoomSelectable water)
    {
        // One opening window serves both rooms, so the third step waits for it to close before the
        // water room is selected again.
        var opening = windows.RoomOpeningWindow;
        // Locked during the pump lesson and unlocked before the step that closes it. Keep the two
        // lock steps paired, and do the same for the content list.
        var roomWindow = windows.RoomWindow;
        var tab = roomWindow.ContentTab;
        var list = tab.ContentDisplay.Transform;
        // The same button is used in two forms: the selecting step takes its game object, the
        // buying step its rectangle.
        var upgrade = (RectTransform)tab.SelectedContentDisplay.UpgradeButton.Transform;
        // Wraps the selectable so that the steps can ask for the room's state when they need it,
        // instead of keeping the state of the moment the tutorial was built.
        var powerRoom = new SelectableRoom(power);
        // One wrapper is shared by the three water steps, so buying the room, opening its window
        // and buying the pump all concern the same room.
        var waterRoom = new SelectableRoom(water);
        // Read once from the configuration and given to each step that opens, selects or buys the
        // content, so they can't aim at different items.
        var pumpId = GameConfigs.Current.Tutorial.PumpId;
        // The order is fixed: power room, water room, opening the water room's window, buying the
        // pump. Compose also takes the first entry as one of the intro's later steps, so the power
        // room must stay in front.
        return
        [
            kit.Add(new BuyRoom
            {
                Room = powerRoom,
                Parts =
                [
                    kit.Add(new CameraMovementPart { Camera = kit.Camera, CameraMovement = kit.CameraMovement, TargetPoint = RoomPoint(steps, power) }),
                    kit.Dialog(DialogType.CloseOnEnded, "tutorial.power.1", "tutorial.power.2"),
                    kit.Block(false),
                    kit.Add(new SelectRoomPart { Selectable = power }),
                    .. kit.PressInWindow(opening, opening.BuildButton.Button),
                    kit.Add(new CloseWindowPart { Window = opening }),
                    kit.Block(true),
                    kit.Dialog(DialogType.AlwaysOpen, "tutorial.power.3"),
                ],
            }),
            kit.Add(new BuyRoom
            {
                Room = waterRoom,
                Parts =
                [
                    kit.Add(new CameraMovementPart { Camera = kit.Camera, CameraMovement = kit.CameraMovement, TargetPoint = RoomPoint(steps, water) }),
                    kit.Dialog(DialogType.CloseOnEnded, "tutorial.water.1"),
                    kit.Block(false),
                    kit.Add(new SelectRoomPart { Selectable = water }),
                    // The build window stays up and closes itself when the room opens; the room window follows it.
                    .. kit.PressInWindow(opening, opening.BuildButton.Button),
                ],
            }),
            kit.Add(new OpenRoomWindow
            {
                Window = roomWindow,
                Room = waterRoom,
                Type = OpenRoomWindow.ContentType.RoomContent,
                ContentTargetId = pumpId,
                Parts =
                [
                    kit.Add(new WaitClosedWindowPart { Window = opening }),
                    kit.Add(new SelectRoomPart { Selectable = water }),
                    kit.Add(new WaitRoomWindowPart { Window = roomWindow, Selectable = water }),
                ],
            }),
            kit.Add(new BuyRoomContent
            {
                Room = waterRoom,
                Type = BuyRoomContent.ContentType.RoomContent,
                ContentTargetId = pumpId,
                Parts =
                [
                    // Locked only once it shows the water room: the player may have opened another room's window.
                    kit.Add(new WaitRoomWindowPart { Window = roomWindow, Selectable = water }),
                    kit.Add(new LockedWindowPart { Window = roomWindow, IsLocked = true }),
                    kit.Add(new WaitLoadRoomContentPart { RoomContentDisplay = tab.ContentDisplay, BlockPanel = kit.BlockPanel }),
                    kit.Block(true),
                    kit.Dialog(DialogType.CloseOnEnded, "tutorial.content.1", "tutorial.content.2"),
                    kit.Block(false),
                    kit.Add(new LockedRoomContentPart { ScrollRoomContent = list, IsLocked = true }),
                    kit.Add(new SelectRoomContentPart
                    {
                        Room = waterRoom, ScrollRoomContent = list, Hand = kit.Hand, ContentTargetId = pumpId, UpgradeButton = upgrade.GameObject,
                        AmountToggle = tab.SelectedContentDisplay.AmountToggle,
                        Type = SelectRoomContentPart.ContentType.RoomContent,
                    }),
                    kit.Add(new BuyRoomContentPart
                    {
                        Room = waterRoom, ScrollRoomContent = list, Hand = kit.Hand, ContentTargetId = pumpId, UpgradeButton = upgrade,
                        AmountToggle = tab.SelectedContentDisplay.AmountToggle,
                        Type = BuyRoomContentPart.ContentType.RoomContent,
                    }),
                    kit.Add(new LockedRoomContentPart { ScrollRoomContent = list, IsLocked = false }),
                    kit.Add(new LockedWindowPart { Window = roomWindow, IsLocked = false }),
                    kit.Block(true),
                    kit.Dialog(DialogType.CloseOnEnded, "tutorial.content.3"),
                    kit.Add(new CloseWindowPart { Window = roomWindow }),
                ],
            }),
        ];
    }

    /// <summary>The second box of the first car wash; left out when it needs energy or water that no lesson before it provides.</summary>
    private static PartTutorial? BoxSteps(StepKit kit, Transform steps, TutorialTargets targets, CarWash carWash, bool haveUtilities)
    {
        // The first box of the first car wash that the configuration doesn't list as open. When
        // they are all open this is null and the lesson is dropped.
        var config = GameConfigs.Current.CarWashes[0].WashinbBoxes.FirstOrDefault(b => !b.IsOpen);
        // Only the box's first content item is checked. Without the room lessons, an item with
        // Energy 5 and Water 0 drops the lesson, while a box with no content or with zero for both
        // keeps it.
        if (config is null || (!haveUtilities && config.Content.Length > 0 && (config.Content[0].Energy > 0 || config.Content[0].Water > 0)))
            return null;
        // Configuration and scene are matched by id, not by position in the list.
        var place = carWash.Places.FirstOrDefault(p => p.Id == config.Id);
        // Covers two cases at once: no place with that id, and a box without a selectable
        // component. Either way the player would have nothing to tap, so the lesson is left out.
        if (place?.WashingBox.GameObject.GetComponent<WashingBoxSelectable>() is not { } selectable)
            return null;
        var window = targets.Windows.WashBoxOpeningWindow;
        // The height is set to zero so that the camera is framed from ground level, however high
        // the box's own origin lies.
        var lookAtBoxes = TargetPoint(steps, place.WashingBox.Transform.Position with { Y = 0 }, CameraFraming.CarWashSize);
        // Follows the car wash lesson's pattern with a camera move in front. The move and the
        // first dialog run while taps are still held by the step before.
        return kit.Add(new BuyWashingBox
        {
            WashingBox = place.WashingBox,
            Parts =
            [
                kit.Add(new CameraMovementPart { Camera = kit.Camera, CameraMovement = kit.CameraMovement, TargetPoint = lookAtBoxes }),
                kit.Dialog(DialogType.CloseOnEnded, "tutorial.box.1", "tutorial.box.2"),
                kit.Block(false),
                kit.Add(new SelectWashingBoxPart { Selectable = selectable }),
                .. kit.PressInWindow(window, window.BuildButton.Button),
                kit.Add(new CloseWindowPart { Window = window }),
                kit.Block(true),
                kit.Dialog(DialogType.AlwaysOpen, "tutorial.box.3"),
            ],
        });
    }

    /// <summary>
    /// The offset to the room's tap centre is added before the height is cleared, so the height of
    /// neither one counts.
    /// </summary>
    private static CameraTargetPoint RoomPoint(Transform steps, RoomSelectable room) =>
        TargetPoint(steps, (room.Transform.Position + CameraFraming.RoomTapCenter) with { Y = 0 }, CameraFraming.RoomSize);

    private static CameraTargetPoint TargetPoint(Transform steps, Vector3 look, int size)
    {
        // Each call makes a new object under the steps' parent, so the lessons don't share a
        // point.
        var go = new GameObject("LookAt", steps);
        // The object stands where the camera should be, not at the spot looked at: the offset
        // leads from that spot to the camera.
        go.Transform.Position = look + CameraFraming.Offset;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }

    /// <summary>A room as the tutorial's room steps see it: the room of a selection.</summary>
    private sealed class SelectableRoom(RoomSelectable selectable) : ISelectableRoom
    {
        /// <summary>
        /// Read afresh on every access. A selectable without a state gives 0, so callers should
        /// look at State to tell whether there is a room.
        /// </summary>
        public int Id => selectable.RoomState?.Id ?? 0;
        public RoomState? State => selectable.RoomState;
    }
}
