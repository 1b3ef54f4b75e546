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
    private const float ContentWidth = 780f;

    /// <summary>Builds the closed window on the settings' canvas; <paramref name="openButton"/> opens it.</summary>
    public static SavesWindow Build(Transform canvas, Button openButton)
    {
        var frame = WindowFrame.Build("SavesWindow", canvas, Width, Height, Accent, "saves.title");
        var content = Ui.Rect("Content", frame.Panel, Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -WindowFrame.BandHeight), new Vector2(-120, -WindowFrame.BandHeight - 40));
        content.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 22,
            Padding = new RectOffset(0, 0, 36, 0),
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });

        var copy = Action(content, "Copy", "saves.copy", Accent);
        var file = Action(content, "File", "saves.file", Accent);
        var import = Action(content, "Import", "saves.import", Accent);
        Text(content, "ImportHint", "saves.import_hint", 30, Quiet, 80);
        Text(content, "SyncedTitle", "saves.synced", 44, Ink, 70, bold: true);
        var syncedLabel = Text(content, "SyncedFolder", null, 32, Ink, 70);
        var syncedButtons = Ui.Rect("SyncedButtons", content, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 100));
        syncedButtons.GameObject.AddComponent(new LayoutElement { PreferredHeight = 100, MinHeight = 100, FlexibleHeight = 0 });
        syncedButtons.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 20, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = false });
        var use = Action(syncedButtons, "UseFolder", "saves.synced_use", Accent);
        var off = Action(syncedButtons, "TurnOff", "saves.synced_off", Quiet);
        Text(content, "SyncedHint", "saves.synced_hint", 30, Quiet, 80);
        var status = Text(content, "Status", null, 34, Ink, 150);

        // The question of an import covers the actions until it is answered.
        var confirm = Ui.Fill("Confirm", content);
        confirm.GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        Ui.Image(confirm, SettingsIcons.Panel, WindowFrame.PanelColor, raycast: true).Type = ImageType.Sliced;
        confirm.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 30,
            Padding = new RectOffset(0, 0, 80, 0),
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        Text(confirm, "Question", "saves.import_question", 50, Ink, 90, bold: true);
        var confirmText = Text(confirm, "Imported", null, 36, Ink, 330);
        var answers = Ui.Rect("Answers", confirm, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 110));
        answers.GameObject.AddComponent(new LayoutElement { PreferredHeight = 110, MinHeight = 110, FlexibleHeight = 0 });
        answers.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 24, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = false });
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

    private static Button Action(Transform parent, string name, string key, Color color)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 110)).WithId("saves." + UiId.FromName(name));
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 110, MinHeight = 110 });
        var back = Ui.Image(rect, SettingsIcons.Panel, color, raycast: true);
        back.Type = ImageType.Sliced;
        var text = Ui.Rect("Label", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40, 0));
        var label = LabelFit.Shrinking(Ui.Label(text, "", 42, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 24);
        text.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private static Label Text(Transform parent, string name, string? key, float size, Color color, float height, bool bold = false)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, height));
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = height, MinHeight = height });
        var label = LabelFit.Wrapping(Ui.Label(rect, "", size, color, TextAnchor.MiddleCenter, bold), 20);
        if (key is not null)
            rect.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return label;
    }
}
