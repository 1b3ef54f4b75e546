/*
 * Groups the records that BusinessState reads when built and fills on save; as these are structs,
 * a default value holds default records.
 */
using Game.Core.World.CarShop.Data;
using Game.Core.World.RentalCar.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Vehicles.Data;
using Game.Core.World.Washing.Data;

namespace Game.Core.World.Data;

/// <summary>Saved business.</summary>
public struct BusinessStateData
{
    public CarShopStateData CarShop;
    public RoomStateCollectionData Rooms;
    public FleetStateData Fleet;
    public RentalCarOfficeStateData RentalCarOffice;
    public CarWashStateCollectionData CarWashes;
}
