/*
 * Lays out the language picker and stores its parts in the SettingsWindows it is given. Build
 * sizes the frame from the number of languages, stacks the items in a column, and only then adds
 * the LanguageWindow component, which needs the finished items and close buttons. Item makes one
 * row whose look follows its ButtonSwitch through toggles, so selecting a language only has to
 * change switches.
 */
using Engine;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.Switches;
using Tolv.Switches.Toggles;
using Tolv.UI.Windows.Animations;
using Tolv.UI.Windows.Language;

namespace Game.UI.Windows.Language;

/// <summary>Builds the language window: the device's language, then every language in its own name, one item each.</summary>
internal static class LanguageLayout
{
    /// <summary>
    /// The list measures feed both the panel's height and the column's padding and spacing, so a
    /// change here keeps the two in step.
    /// </summary>
    private const float ItemHeight = 100f;
    private const float ItemGap = 12f;
    private const float ListTop = 60f;
    private const float ListBottom = 52f;

    public static void Build(SettingsWindows built, Transform canvas, float panelWidth, float itemWidth)
    {
        // One more than the listed languages, for the item that follows the device.
        var count = LanguageNames.Listed.Count + 1;
        // The list has no scrolling, so the panel must hold all of it. With 9 listed languages
        // count is 10, and the items take 10 * 100 + 9 * 12 = 1108; the paddings bring that to
        // 1220, plus the band.
        var height = WindowFrame.BandHeight + ListTop + count * ItemHeight + (count - 1) * ItemGap + ListBottom;
        var frame = WindowFrame.Build("LanguageWindow", canvas, panelWidth, height, UiTheme.Accent, "language.title");
        built.CloseLanguageButton = frame.CloseButton;
        var body = Flow.Body(frame.Panel);
        // Equal padding centres the items: a 900 panel with 800 items leaves 50 on each side. An
        // item wider than the panel would make the padding negative.
        var side = (panelWidth - itemWidth) / 2;
        Flow.Column(body, new RectOffset(side, side, ListTop, ListBottom), ItemGap);

        // Created before the others because the column stacks its children in the order they are
        // added.
        var systemSwitch = Item(body, "System", itemWidth, out var systemLabel);
        // This label goes through localisation and changes with the chosen language, while the
        // names below are plain text and stay readable to their own speakers.
        systemLabel.GameObject.AddComponent(new LocalizedTmp { Key = "language.system", Tmp = systemLabel });
        built.SystemLanguageItem = systemSwitch.GameObject.AddComponent(new SystemLanguageItem { SelectButton = systemSwitch });

        // Keeps the order of LanguageNames.Listed, so index i means the same language in both.
        var items = new LanguageItem[LanguageNames.Listed.Count];
        for (var i = 0; i < items.Length; i++)
        {
            var language = LanguageNames.Listed[i];
            var itemSwitch = Item(body, language.ToString(), itemWidth, out var label);
            label.Text = LanguageNames.Of(language);
            items[i] = itemSwitch.GameObject.AddComponent(new LanguageItem { Language = language, SelectButton = itemSwitch });
        }

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // The dimmed area counts as a close button too, so a tap beside the panel also dismisses
        // the window.
        built.LanguageWindow = frame.Root.AddComponent(new LanguageWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            SystemLanguageItem = built.SystemLanguageItem,
            LanguageItems = items,
        });
    }

    /// <summary>One selectable item: highlighted and ticked while its switch is on.</summary>
    private static ButtonSwitch Item(RectTransform body, string name, float width, out Label label)
    {
        var rect = Flow.Item(name, body, width, ItemHeight);
        var back = Ui.Image(rect, SettingsIcons.Panel, UiTheme.Row, raycast: true);
        back.Type = ImageType.Sliced;
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        // Starts off, and the row is built in its off look to match: Row background, Ink text and
        // no tick.
        var itemSwitch = rect.GameObject.AddComponent(new ButtonSwitch { Button = button, InitialIsOn = false });
        Flow.Row(rect, new RectOffset(44, 30, 0, 0), UiTheme.Spacing);
        // The font may shrink from 46 down to 30 so that a long name stays on its row.
        label = LabelFit.Shrinking(Ui.Label(Flow.Flexible("Name", rect, ItemHeight).WithId("language.name"), "", 46, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 30);
        var check = Flow.Item("Check", rect, 64, 64);
        Ui.Image(check, SettingsIcons.Check, UiTheme.OnAccent);
        check.GameObject.SetActive(false);
        rect.GameObject.AddComponent(new GraphicColorToggle { State = itemSwitch, Graphic = back, ColorOn = UiTheme.Accent, ColorOff = UiTheme.Row });
        rect.GameObject.AddComponent(new GraphicColorToggle { State = itemSwitch, Graphic = label, ColorOn = UiTheme.OnAccent, ColorOff = UiTheme.Ink });
        // The false means not inverted: the tick is active while the switch is on.
        rect.GameObject.AddComponent(new EntitiesActivityToggle { State = itemSwitch, Entities = [new EntityData(check.GameObject, false)] });
        return itemSwitch;
    }
}
