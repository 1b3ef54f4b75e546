/*
 * Builds the statistics feature in one pass and hands back its button, window and history keeper.
 * Build makes the keeper first, then the button, then the window, because the window is given the
 * keeper and the opener added last needs both the window and the button. BuildWindow stacks three
 * captioned graphs, a grid of six figures and one wide figure in a column, and passes the
 * resulting graphs and labels to StatisticsWindow, which fills them on each refresh. The panel's
 * height is worked out by hand from the same constants that size the rows, so a row added to the
 * column must be added to that sum too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Statistics;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;

namespace Game.UI.Windows.Statistics;

/// <summary>Builds the statistics button beside the missions' clipboard, the statistics window and the keeper of the history.</summary>
public sealed class StatisticsLayout
{
    /// <summary>
    /// Also sets the width of the grid's cells, so the two columns of figures follow when the panel
    /// is made wider or narrower.
    /// </summary>
    private const float PanelWidth = 980f;
    private const float GraphHeight = 230f;
    /// <summary>
    /// Used twice, for the caption row itself and for the panel's total height; the two agree only
    /// while both read this constant.
    /// </summary>
    private const float CaptionHeight = 56f;
    private const float FigureHeight = 64f;

    /// <summary>
    /// These three stay null until Build has run its steps; the constructor alone doesn't give a
    /// usable object.
    /// </summary>
    public Button OpenButton { get; private set; } = null!;
    public StatisticsWindow Window { get; private set; } = null!;
    public StatisticsKeeper Keeper { get; private set; } = null!;

    /// <summary>The button goes beside the given one (the missions' clipboard), in the row that holds it.</summary>
    public static StatisticsLayout Build(SceneParts parts, GameObject systems, RectTransform besides)
    {
        // The keeper lives on the systems object, not on the window, and has to exist before
        // BuildWindow, which copies the property into the window.
        var built = new StatisticsLayout { Keeper = systems.AddComponent<StatisticsKeeper>() };
        built.BuildButton(besides);
        built.BuildWindow(WindowCanvas.Create("StatisticsCanvas", GameWindowsLayout.SortOrder));
        // Added last because it pairs the finished window with the finished button; any earlier
        // and one of the two would still be null.
        built.OpenButton.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.Window, built.OpenButton)] });
        return parts.Add(built, [built.Keeper]);
    }

    private void BuildButton(RectTransform besides)
    {
        // The row the given button stands in places this one after it.
        var size = besides.SizeDelta;
        // The new button copies the given one's size and joins the same parent, so the given
        // button must already stand in a row when this is called.
        var rect = Flow.Item("StatisticsButton", besides.Parent!, size.X, size.Y);
        var back = Ui.Image(rect, SpriteAtlas.Circle, UiTheme.KeyCap, raycast: true);
        // A small bar chart as the icon.
        var icon = Ui.Centered("Icon", rect, 0, 0, size.X * 0.5f, size.Y * 0.45f);
        // Fractions of the icon's height, one per bar. The divisor 3 below matches their count, so
        // a fourth bar needs both changed.
        float[] heights = [0.45f, 0.75f, 1f];
        for (var i = 0; i < heights.Length; i++)
        {
            // Anchors alone shape the bar, as its offset and size are zero. Each bar takes 0.7 of
            // a third: the middle one runs from 0.33 to 0.57 of the width and up to 0.75 of the
            // height, and the gap after it is a tenth of the width.
            var bar = Ui.Rect("Bar", icon, new Vector2(i / 3f, 0), new Vector2((i + 0.7f) / 3f, heights[i]), Vector2.Zero, Vector2.Zero, Vector2.Zero);
            Ui.Image(bar, SpriteAtlas.RoundedSmall, UiTheme.OnAccent);
        }
        SideColumn.Caption(rect, "keys.stats");
        // The round background is the button's graphic, and it was created with raycast on so that
        // it can take the tap.
        OpenButton = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private void BuildWindow(Transform canvas)
    {
        // Three rows of two figures, then the best hour across the panel.
        var rows = 4;
        // Three graphs with captions need 3 * (56 + 230) = 858 and four figure rows 4 * 64 = 256,
        // so 1114 plus the spacings, the padding at top and bottom and the title band. The fourth
        // row is the best hour; a new pair of figures means raising rows by one.
        var height = WindowFrame.BandHeight + UiTheme.Padding * 2 + 3 * (CaptionHeight + GraphHeight + 2 * UiTheme.Spacing) + rows * (FigureHeight + UiTheme.Spacing);
        var frame = WindowFrame.Build("StatisticsWindow", canvas, PanelWidth, height, UiTheme.KeyCap, "stats.title");
        var body = Flow.Body(frame.Panel);
        Flow.Column(body, new RectOffset(UiTheme.Padding, UiTheme.Padding, UiTheme.Padding, UiTheme.Padding), UiTheme.Spacing);

        // The point counts are the same BusinessHistory constants that size the window's arrays.
        // With a shorter array the graph would draw zeros at the end, and with a longer one it
        // would leave out the newest values.
        var minute = Graph(body, "MoneyPerMinute", "stats.money.minute", "stats.ago.hour", [UiTheme.MoneyLine], BusinessHistory.Minutes);
        var hour = Graph(body, "MoneyPerHour", "stats.money.hour", "stats.ago.week", [UiTheme.MoneyLine], BusinessHistory.Hours);
        // Two colours make two series on one shared scale. The order matters: StatisticsWindow
        // passes washes first and visitors second, and only the first series gets the fill.
        var served = Graph(body, "ServedPerHour", "stats.served.hour", "stats.ago.week", [UiTheme.WashLine, UiTheme.VisitorLine], BusinessHistory.Hours);

        var figures = Ui.Rect("Figures", body, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        // The best hour stands outside the grid, so the grid has rows - 1 = 3 rows. The last
        // subtraction drops the gap after the bottom row, leaving 3 * 64 = 192 plus two spacings.
        figures.GameObject.AddComponent(new LayoutElement { PreferredHeight = (rows - 1) * (FigureHeight + UiTheme.Spacing) - UiTheme.Spacing });
        // Two cells and the spacing between them add up exactly to the panel's width less its
        // padding, so the grid breaks after every second figure.
        figures.GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2((PanelWidth - 2 * UiTheme.Padding - UiTheme.Spacing) / 2, FigureHeight),
            Spacing = new Vector2(UiTheme.Spacing, UiTheme.Spacing),
        });
        // The six figures fill the grid in the order they are created here, so moving a line moves
        // its figure on the screen.
        var money = Figure(figures, "MoneyEarned", "stats.total.money");
        var gems = Figure(figures, "GemsEarned", "stats.total.gems");
        var washes = Figure(figures, "Washes", "stats.total.washes");
        var visitors = Figure(figures, "Visitors", "stats.total.visitors");
        var cars = Figure(figures, "CarsBought", "stats.total.cars");
        var play = Figure(figures, "PlayTime", "stats.total.time");
        var best = Figure(body, "BestHour", "stats.best.hour");

        frame.Root.AddComponent(new CenteredWindowAnimation { MainPanel = frame.Panel, CanvasGroup = frame.Group, BlockPanel = frame.Block });
        // Every graph and label has to be set here, since the window writes to them on each
        // refresh without checking for null.
        Window = frame.Root.AddComponent(new StatisticsWindow
        {
            CloseButtons = [frame.CloseButton, frame.DimButton],
            Keeper = Keeper,
            MinuteGraph = minute,
            HourGraph = hour,
            ServedGraph = served,
            MoneyEarned = money,
            GemsEarned = gems,
            WashesTotal = washes,
            VisitorsTotal = visitors,
            CarsBought = cars,
            PlayTime = play,
            BestHour = best,
        });
    }

    /// <summary>A caption with the graph's scale, the graph, and how far back it reaches.</summary>
    private static LineGraph Graph(RectTransform body, string name, string captionKey, string agoKey, Color[] colors, int points)
    {
        var caption = Ui.Rect(name + "Caption", body, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        // Minimum and preferred height are equal and nothing is flexible, so the column can't
        // squeeze or stretch the caption and the height sum in BuildWindow holds.
        caption.GameObject.AddComponent(new LayoutElement { PreferredHeight = CaptionHeight, MinHeight = CaptionHeight, FlexibleHeight = 0 });
        // The name takes most of the line, the scale the rest.
        Flow.Strip(caption, new RectOffset(), 0);
        var title = LabelFit.Shrinking(Ui.Label(Flow.Flexible("Text", caption, 0, 0.7f), "", UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true), 22);
        // The label starts empty because its words come from the localisation key, not from here.
        title.GameObject.AddComponent(new LocalizedTmp { Key = captionKey, Tmp = title });
        // The graph overwrites this "0" with its largest value each time it is shown. It takes the
        // first series' colour, so colors must hold at least one entry.
        var max = LabelFit.Shrinking(Ui.Label(Flow.Flexible("Max", caption, 0, 0.3f), "0", UiTheme.SmallSize, colors[0], TextAnchor.MiddleRight, bold: true), 22);

        var frame = Ui.Rect(name, body, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        frame.GameObject.AddComponent(new LayoutElement { PreferredHeight = GraphHeight, MinHeight = GraphHeight });
        frame.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = UiTheme.Row });
        // The bars are drawn in this inset rectangle, not over the whole frame. Of the frame's 230
        // units, 44 are kept below and 20 above, which leaves 166 for the graph.
        var area = Ui.Fill("Area", frame);
        area.OffsetMin = new Vector2(24, 44);
        area.OffsetMax = new Vector2(-24, -20);
        // Spans the frame's left half: the negative width takes off the 24 units it is moved in
        // by, so it ends at the middle. It starts 4 up and is 36 high, reaching 40, just under the
        // graph area at 44.
        var ago = LabelFit.Shrinking(Ui.Label(Ui.Rect("Ago", frame, Vector2.Zero, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(24, 4), new Vector2(-24, 36)), "", 26, UiTheme.InkSoft, TextAnchor.LowerLeft), 18);
        ago.GameObject.AddComponent(new LocalizedTmp { Key = agoKey, Tmp = ago });
        // Mirrors the label on the left. The newest value is drawn at the right end, so "now"
        // belongs here.
        var now = LabelFit.Shrinking(Ui.Label(Ui.Rect("Now", frame, new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24, 4), new Vector2(-24, 36)), "", 26, UiTheme.InkSoft, TextAnchor.LowerRight), 18);
        now.GameObject.AddComponent(new LocalizedTmp { Key = "stats.now", Tmp = now });
        // The graph makes its bars as children of the area from the colours and point count, so
        // all three must be set before Build is called.
        var graph = frame.GameObject.AddComponent(new LineGraph { Area = area, Colors = colors, Points = points, MaxLabel = max });
        // Creates the bars while the interface is being built: one fill per point plus a step and
        // a riser per point and series, so two series make five bars a point. Show calls Build
        // again, but that returns early once the bars exist.
        graph.Build();
        return graph;
    }

    private static Label Figure(RectTransform figures, string name, string key)
    {
        // Works in both parents: the grid gives the cell its size, while in the body the column
        // places it, which is why the rectangle starts with no size of its own.
        var cell = Ui.Rect(name, figures, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        cell.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = UiTheme.Row });
        // The grid sets its cells' size; a figure straight in the body takes this height.
        cell.GameObject.AddComponent(new LayoutElement { PreferredHeight = FigureHeight, MinHeight = FigureHeight, FlexibleHeight = 0 });
        // The name and the figure share the cell half and half.
        Flow.Strip(cell, new RectOffset(20, 20, 0, 0), 0);
        var text = LabelFit.Shrinking(Ui.Label(Flow.Flexible("Name", cell, 0), "", 28, UiTheme.InkSoft, TextAnchor.MiddleLeft), 18);
        text.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = text });
        // Only the value label is returned, as the window rewrites it on each refresh; the name
        // beside it belongs to the localisation component.
        return LabelFit.Shrinking(Ui.Label(Flow.Flexible("Value", cell, 0), "0", 32, UiTheme.Ink, TextAnchor.MiddleRight, bold: true), 18);
    }
}
