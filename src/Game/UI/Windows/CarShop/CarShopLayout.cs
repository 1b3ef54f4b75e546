/*
 * Builds the car shop's window from code, top to bottom: a row of two tiles, a slot for the
 * full-fleet warning, and the stock area with its list and sold-out hint. Build only creates the
 * objects and hands them to the displays through init properties; no shop or fleet state is read
 * here. CarShopWindow.Init supplies those states later, to the same fleet display and collection
 * that are wired here. Item is the factory behind the list's prefab and makes one row.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Scenes;
using Game.UI.Kit;
using Tolv.Common.Capacity;
using Tolv.Purchased.Condition;
using Tolv.Time;
using Tolv.Time.Timer.UI;
using static Game.UI.Windows.Fleet.FleetWidgets;
using Tolv.UI.Display;

namespace Game.UI.Windows.CarShop;

/// <summary>The car shop: the fleet's size, the time to the next delivery, and the cars in stock to buy.</summary>
internal static class CarShopLayout
{
    public static CarShopWindow Build(RectTransform root)
    {
        var frame = Frame(root, "CarShopWindow", 980, 1560, "shop.title");
        var body = Body(frame, top: 20, bottom: 30, spacing: 16);
        var tiles = Row(body, "Tiles", 130, 40);
        var fleetTile = CaptionTile(tiles, "Fleet", FleetIcons.CarFallback, "shop.fleet", out var fleetValue);
        var fleetSize = fleetTile.GameObject.AddComponent(new IntValueCapacityTrackerDisplay { CapacityDisplay = fleetValue });
        var timerTile = CaptionTile(tiles, "Restock", Icons.Clock, "shop.restock", out var timerValue);
        timerValue.WithId("restock.value");
        // One TimerDisplay serves two users: TimerTimeDisplay writes its time into the tile, and
        // the car collection below receives the same object. Giving either a timer of its own
        // would cut the tile's text off from the collection.
        var timer = timerTile.GameObject.AddComponent<TimerDisplay>();
        timerTile.GameObject.AddComponent(new TimerTimeDisplay { TimerDisplay = timer, TimerRenderer = timerValue, TimeFormatType = TimeFormat.TwoValuesWithText });

        // The warning keeps its place while hidden, so the list does not move when the fleet fills.
        var full = Ui.Fill("Full", Sized("FullSlot", body, 96)).WithId("full");
        Ui.Image(full, SpriteAtlas.Rounded, UiTheme.WarningBack);
        Ui.Localize(Lines(Inset("Text", full, 20, 5), 34, UiTheme.WarningInk, 22, bold: true), "shop.full");
        full.GameObject.SetActive(false);

        var stock = Sized("Stock", body, -1);
        var list = Ui.Fill("Cars", stock);
        Column(list, 20);
        // A sibling of the list and not its child, so the column does not lay it out as a row. It
        // hangs from the middle of the stock area's top edge, 170 below it, and starts hidden; the
        // collection gets it as SoldOutHint.
        var soldOut = Ui.Rect("SoldOut", stock, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(800, 300));
        var soldOutLabel = Ui.Label(soldOut, "", 42, UiTheme.TextMuted, TextAnchor.MiddleCenter, bold: true);
        soldOutLabel.Wrap = true;
        Ui.Localize(soldOutLabel, "shop.sold_out");
        soldOut.GameObject.SetActive(false);
        var collection = list.GameObject.AddComponent(new CarInShopCollectionDisplay
        {
            TimerDisplay = timer, ItemTemplate = new Prefab<CarInShopItem>("CarInShopItem", Item), ParentItems = list,
            SoldOutHint = soldOut.GameObject, FullHint = full.GameObject,
        });
        return frame.Root.AddComponent(new CarShopWindow { FleetSizeDisplay = fleetSize, CarInShopCollectionDisplay = collection, CloseButtons = [frame.CloseButton] });
    }

    private static CarInShopItem Item(Transform? parent)
    {
        var rect = Ui.Rect("CarInShop", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The height matches the text column: 340 less 30 of padding above and below leaves 280,
        // and the name, rent and button take 70 + 56 + 124 with two gaps of 15, also 280. Change
        // one of these and the others must follow.
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 340, MinHeight = 340 });
        Ui.Image(rect, SpriteAtlas.Rounded, UiTheme.Tile);
        rect.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(24, 30, 30, 30), Spacing = 26, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = true,
        });
        var icon = CarPicture(rect, 320, 300);
        var texts = Ui.Fill("Texts", rect);
        texts.GameObject.AddComponent(new LayoutElement { FlexibleWidth = 1 });
        Column(texts, 15);
        var name = Ui.Localize(Line(Sized("Name", texts, 70), 48, UiTheme.Text, 28), "");
        var rent = Ui.Formatted(Line(Sized("Rent", texts, 56), 38, UiTheme.TextMuted, 24), "car.rent").WithId("rent");
        var (buy, price) = PriceButton(Sized("Buy", texts, 124), "BuyButton", UiTheme.Go, WindowIcons.Coin, "shop.buy");
        price.WithId("buyButton.price");
        // The button starts off. The price label goes in as PriceTmp, so CarInShopItem.Set reaches
        // it through SetPrice. UiTheme.Go is given both to PriceButton and to GreyWhenOff, so a
        // new colour belongs in both places.
        var buyButton = buy.AddComponent(new ConditionDoubleBuyButton { Button = buy.GetComponent<Button>()!, PriceTmp = price, InitialIsOn = false });
        Ui.GreyWhenOff(buy, buyButton, buy.GetComponent<Button>()!, buy.GetComponent<Image>()!, UiTheme.Go);
        buyButton.WithId("buyButton");
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CarInShopItem { Icon = icon, NameDisplay = name, RentalPriceDisplay = rent, BuyButton = buyButton });
    }
}
