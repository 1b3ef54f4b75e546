/*
 * Connects the car shop's two displays to the shop and fleet states the first time it is opened or
 * initialised. The states come from the init properties or, where those are left out, from the
 * running business.
 */
using Game.Core.World;
using Game.Core.World.CarShop;
using Game.Core.World.Vehicles;
using Tolv.Initialization;
using Tolv.UI.Windows;
using Tolv.UI.Display;

namespace Game.UI.Windows.CarShop;

/// <summary>The car shop: the fleet's room, the three cars in stock and when the stock changes.</summary>
public class CarShopWindow : Window, IThreadInitiation
{
    private IntValueCapacityTrackerDisplay _fleetSizeDisplay = null!;
    private CarInShopCollectionDisplay _carInShopCollectionDisplay = null!;
    private CarShopState? _carShop;
    private FleetState? _fleet;
    private bool _isInitialized;

    public IntValueCapacityTrackerDisplay FleetSizeDisplay { init => _fleetSizeDisplay = value; }
    public CarInShopCollectionDisplay CarInShopCollectionDisplay { get => _carInShopCollectionDisplay; init => _carInShopCollectionDisplay = value; }

    /// <summary>The shop and fleet; the running business's when not set.</summary>
    public CarShopState CarShop { init => _carShop = value; }
    public FleetState Fleet { init => _fleet = value; }

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        var business = BusinessState.Instance;
        // A state that was passed in wins. Each one left out is read from the business, which must
        // therefore exist by the first Init or Open.
        _carShop ??= business?.CarShop ?? throw new InvalidOperationException("The business must be built before its windows.");
        _fleet ??= business!.Fleet;
        _fleetSizeDisplay.Init(_fleet.CapacityTracker);
        _carInShopCollectionDisplay.Init(_carShop, _fleet);
    }

    public override void Open()
    {
        // Runs before the base opens the window, so both displays have their states by then. Later
        // openings pass straight through Init.
        Init();
        base.Open();
    }
}
