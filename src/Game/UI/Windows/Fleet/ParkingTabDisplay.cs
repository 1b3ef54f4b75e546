using Engine;
using Game.Core.World.Vehicles;

namespace Game.UI.Windows.Fleet;

/// <summary>The parking tab: the places and the parked cars.</summary>
public class ParkingTabDisplay : Behaviour
{
    private ParkingMetricsDisplay _parkingMetricsDisplay = null!;
    private CarsDisplay _parkingCarsDisplay = null!;

    public ParkingMetricsDisplay ParkingMetricsDisplay { get => _parkingMetricsDisplay; init => _parkingMetricsDisplay = value; }
    public CarsDisplay ParkingCarsDisplay { get => _parkingCarsDisplay; init => _parkingCarsDisplay = value; }

    /// <summary>What the empty list says; it names where the cars are when none is parked.</summary>
    public ParkingEmptyHint? EmptyHint { get; init; }

    public void Init(FleetState fleet)
    {
        _parkingMetricsDisplay.Init(fleet);
        _parkingCarsDisplay.Init(fleet.ParkingCars);
        EmptyHint?.Init(fleet);
    }
}
