/*
 * Builds the object tree of the open box's window in code and wires it up. Build works from the
 * frame inwards, and each display component is added after the labels, images and items it refers
 * to, because they are handed over in its initializer. The window component comes last, on the
 * frame's root, and receives the finished displays. Nothing here reads a box's state, so the tree
 * depends on the item count alone.
 */
using Engine;
using Engine.UI;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Windows.Room;
using Tolv.Localization.Localized;
using static Game.UI.Windows.WindowParts;

namespace Game.UI.Windows.WashBox;

/// <summary>An open box's window, top to bottom: its wash price and time with the equipment bar, its items, the chosen item's card.</summary>
internal static class WashBoxLayout
{
    private const float Width = ContentCardLayout.Width;

    /// <summary>Builds the closed window with room for <paramref name="itemCount"/> items.</summary>
    public static WashBoxWindow Build(Transform root, int itemCount)
    {
        var (frame, head) = Frame(root, "WashBoxWindow", 980, 1560);
        var body = Place.Body(frame, 20, 30);

        // The 220 of height holds the 110 row of tiles and a gap of 20, which leaves 90 for the
        // progress bar. The two tiles of 440 with their gap take 900 of the width.
        var metrics = Place.Column(Place.Box("Metrics", body, Width, 220), new RectOffset(), 20);
        var tiles = Place.Row(Place.Box("Tiles", metrics, Width, 110), new RectOffset(), 20, TextAnchor.MiddleCenter);
        var price = Tile(tiles, "WashPrice", WindowIcons.Coin, "window.box.price");
        var time = Tile(tiles, "WashTime", Icons.Clock, "window.box.time");
        var (fill, prestige) = ContentCardLayout.ProgressBar(metrics, Width, "window.box.progress");
        var metricsDisplay = metrics.GameObject.AddComponent(new WashBoxMetricsDisplay
        {
            ProfitPerVisitorDisplay = price, ServiceTimeDisplay = time, ImprovedProgressDisplay = fill, ImprovedProgressPrestigeDisplay = prestige,
        });

        // As many tiles as the largest box has, centred; a box with fewer shows only its own.
        var list = Place.Row(Place.Box("Content", body, Width, 250), new RectOffset(), 20, TextAnchor.UpperCenter);
        var group = list.GameObject.AddComponent(new ToggleGroup());
        var items = new RoomContentItem[itemCount];
        // The gaps come off first and the rest is divided evenly: five items share Width less 80.
        // The cap of 210 keeps a short list from stretching its tiles.
        var width = Math.Min(210f, (Width - 20f * (itemCount - 1)) / itemCount);
        for (var i = 0; i < itemCount; i++)
            items[i] = ContentCardLayout.Item(list, i, width, group);
        var contentDisplay = list.GameObject.AddComponent(new BoxContentDisplay { Items = items, ToggleGroup = group });

        var (selected, required) = ContentCardLayout.Card(body);
        var result = frame.Root.AddComponent(new WashBoxWindow
        {
            HeaderDisplay = head, RequiredDisplay = required, MetricsDisplay = metricsDisplay, SelectedContentDisplay = selected,
            ContentDisplay = contentDisplay, CloseButtons = [frame.CloseButton],
        });
        Animate(frame);
        return result;
    }

    private static Localized Tile(RectTransform row, string name, string icon, string key)
    {
        var tile = Place.Box(name, row, 440, 110);
        Ui.Image(tile, SpriteAtlas.Rounded, UiTheme.WindowTile);
        return FormattedLine(IconText(tile, 110, icon, 70, 18, 12, 10, 40, UiTheme.Text), key);
    }
}
