using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Purchasing.Data;
using Game.Scenes;
using Game.UI.Settings;
using Tolv.Animations;
using Tolv.Localization.Localized;
using Tolv.Progress;
using Tolv.Switches;
using Tolv.Switches.Toggles;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Game.UI.Kit;

namespace Game.UI.Windows.Missions;

/// <summary>Builds the missions button with its marker and the missions window, one card per mission group.</summary>
public sealed class MissionsLayout
{
    public const string TitleKey = "missions.title";
    public const string CollectKey = "missions.collect";
    public const string GroupDoneKey = "missions.group.done";
    public const string Icon = "icon.missions";

    /// <summary>With the other game windows: above the game's canvas, under the store's windows and pop-up offers.</summary>
    public const int SortOrder = GameWindowsLayout.SortOrder;

    private static readonly Color Ink = Color.FromBytes(28, 52, 88);
    private static readonly Color Muted = Color.FromBytes(96, 116, 146);
    private static readonly Color Accent = Color.FromBytes(242, 142, 36);
    private static readonly Color Card = Color.FromBytes(226, 236, 248);
    private static readonly Color Tile = Color.FromBytes(255, 255, 255);
    private static readonly Color Track = Color.FromBytes(198, 212, 230);
    private static readonly Color Fill = Color.FromBytes(64, 170, 236);
    private static readonly Color Green = Color.FromBytes(84, 196, 110);
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color GoldDark = Color.FromBytes(150, 96, 0);
    private static readonly Color Marker = Color.FromBytes(236, 70, 70);
    private static readonly Color HudPanel = Color.FromBytes(20, 40, 70, 200);
    private static readonly Color ButtonColor = Color.FromBytes(236, 120, 48);

    private const float PanelWidth = 900f;
    private const float CardWidth = 820f;
    private const float CardHeight = 206f;
    private const float CardGap = 22f;
    private const float CardsTop = WindowFrame.BandHeight + 34f;
    private const float ButtonSize = 112f;
    private const float ButtonGap = 24f;

    public MissionsWindow Window { get; private set; } = null!;
    public MissionCompletedChecker Checker { get; private set; } = null!;
    public Button OpenButton { get; private set; } = null!;
    public GameObject MarkerObject { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public MissionGroupDisplay[] Groups { get; private set; } = [];
    public MissionItem[] Items { get; private set; } = [];
    public Button[] CollectButtons { get; private set; } = [];
    public Label[] ProgressLabels { get; private set; } = [];
    public Label[] DescriptionLabels { get; private set; } = [];
    public Label[] RewardLabels { get; private set; } = [];
    public GameObject[] DoneRows { get; private set; } = [];
    public Label[] WaitingLabels { get; private set; } = [];

    /// <summary>Builds everything under the canvas; the button sits on the right edge below the gear, under a bar of the given height.</summary>
    public static MissionsLayout Build(SceneParts parts, Transform canvas, float topBarHeight)
    {
        Icons.Register();
        SettingsIcons.Register();
        RegisterIcon();
        var built = new MissionsLayout();
        var windows = WindowCanvas.Create("MissionsCanvas", SortOrder);
        built.BuildButton(Ui.Fill("Missions", canvas), topBarHeight);
        built.BuildWindow(windows);
        windows.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.Window, built.OpenButton)] });
        return parts.Add(built, threadInitializations: built.ThreadInitiations);
    }

    /// <summary>The components the scene's initialiser spreads over frames: the window first, so each group has its mission.</summary>
    public IEnumerable<Component> ThreadInitiations => [Window, Checker];

    private void BuildButton(RectTransform root, float topBarHeight)
    {
        // On the left edge under the bonus buttons: the income bonus with its badge, then the money bonus panel's place.
        var top = topBarHeight + 16 + ButtonSize + 60 + 120 + ButtonGap;
        var rect = Ui.Rect("MissionsButton", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -top), new Vector2(ButtonSize, ButtonSize));
        var back = Ui.Image(rect, SpriteAtlas.Circle, ButtonColor, raycast: true);
        Ui.Image(Ui.Centered("Ring", rect, 0, 0, ButtonSize - 10, ButtonSize - 10), SpriteAtlas.Ring, Color.White.WithAlpha(0.7f));
        Ui.Image(Ui.Centered("Icon", rect, 0, 2, 72, 72), Icon, Color.White);
        var caption = Ui.Rect("Caption", rect, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(140, 44)).WithId(SideColumn.CaptionId);
        // The caption is part of the button: a tap on it must not reach the street behind.
        Ui.Image(caption, SpriteAtlas.Rounded, HudPanel, raycast: true);
        var captionText = Ui.Fill("Text", caption);
        var captionLabel = Ui.Label(captionText, "", 28, Color.White, TextAnchor.MiddleCenter, bold: true);
        captionLabel.Wrap = false;
        captionLabel.BestFit = true;
        captionLabel.MinFontSize = 18;
        captionLabel.RaycastTarget = false;
        captionText.GameObject.AddComponent(new LocalizedTmp { Key = TitleKey, Tmp = captionLabel });
        OpenButton = rect.GameObject.AddComponent(new Button { TargetGraphic = back });

        var marker = Ui.Rect("Marker", rect, Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-14, -14), new Vector2(46, 46));
        Ui.Image(marker, SpriteAtlas.Circle, Marker);
        var glyph = Ui.Label(Ui.Fill("Glyph", marker), "!", 36, Color.White, TextAnchor.MiddleCenter, bold: true);
        glyph.RaycastTarget = false;
        var pulse = marker.GameObject.AddComponent(new ScaleAnimation { TargetScale = new Vector2(1.18f, 0.94f), Time = 0.3f });
        marker.GameObject.SetActive(false);
        MarkerObject = marker.GameObject;
        Checker = rect.GameObject.AddComponent(new MissionCompletedChecker { Market = marker.GameObject, MarketAnimation = pulse });
    }

    private void BuildWindow(RectTransform root)
    {
        const int count = Core.World.Missions.MissionCollection.GroupCount;
        var height = CardsTop + count * CardHeight + (count - 1) * CardGap + 44f;
        var frame = WindowFrame.Build("MissionsWindow", root, PanelWidth, height, Accent, TitleKey);
        CloseButton = frame.CloseButton;

        Groups = new MissionGroupDisplay[count];
        Items = new MissionItem[count];
        CollectButtons = new Button[count];
        ProgressLabels = new Label[count];
        DescriptionLabels = new Label[count];
        RewardLabels = new Label[count];
        DoneRows = new GameObject[count];
        WaitingLabels = new Label[count];
        for (var k = 0; k < count; k++)
            BuildGroup(frame.Panel, k);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        Window = frame.Root.AddComponent(new MissionsWindow { CloseButtons = [frame.CloseButton, frame.DimButton], MissionGroups = Groups });
    }

    private void BuildGroup(RectTransform panel, int k)
    {
        var top = CardsTop + k * (CardHeight + CardGap);
        var slot = Ui.Rect($"Group{k + 1}", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(CardWidth, CardHeight));

        var done = Ui.Fill("Done", slot);
        var doneBack = Ui.Image(done, SettingsIcons.Panel, Card.WithAlpha(0.6f));
        doneBack.Type = ImageType.Sliced;
        var check = Ui.Rect("Check", done, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(96, 96));
        Ui.Image(check, SpriteAtlas.Circle, Green);
        Ui.Image(Ui.Centered("Icon", check, 0, 0, 56, 56), SettingsIcons.Check, Color.White);
        var doneText = Ui.Rect("Text", done, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(-210, -30));
        var doneLabel = Ui.Label(doneText, "", 40, Muted, TextAnchor.MiddleLeft, bold: true);
        doneLabel.RaycastTarget = false;
        doneLabel.BestFit = true;
        doneLabel.MinFontSize = 26;
        doneText.GameObject.AddComponent(new LocalizedTmp { Key = GroupDoneKey, Tmp = doneLabel });
        DoneRows[k] = done.GameObject;

        var item = BuildItem(slot, k);
        var finished = slot.GameObject.AddComponent(new Switch { InitialIsOn = false });
        slot.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = finished,
            Entities = [new EntityData(done.GameObject, false), new EntityData(item.GameObject, true)],
        });
        done.GameObject.SetActive(false);
        Groups[k] = slot.GameObject.AddComponent(new MissionGroupDisplay { AvailableMissionState = finished, MissionItem = item });
    }

    private MissionItem BuildItem(RectTransform slot, int k)
    {
        var card = Ui.Fill("Mission", slot);
        var back = Ui.Image(card, SettingsIcons.Panel, Card);
        back.Type = ImageType.Sliced;

        // The reward: its icon over its amount on a white tile.
        var tile = Ui.TopLeft("Reward", card, 18, 18, 170, 170);
        var tileBack = Ui.Image(tile, SettingsIcons.Panel, Tile);
        tileBack.Type = ImageType.Sliced;
        var icons = Ui.Rect("Icons", tile, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(80, 80));
        var rewardIcons = new[]
        {
            new RewardIconData(RewardType.SoftCurrency, Coin(icons)),
            new RewardIconData(RewardType.HardCurrency, IconIn(icons, "Gem", Icons.Gem)),
            new RewardIconData(RewardType.OfflineEaringsTimeHours, IconIn(icons, "Hours", Icons.Clock)),
        };
        var amount = Ui.Rect("Amount", tile, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(-20, 60));
        var amountLabel = Ui.Label(amount, "", 42, Ink, TextAnchor.MiddleCenter, bold: true);
        amountLabel.RaycastTarget = false;
        amountLabel.Wrap = false;
        amountLabel.BestFit = true;
        amountLabel.MinFontSize = 24;

        // What to do, over the whole width right of the reward.
        var description = Ui.TopLeft("Description", card, 212, 14, CardWidth - 212 - 24, 106);
        var descriptionLabel = Ui.Label(description, "", 38, Ink, TextAnchor.MiddleLeft, bold: true);
        descriptionLabel.RaycastTarget = false;
        descriptionLabel.BestFit = true;
        descriptionLabel.MinFontSize = 24;

        // How far along: a bar, and at the right the progress text, or the collect button once done.
        const float slotWidth = 214f;
        var bar = Ui.TopLeft("Bar", card, 212, 136, CardWidth - 212 - 24 - slotWidth - 18, 40);
        var trackImage = Ui.Image(bar, SettingsIcons.Panel, Track);
        trackImage.Type = ImageType.Sliced;
        var fill = Ui.Fill("Fill", bar);
        var fillImage = Ui.Image(fill, SpriteAtlas.Rounded, Fill);
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0f;
        var progressBar = bar.GameObject.AddComponent(new ImageFillProgressBar { Fill = fillImage, IsAnimation = true });

        var progress = Ui.Rect("Progress", card, Vector2.One, Vector2.One, Vector2.One, new Vector2(-24, -118), new Vector2(slotWidth, 76));
        var progressLabel = Ui.Label(progress, "", 40, Ink.WithAlpha(0.8f), TextAnchor.MiddleCenter, bold: true);
        progressLabel.RaycastTarget = false;
        progressLabel.Wrap = false;
        progressLabel.BestFit = true;
        progressLabel.MinFontSize = 24;

        var collect = Ui.Rect("Collect", card, Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-24 - slotWidth / 2, -118 - 38), new Vector2(slotWidth, 80));
        var collectBack = Ui.Image(collect, SettingsIcons.Panel, Green, raycast: true);
        collectBack.Type = ImageType.Sliced;
        var collectText = Ui.Rect("Text", collect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24, -8));
        var collectLabel = Ui.Label(collectText, "", 40, Color.White, TextAnchor.MiddleCenter, bold: true);
        collectLabel.RaycastTarget = false;
        collectLabel.Wrap = false;
        collectLabel.BestFit = true;
        collectLabel.MinFontSize = 24;
        collectText.GameObject.AddComponent(new LocalizedTmp { Key = CollectKey, Tmp = collectLabel });
        var collectButton = collect.GameObject.AddComponent(new Button { TargetGraphic = collectBack });
        var collectPulse = collect.GameObject.AddComponent(new ScaleAnimation { TargetScale = new Vector2(1.06f, 0.97f), Time = 0.3f });
        collect.GameObject.SetActive(false);

        // A task another list offers now waits: one line across the bar's row says so.
        var waiting = Ui.TopLeft("Waiting", card, 212, 118, CardWidth - 212 - 24, 76);
        var waitingLabel = Ui.Label(waiting, "", 32, Ink.WithAlpha(0.7f), TextAnchor.MiddleLeft, bold: true);
        waitingLabel.RaycastTarget = false;
        waitingLabel.Wrap = true;
        waitingLabel.BestFit = true;
        waitingLabel.MinFontSize = 24;
        waiting.GameObject.AddComponent(new LocalizedTmp { Key = MissionItem.WaitingKey, Tmp = waitingLabel });
        waiting.GameObject.SetActive(false);
        var held = card.GameObject.AddComponent(new Switch { InitialIsOn = false });
        card.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = held,
            Entities = [new EntityData(waiting.GameObject), new EntityData(bar.GameObject, true)],
        });

        var completed = card.GameObject.AddComponent(new Switch { InitialIsOn = false });
        card.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = completed,
            Entities = [new EntityData(collect.GameObject, false), new EntityData(progress.GameObject, true)],
        });
        card.GameObject.AddComponent(new GraphicColorToggle { State = completed, Graphic = fillImage, ColorOn = Green, ColorOff = Fill });

        var item = card.GameObject.AddComponent(new MissionItem
        {
            RewardDisplay = amountLabel,
            Description = descriptionLabel,
            ProgressDisplay = progressLabel,
            CompleteSwitch = completed,
            CollectButton = collectButton,
            ProgressBar = progressBar,
            CollectAnimation = collectPulse,
            RewardIcons = rewardIcons,
            WaitingSwitch = held,
        });
        Items[k] = item;
        CollectButtons[k] = collectButton;
        ProgressLabels[k] = progressLabel;
        DescriptionLabels[k] = descriptionLabel;
        RewardLabels[k] = amountLabel;
        WaitingLabels[k] = waitingLabel;
        return item;
    }

    private static GameObject Coin(RectTransform parent)
    {
        var coin = Ui.Fill("Coin", parent);
        Ui.Image(coin, SpriteAtlas.Circle, Gold);
        Ui.Label(Ui.Fill("Glyph", coin), "$", 56, GoldDark, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        coin.GameObject.SetActive(false);
        return coin.GameObject;
    }

    private static GameObject IconIn(RectTransform parent, string name, string sprite)
    {
        var icon = Ui.Fill(name, parent);
        Ui.Image(icon, sprite, Color.White);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }

    /// <summary>A clipboard with a ticked line and two more.</summary>
    internal static void RegisterIcon()
    {
        if (SpriteAtlas.Contains(Icon))
            return;
        var paper = Color.White;
        var clip = Color.FromBytes(255, 196, 60);
        var ink = Color.FromBytes(28, 52, 88);
        var tick = Color.FromBytes(84, 196, 110);
        SpriteAtlas.Register(new SpriteDefinition(Icon, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.08f, 0.72f, 0.88f), paper, CornerRadius: 0.12f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.34f, 0.02f, 0.32f, 0.14f), clip, CornerRadius: 0.05f),
                new SpritePart(SpriteShape.Diamond, new Rect(0.23f, 0.3f, 0.07f, 0.16f), tick, Rotation: -45f),
                new SpritePart(SpriteShape.Diamond, new Rect(0.3f, 0.24f, 0.07f, 0.24f), tick, Rotation: 38f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.44f, 0.34f, 0.32f, 0.07f), ink),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.54f, 0.5f, 0.07f), ink),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.72f, 0.5f, 0.07f), ink),
            ],
        });
    }
}
