using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Windows.Saves;

/// <summary>
/// The save choice window: the shared dim and panel, a title, a message, a list of saved games with a button each and
/// one more button under them, stacked by layout groups so the panel grows with its rows.
/// </summary>
internal static class SaveChoiceLayout
{
    private const float PanelWidth = 960f;
    private const float RowHeight = 150f;
    private const float RowSpacing = 18f;

    /// <summary>Builds the closed window on a canvas of its own above every other.</summary>
    public static SaveChoiceWindow Build(string name, int sortOrder)
    {
        var canvas = WindowCanvas.Create(name + "Canvas", sortOrder);
        // The start screen has no event system of its own; the window's buttons need one to be tapped.
        canvas.GameObject.AddComponent<EventSystem>();
        var frame = WindowFrame.Plain(name, canvas, PanelWidth, 0);
        var panel = frame.Panel;
        Flow.Column(panel, new RectOffset(48, 48, 48, 48), 28);
        panel.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        var title = Line(panel, "Title", 90, 58, bold: true);
        var message = Line(panel, "Message", 120, 38, bold: false);
        // A dozen backups would run off the screen: the list scrolls past a few rows.
        var viewport = Flow.Item("Viewport", panel, PanelWidth - 96, 0);
        var viewportSize = viewport.GameObject.GetComponent<LayoutElement>()!;
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var list = Ui.Rect("List", viewport, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        Flow.Column(list, new RectOffset(), RowSpacing);
        list.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        viewport.GameObject.AddComponent(new ScrollRect { Content = list, Viewport = viewport, Vertical = true, Horizontal = false });
        var (otherButton, otherLabel) = ActionButton(panel, "Other", UiTheme.Accent);
        otherButton.GameObject.AddComponent(new LayoutElement { PreferredHeight = 110, MinHeight = 110 });

        return frame.Root.AddComponent(new SaveChoiceWindow
        {
            Root = frame.Root,
            Title = title,
            Message = message,
            List = list,
            ListSize = viewportSize,
            RowHeight = RowHeight,
            RowSpacing = RowSpacing,
            OtherButton = otherButton,
            OtherLabel = otherLabel,
            CreateRow = CreateRow,
        });
    }

    private static Label Line(Transform parent, string name, float height, float size, bool bold)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(PanelWidth - 96, height));
        // At least the given height; a longer text (a translation, most often) grows the line rather than running over the rows.
        rect.GameObject.AddComponent(new LayoutElement { MinHeight = height });
        var label = Ui.Label(rect, "", size, UiTheme.Ink, TextAnchor.MiddleCenter, bold);
        label.RaycastTarget = false;
        return label;
    }

    private static SaveChoiceRow CreateRow(Transform list)
    {
        var row = Flow.Item("Save", list, PanelWidth - 96, RowHeight);
        Ui.Image(row, SpriteAtlas.Rounded, UiTheme.Row);
        Flow.Strip(row, new RectOffset(28, 20, 20, 20), 20);
        var text = Flow.Flexible("Text", row, 0);
        text.GameObject.GetComponent<LayoutElement>()!.MinWidth = 300;
        var label = LabelFit.Wrapping(Ui.Label(text, "", 34, UiTheme.Ink, TextAnchor.MiddleLeft), 22);
        var (button, actionLabel) = ActionButton(row, "Action", UiTheme.Positive);
        button.GameObject.AddComponent(new LayoutElement { PreferredWidth = 250, MinWidth = 250 });
        return new SaveChoiceRow(row.GameObject, label, button, actionLabel);
    }

    private static (Button Button, Label Label) ActionButton(Transform parent, string name, Color color)
    {
        var rect = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(220, 110));
        var back = Ui.Image(rect, SpriteAtlas.Rounded, color, raycast: true);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        var text = Ui.Fill("Label", rect);
        var label = LabelFit.Wrapping(Ui.Label(text, "", 42, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 26);
        return (button, label);
    }
}
