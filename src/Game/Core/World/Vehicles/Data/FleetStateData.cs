/*
 * Groups the fleet size with three car lists; an id repeated across them loads only once.
 */
using Game.Core.World.Data;

namespace Game.Core.World.Vehicles.Data;

/// <summary>Saved fleet.</summary>
public struct FleetStateData
{
    public FleetSizeStateData FleetSize;
    public CarStateCollectionData FreeCars;
    public CarStateCollectionData RentalCars;
    public CarStateCollectionData SellingCars;
}
