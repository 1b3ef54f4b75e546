/*
 * Builds the beginner tutorial once for the game scene and hands back its objects. Build makes a
 * separate canvas with the tap-blocking panel, the dialog and the hand, then Compose turns the
 * targets into an ordered list of steps that share those three, and a TutorialBeginner receives
 * the list. StepKit creates the step objects and passes the shared pieces into them. Room and box
 * lessons are left out when the scene or the configuration cannot support them, so the list varies
 * in length. TutorialObjects registers the built components for initialisation and can end a
 * running tutorial early.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Building;
using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Improved.Data;
using Game.GameWorld.Washing;
using Game.Selectable;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;
using Game.Tutorial.Parts;
using Game.Tutorial.Sequences;
using Game.UI.Windows;
using Tolv.Animations;
using Tolv.Localization.Localized;
using Tolv.Switches;
using Tolv.Switches.Toggles;
using Tolv.UI.Windows;
using Game.UI.Kit;

namespace Game.Scenes;

/// <summary>What the beginner tutorial points at in the game scene.</summary>
internal sealed record TutorialTargets(
    Camera Camera,
    CameraMovement CameraMovement,
    IReadOnlyList<CarWash> CarWashes,
    IReadOnlyList<CarWashSelectable> CarWashSelectables,
    GameWindowsLayout Windows,
    IReadOnlyList<GameObject>? SideInterface,
    IReadOnlyList<RoomSelectable>? RoomSelectables = null);

/// <summary>The objects of the tutorial as built.</summary>
public sealed record TutorialObjects(
    TutorialBeginner Beginner,
    BigDialog Dialog,
    TextDialog TextDialog,
    BigDialogAnimation Animation,
    Hand Hand,
    GameObject BlockPanel,
    Label Text)
{
    /// <summary>In the order the scene's initialiser must reach them: the dialog before the tutorial that uses it.</summary>
    public IEnumerable<Component> ThreadInitiations => [TextDialog, Animation, Beginner];

    /// <summary>Ends a running tutorial as finished, clearing its dialog, hand and block from the screen.</summary>
    public void Skip()
    {
        // Does nothing unless the tutorial is alive and running, so the call is harmless before it
        // starts or after its object is gone.
        if (!Beginner.IsAlive || !Beginner.IsRunning)
            return;
        // The screen is cleared before the tutorial is finished, because a step may be cut off
        // halfway and its own later steps, which would close the dialog or lift the block, will
        // not be reached.
        Dialog.Close();
        Hand.ReturnToParent();
        // Left active, this panel would go on catching taps meant for the game.
        BlockPanel.SetActive(false);
        Beginner.FinishTutorial();
    }
}

/// <summary>
/// The beginner tutorial of the game scene: its talking panel at the foot of the screen, the pointing hand, a
/// panel that holds taps while the tutorial talks, and the steps that greet a new player and lead them through
/// the first purchases.
/// </summary>
internal static class TutorialLayout
{
    /// <summary>Above every game window and the store, below the preload screen and the ad break.</summary>
    public const int SortOrder = UiLayers.Tutorial;

    /// <summary>
    /// Localization keys, not display text: the labels are created empty and a LocalizedTmp on each
    /// is given the key.
    /// </summary>
    public const string NameKey = "tutorial.advisor";
    public const string ContinueKey = "tutorial.continue";

    private static readonly Color Paper = Color.FromBytes(252, 253, 255);
    private static readonly Color Ink = Color.FromBytes(30, 44, 70);
    private static readonly Color Shadow = Color.FromBytes(10, 24, 48, 90);
    private static readonly Color Blue = Color.FromBytes(36, 150, 220);
    private static readonly Color BlueDeep = Color.FromBytes(22, 104, 178);
    private static readonly Color Muted = Color.FromBytes(110, 128, 156);

    /// <summary>
    /// Order matters here: the icons are registered before images name them, the dialog exists
    /// before the block panel's button is wired to it, and the steps are composed after the dialog,
    /// hand and block they hold references to. The result is registered with the scene parts
    /// together with its initialisation order.
    /// </summary>
    public static TutorialObjects Build(SceneParts sceneParts, Transform canvas, TutorialTargets targets)
    {
        TutorialIcons.Register();
        // A canvas of its own, so the dialog and the hand stand over the windows they talk about.
        var canvasGo = WindowCanvas.Create("TutorialCanvas", SortOrder).GameObject;
        var root = Ui.Fill("Tutorial", canvasGo.Transform);

        var block = Ui.Fill("BlockPanel", root);
        // The image takes raycasts, which is what stops taps from reaching the game under it; the
        // low alpha only dims the view.
        var blockImage = Ui.Image(block, null, Color.FromBytes(8, 16, 30, 70), raycast: true);
        // No colour change and a press scale of 1, so the full-screen panel does not visibly react
        // when tapped.
        var blockButton = block.GameObject.AddComponent(new Button { TargetGraphic = blockImage, ColorTransition = false, PressScale = 1f });
        // Starts hidden; the BlockPanelPart steps made by StepKit.Block switch it on and off as
        // the tutorial proceeds.
        block.GameObject.SetActive(false);

        var (dialog, text, textDialog, animation) = BuildDialog(root);
        // A tap anywhere while the tutorial talks turns the page, not only a tap on the panel.
        blockButton.Clicked += dialog.NextStep;

        var hand = BuildHand(root);

        // The switch is created even when there is no side interface. In that case no toggle
        // listens to it, but the tutorial below still gets a valid switch to drive.
        var interfaceSwitch = root.GameObject.AddComponent(new Switch());
        // One switch governs the whole side interface: each of its objects becomes an entry of the
        // same toggle.
        if (targets.SideInterface is { } side)
            root.GameObject.AddComponent(new EntitiesActivityToggle { State = interfaceSwitch, Entities = [.. side.Select(part => new EntityData(part))] });

        // Made without a parent, apart from the canvas. Compose hangs the step objects under it
        // first, and only then is the TutorialBeginner added with its finished list.
        var steps = new GameObject("TutorialBeginner");
        var parts = Compose(steps.Transform, targets, dialog, hand, block.GameObject);
        var beginner = steps.AddComponent(new TutorialBeginner
        {
            Parts = parts,
            Switches = [new SwitchActiveData(interfaceSwitch, false)],
        });
        var built = new TutorialObjects(beginner, dialog, textDialog, animation, hand, block.GameObject, text);
        return sceneParts.Add(built, threadInitializations: built.ThreadInitiations);
    }

    /// <summary>
    /// Builds the talking panel at the bottom centre of the screen. The holder carries the dialog
    /// components and stays active, while the panel inside it holds the visuals and is the part
    /// that gets hidden. Returns the pieces that Build wires up or exposes.
    /// </summary>
    private static (BigDialog Dialog, Label Text, TextDialog TextDialog, BigDialogAnimation Animation) BuildDialog(RectTransform root)
    {
        var holder = Ui.Fill("Dialog", root);
        // Anchored and pivoted at the bottom centre, 36 above the edge. The sizes inside the panel
        // are worked out against its 1024 by 330.
        var panel = Ui.Rect("Panel", holder, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1024, 330));
        // One group over the whole panel, handed to the animation below so that it can act on the
        // panel's contents together.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var shadow = Ui.Rect("Shadow", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, -10), Vector2.Zero);
        Ui.Image(shadow, SpriteAtlas.Rounded, Shadow);
        var back = Ui.Image(Ui.Fill("Back", panel), SpriteAtlas.Rounded, Paper, raycast: true);
        // Full height less 36, so 294, and 250 wide. The avatar ends at x = 220 and the name plate
        // at 232, both inside it.
        var stripe = Ui.Rect("Stripe", panel, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(250, -36));
        Ui.Image(stripe, SpriteAtlas.Rounded, Color.FromBytes(226, 240, 252));

        var avatar = Ui.Rect("Avatar", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 8), new Vector2(190, 190));
        Ui.Image(avatar, TutorialIcons.Advisor, Color.White);
        var name = Ui.Rect("Name", panel, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(18, 22), new Vector2(214, 52));
        Ui.Image(name, SpriteAtlas.Rounded, Blue);
        var nameLabel = Ui.Label(Ui.Fill("Text", name), "", 34, Color.White, TextAnchor.MiddleCenter, bold: true);
        // A long translated name shrinks from 34 down to 22 to stay on its plate.
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 22;
        nameLabel.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel, Key = NameKey });

        // Stretched with the panel: 1024 - 316 = 708 wide, its centre moved 128 to the right. It
        // therefore runs from x = 286, clear of the 250 wide stripe, to 994, which leaves 30 at
        // the right. Changing the stripe's width means changing both numbers here.
        var textRect = Ui.Rect("Text", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(128, 12), new Vector2(-316, -84));
        var text = Ui.Label(textRect, "", 42, Ink, TextAnchor.UpperLeft);
        text.Wrap = true;
        text.RichText = true;
        text.LineSpacing = 1.1f;
        // With wrapping on, longer translations shrink to 30 at the smallest instead of keeping
        // the full 42.
        text.BestFit = true;
        text.MinFontSize = 30;

        var next = Ui.Rect("Next", panel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 22), new Vector2(260, 44));
        var nextGroup = next.GameObject.AddComponent<CanvasGroup>();
        // The hint takes the left 208 of the 260: 52 narrower and moved left by half of that. The
        // arrow fills the last 36, leaving a gap of 16.
        var hint = Ui.Label(Ui.Rect("Text", next, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-26, 0), new Vector2(-52, 0)), "", 30, Muted, TextAnchor.MiddleRight, bold: true);
        hint.BestFit = true;
        hint.MinFontSize = 20;
        hint.GameObject.AddComponent(new LocalizedTmp { Tmp = hint, Key = ContinueKey });
        var arrow = Ui.Rect("Arrow", next, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(36, 30));
        Ui.Image(arrow, SpriteAtlas.Triangle, BlueDeep);
        // The group sits on the parent of hint and arrow, so the two flash together.
        next.GameObject.AddComponent(new FlashAnimation { CanvasGroup = nextGroup, FadeTime = 0.6f });
        // Starts hidden; the TextDialog gets this object as its continue mark.
        next.GameObject.SetActive(false);

        // Taps on the panel land on the back image, the button's target. The slight press scale
        // applies to the whole panel because the button sits on it.
        var nextButton = panel.GameObject.AddComponent(new Button { TargetGraphic = back, ColorTransition = false, PressScale = 0.985f });
        var textDialog = holder.GameObject.AddComponent(new TextDialog { TextDisplay = text, ContinueMark = next.GameObject });
        var animation = holder.GameObject.AddComponent(new BigDialogAnimation { DialogPanel = panel, CanvasGroup = group });
        // Created last because it refers to the text dialog, the animation and the button. The
        // type given here is a starting value; each dialog step brings its own in its
        // BigDialogData.
        var dialog = holder.GameObject.AddComponent(new BigDialog { TextDialog = textDialog, Animation = animation, NextButton = nextButton, Type = DialogType.CloseOnEnded });
        // Only the panel is hidden, after everything is attached; the holder with the dialog
        // components remains active.
        panel.GameObject.SetActive(false);
        return (dialog, text, textDialog, animation);
    }

    private static Hand BuildHand(RectTransform root)
    {
        // The pivot is the fingertip, so the hand points at the centre of whatever it is placed on.
        var tip = new Vector2(0.36f, 0.97f);
        // The fingertip lies 61.2 from the left and 184.3 from the bottom of the 170 by 190
        // rectangle. A new hand drawing needs a new pivot, or it will point beside its target.
        var rect = Ui.Rect("Hand", root, new Vector2(0.5f), new Vector2(0.5f), tip, Vector2.Zero, new Vector2(170, 190));
        // Shares the fingertip pivot with its parent, so scaling or turning the icon keeps the tip
        // in place.
        var icon = Ui.Rect("Icon", rect, Vector2.Zero, Vector2.One, tip, Vector2.Zero, Vector2.Zero);
        var image = Ui.Image(icon, TutorialIcons.Hand, Color.White);
        // The hand lies over the button it points at and must not catch the tap meant for that
        // button.
        image.RaycastTarget = false;
        // The root is passed as the hand's home, since steps can move the hand elsewhere and Skip
        // sends it back.
        var hand = rect.GameObject.AddComponent(new Hand { Icon = icon, Parent = root });
        rect.GameObject.SetActive(false);
        return hand;
    }

    /// <summary>
    /// Builds the lessons and returns them in playing order: block, welcome, first car wash, rooms,
    /// second box, farewell, unblock. The rooms come before the box because they provide its energy
    /// and water. Step objects are created in a different order from the one they play in, so the
    /// returned list is what counts, not the hierarchy.
    /// </summary>
    private static List<PartTutorial> Compose(Transform steps, TutorialTargets targets, BigDialog dialog, Hand hand, GameObject block)
    {
        var kit = new StepKit(steps, dialog, hand, block, targets.Camera, targets.CameraMovement);
        var windows = targets.Windows;
        // Index 0 is used for both the car wash and its selectable, so the two target lists must
        // be in the same order and must not be empty.
        var carWash = targets.CarWashes[0];
        // The pattern the purchase lessons repeat: talk while taps are blocked, lift the block so
        // that the player can select the object, guide the press in the window, then block again
        // for the closing words. Moving the unblock after the selection step would leave the
        // player unable to tap the target.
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

        var power = UtilityRoom(targets.RoomSelectables, ImprovedBonusType.Energy);
        var water = UtilityRoom(targets.RoomSelectables, ImprovedBonusType.Water);
        // Both rooms or neither: with only one of them found, no room lesson is given, and the box
        // lesson is then judged as having no utilities.
        var rooms = power is not null && water is not null ? RoomSteps(kit, steps, windows, power, water) : [];
        var buyBox = BoxSteps(kit, steps, targets, carWash, haveUtilities: rooms.Count > 0);

        var result = new List<PartTutorial>();
        result.Add(kit.Block(true));
        // At most two entries: the power room's purchase and the box's. They are the same step
        // objects that are added to the result below, not copies.
        PartTutorial[] firstLessons = [.. rooms.Take(1), .. buyBox is null ? [] : new[] { buyBox }];
        // Kept in a variable because the intro needs this one dialog both as its part and as its
        // Dialog.
        var welcome = kit.Dialog(DialogType.AlwaysOpen, "tutorial.welcome.1", "tutorial.welcome.2");
        result.Add(kit.Add(new IntroSequence
        {
            Parts = [welcome],
            Dialog = welcome,
            LaterSteps = firstLessons,
        }));
        result.Add(buyCarWash);
        result.AddRange(rooms);
        if (buyBox is not null)
            result.Add(buyBox);
        result.Add(kit.Dialog(DialogType.CloseOnEnded, "tutorial.end.1", "tutorial.end.2"));
        // The last step lifts the block, so that taps reach the game again once the tutorial is
        // over.
        result.Add(kit.Block(false));
        return result;
    }

    /// <summary>
    /// Opens the power room and the water room, then leads into the water room to buy its first pump: the energy and
    /// water every box needs before it can be built.
    /// </summary>
    private static List<PartTutorial> RoomSteps(StepKit kit, Transform steps, GameWindowsLayout windows, RoomSelectable power, RoomSelectable water)
    {
        // Both rooms are bought through this one opening window, which is why the step that opens
        // the water room's window first waits for it to close.
        var opening = windows.RoomOpeningWindow;
        var roomWindow = windows.RoomWindow;
        var tab = roomWindow.ContentTab;
        var list = tab.ContentDisplay.Transform;
        // The hand needs a rectangle to point at, so the button's transform is cast; a button
        // outside the UI would throw here.
        var upgrade = (RectTransform)tab.SelectedContentDisplay.UpgradeButton.Transform;
        // These wrappers read the room's state when asked, so they can be made before the rooms
        // are bought. The water one is shared by three lessons.
        var powerRoom = new SelectableRoom(power);
        var waterRoom = new SelectableRoom(water);
        // The same configured id is used to open the list, select the entry and buy it, so the
        // lesson stays on one item throughout.
        var pumpId = GameConfigs.Current.Tutorial.PumpId;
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
        // Takes the first box of the first car wash that the configuration does not mark as open;
        // null if all of them are open.
        var config = GameConfigs.Current.CarWashes[0].WashinbBoxes.FirstOrDefault(b => !b.IsOpen);
        // Only the first content entry is examined, and an empty list counts as needing nothing.
        // Without utilities, a box with Energy 5 and Water 0 is left out, while one with 0 and 0
        // is kept; with utilities the costs are not looked at.
        if (config is null || (!haveUtilities && config.Content.Length > 0 && (config.Content[0].Energy > 0 || config.Content[0].Water > 0)))
            return null;
        // Matched by id, since the order of places in the scene need not follow the configuration.
        var place = carWash.Places.FirstOrDefault(p => p.Id == config.Id);
        // Covers two cases at once: no place with that id, or a washing box without a selectable.
        // Past this line both place and selectable are known to be there.
        if (place?.WashingBox.GameObject.GetComponent<WashingBoxSelectable>() is not { } selectable)
            return null;
        var window = targets.Windows.WashBoxOpeningWindow;
        // Height is set to 0 so that the camera aims at the ground under the box, whatever height
        // the box itself has.
        var lookAtBoxes = TargetPoint(steps, place.WashingBox.Transform.Position with { Y = 0 }, SelectionLayout.CarWashSize);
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

    /// <summary>The room whose own level makes the utility.</summary>
    private static RoomSelectable? UtilityRoom(IReadOnlyList<RoomSelectable>? rooms, ImprovedBonusType utility)
    {
        // The target is optional; without selectables both lookups give null and the room lessons
        // are dropped.
        if (rooms is null)
            return null;
        // The configuration's order decides. A config that makes the utility but has no room in
        // the scene does not end the search; the next matching config is tried.
        foreach (var config in GameConfigs.Current.Rooms)
        {
            if (config.Improvement.BonusType != utility)
                continue;
            foreach (var room in rooms)
            {
                if (room.CheckRoom(config.Id))
                    return room;
            }
        }
        return null;
    }

    /// <summary>
    /// Aims at the centre of the room's tap area instead of the room's origin, brought down to
    /// ground level.
    /// </summary>
    private static CameraTargetPoint RoomPoint(Transform steps, RoomSelectable room) =>
        TargetPoint(steps, (room.Transform.Position + SelectionLayout.RoomTapCenter) with { Y = 0 }, SelectionLayout.RoomSize);

    private static CameraTargetPoint TargetPoint(Transform steps, Vector3 look, int size)
    {
        var go = new GameObject("LookAt", steps);
        // The point holds where the camera itself goes, not what it looks at: the fixed offset is
        // added to the spot to be shown.
        go.Transform.Position = look + GameScene.CameraOffset;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }

    /// <summary>A room as the tutorial's room steps see it: the room of a selection.</summary>
    private sealed class SelectableRoom(RoomSelectable selectable) : ISelectableRoom
    {
        /// <summary>
        /// Gives 0 while the selection has no room state yet. Both properties read the selectable
        /// on every call, so a state that arrives later is seen.
        /// </summary>
        public int Id => selectable.RoomState?.Id ?? 0;
        public RoomState? State => selectable.RoomState;
    }

    /// <summary>Makes the tutorial's steps as objects under one parent.</summary>
    private sealed class StepKit(Transform steps, BigDialog dialog, Hand hand, GameObject block, Camera camera, CameraMovement cameraMovement)
    {
        /// <summary>
        /// Numbers the step objects across the whole tutorial, so use one StepKit per tutorial to
        /// keep the numbers unique.
        /// </summary>
        private int _count;

        public Hand Hand => hand;
        public GameObject BlockPanel => block;
        public Camera Camera => camera;
        public CameraMovement CameraMovement => cameraMovement;

        public T Add<T>(T part) where T : PartTutorial
        {
            // Numbers follow creation, and nested parts are created before the step that contains
            // them. The first car wash lesson's ten parts take 01 to 10, and the BuyCarWash
            // holding them becomes 11.
            var go = new GameObject($"{++_count:00} {typeof(T).Name}", steps);
            return go.AddComponent(part);
        }

        /// <summary>
        /// Returns the concrete type because the intro needs a BigDialogPart. The keys are passed
        /// on in the order given.
        /// </summary>
        public BigDialogPart Dialog(DialogType type, params string[] keys) =>
            Add(new BigDialogPart { BigDialog = dialog, DialogData = new BigDialogData(type, keys) });

        /// <summary>
        /// True puts the panel up to hold taps, false lets them through. The setting outlasts the
        /// step, so a lesson that turns it off must turn it on again before the next talk.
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
}
