/*
 * Builds the figures block of the room window and returns the RoomMetricsDisplay that drives it.
 * Build stacks a row of metric tiles over a row of chips, with Tile and FigureChip making the
 * single pieces. The labels, icons and objects they return are passed to display components placed
 * on the block's own object. Nothing here reads a room: the figures are filled in when
 * RoomMetricsDisplay.Set is called.
 */
using Engine;
using Engine.UI;
using Game.Improved.Data;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using static Game.UI.Windows.WindowParts;

namespace Game.UI.Windows.Room;

/// <summary>A room's figures: up to three metric tiles, then the improvement bar beside the flow, profit, energy and water.</summary>
internal static class RoomMetricsLayout
{
    /// <summary>
    /// Also the limit on metrics shown, since RoomMetricsDisplay stops at the end of its tile
    /// array. Three tiles take 3 × 290 + 2 × 15 = 900 across; a fourth would bring the row to 1205.
    /// </summary>
    private const int TileCount = 3;

    public static RoomMetricsDisplay Build(Transform stack, float width)
    {
        // The two rows and their gap use 116 + 18 + 60 = 194 of the 200 height, so a taller row
        // needs a taller box.
        var metrics = Place.Column(Place.Box("Metrics", stack, width, 200), new RectOffset(), 18);
        // Centred, so a room with fewer figures does not lean to one side.
        var row = Place.Row(Place.Box("Tiles", metrics, width, 116), new RectOffset(), 15, TextAnchor.MiddleCenter);
        var tiles = new MetricDisplay[TileCount];
        for (var i = 0; i < TileCount; i++)
            tiles[i] = Tile(row, i);

        // The bar takes what the figures beside it leave: how many the counters serve, what the content makes, and the
        // energy and water the room draws. A figure the room does not have folds away.
        var figures = Place.Box("Figures", metrics, width, 60);
        // The group sets its children's widths from their layout elements, and without forced
        // expansion spare width goes to the flexible ones, here the progress bar.
        figures.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 10, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = true,
        });
        var (fill, prestige) = ContentCardLayout.ProgressBar(figures, 300, "window.room.progress");
        // Set on the fill's parent, because the bar as a whole has to stretch and not the fill
        // inside it. With all four chips shown the row needs at least 280 + 200 + 140 + 110 + 110
        // + 4 × 10 = 880.
        fill.Transform.Parent!.GameObject.AddComponent(new LayoutElement { MinWidth = 280, FlexibleWidth = 1 });
        var (flowChip, flow, _) = FigureChip(figures, "Flow", 200, ItemIcons.Metric(ImprovedBonusType.Flow), "metric.flow.format");
        // The icon and format given here are starting values: RoomProfitDisplay.Set replaces both
        // once it finds the kind of the room's content. That is why the icon is kept for this chip
        // alone.
        var (profitChip, profit, profitIcon) = FigureChip(figures, "Profit", 140, ItemIcons.Metric(ImprovedBonusType.Null), "metric.null.format");
        var energy = FigureChip(figures, "Energy", 110, Icons.Energy, "window.room.costs").Value;
        var water = FigureChip(figures, "Water", 110, Icons.Water, "window.room.costs").Value;
        return metrics.GameObject.AddComponent(new RoomMetricsDisplay
        {
            RoomMetricsDisplays = tiles, ImprovedProgressDisplay = fill, ImprovedProgressPrestigeDisplay = prestige,
            RoomEnergyCostsDisplay = metrics.GameObject.AddComponent(new RoomEnergyCostsDisplay { EnergyCostsLabel = energy }),
            RoomWaterCostsDisplay = metrics.GameObject.AddComponent(new RoomWaterCostsDisplay { WaterCostsLabel = water }),
            FlowDisplay = metrics.GameObject.AddComponent(new FlowDisplay { FlowLabel = flow, Row = flowChip.GameObject }),
            RoomProfitDisplay = metrics.GameObject.AddComponent(new RoomProfitDisplay { Icon = profitIcon, ProfitDisplay = profit, Row = profitChip.GameObject }),
        });
    }

    /// <summary>A metric's tile: its name over its icon and value.</summary>
    private static MetricDisplay Tile(RectTransform row, int index)
    {
        // The contents take 8 + 40 + 2 + 56 = 106 of the 116 height. In the lower line, the
        // padding, icon, gap and value take 22 + 56 + 8 + 190 = 276 of the 290 width.
        var tile = Place.Column(Place.Box($"Metric{index}", row, 290, 116), new RectOffset(0, 0, 8, 0), 2).WithId($"metric{index}");
        Ui.Image(tile, SpriteAtlas.Rounded, UiTheme.WindowTile);
        var headLabel = LabelFit.Shrinking(Ui.Label(Place.Box("Head", tile, 266, 40).WithId($"metric{index}.head"), "", 28, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true), 20);
        var head = headLabel.GameObject.AddComponent(new LocalizedTmp { Tmp = headLabel });
        var line = Place.Row(Place.Box("Line", tile, 290, 56), new RectOffset(22, 0, 0, 0), 8, TextAnchor.MiddleLeft);
        var icon = Ui.Image(Place.Box("Icon", line, 56, 56), ItemIcons.Metric(ImprovedBonusType.Null), Color.White);
        var valueLabel = LabelFit.Shrinking(Ui.Label(Place.Box("Value", line, 190, 56).WithId($"metric{index}.value"), "", 42, UiTheme.Text, TextAnchor.MiddleCenter, bold: true), 24);
        var value = valueLabel.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = valueLabel, KeyLocalization = "metric.null.format" });
        return tile.GameObject.AddComponent(new MetricDisplay { Icon = icon, HeadDisplay = head, MetricValueDisplay = value });
    }

    /// <summary>A chip of the figures row: an icon and one formatted value.</summary>
    private static (RectTransform Chip, FormattedLocalizedTmp Value, Image Icon) FigureChip(RectTransform row, string name, float width, string icon, string key)
    {
        var chip = Place.Box(name, row, width, 60).WithId($"figure.{name.ToLowerInvariant()}");
        // The row controls its children's widths, so the box width alone would not hold; the
        // preferred width carries it over to the layout group.
        chip.GameObject.AddComponent(new LayoutElement { PreferredWidth = width });
        Ui.Image(chip, SpriteAtlas.Rounded, UiTheme.WindowTile);
        var label = IconText(chip, 60, icon, 44, 10, 2, 8, 34, UiTheme.Text).WithId($"figure.{name.ToLowerInvariant()}.text");
        // Relies on IconText naming its image object "Icon" directly under the chip. If that name
        // changes, building the window fails here.
        var iconImage = chip.Find("Icon")!.GameObject.GetComponent<Image>()!;
        return (chip, FormattedLine(label, key), iconImage);
    }
}
