using Engine.UI;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Game.UI.Windows.CarSale;
using Tolv.Initialization;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Car;

/// <summary>One car: what it earns and sells for, where it stands, its components to upgrade, and the way to sell it.</summary>
public class CarWindow : Window, IThreadInitiation
{
    private CarSaleWindow _carSaleWindow = null!;
    private CarInfoDisplay _carInfoDisplay = null!;
    private CarComponentDisplay _carComponentDisplay = null!;
    private Button _carSaleButton = null!;
    private FleetState? _fleet;
    private CarState? _car;
    private bool _isInitialized;

    /// <summary>Set once both windows exist, since each returns to the other.</summary>
    public CarSaleWindow CarSaleWindow { get => _carSaleWindow; set => _carSaleWindow = value; }
    public CarInfoDisplay CarInfoDisplay { get => _carInfoDisplay; init => _carInfoDisplay = value; }
    public CarComponentDisplay CarComponentDisplay { get => _carComponentDisplay; init => _carComponentDisplay = value; }
    public Button CarSaleButton { get => _carSaleButton; init => _carSaleButton = value; }

    /// <summary>The fleet; the running business's when not set.</summary>
    public FleetState Fleet { init => _fleet = value; }

    public CarState? Car => _car;

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _fleet ??= BusinessState.Instance?.Fleet ?? throw new InvalidOperationException("The business must be built before its windows.");
        _carInfoDisplay.Init(_fleet);
        _carComponentDisplay.Init();
        _carSaleButton.Clicked += OpenSale;
    }

    public void Open(CarState car)
    {
        Init();
        _car = car;
        _carInfoDisplay.Set(car);
        _carComponentDisplay.Set(car.Components);
        Open();
    }

    protected override void OnDestroy()
    {
        if (_isInitialized)
            _carSaleButton.Clicked -= OpenSale;
        base.OnDestroy();
    }

    private void OpenSale()
    {
        if (_car is not null && State != Tolv.UI.Windows.StateWindow.Closing)
            _carSaleWindow.Open(_car);
    }
}
