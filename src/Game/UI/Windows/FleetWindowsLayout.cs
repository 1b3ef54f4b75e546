using Engine;
using Engine.UI;
using Game.Building;
using Game.Data;
using Game.Scenes;
using Game.UI.Kit;
using Game.UI.Windows.Car;
using Game.UI.Windows.CarSale;
using Game.UI.Windows.CarServices;
using Game.UI.Windows.CarShop;
using Game.UI.Windows.CarWash;
using Game.UI.Windows.Fleet;
using Game.UI.Windows.Rating;
using Tolv.UI.Windows;

namespace Game.UI.Windows;

/// <summary>
/// Builds the fleet, car, car sale, car shop, rental office, car wash and rating windows on a canvas of their own,
/// and the side buttons that open the fleet, the car shop and the rental office.
/// </summary>
public sealed class FleetWindowsLayout
{
    /// <summary>Above the other game windows, below the store.</summary>
    public const int SortOrder = UiLayers.FleetWindows;

    /// <summary>
    /// The setters are private and the values are null until Build reaches the matching step, so
    /// read them only from a layout that Build has returned.
    /// </summary>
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

    /// <summary>Builds the side buttons in the right column of the game's canvas and the windows on their own canvas, and hands them to the scene's parts.</summary>
    public static FleetWindowsLayout Build(SceneParts parts, Transform canvas)
    {
        Icons.Register();
        WindowIcons.Register();
        FleetIcons.Register();
        var built = new FleetWindowsLayout();
        (built.FleetButton, built.CarShopButton, built.RentalOfficeButton) = FleetSideButtons.Build(canvas);

        // A canvas of its own just above the other game windows and below the store's.
        var root = Ui.Fill("FleetWindows", WindowCanvas.Create("FleetWindowsCanvas", SortOrder));
        // The shop, the office and a car open over the fleet, and the sale over the car.
        var fleetHolder = Ui.Fill("FleetHolder", root);
        built.CarShopWindow = CarShopLayout.Build(root);
        built.CarServicesWindow = CarServicesLayout.Build(root);
        built.CarWashWindow = CarWash.CarWashLayout.Build(root);
        built.CarWindow = CarLayout.Build(root);
        built.CarSaleWindow = CarSaleLayout.Build(root, built.CarWindow);
        built.CarWindow.CarSaleWindow = built.CarSaleWindow;
        built.FleetWindow = FleetLayout.Build(fleetHolder, built.CarWindow, built.CarShopWindow, built.CarServicesWindow);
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
}
