using Engine;
using Game.Core.World.Vehicles;

namespace Game.UI.Windows.Fleet;

/// <summary>The sale tab: the cars put up for sale.</summary>
public class SaleTabDisplay : Behaviour
{
    private CarsDisplay _carsDisplay = null!;

    public CarsDisplay CarsDisplay { get => _carsDisplay; init => _carsDisplay = value; }

    public void Init(FleetState fleet) => _carsDisplay.Init(fleet.SellingCars);
}
