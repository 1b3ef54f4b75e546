using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Building;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.Purchasing.UI.Windows.InGameStore.SpecialOffers;
using Game.Scenes;
using Game.UI.Settings;
using Tolv.Localization.Localized;
using Tolv.Purchased;
using Tolv.UI;
using Tolv.UI.Display;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using Game.UI.Kit;

namespace Game.Purchasing.UI;

/// <summary>
/// Builds the store and its ways in: the shop button under the gear, the gems on the top bar, the not-enough-gems
/// window and the manager pop-up offer. The windows sit on a canvas of their own, over every game window, since a
/// shortage of gems can open them from any of those.
/// </summary>
public sealed class StoreScreens
{
    public const int SortOrder = UiLayers.Store;

    private static readonly Color Dim = Color.FromBytes(8, 18, 34, 150);
    private static readonly Color PanelColor = Color.FromBytes(246, 249, 255);
    private static readonly Color Ink = Color.FromBytes(28, 52, 88);
    private static readonly Color Muted = Color.FromBytes(96, 116, 146);
    private static readonly Color Row = Color.FromBytes(226, 236, 248);
    private static readonly Color Orange = Color.FromBytes(250, 150, 40);
    private static readonly Color Green = Color.FromBytes(84, 196, 110);
    private static readonly Color GreenText = Color.FromBytes(40, 150, 70);
    private static readonly Color Violet = Color.FromBytes(128, 92, 220);
    private static readonly Color VioletDeep = Color.FromBytes(96, 64, 190);
    private static readonly Color Blue = Color.FromBytes(36, 150, 220);
    private static readonly Color HudPanel = Color.FromBytes(20, 40, 70, 200);

    private const float StoreWidth = 960f;
    private const float SidePadding = 34f;
    private const float ContentWidth = StoreWidth - SidePadding * 2;
    private const float GemColumns = 3;
    private const float GemSpacing = 20f;
    private const float ManagerHeight = 330f;
    private const float NoteSpace = 56f;

    public IStoreService StoreService { get; private set; } = null!;

    public Button StoreButton { get; private set; } = null!;
    public Button GemsButton { get; private set; } = null!;
    public InGameStoreWindow StoreWindow { get; private set; } = null!;
    public Button CloseStoreButton { get; private set; } = null!;
    public ScrollRect Scroll { get; private set; } = null!;
    public GameObject? DesktopNote { get; private set; }

    public NotEnoughGemsSelector NotEnoughGems { get; private set; } = null!;
    public NotEnoughGemsWindow NotEnoughGemsWindow { get; private set; } = null!;
    public Button NotEnoughGemsTakeButton { get; private set; } = null!;
    public Button NotEnoughGemsStoreButton { get; private set; } = null!;
    public Label NotEnoughGemsCountLabel { get; private set; } = null!;
    public Label NotEnoughGemsShortfallLabel { get; private set; } = null!;

    public ManagerOfferMaker ManagerOffer { get; private set; } = null!;
    public ManagerOfferWindow ManagerOfferWindow { get; private set; } = null!;
    public Button ManagerOfferLaterButton { get; private set; } = null!;

    /// <summary>Builds the buttons on the game's canvas beside the top bar's gems, and the windows on their own canvas.</summary>
    public static StoreScreens Build(SceneParts parts, Transform canvas, RectTransform gemsPanel, float topBarHeight, IStoreService? storeService = null)
    {
        SettingsIcons.Register();
        StoreIcons.Register();
        var built = new StoreScreens { StoreService = storeService ?? new DesktopStoreService() };

        var windows = WindowCanvas.Create("StoreCanvas", SortOrder).GameObject;

        built.BuildStoreWindow(windows.RectTransform!, topBarHeight);
        built.BuildNotEnoughGemsWindow(windows.RectTransform!);
        built.BuildManagerOfferWindow(windows.RectTransform!);
        built.BuildStoreButton(canvas, topBarHeight);
        built.BuildGemsButton(gemsPanel);

        built.NotEnoughGems = windows.AddComponent(new NotEnoughGemsSelector { NotEnoughGemsWindow = built.NotEnoughGemsWindow, StoreWindow = built.StoreWindow });
        built.ManagerOffer = windows.AddComponent(new ManagerOfferMaker { ManagerOfferWindow = built.ManagerOfferWindow });
        windows.AddComponent(new WindowOpener { Windows = [new WindowData(built.StoreWindow, built.StoreButton)] });
        built.GemsButton.Clicked += built.StoreWindow.OpenGems;
        return parts.Add(built, threadInitializations: built.ThreadInitiations, destroyables: built.Destroyables, offers: built.Offers);
    }

    /// <summary>The components the scene's initialiser spreads over frames.</summary>
    public IEnumerable<Component> ThreadInitiations => [StoreWindow, NotEnoughGems, ManagerOffer];

    public IEnumerable<Component> Destroyables => [NotEnoughGems];

    /// <summary>The pop-up offers, in the order they take their turn after the scene's other offers.</summary>
    public IEnumerable<OfferMaker> Offers => [ManagerOffer];

    private void BuildStoreButton(Transform canvas, float topBarHeight)
    {
        // Under the settings gear, on the same right-hand edge.
        var rect = Ui.Rect("StoreButton", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(-16, -(topBarHeight + 16 + 112 + 24)), new Vector2(112, 112));
        var back = Ui.Image(rect, SpriteAtlas.Circle, Orange, raycast: true);
        Ui.Image(Ui.Centered("Ring", rect, 0, 0, 102, 102), SpriteAtlas.Ring, Color.White.WithAlpha(0.7f));
        Ui.Image(Ui.Centered("Icon", rect, 0, 2, 72, 72), StoreIcons.Shop, Color.White);
        StoreButton = rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    private void BuildGemsButton(RectTransform gemsPanel)
    {
        var back = gemsPanel.GameObject.GetComponent<Image>();
        GemsButton = gemsPanel.GameObject.AddComponent(new Button { TargetGraphic = back, ColorTransition = false });
        // A small plus on the corner says that tapping the gems leads to more.
        var plus = Ui.Rect("Plus", gemsPanel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(-8, 10), new Vector2(44, 44));
        Ui.Image(plus, SpriteAtlas.Circle, Green);
        Ui.Image(Ui.Centered("Plus.Mark", plus, 0, 0, 30, 30), StoreIcons.Plus, Color.White);
    }

    private void BuildStoreWindow(RectTransform canvas, float topBarHeight)
    {
        var top = topBarHeight + 20;
        const float bottom = 40f;
        var rect = Ui.Fill("InGameStoreWindow", canvas);
        var root = rect.GameObject;
        var group = root.AddComponent<CanvasGroup>();
        var dimButton = DimBackdrop(rect);
        // The panel stretches with the window's height between the top bar and the bottom edge.
        var panel = Ui.Rect("Panel", rect, new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, (bottom - top) / 2), new Vector2(StoreWidth, -(top + bottom)));
        PanelImage(panel, PanelColor);
        Band(panel, Orange);
        Title(panel, "store.title");
        CloseStoreButton = CloseButton(panel);

        // The player's gems, so a pack taken shows at once.
        var balance = Ui.Rect("Balance", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -168), new Vector2(300, 80));
        PanelImage(balance, Row);
        Ui.Image(Ui.Rect("Gem", balance, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(56, 56)), Icons.Gem, Color.White);
        var balanceText = Ui.Rect("Count", balance, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(30, 0), new Vector2(-100, 0));
        var balanceLabel = Shrinking(Ui.Label(balanceText, "0", 44, Ink, TextAnchor.MiddleCenter, bold: true), 26);
        var gemsDisplay = balance.GameObject.AddComponent(new IntValueDisplay { TmpValue = balanceLabel });

        var viewport = Ui.Rect("Viewport", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        viewport.OffsetMin = new Vector2(SidePadding, StoreService.ChargesMoney ? 30 : 120);
        viewport.OffsetMax = new Vector2(-SidePadding, -270);
        // Clear but hit, so a drag between the cards still scrolls.
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.Rect("Content", viewport, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        content.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 30,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
            Padding = new RectOffset(0, 0, 6, 24),
        });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        Scroll = viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Vertical = true, Horizontal = false });

        var special = Section(content, "SpecialOffers", "store.special.title", out _);
        var service = StoreService;
        var specialSet = special.GameObject.AddComponent(new SpecialOfferSetItem
        {
            RectContent = content,
            ParentItems = special,
            DisableAdsItem = new Prefab("DisableAdsOfferItem", parent => DisableAdsCard(parent!, service)),
        });
        var managers = Section(content, "Managers", "store.managers.title", out _);
        var managerSet = managers.GameObject.AddComponent(new ManagerOfferSetItem
        {
            RectContent = content,
            ParentItems = managers,
            Item = new Prefab("ManagerOfferItem", parent => ManagerCard(parent!, ContentWidth, service).GameObject),
        });

        DesktopNote = Note(panel, 84, 32);

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = BlockPanel(rect) });
        root.AddComponent(new ResetContentPosition { Content = content });
        StoreWindow = root.AddComponent(new InGameStoreWindow
        {
            CloseButtons = [CloseStoreButton, dimButton],
            ParentItems = content,
            Viewport = viewport,
            SpecialOfferSetItem = specialSet,
            ManagerOfferSetItem = managerSet,
            SingleOfferSetItem = new Prefab("SingleOfferSetItem", parent => GemSection(parent!, service)),
            GemsDisplay = gemsDisplay,
        });
        root.SetActive(false);
    }

    private void BuildNotEnoughGemsWindow(RectTransform canvas)
    {
        var (root, panel, group, dimButton) = Frame("NotEnoughGemsWindow", canvas, 900, 1000 + NoteSpace, Blue);
        Title(panel, "gems.short.title");
        var close = CloseButton(panel);

        var shortfall = Ui.Rect("Shortfall", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(780, 90));
        NotEnoughGemsShortfallLabel = Shrinking(Ui.Label(shortfall, "", 44, Ink, TextAnchor.MiddleCenter), 28);
        var shortfallText = shortfall.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = "gems.short.description", Tmp = NotEnoughGemsShortfallLabel });

        var tile = Ui.Rect("Pack", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(560, 380));
        PanelImage(tile, Row);
        Ui.Image(Ui.Centered("Glow", tile, 0, 60, 250, 250), SpriteAtlas.Circle, Color.White.WithAlpha(0.8f));
        var icon = Ui.Image(Ui.Centered("Icon", tile, 0, 60, 210, 210), null, Color.White);
        icon.PreserveAspect = true;
        var count = Ui.Rect("Count", tile, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(20, 24), new Vector2(-40, 100));
        Ui.Image(Ui.Rect("Gem", count, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(64, 64)), Icons.Gem, Color.White);
        var countText = Ui.Rect("Text", count, new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(-50, 0), new Vector2(0, 0));
        NotEnoughGemsCountLabel = Shrinking(Ui.Label(countText, "", 76, Ink, TextAnchor.MiddleLeft, bold: true), 40);

        var take = ActionButton(panel, "Take", "store.take", Green, new Vector2(0, 190 + NoteSpace), new Vector2(560, 124), 50);
        NotEnoughGemsTakeButton = take;
        var purchase = take.GameObject.AddComponent(new FreePurchaseButton { Button = take });
        NotEnoughGemsStoreButton = ActionButton(panel, "AllOffers", "gems.short.store", Blue, new Vector2(0, 60 + NoteSpace), new Vector2(560, 100), 42);
        Note(panel, 70, 28);

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = BlockPanel((RectTransform)root.Transform) });
        NotEnoughGemsWindow = root.AddComponent(new NotEnoughGemsWindow
        {
            CloseButtons = [close, dimButton],
            Icon = icon,
            RewardDisplay = NotEnoughGemsCountLabel,
            PurchaseButton = purchase,
            ShortfallDisplay = shortfallText,
            StoreButton = NotEnoughGemsStoreButton,
            StoreWindow = StoreWindow,
            StoreService = StoreService,
        });
        root.SetActive(false);
    }

    private void BuildManagerOfferWindow(RectTransform canvas)
    {
        var (root, panel, group, dimButton) = Frame("ManagerOfferWindow", canvas, 900, 800 + NoteSpace, Violet);
        Title(panel, "offer.manager.title");
        var close = CloseButton(panel);
        var intro = Ui.Rect("Intro", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(780, 80));
        var introLabel = Shrinking(Ui.Label(intro, "", 40, Muted, TextAnchor.MiddleCenter), 26);
        intro.GameObject.AddComponent(new LocalizedTmp { Key = "offer.manager.intro", Tmp = introLabel });

        var holder = Ui.Rect("Card", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(820, ManagerHeight));
        var item = ManagerCard(holder, 820, StoreService);
        var card = (RectTransform)item.Transform;
        card.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        ManagerOfferLaterButton = ActionButton(panel, "Later", "offer.manager.later", Row, new Vector2(0, 60 + NoteSpace), new Vector2(560, 110), 44, Ink);
        Note(panel, 70, 28);

        root.AddComponent(new CenteredWindowAnimation { MainPanel = panel, CanvasGroup = group, BlockPanel = BlockPanel((RectTransform)root.Transform) });
        ManagerOfferWindow = root.AddComponent(new ManagerOfferWindow
        {
            CloseButtons = [close, dimButton, ManagerOfferLaterButton],
            Item = item,
        });
        root.SetActive(false);
    }

    /// <summary>A section of the store's list: its heading, then the items added under it.</summary>
    private static RectTransform Section(Transform parent, string name, string key, out LocalizedTmp heading)
    {
        var section = Ui.Rect(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 0));
        section.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 18,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        var head = Ui.Rect("Heading", section, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 70));
        head.GameObject.AddComponent(new LayoutElement { PreferredHeight = 70, MinHeight = 70 });
        var text = Ui.Rect("Text", head, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(10, 0), new Vector2(-20, 0));
        var label = Shrinking(Ui.Label(text, "", 50, Ink, TextAnchor.MiddleLeft, bold: true), 30);
        heading = text.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        var rule = Ui.Rect("Rule", head, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 4));
        Ui.Image(rule, SpriteAtlas.Rounded, Row);
        return section;
    }

    private static GameObject GemSection(Transform parent, IStoreService service)
    {
        var section = Section(parent, "Gems", "", out var heading);
        var grid = Ui.Rect("Packs", section, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 0));
        var cell = (ContentWidth - GemSpacing * (GemColumns - 1)) / GemColumns;
        grid.GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(cell, 400),
            Spacing = new Vector2(GemSpacing, GemSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = (int)GemColumns,
        });
        section.GameObject.AddComponent(new SingleOfferSetItem
        {
            HeadDisplay = heading,
            ParentItems = grid,
            Item = new Prefab("SingleOfferItem", holder => GemTile(holder!, cell, service)),
        });
        return section.GameObject;
    }

    private static GameObject GemTile(Transform parent, float width, IStoreService service)
    {
        var tile = Ui.Rect("GemPack", parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(width, 400));
        PanelImage(tile, Row);
        Ui.Image(Ui.Rect("Glow", tile, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(176, 176)), SpriteAtlas.Circle, Color.White.WithAlpha(0.85f));
        var icon = Ui.Image(Ui.Rect("Icon", tile, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(160, 160)), null, Color.White);
        icon.PreserveAspect = true;

        var count = Ui.Rect("Count", tile, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(-24, 66));
        var countLabel = Shrinking(Ui.Label(count, "", 56, Ink, TextAnchor.MiddleCenter, bold: true), 32);
        var name = Ui.Rect("Name", tile, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -254), new Vector2(-24, 44));
        var nameLabel = Shrinking(Ui.Label(name, "", 30, Muted, TextAnchor.MiddleCenter), 20);
        var nameText = name.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel });

        var take = ActionButton(tile, "Take", "store.take", Green, new Vector2(0, 18), new Vector2(width - 40, 84), 40);
        var purchase = take.GameObject.AddComponent(new FreePurchaseButton { Button = take });
        tile.GameObject.AddComponent(new SingleOfferItem
        {
            Icon = icon,
            RewardDisplay = countLabel,
            NameDisplay = nameText,
            PurchaseButton = purchase,
            StoreService = service,
        });
        return tile.GameObject;
    }

    private static GameObject DisableAdsCard(Transform parent, IStoreService service)
    {
        var card = Ui.Rect("DisableAds", parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(ContentWidth, 250));
        card.GameObject.AddComponent(new LayoutElement { PreferredHeight = 250, MinHeight = 250 });
        PanelImage(card, Violet);
        Ui.Image(Ui.Rect("Badge", card, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(190, 190)), SpriteAtlas.Circle, VioletDeep);
        Ui.Image(Ui.Rect("Icon", card, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(150, 150)), StoreIcons.NoAds, Color.White);

        var name = Ui.Rect("Name", card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(240, -26), new Vector2(-270, 70));
        var nameLabel = Shrinking(Ui.Label(name, "", 52, Color.White, TextAnchor.MiddleLeft, bold: true), 30);
        name.GameObject.AddComponent(new LocalizedTmp { Key = "store.noads.name", Tmp = nameLabel });
        var description = Ui.Rect("Description", card, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(240, -12), new Vector2(-520, -120));
        var descriptionLabel = Ui.Label(description, "", 32, Color.White.WithAlpha(0.9f), TextAnchor.MiddleLeft);
        descriptionLabel.BestFit = true;
        descriptionLabel.MinFontSize = 22;
        description.GameObject.AddComponent(new LocalizedTmp { Key = "store.noads.description", Tmp = descriptionLabel });

        var take = ActionButton(card, "Take", "store.take", Green, Vector2.Zero, new Vector2(230, 96), 42, pivot: new Vector2(1, 0), anchor: new Vector2(1, 0), position: new Vector2(-26, 26));
        var purchase = take.GameObject.AddComponent(new FreePurchaseButton { Button = take });
        card.GameObject.AddComponent(new DisableAdsOfferItem { PurchaseButton = purchase, StoreService = service });
        return card.GameObject;
    }

    /// <summary>A manager's card; the store's list and the pop-up share it.</summary>
    private static ManagerOfferItem ManagerCard(Transform parent, float width, IStoreService service)
    {
        var card = Ui.Rect("Manager", parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(width, ManagerHeight));
        card.GameObject.AddComponent(new LayoutElement { PreferredHeight = ManagerHeight, MinHeight = ManagerHeight });
        PanelImage(card, Row);
        var icon = Ui.Image(Ui.Rect("Portrait", card, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -28), new Vector2(200, 200)), null, Color.White);
        icon.PreserveAspect = true;

        const float left = 256f;
        var name = Ui.Rect("Name", card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(left, -22), new Vector2(-left - 28, 66));
        var nameLabel = Shrinking(Ui.Label(name, "", 46, Ink, TextAnchor.MiddleLeft, bold: true), 28);
        var nameText = name.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel });

        var (profitName, profitValue) = BonusRow(card, "Profit", left, 94, "store.manager.profit");
        var (offlineName, offlineValue) = BonusRow(card, "Offline", left, 150, "store.manager.hours");

        var special = Ui.Rect("Special", card, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(left, 22), new Vector2(-left - 290, 100));
        Ui.Image(Ui.Rect("Star", special, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40)), SpriteAtlas.Diamond, Orange);
        var specialText = Ui.Rect("Text", special, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(28, 0), new Vector2(-56, 0));
        var specialLabel = Ui.Label(specialText, "", 32, Ink, TextAnchor.MiddleLeft);
        specialLabel.BestFit = true;
        specialLabel.MinFontSize = 20;
        var specialValue = specialText.GameObject.AddComponent(new LocalizedTmp { Tmp = specialLabel });

        var hire = ActionButton(card, "Hire", "store.manager.hire", Green, Vector2.Zero, new Vector2(240, 96), 42, pivot: new Vector2(1, 0), anchor: new Vector2(1, 0), position: new Vector2(-28, 26));
        var purchase = hire.GameObject.AddComponent(new FreePurchaseButton { Button = hire });
        return card.GameObject.AddComponent(new ManagerOfferItem
        {
            NameDisplay = nameText,
            Icon = icon,
            PurchaseButton = purchase,
            AirportProfitDisplay = profitValue,
            OfflineEarningsDisplay = offlineValue,
            SpecialBonusDisplay = specialValue,
            ProfitNameDisplay = profitName,
            OfflineNameDisplay = offlineName,
            StoreService = service,
        });
    }

    private static (LocalizedTmp Name, FormattedLocalizedTmp Value) BonusRow(RectTransform card, string name, float left, float top, string valueKey)
    {
        var row = Ui.Rect(name, card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(left, -top), new Vector2(-left - 28, 52));
        PanelImage(row, Color.White.WithAlpha(0.7f));
        var nameRect = Ui.Rect("Name", row, Vector2.Zero, new Vector2(0.7f, 1), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(-24, 0));
        var nameLabel = Shrinking(Ui.Label(nameRect, "", 32, Muted, TextAnchor.MiddleLeft), 20);
        var nameText = nameRect.GameObject.AddComponent(new LocalizedTmp { Tmp = nameLabel });
        var valueRect = Ui.Rect("Value", row, new Vector2(0.7f, 0), Vector2.One, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(-18, 0));
        var valueLabel = Shrinking(Ui.Label(valueRect, "", 36, GreenText, TextAnchor.MiddleRight, bold: true), 22);
        var valueText = valueRect.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = valueKey, Tmp = valueLabel });
        return (nameText, valueText);
    }

    /// <summary>Where items are taken for free, the window says so at its foot; a store that charges needs no note.</summary>
    private GameObject? Note(RectTransform panel, float height, float fontSize)
    {
        if (StoreService.ChargesMoney)
            return null;
        var note = Ui.Rect("DesktopNote", panel, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(-2 * SidePadding, height));
        var label = Ui.Label(note, "", fontSize, Muted, TextAnchor.MiddleCenter);
        label.BestFit = true;
        label.MinFontSize = 20;
        note.GameObject.AddComponent(new LocalizedTmp { Key = "store.desktop", Tmp = label });
        return note.GameObject;
    }

    private static (GameObject Root, RectTransform Panel, CanvasGroup Group, Button DimButton) Frame(string name, RectTransform canvas, float width, float height, Color accent)
    {
        var rect = Ui.Fill(name, canvas);
        var root = rect.GameObject;
        var group = root.AddComponent<CanvasGroup>();
        var dimButton = DimBackdrop(rect);
        var panel = Ui.Centered("Panel", rect, 0, 0, width, height);
        PanelImage(panel, PanelColor);
        Band(panel, accent);
        return (root, panel, group, dimButton);
    }

    private static Button DimBackdrop(RectTransform rect)
    {
        var dim = Ui.Fill("Dim", rect);
        var image = Ui.Image(dim, null, Dim, raycast: true);
        return dim.GameObject.AddComponent(new Button { TargetGraphic = image, ColorTransition = false, PressScale = 1f });
    }

    private static GameObject BlockPanel(RectTransform rect)
    {
        var block = Ui.Fill("Block", rect);
        Ui.Image(block, null, Color.Clear, raycast: true);
        block.GameObject.SetActive(false);
        return block.GameObject;
    }

    // The panel catches taps so that they do not reach the backdrop and close the window.
    private static void PanelImage(RectTransform rect, Color color) =>
        rect.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = color, RaycastTarget = true });

    private static void Band(RectTransform panel, Color accent)
    {
        var band = Ui.Rect("Band", panel, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 150));
        band.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = accent });
    }

    private static void Title(RectTransform panel, string key)
    {
        var title = Ui.Rect("Title", panel, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(-2 * WindowFrame.TitleInset, 150));
        var label = Shrinking(Ui.Label(title, "", 66, Color.White, TextAnchor.MiddleCenter, bold: true), 36);
        title.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
    }

    private static Button CloseButton(RectTransform panel)
    {
        var close = Ui.Rect("Close", panel, Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-75, -75), new Vector2(WindowFrame.CloseSize, WindowFrame.CloseSize));
        return WindowFrame.BuildCloseButton(close);
    }

    /// <summary>A rounded button with one localized word; bottom-centred unless told otherwise.</summary>
    private static Button ActionButton(RectTransform parent, string name, string key, Color color, Vector2 offset, Vector2 size, float fontSize,
        Color? textColor = null, Vector2? pivot = null, Vector2? anchor = null, Vector2? position = null)
    {
        var at = anchor ?? new Vector2(0.5f, 0);
        var rect = Ui.Rect(name, parent, at, at, pivot ?? new Vector2(0.5f, 0), position ?? offset, size);
        var back = Ui.Image(rect, SettingsIcons.Panel, color, raycast: true);
        back.Type = ImageType.Sliced;
        var text = Ui.Rect("Text", rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-36, -8));
        var label = Shrinking(Ui.Label(text, "", fontSize, textColor ?? Color.White, TextAnchor.MiddleCenter, bold: true), 22);
        text.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return rect.GameObject.AddComponent(new Button { TargetGraphic = back });
    }

    /// <summary>Longer translations shrink on one line rather than break onto a second.</summary>
    private static Label Shrinking(Label label, float minimum)
    {
        label.RaycastTarget = false;
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = minimum;
        return label;
    }
}
