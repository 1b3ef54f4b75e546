/*
 * Hands the rental tab's two displays the same RentalCars collection, so the metrics and the list
 * of cars describe one set; Init has to be called before either has anything to show.
 */
using Engine;
using Game.Core.World.Vehicles;

namespace Game.UI.Windows.Fleet;

/// <summary>The rental tab: the rented cars and what they can earn.</summary>
public class RentalTabDisplay : Behaviour
{
    private RentalMetricsDisplay _rentalMetricsDisplay = null!;
    private CarsDisplay _rentalCarsDisplay = null!;

    public RentalMetricsDisplay RentalMetricsDisplay { get => _rentalMetricsDisplay; init => _rentalMetricsDisplay = value; }
    public CarsDisplay RentalCarsDisplay { get => _rentalCarsDisplay; init => _rentalCarsDisplay = value; }

    public void Init(FleetState fleet)
    {
        _rentalMetricsDisplay.Init(fleet.RentalCars);
        _rentalCarsDisplay.Init(fleet.RentalCars);
    }
}
