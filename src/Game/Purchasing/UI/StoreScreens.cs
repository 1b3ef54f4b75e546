using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.Purchasing.UI.Windows.ManagerOffers;
using Game.Purchasing.UI.Windows.NotEnoughGems;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI;

/// <summary>
/// Builds the store and its ways in: the shop button in the right column, the gems on the top bar, the not-enough-gems
/// window and the manager pop-up offer. The windows sit on a canvas of their own, over every game window, since a
/// shortage of gems can open them from any of those.
/// </summary>
public sealed class StoreScreens
{
    public const int SortOrder = UiLayers.Store;

    private const float StoreButtonSize = 112f;

    /// <summary>
    /// Set by Build before any window is made, since the builders read it for the purchase buttons
    /// and the note.
    /// </summary>
    public IStoreService StoreService { get; private set; } = null!;

    public Button StoreButton { get; private set; } = null!;
    public Button GemsButton { get; private set; } = null!;
    public InGameStoreWindow StoreWindow { get; private set; } = null!;
    public Button CloseStoreButton { get; private set; } = null!;
    public ScrollRect Scroll { get; private set; } = null!;
    /// <summary>
    /// Null when the store charges money. Only the store window's note is kept here, not those of
    /// the two pop-ups.
    /// </summary>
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
        var service = storeService ?? new DesktopStoreService();
        var built = new StoreScreens { StoreService = service };
        var windows = WindowCanvas.Create("StoreCanvas", SortOrder);

        var store = InGameStoreLayout.Build(windows, topBarHeight, service);
        (built.StoreWindow, built.CloseStoreButton, built.Scroll, built.DesktopNote) = (store.Window, store.CloseButton, store.Scroll, store.DesktopNote);
        var gems = NotEnoughGemsLayout.Build(windows, built.StoreWindow, service);
        (built.NotEnoughGemsWindow, built.NotEnoughGemsTakeButton, built.NotEnoughGemsStoreButton) = (gems.Window, gems.TakeButton, gems.StoreButton);
        (built.NotEnoughGemsCountLabel, built.NotEnoughGemsShortfallLabel) = (gems.CountLabel, gems.ShortfallLabel);
        var offer = ManagerOfferLayout.Build(windows, service);
        (built.ManagerOfferWindow, built.ManagerOfferLaterButton) = (offer.Window, offer.LaterButton);
        built.StoreButton = BuildStoreButton(canvas);
        built.GemsButton = BuildGemsButton(gemsPanel);

        var go = windows.GameObject;
        built.NotEnoughGems = go.AddComponent(new NotEnoughGemsSelector { NotEnoughGemsWindow = built.NotEnoughGemsWindow, StoreWindow = built.StoreWindow });
        built.ManagerOffer = go.AddComponent(new ManagerOfferMaker { ManagerOfferWindow = built.ManagerOfferWindow });
        go.AddComponent(new WindowOpener { Windows = [new WindowData(built.StoreWindow, built.StoreButton)] });
        built.GemsButton.Clicked += built.StoreWindow.OpenGems;
        return parts.Add(built, threadInitializations: built.ThreadInitiations, destroyables: built.Destroyables, offers: built.Offers);
    }

    /// <summary>The components the scene's initialiser spreads over frames.</summary>
    public IEnumerable<Component> ThreadInitiations => [StoreWindow, NotEnoughGems, ManagerOffer];

    /// <summary>
    /// The selector is listed because its Destroy drops the subscription to the FailedSpend event
    /// of the gems, which it takes from the game state.
    /// </summary>
    public IEnumerable<Component> Destroyables => [NotEnoughGems];

    /// <summary>The pop-up offers, in the order they take their turn after the scene's other offers.</summary>
    public IEnumerable<OfferMaker> Offers => [ManagerOffer];

    private static Button BuildStoreButton(Transform canvas)
    {
        var rect = SideColumn.Add(canvas, SideSlot.Store, "StoreButton", new Vector2(StoreButtonSize)).WithId("store.open");
        var button = RoundButton.Build(rect, UiTheme.StoreAccent);
        Ui.Image(Ui.Centered("Icon", rect, 0, 2, 72, 72), StoreIcons.Shop, UiTheme.OnAccent);
        return button;
    }

    private static Button BuildGemsButton(RectTransform gemsPanel)
    {
        var back = gemsPanel.GameObject.GetComponent<Image>();
        var button = gemsPanel.GameObject.AddComponent(new Button { TargetGraphic = back, ColorTransition = false });
        // A small plus on the corner says that tapping the gems leads to more.
        var plus = Ui.Rect("Plus", gemsPanel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(-8, 10), new Vector2(44, 44));
        Ui.Image(plus, SpriteAtlas.Circle, UiTheme.Positive);
        Ui.Image(Ui.Centered("Plus.Mark", plus, 0, 0, 30, 30), StoreIcons.Plus, UiTheme.OnAccent);
        return button;
    }
}
