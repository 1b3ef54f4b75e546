using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.CameraControl;
using Game.Data;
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

namespace Game.Scenes;

/// <summary>What the beginner tutorial points at in the game scene.</summary>
internal sealed record TutorialTargets(
    Camera Camera,
    IReadOnlyList<CarWash> CarWashes,
    IReadOnlyList<CarWashSelectable> CarWashSelectables,
    GameWindowsLayout Windows,
    Window? WelcomeBackWindow,
    GameObject? SideInterface);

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
}

/// <summary>
/// The beginner tutorial of the game scene: its talking panel at the foot of the screen, the pointing hand, a
/// panel that holds taps while the tutorial talks, and the steps that greet a new player and lead them through
/// the first purchases.
/// </summary>
internal static class TutorialLayout
{
    public const string NameKey = "tutorial.advisor";
    public const string ContinueKey = "tutorial.continue";

    private static readonly Color Paper = Color.FromBytes(252, 253, 255);
    private static readonly Color Ink = Color.FromBytes(30, 44, 70);
    private static readonly Color Shadow = Color.FromBytes(10, 24, 48, 90);
    private static readonly Color Blue = Color.FromBytes(36, 150, 220);
    private static readonly Color BlueDeep = Color.FromBytes(22, 104, 178);
    private static readonly Color Muted = Color.FromBytes(110, 128, 156);

    /// <summary>The tutorial of the last scene built, for tests.</summary>
    public static TutorialObjects? Last { get; private set; }

    public static TutorialObjects Build(Transform canvas, TutorialTargets targets)
    {
        TutorialIcons.Register();
        var root = Ui.Fill("Tutorial", canvas);

        var block = Ui.Fill("BlockPanel", root);
        var blockImage = Ui.Image(block, null, Color.FromBytes(8, 16, 30, 70), raycast: true);
        var blockButton = block.GameObject.AddComponent(new Button { TargetGraphic = blockImage, ColorTransition = false, PressScale = 1f });
        block.GameObject.SetActive(false);

        var (dialog, text, textDialog, animation) = BuildDialog(root);
        // A tap anywhere while the tutorial talks turns the page, not only a tap on the panel.
        blockButton.Clicked += dialog.NextStep;

        var hand = BuildHand(root);

        var interfaceSwitch = root.GameObject.AddComponent(new Switch());
        if (targets.SideInterface is { } side)
            root.GameObject.AddComponent(new EntitiesActivityToggle { State = interfaceSwitch, Entities = [new EntityData(side)] });

        var steps = new GameObject("TutorialBeginner");
        var parts = Compose(steps.Transform, targets, dialog, hand, block.GameObject);
        var beginner = steps.AddComponent(new TutorialBeginner
        {
            Parts = parts,
            Switches = [new SwitchActiveData(interfaceSwitch, false)],
        });
        var built = new TutorialObjects(beginner, dialog, textDialog, animation, hand, block.GameObject, text);
        Last = built;
        return built;
    }

    private static (BigDialog Dialog, Label Text, TextDialog TextDialog, BigDialogAnimation Animation) BuildDialog(RectTransform root)
    {
        var holder = Ui.Fill("Dialog", root);
        var panel = Ui.Rect("Panel", holder, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1024, 330));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var shadow = Ui.Rect("Shadow", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, -10), Vector2.Zero);
        Ui.Image(shadow, SpriteAtlas.Rounded, Shadow);
        var back = Ui.Image(Ui.Fill("Back", panel), SpriteAtlas.Rounded, Paper, raycast: true);
        var stripe = Ui.Rect("Stripe", panel, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(250, -36));
        Ui.Image(stripe, SpriteAtlas.Rounded, Color.FromBytes(226, 240, 252));

        var avatar = Ui.Rect("Avatar", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 8), new Vector2(190, 190));
        Ui.Image(avatar, TutorialIcons.Advisor, Color.White);
        var name = Ui.Rect("Name", panel, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(18, 22), new Vector2(214, 52));
        Ui.Image(name, SpriteAtlas.Rounded, Blue);
        var nameLabel = Ui.Label(Ui.Fill("Text", name), "", 34, Color.White, TextAnchor.MiddleCenter, bold: true);
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 22;
        nameLabel.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel, Key = NameKey });

        var textRect = Ui.Rect("Text", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(128, 12), new Vector2(-316, -84));
        var text = Ui.Label(textRect, "", 42, Ink, TextAnchor.UpperLeft);
        text.Wrap = true;
        text.RichText = true;
        text.LineSpacing = 1.1f;
        text.BestFit = true;
        text.MinFontSize = 30;

        var next = Ui.Rect("Next", panel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 22), new Vector2(260, 44));
        var nextGroup = next.GameObject.AddComponent<CanvasGroup>();
        var hint = Ui.Label(Ui.Rect("Text", next, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-26, 0), new Vector2(-52, 0)), "", 30, Muted, TextAnchor.MiddleRight, bold: true);
        hint.BestFit = true;
        hint.MinFontSize = 20;
        hint.GameObject.AddComponent(new LocalizedTmp { Tmp = hint, Key = ContinueKey });
        var arrow = Ui.Rect("Arrow", next, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(36, 30));
        Ui.Image(arrow, SpriteAtlas.Triangle, BlueDeep);
        next.GameObject.AddComponent(new FlashAnimation { CanvasGroup = nextGroup, FadeTime = 0.6f });
        next.GameObject.SetActive(false);

        var nextButton = panel.GameObject.AddComponent(new Button { TargetGraphic = back, ColorTransition = false, PressScale = 0.985f });
        var textDialog = holder.GameObject.AddComponent(new TextDialog { TextDisplay = text, ContinueMark = next.GameObject });
        var animation = holder.GameObject.AddComponent(new BigDialogAnimation { DialogPanel = panel, CanvasGroup = group });
        var dialog = holder.GameObject.AddComponent(new BigDialog { TextDialog = textDialog, Animation = animation, NextButton = nextButton, Type = DialogType.CloseOnEnded });
        panel.GameObject.SetActive(false);
        return (dialog, text, textDialog, animation);
    }

    private static Hand BuildHand(RectTransform root)
    {
        // The pivot is the fingertip, so the hand points at the centre of whatever it is placed on.
        var tip = new Vector2(0.36f, 0.97f);
        var rect = Ui.Rect("Hand", root, new Vector2(0.5f), new Vector2(0.5f), tip, Vector2.Zero, new Vector2(170, 190));
        var icon = Ui.Rect("Icon", rect, Vector2.Zero, Vector2.One, tip, Vector2.Zero, Vector2.Zero);
        var image = Ui.Image(icon, TutorialIcons.Hand, Color.White);
        image.RaycastTarget = false;
        var hand = rect.GameObject.AddComponent(new Hand { Icon = icon, Parent = root });
        rect.GameObject.SetActive(false);
        return hand;
    }

    private static List<PartTutorial> Compose(Transform steps, TutorialTargets targets, BigDialog dialog, Hand hand, GameObject block)
    {
        var kit = new StepKit(steps, dialog, hand, block);
        var windows = targets.Windows;
        var carWash = targets.CarWashes[0];
        var carWashSelectable = targets.CarWashSelectables[0];
        var boxId = GameConfigs.Current.CarWashes[0].WashinbBoxes.FirstOrDefault(b => !b.IsOpen)?.Id;
        var boxPlace = carWash.Places.FirstOrDefault(p => p.Id == boxId);

        var buyCarWash = kit.Add(new BuyCarWash
        {
            CarWash = carWash,
            Parts =
            [
                kit.Dialog(DialogType.CloseOnEnded, "tutorial.carwash.1", "tutorial.carwash.2"),
                kit.Block(false),
                kit.Add(new SelectCarWashPart { Selectable = carWashSelectable }),
                .. kit.PressInWindow(windows.CarWashOpeningWindow, windows.CarWashOpeningWindow.BuildButton.Button),
                kit.Add(new CloseWindowPart { Window = windows.CarWashOpeningWindow }),
                kit.Block(true),
                kit.Dialog(DialogType.AlwaysOpen, "tutorial.carwash.3"),
            ],
        });

        var result = new List<PartTutorial>();
        if (targets.WelcomeBackWindow is { } welcomeBack)
            result.Add(kit.Add(new WaitClosedWindowPart { Window = welcomeBack }));
        result.Add(kit.Block(true));
        PartTutorial? buyBox = null;
        if (boxPlace is not null && boxPlace.WashingBox.GameObject.GetComponent<WashingBoxSelectable>() is { } boxSelectable)
        {
            var lookAtBoxes = TargetPoint(steps, carWash, boxPlace.WashingBox.Transform.Position);
            buyBox = kit.Add(new BuyWashingBox
            {
                WashingBox = boxPlace.WashingBox,
                Parts =
                [
                    kit.Add(new CameraMovementPart { Camera = targets.Camera, TargetPoint = lookAtBoxes }),
                    kit.Dialog(DialogType.CloseOnEnded, "tutorial.box.1", "tutorial.box.2"),
                    kit.Block(false),
                    kit.Add(new SelectWashingBoxPart { Selectable = boxSelectable }),
                    .. kit.PressInWindow(windows.WashBoxOpeningWindow, windows.WashBoxOpeningWindow.BuildButton.Button),
                    kit.Add(new CloseWindowPart { Window = windows.WashBoxOpeningWindow }),
                    kit.Block(true),
                    kit.Dialog(DialogType.AlwaysOpen, "tutorial.box.3"),
                ],
            });
        }
        result.Add(kit.Add(new IntroSequence
        {
            Parts = [kit.Dialog(DialogType.AlwaysOpen, "tutorial.welcome.1", "tutorial.welcome.2")],
            LaterSteps = buyBox is null ? [] : [buyBox],
        }));
        result.Add(buyCarWash);
        if (buyBox is not null)
            result.Add(buyBox);
        result.Add(kit.Dialog(DialogType.CloseOnEnded, "tutorial.end.1", "tutorial.end.2"));
        result.Add(kit.Block(false));
        return result;
    }

    private static CameraTargetPoint TargetPoint(Transform steps, CarWash carWash, Vector3 look)
    {
        var go = new GameObject("LookAtBoxes", steps);
        go.Transform.Position = new Vector3(carWash.Transform.Position.X, 0, look.Z) + new Vector3(2f, 0, 0) + GameScene.CameraOffset;
        return go.AddComponent(new CameraTargetPoint { Size = 15 });
    }

    /// <summary>Makes the tutorial's steps as objects under one parent.</summary>
    private sealed class StepKit(Transform steps, BigDialog dialog, Hand hand, GameObject block)
    {
        private int _count;

        public T Add<T>(T part) where T : PartTutorial
        {
            var go = new GameObject($"{++_count:00} {typeof(T).Name}", steps);
            return go.AddComponent(part);
        }

        public PartTutorial Dialog(DialogType type, params string[] keys) =>
            Add(new BigDialogPart { BigDialog = dialog, DialogData = new BigDialogData(type, keys) });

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
