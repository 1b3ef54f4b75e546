using Game.Core.World;
using Game.Core.World.Vehicles;
using Game.Selectable;
using Tolv.Initialization;
using Tolv.UI.Tabs;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Fleet;

/// <summary>The fleet in three tabs: parked cars with the parking places, rented cars with their income, cars for sale.</summary>
public class FleetWindow : Window, ISelectionWindow<int>, IThreadInitiation
{
    public const int ParkingTab = 0;
    public const int RentalTab = 1;
    public const int SaleTab = 2;

    private SwitchableTabs _tabs = null!;
    private ParkingTabDisplay _parkingTabDisplay = null!;
    private RentalTabDisplay _rentalTabDisplay = null!;
    private SaleTabDisplay _saleTabDisplay = null!;
    private FleetState? _fleet;
    private bool _isInitialized;

    public SwitchableTabs Tabs { get => _tabs; init => _tabs = value; }
    public ParkingTabDisplay ParkingTabDisplay { get => _parkingTabDisplay; init => _parkingTabDisplay = value; }
    public RentalTabDisplay RentalTabDisplay { get => _rentalTabDisplay; init => _rentalTabDisplay = value; }
    public SaleTabDisplay SaleTabDisplay { get => _saleTabDisplay; init => _saleTabDisplay = value; }

    /// <summary>The fleet shown; the running business's when not set.</summary>
    public FleetState Fleet { init => _fleet = value; }

    StateWindow ISelectionWindow<int>.State => State;

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        _fleet ??= BusinessState.Instance?.Fleet ?? throw new InvalidOperationException("The business must be built before its windows.");
        _parkingTabDisplay.Init(_fleet);
        _rentalTabDisplay.Init(_fleet);
        _saleTabDisplay.Init(_fleet);
    }

    /// <summary>Opens on the given tab; an index beyond the tabs opens the first one.</summary>
    public void Open(int tabIndex)
    {
        Init();
        _tabs.SetActiveTab(tabIndex is >= ParkingTab and <= SaleTab ? tabIndex : ParkingTab);
        base.Open();
    }

    public override void Open()
    {
        Init();
        base.Open();
    }
}
