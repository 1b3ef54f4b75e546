using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Building;
using Game.Data;
using Game.Scenes;
using Game.UI.Buttons;
using Game.UI.Windows.Car;
using Game.UI.Windows.CarSale;
using Game.UI.Windows.CarServices;
using Game.UI.Windows.CarShop;
using Game.UI.Windows.CarWash;
using Game.UI.Windows.Fleet;
using Game.UI.Windows.Rating;
using Tolv.Common.Capacity;
using Tolv.Localization.Localized;
using Tolv.Purchased.Condition;
using Tolv.Switches;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.Time;
using Tolv.Time.Timer.UI;
using Tolv.UI.Buttons;
using Tolv.UI.Tabs;
using Tolv.UI.Windows;
using static Game.UI.Windows.GameWindowsLayout;
using Game.UI.Kit;

namespace Game.UI.Windows;

/// <summary>
/// Builds the fleet, car, car sale, car shop, rental office, car wash and rating windows on the canvas (1080 x 1920
/// units), and the round side buttons on the right that open the fleet, the car shop and the rental office.
/// </summary>
public sealed class FleetWindowsLayout
{
    /// <summary>Above the other game windows, below the store.</summary>
    public const int SortOrder = UiLayers.FleetWindows;

    private const float SideButtonSize = 112f;
    private const float ListWidth = 900f;

    private static readonly Color Orange = Color.FromBytes(240, 150, 40);
    private static readonly Color Red = Color.FromBytes(226, 84, 72);
    private static readonly Color Teal = Color.FromBytes(30, 160, 170);
    private static readonly Color CarShopColor = Color.FromBytes(60, 170, 90);
    private static readonly Color Navy = Color.FromBytes(30, 48, 80);
    private static readonly Color HudPanel = Color.FromBytes(20, 40, 70, 200);

    public Button FleetButton { get; private set; } = null!;
    public Button CarShopButton { get; private set; } = null!;
    public Button RentalOfficeButton { get; private set; } = null!;
    public FleetWindow FleetWindow { get; private set; } = null!;
    public CarWindow CarWindow { get; private set; } = null!;
    public CarSaleWindow CarSaleWindow { get; private set; } = null!;
    public CarShopWindow CarShopWindow { get; private set; } = null!;
    public CarServicesWindow CarServicesWindow { get; private set; } = null!;
    public CarWashWindow CarWashWindow { get; private set; } = null!;
    public RateGameWindow RateGameWindow { get; private set; } = null!;
    public RateGameObserver RateGameObserver { get; private set; } = null!;

    /// <summary>The components the scene's initialiser spreads over frames.</summary>
    public IEnumerable<Component> ThreadInitiations =>
        [FleetWindow, CarWindow, CarSaleWindow, CarShopWindow, CarServicesWindow, RateGameWindow, RateGameObserver];

    /// <summary>Builds the side buttons on the game's canvas under a bar of the given height, and the windows on their own canvas.</summary>
    public static FleetWindowsLayout Build(SceneParts parts, Transform canvas, float topBarHeight)
    {
        Icons.Register();
        WindowIcons.Register();
        FleetIcons.Register();
        var built = new FleetWindowsLayout();
        var side = Ui.Fill("FleetButtons", canvas);
        // Below the settings gear and the store button on the same edge.
        var top = topBarHeight + 16 + 2 * (SideButtonSize + 24) + 12;
        built.FleetButton = SideButton(side, "FleetButton", top, Color.FromBytes(40, 120, 220), FleetIcons.Fleet, "fleet.button");
        built.CarShopButton = SideButton(side, "CarShopButton", top + 172, CarShopColor, FleetIcons.CarShop, "shop.button");
        built.RentalOfficeButton = SideButton(side, "RentalOfficeButton", top + 344, Teal, FleetIcons.RentalOffice, "office.button");

        // A canvas of its own just above the other game windows and below the store's.
        var canvasGo = WindowCanvas.Create("FleetWindowsCanvas", SortOrder).GameObject;
        var root = Ui.Fill("FleetWindows", canvasGo.Transform);
        // The shop, the office and a car open over the fleet, and the sale over the car.
        var fleetHolder = Ui.Fill("FleetHolder", root);
        built.CarShopWindow = BuildShop(root);
        built.CarServicesWindow = BuildServices(root);
        built.CarWashWindow = BuildCarWash(root);
        built.CarWindow = BuildCar(root);
        built.CarSaleWindow = BuildSale(root, built.CarWindow);
        built.CarWindow.CarSaleWindow = built.CarSaleWindow;
        built.FleetWindow = BuildFleet(fleetHolder, built.CarWindow, built.CarShopWindow, built.CarServicesWindow);
        var rate = GameConfigs.Current.RateGame;
        (built.RateGameWindow, built.RateGameObserver) = RateGameLayout.Build(root, rate);
        root.GameObject.AddComponent(new WindowOpener
        {
            Windows =
            [
                new WindowData(built.FleetWindow, built.FleetButton),
                new WindowData(built.CarShopWindow, built.CarShopButton),
                new WindowData(built.CarServicesWindow, built.RentalOfficeButton),
            ],
        });
        return parts.Add(built, threadInitializations: built.ThreadInitiations);
    }

    private static Button SideButton(RectTransform side, string name, float top, Color color, string icon, string key)
    {
        var rect = Ui.Rect(name, side, Vector2.One, Vector2.One, Vector2.One, new Vector2(-16, -top), new Vector2(SideButtonSize, SideButtonSize));
        var back = Ui.Image(rect, SpriteAtlas.Circle, color, raycast: true);
        var ring = Ui.Centered("Ring", rect, 0, 0, SideButtonSize - 10, SideButtonSize - 10);
        Ui.Image(ring, SpriteAtlas.Ring, Color.White.WithAlpha(0.7f));
        var iconRect = Ui.Centered("Icon", rect, 0, 2, 78, 78);
        Ui.Image(iconRect, icon, Color.White);
        var caption = Ui.Rect("Caption", rect, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(140, 44)).WithId(SideColumn.CaptionId);
        // The caption is part of the button: a tap on it must not reach the street behind.
        Ui.Image(caption, SpriteAtlas.Rounded, HudPanel, raycast: true);
        var text = Ui.Fill("Text", caption);
        var label = Ui.Label(text, "", 28, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 18;
        label.RaycastTarget = false;
        Localize(label, key);
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private static FleetWindow BuildFleet(RectTransform root, CarWindow carWindow, CarShopWindow shop, CarServicesWindow services)
    {
        var (window, panel, head, close) = TitledFrame(root, "FleetWindow", 980, 1560);
        head.SetValue("fleet.title");

        var tabs = new List<SwitchableTabItem>();
        var contents = new List<RectTransform>();
        string[] keys = ["fleet.tab.parking", "fleet.tab.rental", "fleet.tab.sale"];
        string[] names = ["Parking", "Rental", "Sale"];
        for (var i = 0; i < 3; i++)
        {
            var content = Ui.TopLeft(names[i] + "Tab", panel, 0, 300, 980, 1250).WithId(UiId.FromName(names[i]) + "Tab");
            contents.Add(content);
            tabs.Add(Tab(panel, names[i] + "TabButton", 40 + i * 305, keys[i], content.GameObject));
        }
        var switchable = panel.GameObject.AddComponent(new SwitchableTabs { Tabs = tabs });

        // Parking: places, the car shop, places to buy, the parked cars.
        var parking = contents[0];
        var capacityTile = CaptionTile(parking, "Places", 40, 10, 430, FleetIcons.CarFallback, "fleet.places", out var capacityValue);
        var capacity = capacityTile.GameObject.AddComponent(new IntValueCapacityTrackerDisplay { CapacityDisplay = capacityValue });
        var shopButton = WideButton(parking, "CarShopButton", 510, 10, 430, CarShopColor, FleetIcons.CarShop, "fleet.shop");
        var (money, moneyPrice) = PriceButton(parking, "BuyPlace", 40, 160, 430, 130, Green, WindowIcons.Coin, "fleet.place.buy");
        var placeButton = money.AddComponent(new UpgradeButton { Button = money.GetComponent<Button>()!, PriceDisplay = moneyPrice, CountDisplay = BuyAmountWidgets.Badge(money.Transform), InitialIsOn = false });
        Grey(money, placeButton, money.GetComponent<Button>()!, money.GetComponent<Image>()!, Green);
        var (gems, gemsPrice) = PriceButton(parking, "BuyPlaceGems", 510, 160, 430, 130, Purple, Icons.Gem, "fleet.place.buy");
        var gemsButton = gems.AddComponent(new IntUpgradeButton { Button = gems.GetComponent<Button>()!, PriceDisplay = gemsPrice, CountDisplay = BuyAmountWidgets.Badge(gems.Transform), InitialIsOn = false });
        // The places tile gives the right end of its caption to the amount the two buttons buy.
        var placesCaption = (RectTransform)capacityTile.Find("Caption")!;
        placesCaption.OffsetMax -= new Vector2(96, 0);
        BuyAmountWidgets.Toggle(capacityTile, 430 - 108, 20, 96, 90);
        Grey(gems, gemsButton, gems.GetComponent<Button>()!, gems.GetComponent<Image>()!, Purple);
        var metrics = parking.GameObject.AddComponent(new ParkingMetricsDisplay { CapacityTrackerDisplay = capacity, UpgradeButton = placeButton, GemsUpgradeButton = gemsButton });
        var (parkingCars, parkingHintLabel) = UnlocalizedCarList(parking, "Cars", 320, 920, carWindow);
        var parkingHintText = parkingHintLabel.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = ParkingEmptyHint.EmptyKey, Tmp = parkingHintLabel });
        var parkingHint = parkingCars.GameObject.AddComponent(new ParkingEmptyHint { Hint = parkingHintText });
        var parkingTab = parking.GameObject.AddComponent(new ParkingTabDisplay { ParkingMetricsDisplay = metrics, ParkingCarsDisplay = parkingCars, EmptyHint = parkingHint });

        // Rental: the office's room, the most the cars can earn, the office, the rented cars.
        var rental = contents[1];
        var rentedTile = CaptionTile(rental, "Rented", 40, 10, 430, FleetIcons.CarFallback, "fleet.rented", out var rentedValue);
        var profitTile = CaptionTile(rental, "Profit", 510, 10, 430, WindowIcons.Coin, "fleet.profit", out var profitValue);
        _ = rentedTile;
        _ = profitTile;
        var rentalMetrics = rental.GameObject.AddComponent(new RentalMetricsDisplay { CarsDisplay = rentedValue, ProfitDisplay = profitValue });
        var officeButton = WideButton(rental, "RentalOfficeButton", 40, 160, 900, Teal, FleetIcons.RentalOffice, "fleet.office");
        var rentalCars = CarList(rental, "Cars", 320, 920, carWindow, "fleet.empty.rental");
        var rentalTab = rental.GameObject.AddComponent(new RentalTabDisplay { RentalMetricsDisplay = rentalMetrics, RentalCarsDisplay = rentalCars });

        // Sale: what the tab is for, and the cars put up for sale.
        var sale = contents[2];
        var saleHint = Ui.TopLeft("Hint", sale, 40, 10, 900, 130);
        Ui.Image(saleHint, SpriteAtlas.Rounded, TileColor);
        var saleHintText = Ui.Rect("Text", saleHint, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-60, -20));
        var saleHintLabel = Ui.Label(saleHintText, "", 36, MutedText, TextAnchor.MiddleCenter);
        saleHintLabel.Wrap = true;
        saleHintLabel.BestFit = true;
        saleHintLabel.MinFontSize = 24;
        Localize(saleHintLabel, "fleet.sale.hint");
        var saleCars = CarList(sale, "Cars", 170, 1070, carWindow, "fleet.empty.sale");
        var saleTab = sale.GameObject.AddComponent(new SaleTabDisplay { CarsDisplay = saleCars });

        foreach (var content in contents)
            content.GameObject.SetActive(false);
        var result = window.GameObject.AddComponent(new FleetWindow
        {
            Tabs = switchable, ParkingTabDisplay = parkingTab, RentalTabDisplay = rentalTab, SaleTabDisplay = saleTab, CloseButtons = [close],
        });
        window.GameObject.AddComponent(new WindowOpener
        {
            Windows = [new WindowData(shop, shopButton), new WindowData(services, officeButton)],
        });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static SwitchableTabItem Tab(RectTransform panel, string name, float x, string key, GameObject content)
    {
        var rect = Ui.TopLeft(name, panel, x, 172, 290, 104).WithId(UiId.FromName(name));
        var image = Ui.Image(rect, SpriteAtlas.Rounded, TileColor, raycast: true);
        var text = Ui.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24, 0));
        var label = Ui.Label(text, "", 42, TextColor, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 26;
        Localize(label, key);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        var tab = rect.GameObject.AddComponent(new SwitchableTabItem { Button = button });
        rect.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = image, ColorOn = HeaderColor, ColorOff = TileColor });
        text.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = label, ColorOn = Color.White, ColorOff = TextColor });
        rect.GameObject.AddComponent(new EntitiesActivityToggle { State = tab, Entities = [new EntityData(content)] });
        return tab;
    }

    private static CarsDisplay CarList(RectTransform parent, string name, float top, float height, CarWindow carWindow, string emptyKey)
    {
        var (cars, hintLabel) = UnlocalizedCarList(parent, name, top, height, carWindow);
        Localize(hintLabel, emptyKey);
        return cars;
    }

    // The list and the label its empty hint shows, which the caller localizes.
    private static (CarsDisplay Cars, Label Hint) UnlocalizedCarList(RectTransform parent, string name, float top, float height, CarWindow carWindow)
    {
        var viewport = Ui.TopLeft(name, parent, 40, top, ListWidth, height);
        Ui.Image(viewport, SpriteAtlas.RoundedSmall, Color.FromBytes(232, 238, 247), raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var content = List(viewport);
        viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = true, Horizontal = false, MovementType = MovementType.Clamped });
        var hint = Ui.Rect("Empty", viewport, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-120, -120)).WithId("empty");
        var hintLabel = Ui.Label(hint, "", 40, MutedText, TextAnchor.MiddleCenter);
        hintLabel.Wrap = true;
        hintLabel.RaycastTarget = false;
        var cars = viewport.GameObject.AddComponent(new CarsDisplay
        {
            CarWindow = carWindow, ItemTemplate = new Prefab<CarItem>("CarItem", CarItemTemplate), ParentItems = content, EmptyHint = hint.GameObject,
        });
        return (cars, hintLabel);
    }

    private static RectTransform List(RectTransform viewport)
    {
        var content = Ui.Rect("Content", viewport, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        content.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 16, Padding = new RectOffset(16, 16, 16, 16), ChildControlWidth = true, ChildControlHeight = true,
            ChildForceExpandWidth = true, ChildForceExpandHeight = false,
        });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        return content;
    }

    private static CarItem CarItemTemplate(Transform? parent)
    {
        var rect = Ui.Rect("CarItem", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 150, MinHeight = 150 });
        var back = Ui.Image(rect, SpriteAtlas.Rounded, Color.White, raycast: true);
        var iconBack = Ui.Rect("IconBack", rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(170, 124));
        Ui.Image(iconBack, SpriteAtlas.Rounded, TileColor);
        var iconRect = Ui.Centered("Icon", iconBack, 0, 0, 150, 150);
        var icon = Ui.Image(iconRect, FleetIcons.CarFallback, Color.White);
        var nameRect = Ui.Rect("Name", rect, new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(210, -4), new Vector2(-330, 0));
        var nameLabel = Ui.Label(nameRect, "", 44, TextColor, TextAnchor.LowerLeft, bold: true);
        nameLabel.Wrap = false;
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 28;
        var name = Localize(nameLabel, "");
        var priceRect = Ui.Rect("Rent", rect, new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(210, 4), new Vector2(-330, 0)).WithId("rent");
        var priceLabel = Ui.Label(priceRect, "", 36, MutedText, TextAnchor.UpperLeft, bold: true);
        priceLabel.Wrap = false;
        var price = Formatted(priceLabel, "car.rent");
        var open = Ui.Rect("Open", rect, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(96, 96));
        Ui.Image(open, SpriteAtlas.Circle, HeaderColor);
        Ui.Image(Ui.Centered("Arrow", open, 4, 0, 50, 50), FleetIcons.Arrow, Color.White);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CarItem { Icon = icon, NameDisplay = name, RentalPriceDisplay = price, SelectButton = button });
    }

    /// <summary>A bold line that shrinks down to <paramref name="minSize"/> rather than wrap in a longer language.</summary>
    private static Label ShrinkingLine(RectTransform rect, int size, Color color, int minSize)
    {
        var label = Ui.Label(rect, "", size, color, TextAnchor.MiddleLeft, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = minSize;
        return label;
    }

    private static CarWindow BuildCar(RectTransform root)
    {
        var (window, panel, head, close) = TitledFrame(root, "CarWindow", 980, 1560);
        var iconBack = Ui.TopLeft("IconBack", panel, 40, 176, 320, 250);
        Ui.Image(iconBack, SpriteAtlas.Rounded, TileColor);
        var iconRect = Ui.Centered("Icon", iconBack, 0, 0, 290, 290);
        var icon = Ui.Image(iconRect, FleetIcons.CarFallback, Color.White);
        var usageRect = Ui.TopLeft("Usage", panel, 390, 176, 550, 56).WithId("usage");
        var usage = Localize(ShrinkingLine(usageRect, 38, HeaderColor, 24), "car.usage.parking");
        var rent = Row(panel, "Rent", 390, 244, 550, WindowIcons.Coin, "car.rent", out var rentValue);
        var sell = Row(panel, "SellingPrice", 390, 340, 550, WindowIcons.Coin, "car.selling", out var sellValue);
        _ = rent;
        _ = sell;

        var buttons = Ui.TopLeft("Buttons", panel, 40, 456, 900, 130);
        buttons.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 20, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true,
        });
        var rentalRect = LayoutButton(buttons, "RentOut", Green, "car.move.rental", out var rentalButton, out var rentalImage);
        var rentalSwitch = rentalRect.GameObject.AddComponent(new ButtonSwitch { Button = rentalButton });
        Grey(rentalRect.GameObject, rentalSwitch, rentalButton, rentalImage, Green);
        LayoutButton(buttons, "Park", HeaderColor, "car.move.parking", out var parkingButton, out _);
        LayoutButton(buttons, "PutUpForSale", Orange, "car.move.selling", out var sellingButton, out _);
        LayoutButton(buttons, "Sell", Red, "car.sell", out var saleButton, out _);
        // Says why the rental button is off: every place of the rental lot has its car.
        var fullRect = Ui.TopLeft("RentalFull", panel, 40, 418, 900, 36).WithId("rentalFull");
        var full = Formatted(ShrinkingLine(fullRect, 30, Red, 20), "car.rental_full");
        fullRect.GameObject.SetActive(false);
        var info = panel.GameObject.AddComponent(new CarInfoDisplay
        {
            Icon = icon, NameDisplay = head, RentalPriceDisplay = rentValue, SellingPriceDisplay = sellValue, UsageDisplay = usage,
            RentalButton = rentalSwitch, ParkingButton = parkingButton, SellingButton = sellingButton, RentalFullDisplay = full,
        });

        var caption = Ui.TopLeft("UpgradesCaption", panel, 40, 604, 900, 60);
        Localize(Ui.Label(caption, "", 40, MutedText, TextAnchor.MiddleLeft, bold: true), "car.upgrades");
        BuyAmountWidgets.Toggle(panel, 40 + 900 - 150, 598, 150, 72);
        var list = Ui.TopLeft("Components", panel, 40, 672, 900, 860);
        list.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 16, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = false,
        });
        var components = list.GameObject.AddComponent(new CarComponentDisplay { ItemTemplate = new Prefab<CarComponentItem>("CarComponentItem", ComponentTemplate), ParentItems = list });

        var result = window.GameObject.AddComponent(new CarWindow
        {
            CarInfoDisplay = info, CarComponentDisplay = components, CarSaleButton = saleButton, CloseButtons = [close],
        });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static CarComponentItem ComponentTemplate(Transform? parent)
    {
        var rect = Ui.Rect("Component", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 196, MinHeight = 196 });
        Ui.Image(rect, SpriteAtlas.Rounded, Color.White);
        var iconBack = Ui.Rect("IconBack", rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(150, 150));
        Ui.Image(iconBack, SpriteAtlas.Circle, TileColor);
        var iconRect = Ui.Centered("Icon", iconBack, 0, 0, 110, 110);
        var icon = Ui.Image(iconRect, FleetIcons.ComponentFallback, Color.White);
        var nameRect = Ui.TopLeft("Name", rect, 190, 18, 380, 60);
        var nameLabel = Ui.Label(nameRect, "", 42, TextColor, TextAnchor.MiddleLeft, bold: true);
        nameLabel.Wrap = false;
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 26;
        var name = Localize(nameLabel, "");
        var levelRect = Ui.TopLeft("Level", rect, 190, 84, 250, 50);
        Ui.Image(levelRect, SpriteAtlas.Rounded, Navy);
        var levelText = Ui.Fill("Text", levelRect).WithId("level.text");
        var levelLabel = Ui.Label(levelText, "", 32, Color.White, TextAnchor.MiddleCenter, bold: true);
        levelLabel.RichText = true;
        levelLabel.Wrap = false;
        var level = Formatted(levelLabel, "car.component.level");
        var bonusRect = Ui.TopLeft("Bonus", rect, 190, 140, 380, 44).WithId("bonus");
        var bonusLabel = Ui.Label(bonusRect, "", 34, Green, TextAnchor.MiddleLeft, bold: true);
        bonusLabel.Wrap = false;
        bonusLabel.BestFit = true;
        bonusLabel.MinFontSize = 22;
        var bonus = Formatted(bonusLabel, "car.component.bonus");

        var (upgrade, price) = PriceButton(rect, "UpgradeButton", 590, 38, 290, 120, Green, WindowIcons.Coin, "car.component.upgrade");
        var button = upgrade.AddComponent(new UpgradeButton { Button = upgrade.GetComponent<Button>()!, PriceDisplay = price, CountDisplay = BuyAmountWidgets.Badge(upgrade.Transform), InitialIsOn = false });
        Grey(upgrade, button, upgrade.GetComponent<Button>()!, upgrade.GetComponent<Image>()!, Green);
        var maxRect = Ui.TopLeft("MaxLevel", rect, 590, 48, 290, 100);
        Ui.Image(maxRect, SpriteAtlas.Rounded, Color.FromBytes(255, 214, 90));
        var maxText = Ui.Fill("Text", maxRect);
        var maxLabel = Ui.Label(maxText, "", 40, TextColor, TextAnchor.MiddleCenter, bold: true);
        maxLabel.BestFit = true;
        maxLabel.MinFontSize = 24;
        Localize(maxLabel, "car.component.max");
        var maxSwitch = rect.GameObject.AddComponent(new State { InitialIsOn = false });
        rect.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = maxSwitch, Entities = [new EntityData(maxRect.GameObject), new EntityData(upgrade, IsReverse: true)],
        });
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CarComponentItem
        {
            Icon = icon, NameDisplay = name, LevelDisplay = level, RentalPriceDisplay = bonus, MaxLevelSwitch = maxSwitch, UpgradeButton = button,
        });
    }

    private static CarSaleWindow BuildSale(RectTransform root, CarWindow carWindow)
    {
        var (window, panel, head, close) = TitledFrame(root, "CarSaleWindow", 900, 1180);
        head.SetValue("sale.title");
        var iconBack = Ui.TopLeft("IconBack", panel, 290, 180, 320, 250);
        Ui.Image(iconBack, SpriteAtlas.Rounded, TileColor);
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 290, 290), FleetIcons.CarFallback, Color.White);
        var nameRect = Ui.TopLeft("Name", panel, 40, 446, 820, 70);
        var nameLabel = Ui.Label(nameRect, "", 52, TextColor, TextAnchor.MiddleCenter, bold: true);
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 30;
        var name = Localize(nameLabel, "");
        var rentRect = Ui.TopLeft("Rent", panel, 40, 520, 820, 56).WithId("rent");
        var rent = Formatted(Ui.Label(rentRect, "", 38, MutedText, TextAnchor.MiddleCenter, bold: true), "car.rent");
        var priceRow = Row(panel, "SellingPrice", 175, 596, 550, WindowIcons.Coin, "sale.price", out var price);
        _ = priceRow;
        var descriptionRect = Ui.TopLeft("Description", panel, 60, 712, 780, 170).WithId("description");
        var descriptionLabel = Ui.Label(descriptionRect, "", 36, TextColor, TextAnchor.MiddleCenter);
        descriptionLabel.Wrap = true;
        descriptionLabel.BestFit = true;
        descriptionLabel.MinFontSize = 24;
        var description = Formatted(descriptionLabel, "sale.description");
        var sellRect = Ui.TopLeft("SellButton", panel, 150, 920, 600, 150).WithId("sellButton");
        var (sellButton, sellImage) = ButtonBase(sellRect, Red);
        var sellText = Ui.Rect("Text", sellRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40, 0));
        Localize(Ui.Label(sellText, "", 54, Color.White, TextAnchor.MiddleCenter, bold: true), "sale.sell");
        var sellSwitch = sellRect.GameObject.AddComponent(new ButtonSwitch { Button = sellButton });
        Grey(sellRect.GameObject, sellSwitch, sellButton, sellImage, Red);
        var result = window.GameObject.AddComponent(new CarSaleWindow
        {
            CarWindow = carWindow, SellButtonSwitch = sellSwitch, Description = description, Icon = icon, NameDisplay = name,
            RentalPriceDisplay = rent, SellingPriceDisplay = price, CloseButtons = [close],
        });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static CarShopWindow BuildShop(RectTransform root)
    {
        var (window, panel, head, close) = TitledFrame(root, "CarShopWindow", 980, 1560);
        head.SetValue("shop.title");
        var fleetTile = CaptionTile(panel, "Fleet", 40, 170, 430, FleetIcons.CarFallback, "shop.fleet", out var fleetValue);
        var fleetSize = fleetTile.GameObject.AddComponent(new IntValueCapacityTrackerDisplay { CapacityDisplay = fleetValue });
        var timerTile = CaptionTile(panel, "Restock", 510, 170, 430, Icons.Clock, "shop.restock", out var timerValue);
        var timer = timerTile.GameObject.AddComponent<TimerDisplay>();
        timerTile.GameObject.AddComponent(new TimerTimeDisplay { TimerDisplay = timer, TimerRenderer = timerValue, TimeFormatType = TimeFormat.TwoValuesWithText });

        var full = Ui.TopLeft("Full", panel, 40, 316, 900, 96).WithId("full");
        Ui.Image(full, SpriteAtlas.Rounded, WarningColor);
        var fullText = Ui.Rect("Text", full, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40, -10));
        var fullLabel = Ui.Label(fullText, "", 34, Color.FromBytes(190, 50, 40), TextAnchor.MiddleCenter, bold: true);
        fullLabel.Wrap = true;
        fullLabel.BestFit = true;
        fullLabel.MinFontSize = 22;
        Localize(fullLabel, "shop.full");
        full.GameObject.SetActive(false);

        var listRect = Ui.TopLeft("Cars", panel, 40, 430, 900, 1100);
        listRect.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 20, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = false,
        });
        var soldOut = Ui.TopLeft("SoldOut", panel, 90, 600, 800, 300);
        var soldOutLabel = Ui.Label(soldOut, "", 42, MutedText, TextAnchor.MiddleCenter, bold: true);
        soldOutLabel.Wrap = true;
        Localize(soldOutLabel, "shop.sold_out");
        soldOut.GameObject.SetActive(false);
        var collection = listRect.GameObject.AddComponent(new CarInShopCollectionDisplay
        {
            TimerDisplay = timer, ItemTemplate = new Prefab<CarInShopItem>("CarInShopItem", ShopItemTemplate), ParentItems = listRect,
            SoldOutHint = soldOut.GameObject, FullHint = full.GameObject,
        });
        var result = window.GameObject.AddComponent(new CarShopWindow { FleetSizeDisplay = fleetSize, CarInShopCollectionDisplay = collection, CloseButtons = [close] });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static CarInShopItem ShopItemTemplate(Transform? parent)
    {
        var rect = Ui.Rect("CarInShop", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 340, MinHeight = 340 });
        Ui.Image(rect, SpriteAtlas.Rounded, Color.White);
        var iconBack = Ui.Rect("IconBack", rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(320, 280));
        Ui.Image(iconBack, SpriteAtlas.Rounded, TileColor);
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 300, 300), FleetIcons.CarFallback, Color.White);
        var nameRect = Ui.TopLeft("Name", rect, 370, 34, 500, 70);
        var nameLabel = Ui.Label(nameRect, "", 48, TextColor, TextAnchor.MiddleLeft, bold: true);
        nameLabel.Wrap = false;
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 28;
        var name = Localize(nameLabel, "");
        var rentRect = Ui.TopLeft("Rent", rect, 370, 108, 500, 56).WithId("rent");
        var rent = Formatted(Ui.Label(rentRect, "", 38, MutedText, TextAnchor.MiddleLeft, bold: true), "car.rent");
        var (buy, price) = PriceButton(rect, "BuyButton", 370, 190, 500, 124, Green, WindowIcons.Coin, "shop.buy");
        var buyButton = buy.AddComponent(new ConditionDoubleBuyButton { Button = buy.GetComponent<Button>()!, PriceTmp = price, InitialIsOn = false });
        Grey(buy, buyButton, buy.GetComponent<Button>()!, buy.GetComponent<Image>()!, Green);
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CarInShopItem { Icon = icon, NameDisplay = name, RentalPriceDisplay = rent, BuyButton = buyButton });
    }

    private static CarServicesWindow BuildServices(RectTransform root)
    {
        var (window, panel, head, close) = TitledFrame(root, "CarServicesWindow", 980, 1160);
        head.SetValue("office.title");
        var price = MetricTile(panel, "ServicePrice", 0, WindowIcons.Coin, "office.price");
        var bonus = MetricTile(panel, "Bonus", 1, FleetIcons.ServiceFallback, "office.bonus");
        var served = MetricTile(panel, "Served", 2, FleetIcons.Key, "office.served");
        var metrics = panel.GameObject.AddComponent(new CarServicesMetricsDisplay { ServicePriceDisplay = price, BonusPriceDisplay = bonus, ServedVisitorsCounterDisplay = served });
        var list = ServiceList(panel);
        var services = list.GameObject.AddComponent(new Game.UI.Windows.CarServices.AdditionalServicesDisplay
        {
            ItemTemplate = new Prefab<CarAdditionalServiceItem>("CarAdditionalServiceItem", p => ServiceTemplate<CarAdditionalServiceItem>(p, "office.service.target")),
            ParentItems = list,
        });
        var result = window.GameObject.AddComponent(new CarServicesWindow { MetricsDisplay = metrics, AdditionalServicesDisplay = services, CloseButtons = [close] });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static CarWashWindow BuildCarWash(RectTransform root)
    {
        var (window, panel, head, close) = TitledFrame(root, "CarWashWindow", 980, 1160);
        var price = MetricTile(panel, "BasePrice", 0, WindowIcons.Coin, "carwash.price");
        var profit = MetricTile(panel, "Profit", 1, WindowIcons.Coin, "carwash.profit");
        var served = MetricTile(panel, "Served", 2, FleetIcons.CarFallback, "carwash.served");
        var metrics = panel.GameObject.AddComponent(new CarWashMetricsDisplay { BaseProfitDisplay = price, ProfitPerHourDisplay = profit, ServedVisitorsCounterDisplay = served });
        var list = ServiceList(panel);
        var services = list.GameObject.AddComponent(new Game.UI.Windows.CarWash.AdditionalServicesDisplay
        {
            ItemTemplate = new Prefab<CarWashAdditionalServiceItem>("CarWashAdditionalServiceItem", p => ServiceTemplate<CarWashAdditionalServiceItem>(p, "carwash.service.target")),
            ParentItems = list,
        });
        var result = window.GameObject.AddComponent(new CarWashWindow { HeadDisplay = head, CarWashMetricsDisplay = metrics, AdditionalServicesDisplay = services, CloseButtons = [close] });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static Localized MetricTile(RectTransform panel, string name, int index, string icon, string captionKey)
    {
        var tile = Ui.TopLeft(name, panel, 40 + index * 307, 176, 286, 190);
        Ui.Image(tile, SpriteAtlas.Rounded, TileColor);
        var iconRect = Ui.TopLeft("Icon", tile, 103, 14, 80, 80);
        Ui.Image(iconRect, icon, Color.White);
        var captionRect = Ui.TopLeft("Caption", tile, 10, 98, 266, 40);
        var caption = Ui.Label(captionRect, "", 28, MutedText, TextAnchor.MiddleCenter, bold: true);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = 18;
        Localize(caption, captionKey);
        var valueRect = Ui.TopLeft("Value", tile, 10, 136, 266, 48).WithId(UiId.FromName(name) + ".value");
        var value = Ui.Label(valueRect, "", 40, TextColor, TextAnchor.MiddleCenter, bold: true);
        value.Wrap = false;
        value.BestFit = true;
        value.MinFontSize = 22;
        return Formatted(value, captionKey + ".value");
    }

    private static RectTransform ServiceList(RectTransform panel)
    {
        var caption = Ui.TopLeft("ServicesCaption", panel, 40, 390, 900, 60);
        Localize(Ui.Label(caption, "", 40, MutedText, TextAnchor.MiddleLeft, bold: true), "services.caption");
        var list = Ui.TopLeft("Services", panel, 40, 456, 900, 680);
        list.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 16, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = false,
        });
        return list;
    }

    private static T ServiceTemplate<T>(Transform? parent, string targetKey) where T : AdditionalServiceItem, new()
    {
        var rect = Ui.Rect("Service", parent!, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new LayoutElement { PreferredHeight = 200, MinHeight = 200 });
        Ui.Image(rect, SpriteAtlas.Rounded, Color.White);
        var iconBack = Ui.Rect("IconBack", rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(150, 150));
        Ui.Image(iconBack, SpriteAtlas.Circle, TileColor);
        var icon = Ui.Image(Ui.Centered("Icon", iconBack, 0, 0, 110, 110), FleetIcons.ServiceFallback, Color.White);
        var nameRect = Ui.TopLeft("Name", rect, 194, 28, 470, 64);
        var nameLabel = Ui.Label(nameRect, "", 42, TextColor, TextAnchor.MiddleLeft, bold: true);
        nameLabel.Wrap = false;
        nameLabel.BestFit = true;
        nameLabel.MinFontSize = 24;
        var name = Localize(nameLabel, "");
        var pill = Ui.TopLeft("Bonus", rect, 690, 30, 180, 64);
        Ui.Image(pill, SpriteAtlas.Rounded, Green);
        var pillLabel = Ui.Label(Ui.Fill("Text", pill).WithId("bonus.text"), "", 38, Color.White, TextAnchor.MiddleCenter, bold: true);
        pillLabel.RichText = true;
        pillLabel.Wrap = false;
        var price = Formatted(pillLabel, "services.bonus");
        var targetRect = Ui.TopLeft("Target", rect, 194, 110, 676, 60).WithId("target");
        var targetLabel = Ui.Label(targetRect, "", 34, MutedText, TextAnchor.MiddleLeft, bold: true);
        targetLabel.Wrap = false;
        targetLabel.BestFit = true;
        targetLabel.MinFontSize = 22;
        var target = Formatted(targetLabel, targetKey);
        var active = Ui.TopLeft("Active", rect, 194, 110, 676, 60).WithId("active");
        Ui.Image(Ui.Rect("Check", active, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(52, 52)), FleetIcons.Check, Color.White);
        var activeText = Ui.Rect("Text", active, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(-66, 0));
        Localize(Ui.Label(activeText, "", 36, Green, TextAnchor.MiddleLeft, bold: true), "services.active");
        var open = rect.GameObject.AddComponent(new State { InitialIsOn = false });
        rect.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = open, Entities = [new EntityData(active.GameObject), new EntityData(targetRect.GameObject, IsReverse: true)],
        });
        active.GameObject.SetActive(false);
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new T { Icon = icon, NameDisplay = name, PriceDisplay = price, TargetDisplay = target, OpenSwitch = open });
    }

    /// <summary>A window frame whose title shrinks to stay on one line.</summary>
    private static (RectTransform Window, RectTransform Panel, Localized Head, Button Close) TitledFrame(RectTransform root, string name, float width, float height)
    {
        var frame = Frame(root, name, width, height);
        frame.Head.GameObject.GetComponent<Label>()!.Wrap = false;
        return frame;
    }

    /// <summary>A tile with an icon, a caption above and a value below.</summary>
    private static RectTransform CaptionTile(RectTransform parent, string name, float x, float y, float width, string icon, string key, out Localized value)
    {
        var tile = Ui.TopLeft(name, parent, x, y, width, 130);
        Ui.Image(tile, SpriteAtlas.Rounded, TileColor);
        Ui.Image(Ui.Rect("Icon", tile, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(96, 96)), icon, Color.White);
        var captionRect = Ui.Rect("Caption", tile, new Vector2(0, 0.5f), Vector2.One, new Vector2(0, 0.5f), new Vector2(124, -6), new Vector2(-140, 0));
        var caption = Ui.Label(captionRect, "", 30, MutedText, TextAnchor.LowerLeft, bold: true);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = 20;
        Localize(caption, key);
        var valueRect = Ui.Rect("Value", tile, Vector2.Zero, new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(124, 4), new Vector2(-140, 0)).WithId(UiId.FromName(name) + ".value");
        var label = Ui.Label(valueRect, "", 44, TextColor, TextAnchor.UpperLeft, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 24;
        value = Formatted(label, key + ".value");
        return tile;
    }

    /// <summary>A one-line tile with an icon and a formatted value.</summary>
    private static RectTransform Row(RectTransform parent, string name, float x, float y, float width, string icon, string key, out Localized value)
    {
        var row = Ui.TopLeft(name, parent, x, y, width, 84).WithId(UiId.FromName(name));
        Ui.Image(row, SpriteAtlas.Rounded, TileColor);
        Ui.Image(Ui.Rect("Icon", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(60, 60)), icon, Color.White);
        var text = Ui.Rect("Text", row, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(-106, 0)).WithId(UiId.FromName(name) + ".text");
        var label = Ui.Label(text, "", 38, TextColor, TextAnchor.MiddleLeft, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 22;
        value = Formatted(label, key);
        return row;
    }

    private static Button WideButton(RectTransform parent, string name, float x, float y, float width, Color color, string icon, string key)
    {
        var rect = Ui.TopLeft(name, parent, x, y, width, 130);
        var (button, _) = ButtonBase(rect, color);
        Ui.Image(Ui.Rect("Icon", rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(90, 90)), icon, Color.White);
        var text = Ui.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(50, 0), new Vector2(-150, 0));
        var label = Ui.Label(text, "", 44, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 26;
        Localize(label, key);
        return button;
    }

    private static (GameObject Button, FormattedLocalizedTmp Price) PriceButton(RectTransform parent, string name, float x, float y, float width, float height, Color color, string icon, string key)
    {
        var rect = Ui.TopLeft(name, parent, x, y, width, height).WithId(UiId.FromName(name));
        ButtonBase(rect, color);
        Ui.Image(Ui.Rect("Icon", rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(70, 70)), icon, Color.White);
        var text = Ui.Rect("Price", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(40, 0), new Vector2(-120, 0)).WithId(UiId.FromName(name) + ".price");
        var label = Ui.Label(text, "", 44, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 24;
        return (rect.GameObject, Formatted(label, key));
    }

    private static RectTransform LayoutButton(RectTransform row, string name, Color color, string key, out Button button, out Image image)
    {
        var rect = Ui.Rect(name, row, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).WithId(UiId.FromName(name));
        (button, image) = ButtonBase(rect, color);
        var text = Ui.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24, 0));
        var label = Ui.Label(text, "", 40, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = true;
        label.BestFit = true;
        label.MinFontSize = 24;
        Localize(label, key);
        return rect;
    }
}
