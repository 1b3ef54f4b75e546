/*
 * Builds the scrolling car list that the fleet window's tabs use. The viewport clips and scrolls a
 * content column, and CarsDisplay, on the viewport, receives that column as the parent of its
 * rows, Item as their factory and the car window for taps. The first Build returns the hint's
 * label for callers that write its text themselves; the second wraps it and gives the label one
 * fixed key.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Windows.Car;
using static Game.UI.Windows.Fleet.FleetWidgets;

namespace Game.UI.Windows.Fleet;

/// <summary>A scrolling list of cars with the hint it shows while empty; a tap on a car opens it in the car window.</summary>
internal static class CarListLayout
{
    /// <summary>The list and the label of its empty hint, which the caller gives its text.</summary>
    public static (CarsDisplay Cars, Label Hint) Build(Transform parent, string name, CarWindow carWindow)
    {
        var viewport = Sized(name, parent, -1).WithId("cars");
        Ui.Image(viewport, SpriteAtlas.RoundedSmall, UiTheme.CarList, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        // Stretched across the viewport and pinned to its top edge with the pivot there too, so
        // the content grows downwards as rows are added and the first car stays at the top.
        var content = Ui.Rect("Content", viewport, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        Column(content, 16, RectOffset.All(16));
        // The content takes its height from its rows, which gives the ScrollRect its range. Three
        // cars make 3 × 150 plus two gaps of 16 and 16 of padding at each end, 514 in all.
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = true, Horizontal = false, MovementType = MovementType.Clamped });
        // Lies in the viewport and not in the content, so it neither adds to the scrolled height
        // nor moves with the rows. Its label takes no raycasts, which leaves touches to the list
        // behind it.
        var hint = Inset("Empty", viewport, 60, 60).WithId("empty");
        var hintLabel = Ui.Label(hint, "", 40, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        hintLabel.Wrap = true;
        hintLabel.RaycastTarget = false;
        var cars = viewport.GameObject.AddComponent(new CarsDisplay
        {
            CarWindow = carWindow, ItemTemplate = new Prefab<CarItem>("CarItem", Item), ParentItems = content, EmptyHint = hint.GameObject,
        });
        return (cars, hintLabel);
    }

    /// <summary>The list with its empty hint in the key's words.</summary>
    public static CarsDisplay Build(Transform parent, string name, CarWindow carWindow, string emptyKey)
    {
        var (cars, hint) = Build(parent, name, carWindow);
        Ui.Localize(hint, emptyKey);
        return cars;
    }

    private static CarItem Item(Transform? parent)
    {
        var rect = Ui.Rect("CarItem", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 150, MinHeight = 150 });
        var (button, _) = Ui.Button(rect, UiTheme.Tile);
        Flow.Row(rect, new RectOffset(14, 20, 0, 0), 26);
        // The tile is 170 by 124 and the picture 150 by 150, so the car reaches 13 beyond the tile
        // above and below, to the row's full height of 150, and stays 10 inside it at the sides.
        var iconBack = Flow.Item("IconBack", rect, 170, 124);
        Ui.Image(iconBack, SpriteAtlas.Rounded, UiTheme.WindowTile);
        // The car stands a little over its tile's edges.
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 150, 150), FleetIcons.CarFallback, Color.White);
        var texts = Flow.Flexible("Texts", rect, 150);
        // The name has the upper half, aligned to its bottom, and the rent the lower half, aligned
        // to its top, so the two meet at the middle whatever size the text shrinks to. The shifts
        // of -4 and 4 bring them 8 closer.
        var nameRect = Ui.Rect("Name", texts, new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0.5f), new Vector2(0, -4), Vector2.Zero);
        var name = Ui.Localize(Line(nameRect, 44, UiTheme.Text, 28, TextAnchor.LowerLeft), "");
        var priceRect = Ui.Rect("Rent", texts, new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, 4), Vector2.Zero);
        var price = Ui.Formatted(Line(priceRect, 36, UiTheme.TextMuted, 24, TextAnchor.UpperLeft), "car.rent").WithId("rent");
        var open = Flow.Item("Open", rect, 96, 96);
        Ui.Image(open, SpriteAtlas.Circle, UiTheme.Header);
        Ui.Image(Ui.Centered("Arrow", open, 4, 0, 50, 50), FleetIcons.Arrow, Color.White);
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CarItem { Icon = icon, NameDisplay = name, RentalPriceDisplay = price, SelectButton = button });
    }
}
