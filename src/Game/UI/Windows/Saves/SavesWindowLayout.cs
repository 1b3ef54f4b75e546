/*
 * Builds the saves window in its closed state and connects it to the button that opens it. Build
 * stacks the action buttons, hints, folder label and status line in one column, then lays the
 * import question over the same area as a hidden cover. The Pair, Action and Text helpers make the
 * pieces, and the ones that change or react at run time are passed to a SavesWindow, which holds
 * the behaviour. The opener goes on the canvas rather than on the window.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Game.UI.Kit;

namespace Game.UI.Windows.Saves;

/// <summary>The saves window: the shared frame, its actions stacked by a layout group, and the import's question over them.</summary>
internal static class SavesWindowLayout
{
    private static readonly Color Ink = UiTheme.Ink;
    private static readonly Color Accent = UiTheme.Accent;
    private static readonly Color Quiet = UiTheme.Quiet;
    private static readonly Color Danger = UiTheme.Danger;
    private const float Width = 900f;
    private const float Height = 1320f;

    /// <summary>Builds the closed window on the settings' canvas; <paramref name="openButton"/> opens it.</summary>
    public static SavesWindow Build(Transform canvas, Button openButton)
    {
        var frame = WindowFrame.Build("SavesWindow", canvas, Width, Height, Accent, "saves.title");
        // Hung from the panel's top centre: it starts right under the title band, ends 40 above
        // the panel's bottom, and is 900 - 120 = 780 wide, 60 in from either side.
        var content = Ui.Rect("Content", frame.Panel, Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -WindowFrame.BandHeight), new Vector2(-120, -WindowFrame.BandHeight - 40));
        // The nine items ask for 880 in height, with 8 gaps of 22 and 36 on top: 1092 in all. They
        // share 1280 less the band, so check this sum before adding a row or raising a height.
        Flow.Column(content, new RectOffset(0, 0, 36, 0), 22);

        var copy = Action(content, "Copy", "saves.copy", Accent);
        var file = Action(content, "File", "saves.file", Accent);
        var import = Action(content, "Import", "saves.import", Accent);
        Text(content, "ImportHint", "saves.import_hint", 30, Quiet, 80);
        Text(content, "SyncedTitle", "saves.synced", 44, Ink, 70, bold: true);
        // No key here: SavesWindow writes the folder's path or the "none" text into this label, as
        // it does for the status and the import's details.
        var syncedLabel = Text(content, "SyncedFolder", null, 32, Ink, 70);
        var syncedButtons = Pair(content, "SyncedButtons", 100, 20);
        var use = Action(syncedButtons, "UseFolder", "saves.synced_use", Accent);
        var off = Action(syncedButtons, "TurnOff", "saves.synced_off", Quiet);
        Text(content, "SyncedHint", "saves.synced_hint", 30, Quiet, 80);
        var status = Text(content, "Status", null, 34, Ink, 150);

        // The question of an import covers the actions until it is answered.
        var confirm = Ui.Fill("Confirm", content);
        // Keeps the cover out of the column's stacking; otherwise it would be laid out as a tenth
        // item instead of filling the content area.
        confirm.GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        // The image takes raycasts, so taps beside the answers don't reach the actions underneath.
        // Being created after them, the cover is also drawn on top.
        Ui.Image(confirm, SettingsIcons.Panel, WindowFrame.PanelColor, raycast: true).Type = ImageType.Sliced;
        Flow.Column(confirm, new RectOffset(0, 0, 80, 0), 30);
        Text(confirm, "Question", "saves.import_question", 50, Ink, 90, bold: true);
        var confirmText = Text(confirm, "Imported", null, 36, Ink, 330);
        var answers = Pair(confirm, "Answers", 110, 24);
        var cancel = Action(answers, "Cancel", "saves.cancel", Quiet);
        var replace = Action(answers, "Replace", "saves.replace", Danger);
        confirm.GameObject.SetActive(false);

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        var window = frame.Root.AddComponent(new SavesWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            CopyButton = copy,
            FileButton = file,
            ImportButton = import,
            SyncedUseButton = use,
            SyncedOffButton = off,
            SyncedLabel = syncedLabel,
            Status = status,
            Confirm = confirm.GameObject,
            ConfirmText = confirmText,
            ReplaceButton = replace,
            CancelButton = cancel,
        });
        // The canvas is always active, so it binds the settings row's button before the window first opens.
        canvas.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(window, openButton)] });
        return window;
    }

    /// <summary>A row of the given height whose two buttons share its width.</summary>
    private static RectTransform Pair(Transform parent, string name, float height, float spacing)
    {
        var row = Flow.Item(name, parent, 0, height);
        // The forced width splits what the spacing leaves evenly: in a row 780 wide with a spacing
        // of 20, either button gets 380.
        row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = spacing, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = false });
        return row;
    }

    private static Button Action(Transform parent, string name, string key, Color color)
    {
        // The id is derived from the name, so two actions with the same name in this window would
        // end up with the same id.
        var rect = Flow.Item(name, parent, 0, 110).WithId("saves." + UiId.FromName(name));
        var (button, label) = PanelButton.Build(rect, color, 42, 24, UiTheme.OnAccent, 40, 0);
        Ui.Localize(label, key);
        return button;
    }

    private static Label Text(Transform parent, string name, string? key, float size, Color color, float height, bool bold = false)
    {
        var rect = Flow.Item(name, parent, 0, height);
        var label = LabelFit.Wrapping(Ui.Label(rect, "", size, color, TextAnchor.MiddleCenter, bold), 20);
        // A localized component would manage the text by its key, so a label whose text is set by
        // code goes without one.
        if (key is not null)
            rect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return label;
    }
}
