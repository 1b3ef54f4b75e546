using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Scenes;
using Game.UI.Buttons;
using Game.UI.Display;
using Game.UI.Windows.Room;
using Game.UI.Windows.WashBox;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;
using Tolv.Purchased;
using Tolv.Purchased.Condition;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using Tolv.UI.Tabs;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Game.UI.Kit;

namespace Game.UI.Windows;

/// <summary>
/// Builds the car wash and box windows on the canvas (1080 x 1920 units): a dimmed backdrop, a rounded panel that
/// pops in, a coloured title band with a close button, and the window's own parts.
/// </summary>
public sealed class GameWindowsLayout
{
    internal static readonly Color PanelColor = Color.FromBytes(246, 248, 252);
    internal static readonly Color HeaderColor = Color.FromBytes(36, 104, 196);
    internal static readonly Color TextColor = Color.FromBytes(38, 48, 66);
    internal static readonly Color MutedText = Color.FromBytes(96, 108, 128);
    internal static readonly Color Green = Color.FromBytes(60, 178, 90);
    internal static readonly Color GreyColor = Color.FromBytes(170, 176, 188);
    internal static readonly Color Purple = Color.FromBytes(150, 90, 220);
    internal static readonly Color WarningColor = Color.FromBytes(255, 228, 222);
    internal static readonly Color TileColor = Color.FromBytes(226, 234, 246);
    private static readonly Color RequiredText = Color.FromBytes(190, 50, 40);

    /// <summary>Above the game's canvas and below the store's.</summary>
    public const int SortOrder = UiLayers.Windows;

    public CarWashOpeningWindow CarWashOpeningWindow { get; private set; } = null!;
    public WashBoxOpeningWindow WashBoxOpeningWindow { get; private set; } = null!;
    public WashBoxWindow WashBoxWindow { get; private set; } = null!;

    public RoomOpeningWindow RoomOpeningWindow { get; private set; } = null!;

    public RoomWindow RoomWindow { get; private set; } = null!;

    /// <summary>The windows, for the scene's initialiser to bind them to the business over the first frames.</summary>
    public Component[] ThreadInitiations => [CarWashOpeningWindow, WashBoxOpeningWindow, RoomOpeningWindow, WashBoxWindow, RoomWindow];

    /// <summary>Every warning of what is missing, for the guide that leads to the utility rooms.</summary>
    public UtilitiesRequiredDisplay[] RequiredDisplays =>
    [
        CarWashOpeningWindow.UtilitiesRequiredDisplay, WashBoxOpeningWindow.UtilitiesRequiredDisplay, RoomOpeningWindow.UtilitiesRequiredDisplay,
        WashBoxWindow.RequiredDisplay, RoomWindow.ContentTab.RequiredDisplay,
    ];

    /// <summary>
    /// Builds the windows on a canvas scaled as <paramref name="canvas"/>; <paramref name="itemCount"/> is the largest
    /// number of items a box has, <paramref name="roomItemCount"/> of a room (its own level, places and content).
    /// </summary>
    public void Build(SceneParts parts, Transform canvas, int itemCount, int roomItemCount = 1)
    {
        Icons.Register();
        WindowIcons.Register();
        ItemIcons.Register();
        Game.UI.Settings.SettingsIcons.Register();
        // The windows have a canvas of their own above the game's, so the side buttons never stand over them; the
        // store's canvas is higher still, for the gem shop a speed-up may call for.
        var rootGo = WindowCanvas.Create("WindowsCanvas", SortOrder).GameObject;
        var root = Ui.Fill("Windows", rootGo.Transform);
        CarWashOpeningWindow = BuildOpening<CarWashOpeningWindow>(root, "CarWashOpeningWindow", "window.carwash.build", WindowIcons.CarWash,
            (go, parts) => go.AddComponent(new CarWashOpeningWindow
            {
                Head = parts.Head, Icon = parts.Icon, DescriptionDisplay = parts.Description, UtilitiesRequiredDisplay = parts.Required,
                TimerDisplay = parts.Timer, TimerTimeDisplay = parts.BuildTime, BuildButton = parts.BuildButton, ReduceTimeButton = parts.ReduceTime, AdsButtonsState = parts.Ads,
                BuildPanel = parts.BuildPanel, TimerPanel = parts.TimerPanel, CloseButtons = [parts.Close],
            }));
        WashBoxOpeningWindow = BuildOpening<WashBoxOpeningWindow>(root, "WashBoxOpeningWindow", "window.box.build", WindowIcons.Box,
            (go, parts) => go.AddComponent(new WashBoxOpeningWindow
            {
                Head = parts.Head, Icon = parts.Icon, DescriptionDisplay = parts.Description, UtilitiesRequiredDisplay = parts.Required,
                TimerDisplay = parts.Timer, TimerTimeDisplay = parts.BuildTime, BuildButton = parts.BuildButton, ReduceTimeButton = parts.ReduceTime, AdsButtonsState = parts.Ads,
                BuildPanel = parts.BuildPanel, TimerPanel = parts.TimerPanel, CloseButtons = [parts.Close],
            }));
        RoomOpeningWindow = BuildOpening<RoomOpeningWindow>(root, "RoomOpeningWindow", "window.room.open", ItemIcons.RoomLevel,
            (go, parts) =>
            {
                // Rooms that only the story opens keep their build button hidden.
                var canOpen = parts.BuildPanel.AddComponent(new State { InitialIsOn = true });
                parts.BuildPanel.AddComponent(new EntitiesActivityToggle { State = canOpen, Entities = [new EntityData(parts.BuildButton.GameObject)] });
                return go.AddComponent(new RoomOpeningWindow
                {
                    Head = parts.Head, Icon = parts.Icon, DescriptionDisplay = parts.Description, UtilitiesRequiredDisplay = parts.Required,
                    TimerDisplay = parts.Timer, TimerTimeDisplay = parts.BuildTime, BuildButton = parts.BuildButton, ReduceTimeButton = parts.ReduceTime, AdsButtonsState = parts.Ads,
                    BuildPanel = parts.BuildPanel, TimerPanel = parts.TimerPanel, CloseButtons = [parts.Close], IsCanOpenSwitch = canOpen,
                });
            });
        WashBoxWindow = BuildWashBox(root, Math.Max(1, itemCount));
        RoomWindow = BuildRoom(root, Math.Max(1, roomItemCount));
        parts.Add(this, threadInitializations: ThreadInitiations);
    }

    private sealed record OpeningParts(
        Localized Head, Image Icon, Localized Description, UtilitiesRequiredDisplay Required, Label Timer, Localized BuildTime,
        ConditionDoubleBuyButton BuildButton, ReduceTimeButton ReduceTime, AdsButtonsState Ads, GameObject BuildPanel, GameObject TimerPanel, Button Close);

    private static T BuildOpening<T>(RectTransform root, string name, string subtitleKey, string defaultIcon, Func<GameObject, OpeningParts, T> create)
        where T : Window
    {
        var (window, panel, head, close) = Frame(root, name, 940, 1240);
        var subtitle = Ui.TopLeft("Subtitle", panel, 40, 176, 860, 56);
        LocalizeLine(Ui.Label(subtitle, "", 40, MutedText, TextAnchor.MiddleCenter, bold: true), subtitleKey);

        var iconBack = Ui.TopLeft("IconBack", panel, 350, 250, 240, 240);
        Ui.Image(iconBack, SpriteAtlas.Circle, TileColor);
        var iconRect = Ui.Centered("Icon", iconBack, 0, 0, 170, 170);
        var icon = Ui.Image(iconRect, defaultIcon, Color.White);

        var descriptionRect = Ui.TopLeft("Description", panel, 60, 510, 820, 150);
        var descriptionLabel = Ui.Label(descriptionRect, "", 38, TextColor, TextAnchor.UpperCenter);
        descriptionLabel.Wrap = true;
        var description = descriptionRect.GameObject.AddComponent(new LocalizedTmp { Tmp = descriptionLabel });

        var required = Required(panel, 680);

        var buildPanel = Ui.TopLeft("BuildPanel", panel, 0, 800, 940, 420).WithId("opening.buildPanel");
        var timeRow = Ui.TopLeft("BuildTime", buildPanel, 170, 0, 600, 90);
        Ui.Image(timeRow, SpriteAtlas.Rounded, TileColor);
        var clock = Ui.Rect("Icon", timeRow, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(62, 62));
        Ui.Image(clock, Icons.Clock, Color.White);
        var timeText = Ui.Rect("Text", timeRow, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(40, 0), new Vector2(-100, 0)).WithId("opening.buildTime");
        var buildTime = FormattedLine(Ui.Label(timeText, "", 42, TextColor, TextAnchor.MiddleCenter, bold: true), "window.build.time");

        var buttonRect = Ui.TopLeft("BuildButton", buildPanel, 140, 140, 660, 160).WithId("opening.build");
        var (button, buttonImage) = ButtonBase(buttonRect, Green);
        var coin = Ui.Rect("Coin", buttonRect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(84, 84));
        Ui.Image(coin, WindowIcons.Coin, Color.White);
        var priceText = Ui.Rect("Price", buttonRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(50, 0), new Vector2(-150, 0)).WithId("opening.price");
        var price = FormattedLine(Ui.Label(priceText, "", 54, Color.White, TextAnchor.MiddleCenter, bold: true), "window.build.button");
        var buildButton = buttonRect.GameObject.AddComponent(new ConditionDoubleBuyButton { Button = button, PriceTmp = price, InitialIsOn = false });
        Grey(buttonRect.GameObject, buildButton, button, buttonImage, Green);

        var timerPanel = Ui.TopLeft("TimerPanel", panel, 0, 800, 940, 420).WithId("opening.timerPanel");
        var building = Ui.TopLeft("Building", timerPanel, 40, 0, 860, 60);
        LocalizeLine(Ui.Label(building, "", 42, MutedText, TextAnchor.MiddleCenter, bold: true), "window.build.running");
        var timerRect = Ui.TopLeft("Timer", timerPanel, 40, 64, 860, 100);
        var timer = Ui.Label(timerRect, "", 72, TextColor, TextAnchor.MiddleCenter, bold: true);
        var speedRect = Ui.TopLeft("SpeedUp", timerPanel, 60, 200, 400, 150).WithId("opening.speedUp");
        var (speedButton, speedImage) = ButtonBase(speedRect, Purple);
        var gem = Ui.Rect("Gem", speedRect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(80, 80));
        Ui.Image(gem, Icons.Gem, Color.White);
        var speedText = Ui.Rect("Price", speedRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(50, 0), new Vector2(-150, 0));
        var speedPrice = FormattedLine(Ui.Label(speedText, "", 44, Color.White, TextAnchor.MiddleCenter, bold: true), "window.build.finish");
        _ = speedImage;
        var adRect = Ui.TopLeft("WatchAd", timerPanel, 480, 200, 400, 150).WithId("opening.watchAd");
        var (adButton, _) = ButtonBase(adRect, Color.FromBytes(240, 150, 40));
        var play = Ui.Rect("Play", adRect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(70, 70));
        Ui.Image(play, WindowIcons.Play, Color.White);
        var adText = Ui.Rect("Minutes", adRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(45, 0), new Vector2(-130, 0));
        var adMinutes = FormattedLine(Ui.Label(adText, "", 44, Color.White, TextAnchor.MiddleCenter, bold: true), "window.build.ad");
        var ads = adRect.GameObject.AddComponent(new AdsButtonsState { FirstButton = adButton, FirstDescription = adMinutes });
        var reduceTime = speedRect.GameObject.AddComponent(new ReduceTimeButton { Button = speedButton, PriceLabel = speedPrice, ReducePerOneCurrency = 60 });
        timerPanel.GameObject.SetActive(false);

        var result = create(window.GameObject, new OpeningParts(head, icon, description, required, timer, buildTime, buildButton, reduceTime, ads, buildPanel.GameObject, timerPanel.GameObject, close));
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    private static WashBoxWindow BuildWashBox(RectTransform root, int itemCount)
    {
        var (window, panel, head, close) = Frame(root, "WashBoxWindow", 980, 1560);

        var metrics = Ui.TopLeft("Metrics", panel, 40, 170, 900, 220);
        var priceTile = Tile(metrics, "WashPrice", 0, WindowIcons.Coin, "window.box.price", out var priceValue);
        var timeTile = Tile(metrics, "WashTime", 460, Icons.Clock, "window.box.time", out var timeValue);
        _ = priceTile;
        _ = timeTile;
        var (fill, prestige) = ProgressBar(metrics, 130, 900, "window.box.progress");
        var metricsDisplay = metrics.GameObject.AddComponent(new WashBoxMetricsDisplay
        {
            ProfitPerVisitorDisplay = priceValue, ServiceTimeDisplay = timeValue, ImprovedProgressDisplay = fill, ImprovedProgressPrestigeDisplay = prestige,
        });

        var list = Ui.TopLeft("Content", panel, 40, 420, 900, 250);
        var group = list.GameObject.AddComponent(new ToggleGroup());
        var items = new RoomContentItem[itemCount];
        var width = Math.Min(210f, (900f - 20f * (itemCount - 1)) / itemCount);
        var start = (900f - (width * itemCount + 20f * (itemCount - 1))) / 2;
        for (var i = 0; i < itemCount; i++)
            items[i] = Item(list, i, start + i * (width + 20f), width, group);
        var contentDisplay = list.GameObject.AddComponent(new BoxContentDisplay { Items = items, ToggleGroup = group });

        var (selectedDisplay, required) = Selected(panel, 700, parent => RoomRequired(parent, 452));

        var result = window.GameObject.AddComponent(new WashBoxWindow
        {
            HeaderDisplay = head, RequiredDisplay = required, MetricsDisplay = metricsDisplay, SelectedContentDisplay = selectedDisplay,
            ContentDisplay = contentDisplay, CloseButtons = [close],
        });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    /// <summary>The chosen item's card: name, level, description, bonus, what it draws, what is missing and its upgrade.</summary>
    private static (RoomSelectedContentDisplay Display, T Required) Selected<T>(RectTransform panel, float top, Func<RectTransform, T> makeRequired)
    {
        var selected = Ui.TopLeft("Selected", panel, 40, top, 900, 790).WithId("selected");
        Ui.Image(selected, SpriteAtlas.RoundedSmall, Color.White);
        var nameRect = Ui.TopLeft("Name", selected, 30, 22, 840, 66);
        var nameLabel = Ui.Label(nameRect, "", 52, TextColor, TextAnchor.MiddleCenter, bold: true);
        nameLabel.BestFit = true;
        nameLabel.Wrap = false;
        nameLabel.MinFontSize = 36;
        var name = nameRect.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel });
        var levelRect = Ui.TopLeft("Level", selected, 30, 90, 840, 50).WithId("selected.level");
        var level = FormattedLine(Ui.Label(levelRect, "", 38, HeaderColor, TextAnchor.MiddleCenter, bold: true), "window.item.level");
        var descriptionRect = Ui.TopLeft("Description", selected, 40, 146, 820, 104);
        var descriptionLabel = Ui.Label(descriptionRect, "", 34, MutedText, TextAnchor.UpperCenter);
        descriptionLabel.Wrap = true;
        var description = descriptionRect.GameObject.AddComponent(new LocalizedTmp { Tmp = descriptionLabel });

        var bonusRow = Ui.TopLeft("Bonus", selected, 60, 256, 780, 96);
        Ui.Image(bonusRow, SpriteAtlas.Rounded, TileColor);
        var bonusIconRect = Ui.Rect("Icon", bonusRow, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(68, 68));
        var bonusIcon = Ui.Image(bonusIconRect, ItemIcons.Metric(Game.Improved.Data.ImprovedBonusType.Null), Color.White);
        var bonusHead = Ui.Rect("Head", bonusRow, new Vector2(0, 0), new Vector2(0.5f, 1), new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(-100, 0)).WithId("bonus.head");
        var headLabel = Ui.Label(bonusHead, "", 34, MutedText, TextAnchor.MiddleLeft, bold: true);
        headLabel.BestFit = true;
        headLabel.Wrap = false;
        headLabel.MinFontSize = 24;
        var header = LocalizeLine(headLabel, "window.item.bonus");
        var bonusText = Ui.Rect("Value", bonusRow, new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(0.5f), new Vector2(-12, 0), new Vector2(-24, 0)).WithId("bonus.value");
        var bonus = Ui.Label(bonusText, "", 40, TextColor, TextAnchor.MiddleRight, bold: true);
        bonus.RichText = true;
        bonus.BestFit = true;
        bonus.Wrap = false;
        bonus.MinFontSize = 28;

        var costs = Ui.TopLeft("Costs", selected, 60, 362, 780, 64);
        // Centred, so a lone energy or water chip sits under the middle of the bonus.
        costs.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = 20, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        var (energyChip, energyLabel) = CostChip(costs, "Energy", 0, Icons.Energy);
        var (waterChip, waterLabel) = CostChip(costs, "Water", 320, Icons.Water);
        var energyCosts = costs.GameObject.AddComponent(new ImprovedEnergyCostsDisplay { EnergyCostsDisplay = energyLabel, Row = energyChip });
        var waterCosts = costs.GameObject.AddComponent(new ImprovedWaterCostsDisplay { WaterCostsDisplay = waterLabel, Row = waterChip });
        var stateDisplay = bonusRow.GameObject.AddComponent(new ImprovementStateDisplay
        {
            Header = header, Icon = bonusIcon, BonusDisplay = bonus, EnergyCostsDisplay = energyCosts, WaterCostsDisplay = waterCosts,
        });

        var required = makeRequired(selected);

        var upgradeRect = Ui.TopLeft("UpgradeButton", selected, 120, 580, 660, 160).WithId("upgrade");
        var (upgradeButton, upgradeImage) = ButtonBase(upgradeRect, Green);
        var coin = Ui.Rect("Coin", upgradeRect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(84, 84));
        Ui.Image(coin, WindowIcons.Coin, Color.White);
        var priceText = Ui.Rect("Price", upgradeRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(50, 0), new Vector2(-150, 0));
        var priceLabel = Ui.Label(priceText, "", 54, Color.White, TextAnchor.MiddleCenter, bold: true);
        priceLabel.BestFit = true;
        priceLabel.Wrap = false;
        priceLabel.MinFontSize = 36;
        var price = FormattedLine(priceLabel, "window.item.upgrade");
        var upgrade = upgradeRect.GameObject.AddComponent(new ImprovedUpgradeButton { Button = upgradeButton, PriceDisplay = price, CountDisplay = BuyAmountWidgets.Badge(upgradeRect), InitialIsOn = false });
        var amountToggle = BuyAmountWidgets.Toggle(selected, 786, 610, 106, 100);
        Grey(upgradeRect.GameObject, upgrade, upgradeButton, upgradeImage, Green);
        var maxRect = Ui.TopLeft("MaxLevel", selected, 120, 600, 660, 120).WithId("selected.max");
        Ui.Image(maxRect, SpriteAtlas.Rounded, Color.FromBytes(255, 214, 90));
        var maxText = Ui.Fill("Text", maxRect);
        LocalizeLine(Ui.Label(maxText, "", 50, TextColor, TextAnchor.MiddleCenter, bold: true), "window.item.max");
        var maxSwitch = selected.GameObject.AddComponent(new State { InitialIsOn = false });
        var upgradingRect = Ui.TopLeft("Upgrading", selected, 120, 580, 660, 160).WithId("upgrading");
        Ui.Image(upgradingRect, SpriteAtlas.Rounded, TileColor);
        var upgradingHead = Ui.TopLeft("Head", upgradingRect, 0, 18, 660, 50);
        LocalizeLine(Ui.Label(upgradingHead, "", 38, MutedText, TextAnchor.MiddleCenter, bold: true), "window.item.upgrading");
        var upgradingTime = Ui.Label(Ui.TopLeft("Time", upgradingRect, 0, 70, 660, 70).WithId("upgrading.time"), "", 54, TextColor, TextAnchor.MiddleCenter, bold: true);
        upgradingRect.GameObject.SetActive(false);
        var upgradingSwitch = selected.GameObject.AddComponent(new State { InitialIsOn = false });
        // At the maximum only the badge shows; while a timed step runs its countdown stands in the button's place.
        var upgradeRow = Ui.Fill("UpgradeRow", selected).WithId("upgradeRow");
        upgradeRect.SetParent(upgradeRow, worldPositionStays: false);
        upgradingRect.SetParent(upgradeRow, worldPositionStays: false);
        selected.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = maxSwitch,
            Entities = [new EntityData(maxRect.GameObject), new EntityData(upgradeRow.GameObject, IsReverse: true)],
        });
        selected.GameObject.AddComponent(new EntitiesActivityToggle
        {
            State = upgradingSwitch,
            Entities = [new EntityData(upgradingRect.GameObject), new EntityData(upgradeRect.GameObject, IsReverse: true)],
        });
        var display = selected.GameObject.AddComponent(new RoomSelectedContentDisplay
        {
            NameDisplay = name, DescriptionDisplay = description, LevelDisplay = level, StateDisplay = stateDisplay, MaxLevelSwitch = maxSwitch, UpgradeButton = upgrade,
            AmountToggle = amountToggle.GameObject, UpgradingSwitch = upgradingSwitch, UpgradingTimeDisplay = upgradingTime,
        });

        return (display, required);
    }

    private static (GameObject Chip, Localized Label) CostChip(RectTransform row, string name, float x, string icon)
    {
        var chip = Ui.TopLeft(name, row, x, 0, 300, 64);
        Ui.Image(chip, SpriteAtlas.Rounded, Color.FromBytes(240, 243, 250));
        var iconRect = Ui.Rect("Icon", chip, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 48));
        Ui.Image(iconRect, icon, Color.White);
        var text = Ui.Rect("Text", chip, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(30, 0), new Vector2(-80, 0)).WithId($"cost.{name.ToLowerInvariant()}");
        var label = Ui.Label(text, "", 34, TextColor, TextAnchor.MiddleCenter, bold: true);
        label.RichText = true;
        // The demand is a value filled into a format, never a key to look up.
        var localized = FormattedLine(label, "window.room.costs");
        chip.GameObject.SetActive(false);
        return (chip.GameObject, localized);
    }

    private static RoomWindow BuildRoom(RectTransform root, int itemCount)
    {
        var (window, panel, head, close) = Frame(root, "RoomWindow", 980, 1560);
        var metrics = BuildRoomMetrics(panel);

        var tabsRow = Ui.TopLeft("Tabs", panel, 40, 386, 900, 84).WithId("room.tabs");
        var contentTab = Tab(tabsRow, "ContentTab", 0, "window.room.tab.content");
        var serviceTab = Tab(tabsRow, "ServiceTab", 460, "window.room.tab.service");
        var tabs = tabsRow.GameObject.AddComponent(new SwitchableTabs { Tabs = [contentTab.Tab, serviceTab.Tab] });
        var caption = Ui.TopLeft("ListCaption", panel, 40, 386, 900, 84).WithId("room.listCaption");
        LocalizeLine(Ui.Label(caption, "", 40, MutedText, TextAnchor.MiddleCenter, bold: true), "window.room.list");
        caption.GameObject.SetActive(false);

        var pages = Ui.TopLeft("Content", panel, 40, 486, 900, 240);
        var group = pages.GameObject.AddComponent(new ToggleGroup());
        const int perRow = 5;
        var cell = new Vector2((900f - 20f * (perRow - 1)) / perRow, 240);
        var contentPage = Page(pages, "RoomPage", contentTab.Tab, cell, perRow);
        var servicePage = Page(pages, "ServicePage", serviceTab.Tab, cell, perRow);
        var items = new RoomContentItem[itemCount];
        for (var i = 0; i < itemCount; i++)
            items[i] = Item(contentPage.GameObject.RectTransform!, i, 0, cell.X, group);
        var contentDisplay = pages.GameObject.AddComponent(new RoomContentDisplay { Items = items, ToggleGroup = group, ContentPage = contentPage, ServicePage = servicePage });

        var (selectedDisplay, required) = Selected(panel, 746, parent => RoomRequired(parent, 452));
        var tab = panel.GameObject.AddComponent(new RoomContentTab
        {
            RequiredDisplay = required, MetrictsDisplay = metrics, SelectedContentDisplay = selectedDisplay, ContentDisplay = contentDisplay,
            Tabs = tabs, ContentTabItem = contentTab.Tab, ServiceTabItem = serviceTab.Tab, TabsRow = tabsRow.GameObject, ListCaption = caption.GameObject,
        });
        var result = window.GameObject.AddComponent(new RoomWindow { NameRoomDisplay = head, ContentTab = tab, CloseButtons = [close] });
        Animate(window, panel);
        window.GameObject.SetActive(false);
        return result;
    }

    /// <summary>Up to three metric tiles, then the improvement bar beside the energy and water the room draws.</summary>
    private static RoomMetricsDisplay BuildRoomMetrics(RectTransform panel)
    {
        var metrics = Ui.TopLeft("Metrics", panel, 40, 170, 900, 200);
        const int count = 3;
        var tiles = new MetricDisplay[count];
        var row = Ui.TopLeft("Tiles", metrics, 0, 0, 900, 116);
        // Centred, so a room with fewer figures does not lean to one side.
        row.GameObject.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAnchor.MiddleCenter, Spacing = 15, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        for (var i = 0; i < count; i++)
        {
            var tile = Ui.TopLeft($"Metric{i}", row, i * 305f, 0, 290, 116).WithId($"metric{i}");
            Ui.Image(tile, SpriteAtlas.Rounded, TileColor);
            var headRect = Ui.TopLeft("Head", tile, 12, 8, 266, 40).WithId($"metric{i}.head");
            var headLabel = Ui.Label(headRect, "", 28, MutedText, TextAnchor.MiddleCenter, bold: true);
            headLabel.BestFit = true;
            headLabel.Wrap = false;
            headLabel.MinFontSize = 20;
            var headDisplay = headRect.GameObject.AddComponent(new LocalizedTmp { Tmp = headLabel });
            var iconRect = Ui.TopLeft("Icon", tile, 22, 50, 56, 56);
            var icon = Ui.Image(iconRect, ItemIcons.Metric(Game.Improved.Data.ImprovedBonusType.Null), Color.White);
            var valueRect = Ui.TopLeft("Value", tile, 86, 50, 190, 56).WithId($"metric{i}.value");
            var valueLabel = Ui.Label(valueRect, "", 42, TextColor, TextAnchor.MiddleCenter, bold: true);
            valueLabel.BestFit = true;
            valueLabel.Wrap = false;
            valueLabel.MinFontSize = 24;
            var value = valueRect.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = valueLabel, KeyLocalization = "metric.null.format" });
            tiles[i] = tile.GameObject.AddComponent(new MetricDisplay { Icon = icon, HeadDisplay = headDisplay, MetricValueDisplay = value });
        }

        // The bar takes what the figures beside it leave: how many the counters serve, what the content makes, and the
        // energy and water the room draws. A figure the room does not have folds away.
        var figures = Ui.TopLeft("Figures", metrics, 0, 134, 900, 60);
        figures.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 10, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = true,
        });
        var (fill, prestige) = ProgressBar(figures, 0, 300, "window.room.progress");
        fill.Transform.Parent!.GameObject.AddComponent(new LayoutElement { MinWidth = 280, FlexibleWidth = 1 });
        var (flowChip, flow) = FigureChip(figures, "Flow", 200, ItemIcons.Metric(Game.Improved.Data.ImprovedBonusType.Flow), "metric.flow.format");
        var profitIcon = ItemIcons.Metric(Game.Improved.Data.ImprovedBonusType.Null);
        var (profitChip, profit) = FigureChip(figures, "Profit", 140, profitIcon, "metric.null.format");
        var energy = FigureChip(figures, "Energy", 110, Icons.Energy, "window.room.costs").Value;
        var water = FigureChip(figures, "Water", 110, Icons.Water, "window.room.costs").Value;
        return metrics.GameObject.AddComponent(new RoomMetricsDisplay
        {
            RoomMetricsDisplays = tiles, ImprovedProgressDisplay = fill, ImprovedProgressPrestigeDisplay = prestige,
            RoomEnergyCostsDisplay = metrics.GameObject.AddComponent(new RoomEnergyCostsDisplay { EnergyCostsLabel = energy }),
            RoomWaterCostsDisplay = metrics.GameObject.AddComponent(new RoomWaterCostsDisplay { WaterCostsLabel = water }),
            FlowDisplay = metrics.GameObject.AddComponent(new FlowDisplay { FlowLabel = flow, Row = flowChip.GameObject }),
            RoomProfitDisplay = metrics.GameObject.AddComponent(new RoomProfitDisplay
            {
                Icon = profitChip.Find("Icon")!.GameObject.GetComponent<Image>()!, ProfitDisplay = profit, Row = profitChip.GameObject,
            }),
        });
    }

    /// <summary>A chip of the figures row: an icon and one formatted value.</summary>
    private static (RectTransform Chip, FormattedLocalizedTmp Value) FigureChip(RectTransform row, string name, float width, string icon, string key)
    {
        var chip = Ui.TopLeft(name, row, 0, 0, width, 60).WithId($"figure.{name.ToLowerInvariant()}");
        chip.GameObject.AddComponent(new LayoutElement { PreferredWidth = width });
        Ui.Image(chip, SpriteAtlas.Rounded, TileColor);
        var iconRect = Ui.Rect("Icon", chip, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(44, 44));
        Ui.Image(iconRect, icon, Color.White);
        var text = Ui.Rect("Text", chip, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(24, 0), new Vector2(-64, 0)).WithId($"figure.{name.ToLowerInvariant()}.text");
        return (chip, FormattedLine(Ui.Label(text, "", 34, TextColor, TextAnchor.MiddleCenter, bold: true), key));
    }

    /// <summary>How far the items are improved: a filling bar with the two counts written over it.</summary>
    private static (Image Fill, FormattedLocalizedTmp Prestige) ProgressBar(RectTransform parent, float top, float width, string key)
    {
        var back = Ui.TopLeft("Progress", parent, 0, top, width, 60);
        Ui.Image(back, SpriteAtlas.Rounded, TileColor);
        var fill = Ui.Image(Ui.Fill("Fill", back), SpriteAtlas.Rounded, Color.FromBytes(255, 186, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var prestige = FormattedLine(Ui.Label(Ui.Fill("Text", back), "", 34, TextColor, TextAnchor.MiddleCenter, bold: true), key);
        return (fill, prestige);
    }

    private static (SwitchableTabItem Tab, Image Back) Tab(RectTransform row, string name, float x, string key)
    {
        var rect = Ui.TopLeft(name, row, x, 0, 440, 84).WithId("room." + UiId.FromName(name));
        var (button, back) = ButtonBase(rect, TileColor);
        var text = Ui.Fill("Text", rect);
        var label = Ui.Label(text, "", 40, TextColor, TextAnchor.MiddleCenter, bold: true);
        LocalizeLine(label, key);
        var tab = rect.GameObject.AddComponent(new SwitchableTabItem { Button = button, InitialIsOn = false });
        rect.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = back, ColorOn = HeaderColor, ColorOff = TileColor });
        text.GameObject.AddComponent(new GraphicColorToggle { State = tab, Graphic = label, ColorOn = Color.White, ColorOff = MutedText });
        return (tab, back);
    }

    /// <summary>A page of the room list, shown while its tab is on.</summary>
    private static RoomContentPage Page(RectTransform pages, string name, SwitchableTabItem tab, Vector2 cell, int perRow)
    {
        var rect = Ui.Fill(name, pages).WithId("room." + UiId.FromName(name));
        var page = rect.GameObject.AddComponent(new RoomContentPage { CellSize = cell, PerRow = perRow });
        pages.GameObject.AddComponent(new EntitiesActivityToggle { State = tab, Entities = [new EntityData(rect.GameObject)] });
        return page;
    }

    internal static (RectTransform Window, RectTransform Panel, Localized Head, Button Close) Frame(RectTransform root, string name, float width, float height)
    {
        var window = Ui.Fill(name, root);
        window.GameObject.AddComponent<CanvasGroup>();
        var dim = Ui.Fill("Backdrop", window);
        Ui.Image(dim, null, Color.FromBytes(8, 16, 30, 150), raycast: true);
        // Tall windows sit low enough to keep clear of the top bar and the settings gear.
        var panel = Ui.Centered("Panel", window, 0, height > 1400 ? -100 : -30, width, height);
        Ui.Image(panel, SpriteAtlas.RoundedSmall, PanelColor, raycast: true);
        var header = Ui.TopLeft("Header", panel, 0, 0, width, 150);
        Ui.Image(header, SpriteAtlas.RoundedSmall, HeaderColor);
        var title = Ui.Rect("Title", header, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * WindowFrame.TitleInset, 0)).WithId("window.title");
        var titleLabel = Ui.Label(title, "", 62, Color.White, TextAnchor.MiddleCenter, bold: true);
        titleLabel.BestFit = true;
        titleLabel.Wrap = false;
        titleLabel.MinFontSize = WindowFrame.TitleMinFontSize;
        var head = title.GameObject.AddComponent(new LocalizedTmp { Tmp = titleLabel });
        var closeRect = Ui.Rect("Close", header, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-27, 0), new Vector2(WindowFrame.CloseSize, WindowFrame.CloseSize)).WithId("window.close");
        var close = WindowFrame.BuildCloseButton(closeRect);
        return (window, panel, head, close);
    }

    /// <summary>The pop-in; a clear pane over everything takes the taps while the window moves, the dimmed backdrop stays.</summary>
    internal static void Animate(RectTransform window, RectTransform panel)
    {
        var block = Ui.Fill("Block", window);
        Ui.Image(block, null, Color.FromBytes(0, 0, 0, 0), raycast: true);
        block.GameObject.SetActive(false);
        window.GameObject.AddComponent(new CenteredWindowAnimation
        {
            MainPanel = panel, CanvasGroup = window.GameObject.GetComponent<CanvasGroup>()!, BlockPanel = block.GameObject,
        });
    }

    private static UtilitiesRequiredDisplay Required(RectTransform parent, float top) => Required(parent, top, withRoom: false);

    private static RoomRequiredDisplay RoomRequired(RectTransform parent, float top) => (RoomRequiredDisplay)Required(parent, top, withRoom: true);

    /// <summary>The warning row under a purchase; a room's row can also name the room level an upgrade waits for.</summary>
    private static UtilitiesRequiredDisplay Required(RectTransform parent, float top, bool withRoom)
    {
        var row = Ui.TopLeft("Required", parent, 120, top, parent.SizeDelta.X - 240, 100).WithId("required");
        // The whole row is a button: a tap leads to the room that makes what is missing.
        var back = Ui.Image(row, SpriteAtlas.Rounded, WarningColor, raycast: true);
        var energy = RequiredLine(row, "Energy", Icons.Energy, "window.required.energy");
        var water = RequiredLine(row, "Water", Icons.Water, "window.required.water");
        var arrow = Ui.Rect("Go", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(44, 44));
        Ui.Image(arrow, Game.UI.Settings.SettingsIcons.Arrow, RequiredText);
        var fine = row.GameObject.AddComponent(new State { InitialIsOn = true });
        parent.GameObject.AddComponent(new EntitiesActivityToggle { State = fine, Entities = [new EntityData(row.GameObject, IsReverse: true)] });
        var select = row.GameObject.AddComponent(new Button { TargetGraphic = back });
        row.GameObject.SetActive(false);
        if (!withRoom)
        {
            return row.GameObject.AddComponent(new UtilitiesRequiredDisplay
            {
                EnergyRequiredDisplay = energy, WaterRequiredDisplay = water, RequireSwitch = fine, SelectButton = select,
            });
        }
        var roomLine = Ui.Fill("Room", row).WithId("required.room");
        var roomText = Ui.Rect("Text", roomLine, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-20, 0), new Vector2(-120, 0)).WithId("required.room.text");
        var roomLabel = Fit(Ui.Label(roomText, "", 38, RequiredText, TextAnchor.MiddleCenter, bold: true));
        var roomDisplay = roomLine.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = roomLabel, KeyLocalization = "window.required.room" });
        roomLine.GameObject.SetActive(false);
        return row.GameObject.AddComponent(new RoomRequiredDisplay
        {
            EnergyRequiredDisplay = energy, WaterRequiredDisplay = water, RequireSwitch = fine, SelectButton = select, RequireDisplay = roomDisplay,
        });
    }

    private static Localized RequiredLine(RectTransform row, string name, string icon, string key)
    {
        var line = Ui.Fill(name, row).WithId($"required.{name.ToLowerInvariant()}");
        var iconRect = Ui.Rect("Icon", line, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(64, 64));
        Ui.Image(iconRect, icon, Color.White);
        // Between the icon and the arrow that says the row can be tapped.
        var text = Ui.Rect("Text", line, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(15, 0), new Vector2(-170, 0)).WithId($"required.{name.ToLowerInvariant()}.text");
        var label = Fit(Ui.Label(text, "", 38, RequiredText, TextAnchor.MiddleCenter, bold: true));
        // The display shows and hides the whole line, icon and text together.
        var display = line.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = label, KeyLocalization = key });
        line.GameObject.SetActive(false);
        return display;
    }

    private static RectTransform Tile(RectTransform parent, string name, float x, string icon, string key, out Localized value)
    {
        var tile = Ui.TopLeft(name, parent, x, 0, 440, 110);
        Ui.Image(tile, SpriteAtlas.Rounded, TileColor);
        var iconRect = Ui.Rect("Icon", tile, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(70, 70));
        Ui.Image(iconRect, icon, Color.White);
        var text = Ui.Rect("Text", tile, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(45, 0), new Vector2(-110, 0));
        value = FormattedLine(Ui.Label(text, "", 40, TextColor, TextAnchor.MiddleCenter, bold: true), key);
        return tile;
    }

    internal static RoomContentItem Item(RectTransform list, int index, float x, float width, ToggleGroup group)
    {
        var tile = Ui.TopLeft($"Item{index}", list, x, 0, width, 240).WithId($"item{index}");
        var back = Ui.Image(tile, SpriteAtlas.Rounded, TileColor, raycast: true);
        var mark = Ui.Fill("Selected", tile);
        var ring = Ui.Image(mark, SpriteAtlas.Rounded, Color.FromBytes(255, 186, 40, 120));
        var iconRect = Ui.TopLeft("Icon", tile, (width - 130) / 2, 22, 130, 130);
        var icon = Ui.Image(iconRect, WindowIcons.Box, Color.White);
        var levelRect = Ui.TopLeft("Level", tile, 0, 166, width, 56).WithId($"item{index}.level");
        var level = FormattedLine(Ui.Label(levelRect, "", 36, TextColor, TextAnchor.MiddleCenter, bold: true), "window.item.short_level");
        var lockRect = Ui.TopLeft("Lock", tile, width - 64, 10, 54, 54);
        Ui.Image(lockRect, WindowIcons.Lock, Color.White);
        var dotRect = Ui.TopLeft("Available", tile, 12, 12, 40, 40).WithId($"item{index}.available");
        Ui.Image(dotRect, SpriteAtlas.Circle, Green);
        var unblock = tile.GameObject.AddComponent(new State { InitialIsOn = false });
        var available = tile.GameObject.AddComponent(new State { InitialIsOn = false });
        tile.GameObject.AddComponent(new EntitiesActivityToggle { State = unblock, Entities = [new EntityData(lockRect.GameObject)] });
        tile.GameObject.AddComponent(new EntitiesActivityToggle { State = available, Entities = [new EntityData(dotRect.GameObject)] });
        var toggle = tile.GameObject.AddComponent(new Toggle { TargetGraphic = back, Graphic = ring });
        toggle.Group = group;
        var item = tile.GameObject.AddComponent(new RoomContentItem { Icon = icon, LevelDisplay = level, UnblockSwitch = unblock, AvailableSwitch = available, Toggle = toggle });
        tile.GameObject.SetActive(false);
        return item;
    }

    internal static (Button Button, Image Image) ButtonBase(RectTransform rect, Color color, string sprite = SpriteAtlas.Rounded)
    {
        var image = Ui.Image(rect, sprite, color, raycast: true);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = image });
        return (button, image);
    }

    /// <summary>A button that greys out and stops taking presses while its state is off.</summary>
    internal static void Grey(GameObject go, State state, Button button, Image image, Color on)
    {
        go.AddComponent(new ButtonActivityToggle { State = state, Button = button });
        go.AddComponent(new GraphicColorToggle { State = state, Graphic = image, ColorOn = on, ColorOff = GreyColor });
    }

    internal static LocalizedTmp Localize(Label label, string key) => label.GameObject.AddComponent(new LocalizedTmp { Tmp = label, Key = key });

    internal static FormattedLocalizedTmp Formatted(Label label, string key) =>
        label.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = label, KeyLocalization = key });

    /// <summary>A one-line text that shrinks rather than spill out of its box in a longer language.</summary>
    private static LocalizedTmp LocalizeLine(Label label, string key) => Localize(Fit(label), key);

    private static FormattedLocalizedTmp FormattedLine(Label label, string key) => Formatted(Fit(label), key);

    private static Label Fit(Label label)
    {
        label.Wrap = false;
        if (label.BestFit)
            return label;
        label.BestFit = true;
        label.MinFontSize = MathF.Round(label.FontSize * 0.6f);
        return label;
    }
}
