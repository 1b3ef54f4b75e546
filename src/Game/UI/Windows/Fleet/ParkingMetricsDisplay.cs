/*
 * Connects the parking readout and both upgrade buttons to the fleet that ParkingTabDisplay passes
 * down. All the wiring happens in Init, which the tab calls once the displays and buttons have
 * been assigned. A wallet set beforehand is kept and a missing one comes from
 * GameCurrency.Instance, so either both are set or the game currency already exists when Init
 * runs.
 */
using Engine;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Tolv.Common.Currency;
using Tolv.UI.Buttons;
using Tolv.UI.Display;

namespace Game.UI.Windows.Fleet;

/// <summary>How full the parking is, and the two ways to buy one more place: for money or for gems.</summary>
public class ParkingMetricsDisplay : Behaviour
{
    private IntValueCapacityTrackerDisplay _capacityTrackerDisplay = null!;
    private UpgradeButton _upgradeButton = null!;
    private IntUpgradeButton _gemsUpgradeButton = null!;
    private ICurrency<double>? _money;
    private ICurrency<int>? _gems;

    public IntValueCapacityTrackerDisplay CapacityTrackerDisplay { init => _capacityTrackerDisplay = value; }
    public UpgradeButton UpgradeButton { get => _upgradeButton; init => _upgradeButton = value; }
    public IntUpgradeButton GemsUpgradeButton { get => _gemsUpgradeButton; init => _gemsUpgradeButton = value; }

    /// <summary>The wallet; the running game's when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }
    public ICurrency<int> Gems { init => _gems = value; }

    public void Init(FleetState fleet)
    {
        var currency = GameCurrency.Instance;
        _money ??= currency?.Money ?? throw new InvalidOperationException("The game currency must be built before its windows.");
        _gems ??= currency!.Gems;
        _capacityTrackerDisplay.Init(fleet.CapacityTracker);
        // Each button gets its own kind of place with that kind's price. Money is a double and
        // gems an int, which is why the two buttons have different types.
        _upgradeButton.SetCurrency(_money).SetUpgradable(fleet.FleetSize.SoftCurrencyPlaces).SetIncrement(fleet.FleetSize.SoftCurrencyPlacesPrice);
        _gemsUpgradeButton.SetCurrency(_gems).SetUpgradable(fleet.FleetSize.HardCurrencyPlaces).SetIncrement(fleet.FleetSize.HardCurrencyPlacesPrice);
    }
}
