using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Scenes;
using Game.UI.Windows;
using Tolv.AudioSource;
using Tolv.Localization;
using Tolv.Localization.Localized;
using Tolv.Switches;
using Tolv.Switches.Animations;
using Tolv.Switches.Toggles;
using Tolv.UI;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Tolv.UI.Windows.Language;
using Tolv.UI.Windows.SettingsWindow;
using SettingsWindowComponent = Tolv.UI.Windows.SettingsWindow.SettingsWindow;
using Game.UI.Kit;

namespace Game.UI.Settings;

/// <summary>Builds the gear button, the settings window and the language window on the game's canvas.</summary>
public sealed class SettingsWindows
{
    private static readonly Color Row = Color.FromBytes(226, 236, 248);
    private static readonly Color Ink = Color.FromBytes(28, 52, 88);
    private static readonly Color Accent = Color.FromBytes(36, 150, 220);
    private static readonly Color On = Color.FromBytes(84, 196, 110);
    private static readonly Color Off = Color.FromBytes(176, 186, 200);
    private static readonly Color HudPanel = Color.FromBytes(20, 40, 70, 200);

    private const float PanelWidth = 900f;
    private const float RowWidth = 780f;

    public Button GearButton { get; private set; } = null!;
    public SettingsWindowComponent SettingsWindow { get; private set; } = null!;
    public LanguageWindow LanguageWindow { get; private set; } = null!;
    public Game.UI.Windows.Saves.SavesWindow SavesWindow { get; private set; } = null!;
    public Button CloseSettingsButton { get; private set; } = null!;
    public Button CloseLanguageButton { get; private set; } = null!;
    public Button LanguageButton { get; private set; } = null!;
    public NotationButton NotationButton { get; private set; } = null!;
    public ClickerSwitch MusicSwitch { get; private set; } = null!;
    public ClickerSwitch SoundSwitch { get; private set; } = null!;
    public SystemLanguageItem SystemLanguageItem { get; private set; } = null!;
    public Label TitleLabel { get; private set; } = null!;

    /// <summary>Builds everything under the canvas; the gear sits in the top-right corner under a bar of the given height.</summary>
    public static SettingsWindows Build(SceneParts parts, Transform canvas, float topBarHeight)
    {
        SettingsIcons.Register();
        var built = new SettingsWindows();
        built.BuildGear(canvas, topBarHeight);
        var windows = WindowCanvas.Create("SettingsCanvas", GameWindowsLayout.SortOrder);
        var language = built.BuildLanguageWindow(windows);
        built.BuildSettingsWindow(windows, language);
        // The language window opens over the settings window, so it is drawn after it.
        language.Transform.SetAsLastSibling();
        canvas.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.SettingsWindow, built.GearButton)] });
        return parts.Add(built);
    }

    private void BuildGear(Transform canvas, float topBarHeight)
    {
        var gear = SideColumn.Add(canvas, SideSlot.Settings, "SettingsButton", new Vector2(112, 112));
        var back = Ui.Image(gear, SpriteAtlas.Circle, HudPanel, raycast: true);
        var icon = Ui.Centered("Icon", gear, 0, 0, 76, 76);
        Ui.Image(icon, SettingsIcons.Gear, Color.White);
        GearButton = gear.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private void BuildSettingsWindow(Transform canvas, LanguageWindow languageWindow)
    {
        const float height = 1120f;
        var frame = WindowFrame.Build("SettingsWindow", canvas, PanelWidth, height, Accent, "settings.title");
        var (root, panel, group, block, dimButton) = (frame.Root, frame.Panel, frame.Group, frame.Block, frame.DimButton);
        TitleLabel = frame.Title;
        CloseSettingsButton = frame.CloseButton;

        var music = RowAt(panel, "Music", 200, "settings.music");
        MusicSwitch = SwitchIn(music);
        var sound = RowAt(panel, "Sound", 350, "settings.sound");
        SoundSwitch = SwitchIn(sound);
        var language = RowAt(panel, "Language", 500, "settings.language");
        LanguageButton = LanguageButtonIn(language);
        NotationButton = NotationButtonIn(RowAt(panel, "Notation", 650, "settings.notation"));
        SavesWindow = Game.UI.Windows.Saves.SavesWindowLayout.Build(canvas, SavesButtonIn(RowAt(panel, "Saves", 800, "saves.title")));

        var version = Ui.Rect("Version", panel, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(RowWidth, 60));
        var versionLabel = Ui.Label(version, "", 38, Ink.WithAlpha(0.6f), TextAnchor.MiddleCenter);
        versionLabel.RaycastTarget = false;
        var versionText = version.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "settings.version", Tmp = versionLabel });
        version.GameObject.AddComponent(new VersionApplication { Version = versionText });

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = block });
        SettingsWindow = root.AddComponent(new SettingsWindowComponent
        {
            CloseButtons = [CloseSettingsButton, dimButton],
            LanguageWindow = languageWindow,
            SelectLanguageButton = LanguageButton,
        });
        root.AddComponent(new AudioSettingsDisplay { MusicSwitch = MusicSwitch, SoundSwitch = SoundSwitch });
    }

    private LanguageWindow BuildLanguageWindow(Transform canvas)
    {
        const float itemHeight = 100f;
        const float itemStep = 112f;
        const float listTop = 210f;
        var count = LanguageNames.Listed.Count + 1;
        var height = listTop + count * itemStep + 40f;
        var frame = WindowFrame.Build("LanguageWindow", canvas, PanelWidth, height, Accent, "language.title");
        var (root, panel, group, block, dimButton) = (frame.Root, frame.Panel, frame.Group, frame.Block, frame.DimButton);
        CloseLanguageButton = frame.CloseButton;

        var systemSwitch = Item(panel, "System", listTop, itemHeight, out var systemLabel);
        systemLabel.GameObject.AddComponent(new LocalizedTmp { Key = "language.system", Tmp = systemLabel });
        SystemLanguageItem = systemSwitch.GameObject.AddComponent(new SystemLanguageItem { SelectButton = systemSwitch });

        var items = new LanguageItem[LanguageNames.Listed.Count];
        for (var i = 0; i < items.Length; i++)
        {
            var language = LanguageNames.Listed[i];
            var itemSwitch = Item(panel, language.ToString(), listTop + (i + 1) * itemStep, itemHeight, out var label);
            label.Text = LanguageNames.Of(language);
            items[i] = itemSwitch.GameObject.AddComponent(new LanguageItem { Language = language, SelectButton = itemSwitch });
        }

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = block });
        LanguageWindow = root.AddComponent(new LanguageWindow
        {
            CloseButtons = [CloseLanguageButton, dimButton],
            SystemLanguageItem = SystemLanguageItem,
            LanguageItems = items,
        });
        return LanguageWindow;
    }

    /// <summary>A row of the settings panel with its name on the left, its top the given distance below the panel's top.</summary>
    private static RectTransform RowAt(RectTransform panel, string name, float top, string key)
    {
        var row = Ui.Rect(name, panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(RowWidth, 124));
        row.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = Row });
        var text = Ui.Rect("Name", row, Vector2.Zero, new Vector2(0.55f, 1), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(-40, 0));
        var label = Ui.Label(text, "", 50, Ink, TextAnchor.MiddleLeft, bold: true);
        label.RaycastTarget = false;
        Shrinking(label, 30);
        text.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return row;
    }

    /// <summary>An on/off switch at the row's right: a coloured track with a sliding knob and its state written on it.</summary>
    private static ClickerSwitch SwitchIn(RectTransform row)
    {
        // Centred pivot: the knob and the word slide about the middle of the track.
        var track = Ui.Rect("Switch", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(-138, 0), new Vector2(220, 92));
        var trackImage = Ui.Image(track, SettingsIcons.Panel, On, raycast: true);
        trackImage.Type = ImageType.Sliced;
        var button = track.GameObject.AddComponent(new Button { TargetGraphic = trackImage });
        var clicker = track.GameObject.AddComponent(new ClickerSwitch { Button = button });

        var state = Ui.Rect("State", track, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).WithId("switch.state");
        var stateLabel = Ui.Label(state, "", 36, Color.White, TextAnchor.MiddleCenter, bold: true);
        stateLabel.RaycastTarget = false;
        var stateText = state.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "settings.on", Tmp = stateLabel });
        var knob = Ui.Centered("Knob", track, 64, 0, 76, 76);
        Ui.Image(knob, SpriteAtlas.Circle, Color.White);

        track.GameObject.AddComponent(new GraphicColorToggle { State = clicker, Graphic = trackImage, ColorOn = On, ColorOff = Off });
        track.GameObject.AddComponent(new RectPosXMoveToggle { State = clicker, Target = knob, InPosition = 64, OffPosition = -64, TimeAction = 0.12f });
        // The word sits on the side the knob has left.
        track.GameObject.AddComponent(new RectPosXMoveToggle { State = clicker, Target = state, InPosition = -40, OffPosition = 40, TimeAction = 0.12f });
        track.GameObject.AddComponent(new TextKeyToggle { State = clicker, Text = stateText, TextOn = "settings.on", TextOff = "settings.off" });
        return clicker;
    }

    private static Button SavesButtonIn(RectTransform row)
    {
        var rect = Ui.Rect("Open", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(360, 92)).WithId("settings.saves");
        var back = Ui.Image(rect, SettingsIcons.Panel, Accent, raycast: true);
        back.Type = ImageType.Sliced;
        var name = Ui.Rect("Name", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40, 0));
        var label = Ui.Label(name, "", 40, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        Shrinking(label, 24);
        name.GameObject.AddComponent(new LocalizedTmp { Key = "saves.open", Tmp = label });
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private static Button LanguageButtonIn(RectTransform row)
    {
        var rect = Ui.Rect("Choose", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(360, 92));
        var back = Ui.Image(rect, SettingsIcons.Panel, Accent, raycast: true);
        back.Type = ImageType.Sliced;
        var name = Ui.Rect("Name", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-22, 0), new Vector2(-80, 0)).WithId("language.current");
        var label = Ui.Label(name, "", 40, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        Shrinking(label, 24);
        name.GameObject.AddComponent(new CurrentLanguageLabel { Label = label });
        var arrow = Ui.Rect("Arrow", rect, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(48, 48));
        Ui.Image(arrow, SettingsIcons.Arrow, Color.White);
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private static NotationButton NotationButtonIn(RectTransform row)
    {
        var rect = Ui.Rect("Choose", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(360, 92));
        var back = Ui.Image(rect, SettingsIcons.Panel, Accent, raycast: true);
        back.Type = ImageType.Sliced;
        var label = Ui.Label(Ui.Fill("Sample", rect), "", 44, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        return rect.GameObject.AddComponent(new NotationButton { Button = button, Label = label });
    }

    /// <summary>One selectable item of the language list: highlighted and ticked while its switch is on.</summary>
    private static ButtonSwitch Item(RectTransform panel, string name, float top, float height, out Label label)
    {
        var rect = Ui.Rect(name, panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(RowWidth, height));
        var back = Ui.Image(rect, SettingsIcons.Panel, Row, raycast: true);
        back.Type = ImageType.Sliced;
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        var itemSwitch = rect.GameObject.AddComponent(new ButtonSwitch { Button = button, InitialIsOn = false });
        var text = Ui.Rect("Name", rect, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(-160, 0)).WithId("language.name");
        label = Ui.Label(text, "", 46, Ink, TextAnchor.MiddleLeft, bold: true);
        label.RaycastTarget = false;
        Shrinking(label, 30);
        var check = Ui.Rect("Check", rect, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(64, 64));
        Ui.Image(check, SettingsIcons.Check, Color.White);
        check.GameObject.SetActive(false);
        rect.GameObject.AddComponent(new GraphicColorToggle { State = itemSwitch, Graphic = back, ColorOn = Accent, ColorOff = Row });
        rect.GameObject.AddComponent(new GraphicColorToggle { State = itemSwitch, Graphic = label, ColorOn = Color.White, ColorOff = Ink });
        rect.GameObject.AddComponent(new EntitiesActivityToggle { State = itemSwitch, Entities = [new EntityData(check.GameObject, false)] });
        return itemSwitch;
    }

    /// <summary>Longer translations shrink on one line rather than break onto a second.</summary>
    private static void Shrinking(Label label, float minimum)
    {
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = minimum;
    }
}
