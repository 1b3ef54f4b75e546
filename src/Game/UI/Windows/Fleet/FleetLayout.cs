/*
 * Builds the fleet window: a row of three tab buttons and, under it, three content areas of which
 * the tabs choose the one to show. Build first makes each button with its empty content, then has
 * Parking, Rental and Sale fill those contents and return the component that runs each tab.
 * Parking and Rental also return the button that leads to another window, because the opener that
 * pairs buttons with windows sits on the frame's root. The car, shop and services windows must
 * exist beforehand, as they are passed in.
 */
using System.Numerics;
using Engine;
using Game.Scenes;
using Engine.UI;
using Game.UI.Buttons;
using Game.UI.Kit;
using Game.UI.Windows.Car;
using Game.UI.Windows.CarServices;
using Game.UI.Windows.CarShop;
using Tolv.Common.Capacity;
using Tolv.Localization.Localized;
using Tolv.Switches;
using Tolv.Switches.Toggles;
using Tolv.UI.Buttons;
using Tolv.UI.Tabs;
using Tolv.UI.Windows;
using static Game.UI.Windows.Fleet.FleetWidgets;
using Tolv.UI.Display;

namespace Game.UI.Windows.Fleet;

/// <summary>The fleet window: three tabs over the parked, the rented and the cars for sale.</summary>
internal static class FleetLayout
{
    /// <summary>
    /// Shared by the tiles, buttons and sale hint, so the lists of the first two tabs start level:
    /// 10 of padding, then two rows of 130 each followed by a gap of 20, puts them 310 below the
    /// content's top. The sale tab has one such row, and its list starts at 160.
    /// </summary>
    private const float TileHeight = 130f;

    public static FleetWindow Build(RectTransform root, CarWindow carWindow, CarShopWindow shop, CarServicesWindow services)
    {
        var frame = Frame(root, "FleetWindow", 980, 1560, "fleet.title");
        var body = Body(frame, top: 22, bottom: 10, spacing: 24);
        var tabRow = Row(body, "Tabs", 104, 15);
        var tabs = new List<SwitchableTabItem>();
        var contents = new List<RectTransform>();
        (string Name, string Key)[] names = [("Parking", "fleet.tab.parking"), ("Rental", "fleet.tab.rental"), ("Sale", "fleet.tab.sale")];
        // Each pass adds one content and one button, so both lists keep the order of names. The
        // calls below rely on it: contents[0] is parking, [1] rental and [2] sale, and a reordered
        // array would fill the wrong tabs.
        foreach (var (name, key) in names)
        {
            var content = Sized(name + "Tab", body, -1).WithId(UiId.FromName(name) + "Tab");
            Column(content, 20, new RectOffset(0, 0, 10, 0));
            contents.Add(content);
            tabs.Add(Tab(tabRow, name + "TabButton", key, content.GameObject).WithId(UiId.FromName(name) + "TabButton"));
        }
        var switchable = frame.Panel.GameObject.AddComponent(new SwitchableTabs { Tabs = tabs });
        var (parking, shopButton) = Parking(contents[0], carWindow);
        var (rental, officeButton) = Rental(contents[1], carWindow);
        var sale = Sale(contents[2], carWindow);

        foreach (var content in contents)
            content.GameObject.SetActive(false);
        // Every content is off by now, and each is left to its tab's EntitiesActivityToggle, so no
        // two tabs show over each other at the start.
        var result = frame.Root.AddComponent(new FleetWindow
        {
            Tabs = switchable, ParkingTabDisplay = parking, RentalTabDisplay = rental, SaleTabDisplay = sale, CloseButtons = [frame.CloseButton],
        });
        // Each pair ties a button inside a tab to the window it opens: the parking tab's to the
        // car shop, the rental tab's to the services.
        frame.Root.AddComponent(new WindowOpener
        {
            Windows = [new WindowData(shop, shopButton), new WindowData(services, officeButton)],
        });
        return result;
    }

    private static SwitchableTabItem Tab(RectTransform row, string name, string key, GameObject content)
    {
        var rect = Ui.Fill(name, row);
        var (button, image) = Ui.Button(rect, UiTheme.WindowTile);
        var text = Inset("Text", rect, 12, 0);
        var label = Line(text, 42, UiTheme.Text, 26, TextAnchor.MiddleCenter);
        Ui.Localize(label, key);
        // This one state drives the three toggles below: the tile's colour, the label's colour and
        // the content's visibility. They change together, and whatever switches the tab need only
        // switch this.
        var tab = rect.GameObject.AddComponent(new SwitchableTabItem { Button = button });
        rect.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = image, ColorOn = UiTheme.Header, ColorOff = UiTheme.WindowTile });
        text.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = label, ColorOn = Color.White, ColorOff = UiTheme.Text });
        rect.GameObject.AddComponent(new EntitiesActivityToggle { State = tab, Entities = [new EntityData(content)] });
        return tab;
    }

    // The places taken and the car shop, the places to buy, the parked cars.
    private static (ParkingTabDisplay Tab, Button Shop) Parking(RectTransform parking, CarWindow carWindow)
    {
        var top = Row(parking, "Top", TileHeight, 40);
        var capacityTile = CaptionTile(top, "Places", FleetIcons.CarFallback, "fleet.places", out var capacityValue);
        var capacity = capacityTile.GameObject.AddComponent(new IntValueCapacityTrackerDisplay { CapacityDisplay = capacityValue });
        var shopButton = WideButton(top, "CarShopButton", UiTheme.CarShop, FleetIcons.CarShop, "fleet.shop").WithId("carShopButton");
        // The places tile gives the right end of its caption to the amount the two buttons buy.
        ((RectTransform)capacityTile.Find("Texts")!.Find("Caption")!).OffsetMax -= new Vector2(96, 0);
        // The width 96 appears in the caption's cut above, in this call and in the final rectangle
        // below; keep the three equal, or the toggle covers the caption or leaves a hole. The Set
        // below places it at the middle of the tile's right edge, 12 inwards.
        var amount = BuyAmountWidgets.Toggle(capacityTile, 0, 0, 96, 90);
        // Laid over the tile's right end, out of its row.
        amount.GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        ((RectTransform)amount.Transform).Set(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(-12, 0), new(96, 90));

        var buy = Row(parking, "Buy", TileHeight, 40);
        // The same places are sold twice over, for money here and for gems below, each button with
        // its own price label and count badge. Both start off, and ParkingMetricsDisplay receives
        // the two together with the capacity display.
        var (money, moneyPrice) = PriceButton(buy, "BuyPlace", UiTheme.Go, WindowIcons.Coin, "fleet.place.buy");
        var placeButton = money.AddComponent(new UpgradeButton { Button = money.GetComponent<Button>()!, PriceDisplay = moneyPrice, CountDisplay = BuyAmountWidgets.Badge(money.Transform), InitialIsOn = false });
        Ui.GreyWhenOff(money, placeButton, money.GetComponent<Button>()!, money.GetComponent<Image>()!, UiTheme.Go);
        placeButton.WithId("buyPlace");
        moneyPrice.WithId("buyPlace.price");
        var (gems, gemsPrice) = PriceButton(buy, "BuyPlaceGems", UiTheme.GemBuy, Icons.Gem, "fleet.place.buy");
        var gemsButton = gems.AddComponent(new IntUpgradeButton { Button = gems.GetComponent<Button>()!, PriceDisplay = gemsPrice, CountDisplay = BuyAmountWidgets.Badge(gems.Transform), InitialIsOn = false });
        Ui.GreyWhenOff(gems, gemsButton, gems.GetComponent<Button>()!, gems.GetComponent<Image>()!, UiTheme.GemBuy);
        var metrics = parking.GameObject.AddComponent(new ParkingMetricsDisplay { CapacityTrackerDisplay = capacity, UpgradeButton = placeButton, GemsUpgradeButton = gemsButton });

        // Takes the overload that hands back the label, since this tab's hint is not one fixed
        // text: it starts with EmptyKey and is then in the hands of ParkingEmptyHint. The other
        // two tabs pass a fixed key instead.
        var (cars, hintLabel) = CarListLayout.Build(parking, "Cars", carWindow);
        var hintText = hintLabel.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = ParkingEmptyHint.EmptyKey, Tmp = hintLabel });
        var hint = cars.GameObject.AddComponent(new ParkingEmptyHint { Hint = hintText });
        return (parking.GameObject.AddComponent(new ParkingTabDisplay { ParkingMetricsDisplay = metrics, ParkingCarsDisplay = cars, EmptyHint = hint }), shopButton);
    }

    // The office's room, the most the cars can earn, the office, the rented cars.
    private static (RentalTabDisplay Tab, Button Office) Rental(RectTransform rental, CarWindow carWindow)
    {
        var top = Row(rental, "Top", TileHeight, 40);
        CaptionTile(top, "Rented", FleetIcons.CarFallback, "fleet.rented", out var rentedValue);
        CaptionTile(top, "Profit", WindowIcons.Coin, "fleet.profit", out var profitValue);
        // The tiles themselves are not kept; only their value labels, received through the out
        // parameters, are passed on to be filled.
        var metrics = rental.GameObject.AddComponent(new RentalMetricsDisplay { CarsDisplay = rentedValue, ProfitDisplay = profitValue });
        var office = Row(rental, "Office", TileHeight, 0);
        var officeButton = WideButton(office, "RentalOfficeButton", UiTheme.RentalOffice, FleetIcons.RentalOffice, "fleet.office").WithId("rentalOfficeButton");
        var cars = CarListLayout.Build(rental, "Cars", carWindow, "fleet.empty.rental");
        return (rental.GameObject.AddComponent(new RentalTabDisplay { RentalMetricsDisplay = metrics, RentalCarsDisplay = cars }), officeButton);
    }

    // What the tab is for, and the cars put up for sale.
    private static SaleTabDisplay Sale(RectTransform sale, CarWindow carWindow)
    {
        // A fixed text in place of the tiles and buttons of the other tabs, so there are no
        // metrics to wire and no button to return, just the list.
        var hint = Sized("Hint", sale, TileHeight);
        Ui.Image(hint, SpriteAtlas.Rounded, UiTheme.WindowTile);
        Ui.Localize(Lines(Inset("Text", hint, 30, 10), 36, UiTheme.TextMuted, 24), "fleet.sale.hint");
        var cars = CarListLayout.Build(sale, "Cars", carWindow, "fleet.empty.sale");
        return sale.GameObject.AddComponent(new SaleTabDisplay { CarsDisplay = cars });
    }
}
