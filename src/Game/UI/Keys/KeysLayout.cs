/*
 * Builds the quit question and the key table on one canvas of their own, then adds the DesktopKeys
 * component that opens and closes them. Build is the entry point: it creates both windows first,
 * because the component is handed them, and adds the finished layout to the scene's parts. Both
 * windows get their frame from WindowFrame and stack their content in a column under the title
 * band. Layout groups and elements set the sizes inside that column, so most rectangles here start
 * with a placeholder size. Visible texts are localization keys, except the key names in the table,
 * which are shown as written.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Building;
using Game.CameraControl;
using Game.Purchasing.UI;
using Game.Scenes;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Keys;

/// <summary>Builds the quit question, the table of keys and the component that reads the keyboard.</summary>
public sealed class KeysLayout
{
    /// <summary>Over every other window, so the table and the question are never hidden; under the tutorial.</summary>
    public const int SortOrder = UiLayers.Keys;

    /// <summary>
    /// The key table takes this width whole; the quit question is 80 narrower, at 860.
    /// </summary>
    private const float PanelWidth = 940f;
    /// <summary>
    /// One width for the key cap in each row, so the descriptions beside them start on the same
    /// vertical line.
    /// </summary>
    private const float CapWidth = 300f;

    /// <summary>What each row of the table shows: the keys as printed on them, and what they do.</summary>
    public static readonly (string Keys, string TextKey)[] Rows =
    [
        ("Esc", "keys.close"),
        ("1 – 4", "keys.washes"),
        ("F", "keys.fleet"),
        ("M", "keys.missions"),
        ("S", "keys.store"),
        ("G", "keys.settings"),
        ("T", "keys.stats"),
        ("H   F1", "keys.help"),
        ("← ↑ → ↓  W A D", "keys.pan"),
        ("+   −", "keys.zoom"),
        ("F11", "keys.fullscreen"),
        ("Space   Enter", "keys.tutorial"),
    ];

    /// <summary>
    /// These properties are null until Build has filled them, so an instance made with the
    /// constructor alone is not usable.
    /// </summary>
    public QuitWindow QuitWindow { get; private set; } = null!;
    public Button StayButton { get; private set; } = null!;
    public Button QuitButton { get; private set; } = null!;
    public Window KeyTable { get; private set; } = null!;
    public DesktopKeys Keys { get; private set; } = null!;

    /// <summary>
    /// The keyboard component goes on the systems object rather than on a window, so it does not
    /// depend on either window being open. Tutorial and Dialog in the targets may be null, and
    /// DesktopKeys checks for that.
    /// </summary>
    public static KeysLayout Build(SceneParts parts, GameObject systems, KeysTargets targets)
    {
        var built = new KeysLayout();
        var canvas = WindowCanvas.Create("KeysCanvas", SortOrder);
        // Both windows must exist before the component below is created, because its initialiser
        // reads QuitWindow and KeyTable from this instance.
        built.BuildQuitWindow(canvas);
        built.BuildKeyTable(canvas);
        built.Keys = systems.AddComponent(new DesktopKeys
        {
            WindowActivity = targets.WindowActivity,
            QuitWindow = built.QuitWindow,
            KeyTable = built.KeyTable,
            Shortcuts = targets.Shortcuts,
            CarWashTargets = targets.CarWashTargets,
            Camera = targets.Camera,
            TouchCamera = targets.TouchCamera,
            Tutorial = targets.Tutorial,
            Dialog = targets.Dialog,
        });
        return parts.Add(built);
    }

    private void BuildQuitWindow(Transform canvas)
    {
        var frame = WindowFrame.Build("QuitWindow", canvas, PanelWidth - 80, 640, UiTheme.Accent, "quit.title");
        var body = Body(frame.Panel, UiTheme.Spacing * 3);

        // The text keeps a fixed height of 200 with no flexible share, so the height left in the
        // panel goes to the button row.
        var text = Flow.Item("Text", body, 0, 200);
        var label = LabelFit.Wrapping(Ui.Label(text, "", UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter), 28);
        // The label is created empty because its words come from the localization key; the same
        // pattern serves the table's rows and the buttons.
        text.GameObject.AddComponent(new LocalizedTmp { Key = "quit.text", Tmp = label });

        // The row is at least 120 high and grows. Its group controls and expands both dimensions,
        // so the two buttons split the width and fill the height.
        var buttons = Growing("Buttons", body, 120);
        buttons.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = UiTheme.Spacing * 2,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = true,
        });
        StayButton = TextButton(buttons, "Stay", "quit.no", UiTheme.Accent);
        QuitButton = TextButton(buttons, "Quit", "quit.yes", UiTheme.Danger);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // The stay button counts as one more close button, beside the frame's own and the dim
        // behind the panel. The quit button is passed apart, because QuitWindow subscribes its
        // Quit method to it. Both buttons must have been created above by now.
        QuitWindow = frame.Root.AddComponent(new QuitWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton, StayButton],
            QuitButton = QuitButton,
        });
    }

    private void BuildKeyTable(Transform canvas)
    {
        // The height follows from the number of rows: twelve rows add twelve row heights and
        // twelve spacings. Only eleven gaps lie between them, so one spacing is left over, and the
        // rows share it because they can grow. A row added to the table makes the panel taller by
        // itself.
        var height = WindowFrame.BandHeight + UiTheme.Padding * 2 + Rows.Length * (UiTheme.RowHeight + UiTheme.Spacing);
        var frame = WindowFrame.Build("KeyTable", canvas, PanelWidth, height, UiTheme.KeyCap, "keys.title");
        var body = Body(frame.Panel, UiTheme.Spacing);
        foreach (var (keys, textKey) in Rows)
            KeyRow(body, keys, textKey);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // A plain Window is enough here, as the table has nothing to do but close.
        KeyTable = frame.Root.AddComponent(new Window { CloseButtons = [frame.CloseButton, frame.DimButton] });
    }

    /// <summary>The panel's room under its title band, stacking its children from the top.</summary>
    private static RectTransform Body(RectTransform panel, float spacing)
    {
        // Flow.Body already leaves out the title band, so the padding here is counted from the
        // band's lower edge.
        var body = Flow.Body(panel);
        Flow.Column(body, new RectOffset(UiTheme.Padding, UiTheme.Padding, UiTheme.Padding, UiTheme.Padding), spacing);
        return body;
    }

    /// <summary>A child of the body at least the given height, sharing out what the panel has left with the others.</summary>
    private static RectTransform Growing(string name, Transform parent, float height)
    {
        var rect = Flow.Item(name, parent, 0, height);
        // Flow.Item has just added this element with a flexible height of 0, so it is there to be
        // found. Its minimum stays at the given height, and equal shares of 1 divide the rest
        // evenly.
        rect.GameObject.GetComponent<LayoutElement>()!.FlexibleHeight = 1;
        return rect;
    }

    private static void KeyRow(RectTransform body, string keys, string textKey)
    {
        // The text key doubles as the row object's name, which tells the rows apart in the
        // hierarchy.
        var row = Growing(textKey, body, UiTheme.RowHeight);
        row.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = UiTheme.Row });
        // The strip gives its children the row's full inner height, which is why the description
        // below can ask for a height of 0.
        Flow.Strip(row, new RectOffset(12, (int)UiTheme.Spacing * 2, 10, 10), UiTheme.Spacing * 2);

        // The cap is a slot of fixed minimum width, and the description takes what remains. Long
        // key names therefore shrink within the cap instead of widening it.
        var cap = Flow.Slot("Keys", row, CapWidth);
        cap.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = UiTheme.KeyCap });
        var capLabel = Ui.Label(Ui.Fill("Text", cap), keys, UiTheme.SmallSize, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        LabelFit.Shrinking(capLabel, 22);

        var what = Flow.Flexible("Text", row, 0);
        // A long translation takes a second line before it shrinks.
        var label = LabelFit.Wrapping(Ui.Label(what, "", UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleLeft), 24);
        what.GameObject.AddComponent(new LocalizedTmp { Key = textKey, Tmp = label });
    }

    private static Button TextButton(RectTransform parent, string name, string textKey, Color color)
    {
        // The rectangle starts with no size: the parent's layout group sets it, so the button only
        // works inside a group that controls its children's size.
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { FlexibleWidth = 1 });
        // The background receives the taps and is also the button's target graphic.
        var back = rect.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = color, RaycastTarget = true });
        var label = Ui.Label(Ui.Fill("Text", rect), "", UiTheme.BodySize, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        LabelFit.Shrinking(label, 26);
        label.GameObject.AddComponent(new LocalizedTmp { Key = textKey, Tmp = label });
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }
}
