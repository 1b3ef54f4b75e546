using Engine;
using Engine.UI;
using Game.Building;
using Game.Purchasing.UI.Display;
using Game.Purchasing.UI.Windows.MoneyBonuses;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Ads.UI;
using Tolv.Switches.States;
using Tolv.UI.Movable;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI;

/// <summary>Builds the money bonus side panel, the income bonus button with its badge, and both bonus windows.</summary>
public sealed class BonusScreens
{

    /// <summary>
    /// The properties from here on are null until Build has run, which is what null! hides from the
    /// compiler.
    /// </summary>
    public MoneyBonusOfferChecker OfferChecker { get; private set; } = null!;
    public MovableSideUIAxisX MoneySide { get; private set; } = null!;
    public Button OpenMoneyBonusButton { get; private set; } = null!;
    public MoneyBonusWindow MoneyBonusWindow { get; private set; } = null!;
    public Label MoneyAmountLabel { get; private set; } = null!;
    public AdsButtonsState MoneyWatch { get; private set; } = null!;
    public Button MoneyWatchButton { get; private set; } = null!;
    public Button CloseMoneyButton { get; private set; } = null!;

    public Button OpenTemporaryBonusButton { get; private set; } = null!;
    public TemporaryMoneyBonusDisplay TemporaryBonusDisplay { get; private set; } = null!;
    public Label BadgeTimeLabel { get; private set; } = null!;
    public GameObject Badge { get; private set; } = null!;
    public TemporaryMoneyBonusWindow TemporaryBonusWindow { get; private set; } = null!;
    public Label TemporaryTimeLabel { get; private set; } = null!;
    public Label TemporaryMinutesLabel { get; private set; } = null!;
    public AdsButtonsState TemporaryWatch { get; private set; } = null!;
    public Button TemporaryWatchButton { get; private set; } = null!;
    public Button CloseTemporaryButton { get; private set; } = null!;
    public State TemporaryWindowActivity { get; private set; } = null!;

    /// <summary>What stands in the side columns' bonus slots; the tutorial hides it while it runs, the slots keep their places.</summary>
    public IReadOnlyList<GameObject> SideInterface { get; private set; } = [];

    /// <summary>Builds the side buttons in the canvas's left column and the windows on a canvas of their own.</summary>
    public static BonusScreens Build(SceneParts parts, Transform canvas)
    {
        SettingsIcons.Register();
        var built = new BonusScreens();
        // Holds the bonuses' components; it lets taps through to the town.
        var root = Ui.Fill("Bonuses", canvas);
        var side = BonusSideLayout.Build(canvas);
        (built.OpenTemporaryBonusButton, built.TemporaryBonusDisplay, built.BadgeTimeLabel, built.Badge) = (side.IncomeButton, side.Display, side.BadgeTimeLabel, side.Badge);
        (built.MoneySide, built.OpenMoneyBonusButton, built.SideInterface) = (side.MoneySide, side.MoneyButton, side.Contents);

        // The windows on a canvas of their own, so their dim covers every side button whichever was built later.
        var windows = WindowCanvas.Create("BonusCanvas", UiLayers.Windows);
        var money = MoneyBonusLayout.Build(windows);
        (built.MoneyBonusWindow, built.MoneyAmountLabel, built.MoneyWatch, built.MoneyWatchButton, built.CloseMoneyButton) = (money.Window, money.AmountLabel, money.Watch, money.WatchButton, money.CloseButton);
        var income = IncomeBonusLayout.Build(windows);
        (built.TemporaryBonusWindow, built.TemporaryTimeLabel, built.TemporaryMinutesLabel) = (income.Window, income.TimeLabel, income.MinutesLabel);
        (built.TemporaryWatch, built.TemporaryWatchButton, built.CloseTemporaryButton, built.TemporaryWindowActivity) = (income.Watch, income.WatchButton, income.CloseButton, income.Activity);

        built.OfferChecker = root.GameObject.AddComponent(new MoneyBonusOfferChecker
        {
            MoneyBonusWindow = built.MoneyBonusWindow,
            MovableSide = built.MoneySide,
            OpenBonusButton = built.OpenMoneyBonusButton,
        });
        root.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.TemporaryBonusWindow, built.OpenTemporaryBonusButton)] });
        return parts.Add(built, built.Initiations, built.ThreadInitiations);
    }

    /// <summary>The components the scene's initialiser must reach: the badge at once, the rest spread over frames.</summary>
    public IEnumerable<Component> Initiations => [TemporaryBonusDisplay];

    public IEnumerable<Component> ThreadInitiations => [OfferChecker, MoneyBonusWindow, TemporaryBonusWindow];
}
