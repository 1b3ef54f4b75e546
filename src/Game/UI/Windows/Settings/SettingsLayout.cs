/*
 * Builds the settings window and stores the parts that other code needs in the SettingsWindows it
 * is given. Build works out the panel's height from the number of rows, fills the column from top
 * to bottom, then adds the version line and the components on the window's root. A row is made in
 * two steps: Row creates the background and the name, and a helper such as SwitchIn or
 * SizeButtonsIn appends the control after it. The language window must exist beforehand, while the
 * saves window is built along the way, since its opening button is one of the row controls.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Settings;
using Game.UI.Windows.Saves;
using Tolv.AudioSource;
using Tolv.Localization.Localized;
using Tolv.Switches;
using Tolv.Switches.Animations;
using Tolv.Switches.Toggles;
using Tolv.UI;
using Tolv.UI.Windows.Animations;
using Tolv.UI.Windows.Language;
using SettingsWindowComponent = Tolv.UI.Windows.SettingsWindow.SettingsWindow;

namespace Game.UI.Windows.Settings;

/// <summary>Builds the settings window: a column of rows, each a name and its control, and the version under them.</summary>
internal static class SettingsLayout
{
    public const float PanelWidth = 900f;
    public const float RowWidth = 780f;
    private const float RowHeight = 124f;
    private const float RowGap = 26f;
    private const float ControlWidth = 360f;
    private const float ControlHeight = 92f;
    private const float BodyTop = 50f;
    /// <summary>
    /// Height kept free under the last row for the version line in the footer.
    /// </summary>
    private const float VersionRoom = 196f;
    private const float StepGap = 8f;

    public static void Build(SettingsWindows built, Transform canvas, LanguageWindow languageWindow)
    {
        // Must equal the number of Row calls below. The panel's height comes from it, so a row
        // added without raising it would push into the version's room.
        const int rows = 6;
        // Six rows make 744 and their five gaps 130; with 50 above and 196 below, the panel is
        // 1120 plus the title band.
        var height = WindowFrame.BandHeight + BodyTop + rows * RowHeight + (rows - 1) * RowGap + VersionRoom;
        var frame = WindowFrame.Build("SettingsWindow", canvas, PanelWidth, height, UiTheme.Accent, "settings.title");
        built.TitleLabel = frame.Title;
        built.CloseSettingsButton = frame.CloseButton;
        var body = Flow.Body(frame.Panel);
        // Centres the rows in the panel: (900 - 780) / 2 = 60 on either side.
        var side = (PanelWidth - RowWidth) / 2;
        Flow.Column(body, new RectOffset(side, side, BodyTop, 0), RowGap);

        built.MusicSwitch = SwitchIn(Row(body, "Music", "settings.music"));
        built.SoundSwitch = SwitchIn(Row(body, "Sound", "settings.sound"));
        built.LanguageButton = LanguageButtonIn(Row(body, "Language", "settings.language"));
        built.NotationButton = NotationButtonIn(Row(body, "Notation", "settings.notation"));
        built.SizeButtons = SizeButtonsIn(Row(body, "Size", "settings.size"));
        // The argument is evaluated first, so the row and its button exist before the saves window
        // is built. That window goes on the canvas beside this one, not inside this panel.
        built.SavesWindow = SavesWindowLayout.Build(canvas, SavesButtonIn(Row(body, "Saves", "saves.title")));

        var version = Place.Box("Version", Place.Footer(frame, 48, 0), RowWidth, 60);
        var versionLabel = Ui.Label(version, "", 38, UiTheme.Ink.WithAlpha(0.6f), TextAnchor.MiddleCenter);
        versionLabel.RaycastTarget = false;
        var versionText = version.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "settings.version", Tmp = versionLabel });
        version.GameObject.AddComponent(new VersionApplication { Version = versionText });

        var root = frame.Root;
        root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // Comes after the rows, because it takes built.LanguageButton, which is null until the
        // language row has been made.
        built.SettingsWindow = root.AddComponent(new SettingsWindowComponent
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            LanguageWindow = languageWindow,
            SelectLanguageButton = built.LanguageButton,
        });
        // Takes the same two switches that the music and sound rows created, so those rows must be
        // built before it.
        root.AddComponent(new AudioSettingsDisplay { MusicSwitch = built.MusicSwitch, SoundSwitch = built.SoundSwitch });
    }

    /// <summary>A row of the column with its name on the left; its control goes after the name.</summary>
    private static RectTransform Row(RectTransform body, string name, string key)
    {
        var row = Flow.Item(name, body, RowWidth, RowHeight);
        row.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = UiTheme.Row });
        Flow.Row(row, new RectOffset(40, 28, 0, 0), UiTheme.Spacing);
        // The name is flexible and takes what the control leaves: beside a 360 wide control that
        // is 780 - 40 - 28 - 360 = 352, less the spacing. A longer name shrinks from 50 down to 30
        // at the least.
        var label = LabelFit.Shrinking(Ui.Label(Flow.Flexible("Name", row, RowHeight), "", 50, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 30);
        label.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return row;
    }

    /// <summary>An on/off switch: a coloured track with a sliding knob and its state written on it.</summary>
    private static ClickerSwitch SwitchIn(RectTransform row)
    {
        var track = Flow.Item("Switch", row, 220, ControlHeight);
        // Centred pivot: the knob and the word slide about the middle of the track.
        track.Pivot = new Vector2(0.5f);
        var trackImage = Ui.Image(track, SettingsIcons.Panel, UiTheme.Positive, raycast: true);
        trackImage.Type = ImageType.Sliced;
        var button = track.GameObject.AddComponent(new Button { TargetGraphic = trackImage });
        // The one source of the on/off state: the four toggles below take it as their State, so
        // colour, knob, word position and text follow the same switch.
        var clicker = track.GameObject.AddComponent(new ClickerSwitch { Button = button });

        // This rect fills the track and is moved as a whole. With the knob on the right, the free
        // part runs from -110 to 26 about the middle, so a shift of -40 puts the word close to its
        // centre.
        var state = Ui.Fill("State", track).WithId("switch.state");
        var stateLabel = Ui.Label(state, "", 36, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        stateLabel.RaycastTarget = false;
        var stateText = state.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "settings.on", Tmp = stateLabel });
        // Built in the on position, like the track's colour and the word. The knob's right edge is
        // at 64 + 38 = 102 of the track's 110, which leaves the same 8 as above and below it.
        var knob = Ui.Centered("Knob", track, 64, 0, 76, 76);
        Ui.Image(knob, SpriteAtlas.Circle, UiTheme.OnAccent);

        track.GameObject.AddComponent(new GraphicColorToggle { State = clicker, Graphic = trackImage, ColorOn = UiTheme.Positive, ColorOff = UiTheme.Muted });
        // InPosition has to match the x the knob is built with, or a switch that starts on would
        // show it out of place.
        track.GameObject.AddComponent(new RectPosXMoveToggle { State = clicker, Target = knob, InPosition = 64, OffPosition = -64, TimeAction = 0.12f });
        // The word sits on the side the knob has left.
        track.GameObject.AddComponent(new RectPosXMoveToggle { State = clicker, Target = state, InPosition = -40, OffPosition = 40, TimeAction = 0.12f });
        track.GameObject.AddComponent(new TextKeyToggle { State = clicker, Text = stateText, TextOn = "settings.on", TextOff = "settings.off" });
        return clicker;
    }

    /// <summary>The rounded accent button at a row's right.</summary>
    private static (RectTransform Rect, Image Back) Control(RectTransform row, string name)
    {
        // Adds no Button itself; the callers add one and use the returned image as its target
        // graphic.
        var rect = Flow.Item(name, row, ControlWidth, ControlHeight);
        var back = Ui.Image(rect, SettingsIcons.Panel, UiTheme.Accent, raycast: true);
        back.Type = ImageType.Sliced;
        return (rect, back);
    }

    /// <summary>
    /// The label stretches with the control: inset is added to the control's size and offset moves
    /// the result. An inset of -40 on a 360 wide control leaves 320 for the text.
    /// </summary>
    private static Label ControlLabel(RectTransform rect, float size, float minimum, Vector2 offset, Vector2 inset) =>
        LabelFit.Shrinking(Ui.Label(Ui.Rect("Name", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), offset, inset), "", size, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), minimum);

    private static Button SavesButtonIn(RectTransform row)
    {
        var (rect, back) = Control(row, "Open");
        rect.WithId("settings.saves");
        var label = ControlLabel(rect, 40, 24, Vector2.Zero, new Vector2(-40, 0));
        label.GameObject.AddComponent(new LocalizedTmp { Key = "saves.open", Tmp = label });
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private static Button LanguageButtonIn(RectTransform row)
    {
        var (rect, back) = Control(row, "Choose");
        // The label is 360 - 80 = 280 wide and moved 22 to the left, so it spans 18 to 298 of the
        // control and makes room for the arrow.
        var label = ControlLabel(rect, 40, 24, new Vector2(-22, 0), new Vector2(-80, 0)).WithId("language.current");
        label.GameObject.AddComponent(new CurrentLanguageLabel { Label = label });
        // Anchored and pivoted at the right middle, so the arrow stays 18 from the right edge even
        // if ControlWidth changes.
        var arrow = Ui.Rect("Arrow", rect, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(48, 48));
        Ui.Image(arrow, SettingsIcons.Arrow, UiTheme.OnAccent);
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private static NotationButton NotationButtonIn(RectTransform row)
    {
        var (rect, back) = Control(row, "Choose");
        var label = Ui.Label(Ui.Fill("Sample", rect), "", 44, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        // The sample covers the whole control, so it lets taps through to the image that the
        // button uses.
        label.RaycastTarget = false;
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        return rect.GameObject.AddComponent(new NotationButton { Button = button, Label = label });
    }

    /// <summary>The size between a smaller and a larger round button.</summary>
    private static InterfaceSizeButtons SizeButtonsIn(RectTransform row)
    {
        // Narrower than the other controls, so a long name of the row keeps its size.
        var rect = Flow.Item("Choose", row, 2 * ControlHeight + 2 * StepGap + 110, ControlHeight);
        // The width is 2 * 92 + 2 * 8 + 110 = 310. The two step buttons and the gaps take 200, and
        // the flexible value gets the 110 left, where its text may shrink from 44 to 28.
        Flow.Row(rect, new RectOffset(), StepGap);
        var smaller = StepButton(rect, "Smaller", "−");
        var label = LabelFit.Shrinking(Ui.Label(Flow.Flexible("Value", rect, ControlHeight), "", 44, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true), 28);
        var value = label.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "settings.size.percent", Tmp = label });
        var larger = StepButton(rect, "Larger", "+");
        return rect.GameObject.AddComponent(new InterfaceSizeButtons { Smaller = smaller, Larger = larger, Value = value });
    }

    private static Button StepButton(RectTransform parent, string name, string glyph)
    {
        // Equal width and height keep the circle sprite round; both come from ControlHeight, which
        // the width sum in SizeButtonsIn relies on.
        var rect = Flow.Item(name, parent, ControlHeight, ControlHeight);
        var back = Ui.Image(rect, SpriteAtlas.Circle, UiTheme.Accent, raycast: true);
        Ui.Label(Ui.Fill("Glyph", rect), glyph, 56, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }
}
