/*
 * Assembles the missions button with its marker and the missions window, and keeps references to
 * the pieces for other code to read. Build is the way in: it registers the sprites, puts the
 * button on the given canvas and the window on a separate one, then joins the two with a
 * WindowOpener. BuildWindow derives the panel's height from the number of mission groups and has
 * MissionCardLayout make one card for each. The layout is then handed to the scene parts with the
 * window and the checker listed for initialisation in that order. Until Build has run, the
 * properties are null or empty.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Animations;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;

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

    private const float PanelWidth = 900f;
    private const float CardGap = 22f;
    private const float CardsTop = 34f;
    private const float CardsBottom = 44f;

    /// <summary>How far the buttons in the missions' row keep from the column's edge and from each other: their wider captions keep a gap.</summary>
    private const float RowInset = 8f;
    /// <summary>
    /// Neighbouring buttons stand SideButtonSize plus this gap apart, centre to centre, which comes
    /// to SideCaptionWidth + 12, so two captions of full width keep 12 units between them.
    /// </summary>
    private const float ButtonGap = UiTheme.SideCaptionWidth - UiTheme.SideButtonSize + 12f;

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

    /// <summary>Builds everything under the canvas; the button takes the missions' slot in the left side column.</summary>
    public static MissionsLayout Build(SceneParts parts, Transform canvas)
    {
        // Images name their sprites by key, so the sprites are registered before the build steps
        // below ask for them.
        Icons.Register();
        SettingsIcons.Register();
        RegisterIcon();
        var built = new MissionsLayout();
        var windows = WindowCanvas.Create("MissionsCanvas", SortOrder);
        built.BuildButton(canvas);
        built.BuildWindow(windows);
        // The opener pairs the window with its button, so it must follow both build steps; before
        // them the two properties are still null.
        windows.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.Window, built.OpenButton)] });
        // ThreadInitiations makes its list at the moment it is read, so reading it only here picks
        // up the finished window and checker.
        return parts.Add(built, threadInitializations: built.ThreadInitiations);
    }

    /// <summary>The components the scene's initialiser spreads over frames: the window first, so each group has its mission.</summary>
    public IEnumerable<Component> ThreadInitiations => [Window, Checker];

    private void BuildButton(Transform canvas)
    {
        // A row in the missions' slot of the left column: the statistics button stands beside the clipboard.
        var size = UiTheme.SideButtonSize;
        // The width covers the inset and a single button; the height adds room for the caption and
        // its gap.
        var slot = SideColumn.Add(canvas, SideSlot.Missions, "Missions", new Vector2(RowInset + size, size + UiTheme.SideCaptionGap + UiTheme.SideCaptionHeight));
        Flow.Row(slot, new RectOffset(RowInset, 0, 0, 0), ButtonGap, TextAnchor.UpperLeft);
        // The width follows the row's content, so a second button added to the row widens the slot
        // beyond the size given above.
        slot.GameObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var rect = Flow.Item("MissionsButton", slot, size, size);
        var back = Ui.Image(rect, SpriteAtlas.Circle, UiTheme.MissionsButton, raycast: true);
        Ui.Image(Ui.Centered("Ring", rect, 0, 0, size - 10, size - 10), SpriteAtlas.Ring, UiTheme.OnAccent.WithAlpha(0.7f));
        Ui.Image(Ui.Centered("Icon", rect, 0, 2, 72, 72), Icon, UiTheme.OnAccent);
        SideColumn.Caption(rect, TitleKey);
        OpenButton = rect.GameObject.AddComponent(new Button { TargetGraphic = back });

        // Anchored to the button's (1, 1) corner with its centre 14 units in from both edges, so
        // the 46-unit badge reaches 23 - 14 = 9 units past the corner.
        var marker = Ui.Rect("Marker", rect, Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-14, -14), new Vector2(46, 46));
        Ui.Image(marker, SpriteAtlas.Circle, UiTheme.Marker);
        // The glyph takes no raycasts, so it does not catch presses meant for the button beneath
        // it.
        Ui.Label(Ui.Fill("Glyph", marker), "!", 36, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        var pulse = marker.GameObject.AddComponent(new ScaleAnimation { TargetScale = new Vector2(1.18f, 0.94f), Time = 0.3f });
        marker.GameObject.SetActive(false);
        MarkerObject = marker.GameObject;
        // The checker sits on the button and not on the marker, which has just been made inactive;
        // it gets the marker and its pulse by reference.
        Checker = rect.GameObject.AddComponent(new MissionCompletedChecker { Market = marker.GameObject, MarketAnimation = pulse });
    }

    private void BuildWindow(RectTransform root)
    {
        const int count = Core.World.Missions.MissionCollection.GroupCount;
        // There is one gap fewer than there are cards: three groups, for example, would need three
        // card heights and 2 x 22 = 44 units of gaps, plus the band and the margins of 34 and 44.
        var height = WindowFrame.BandHeight + CardsTop + count * MissionCardLayout.Height + (count - 1) * CardGap + CardsBottom;
        var frame = WindowFrame.Build("MissionsWindow", root, PanelWidth, height, UiTheme.MissionsAccent, TitleKey);
        CloseButton = frame.CloseButton;
        var column = Flow.Body(frame.Panel);
        // Equal margins centre the cards: a card 800 wide, for instance, would get 50 on either
        // side.
        var side = (PanelWidth - MissionCardLayout.Width) / 2;
        Flow.Column(column, new RectOffset(side, side, CardsTop, CardsBottom), CardGap);

        // Each array has one slot per group and must exist before the loop, which passes this
        // layout and the index to the card builder.
        Groups = new MissionGroupDisplay[count];
        Items = new MissionItem[count];
        CollectButtons = new Button[count];
        ProgressLabels = new Label[count];
        DescriptionLabels = new Label[count];
        RewardLabels = new Label[count];
        DoneRows = new GameObject[count];
        WaitingLabels = new Label[count];
        // The index starts at zero while MissionsWindow gives display k the group numbered k + 1,
        // so the cards have to be built in group order.
        for (var k = 0; k < count; k++)
            Groups[k] = MissionCardLayout.Build(this, column, k);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // Groups is passed once the loop has filled it, as the window's Init walks this same
        // array. The dimmed backdrop counts as a close button too.
        Window = frame.Root.AddComponent(new MissionsWindow { CloseButtons = [frame.CloseButton, frame.DimButton], MissionGroups = Groups });
    }

    /// <summary>A clipboard with a ticked line and two more.</summary>
    internal static void RegisterIcon()
    {
        // A second Build, or another caller, finds the sprite already in the atlas and leaves it
        // as it is.
        if (SpriteAtlas.Contains(Icon))
            return;
        // Positions and sizes are fractions of the square icon. The first text line starts at 0.44
        // to leave room for the tick, and all three lines end at 0.76 (0.44 + 0.32 and 0.26 +
        // 0.5).
        SpriteAtlas.Register(new SpriteDefinition(Icon, SpriteShape.Composite)
        {
            Aspect = 1f,
            Parts =
            [
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.08f, 0.72f, 0.88f), UiTheme.Tile, CornerRadius: 0.12f),
                new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.34f, 0.02f, 0.32f, 0.14f), UiTheme.MissionsClip, CornerRadius: 0.05f),
                new SpritePart(SpriteShape.Diamond, new Rect(0.23f, 0.3f, 0.07f, 0.16f), UiTheme.Positive, Rotation: -45f),
                new SpritePart(SpriteShape.Diamond, new Rect(0.3f, 0.24f, 0.07f, 0.24f), UiTheme.Positive, Rotation: 38f),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.44f, 0.34f, 0.32f, 0.07f), UiTheme.Ink),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.54f, 0.5f, 0.07f), UiTheme.Ink),
                new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.72f, 0.5f, 0.07f), UiTheme.Ink),
            ],
        });
    }
}
