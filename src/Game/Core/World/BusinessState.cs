/*
 * Builds the parts of the business from one saved record and collects their records again for
 * saving. The constructor needs GameCurrency to exist already, and its order matters: the car
 * configs feed the shop and the fleet, the rooms feed the rental office, and rooms and car washes
 * together feed energy and water.
 */
using Game.Core.World.CarShop;
using Game.Core.World.Data;
using Game.Core.World.RentalCar;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Core.World.Vehicles;
using Game.Core.World.Washing;
using Game.Data;
using Tolv.Common;

namespace Game.Core.World;

/// <summary>The root of the business; built in a fixed order, since later parts read what earlier ones built.</summary>
public class BusinessState : Singleton<BusinessState>
{
    public CarConfigCollection CarConfigs { get; }

    public CarShopState CarShop { get; }

    public RoomStateCollection Rooms { get; }

    public FleetState Fleet { get; }

    public RentalCarOfficeState RentalCarOffice { get; }

    public CarWashStateCollection CarWashes { get; }

    public BuildingEnergy Energy { get; }

    public BuildingWater Water { get; }

    public BusinessState(BusinessStateData stateData)
    {
        // Set before the parts are built, so code they run can already reach this object, though
        // properties assigned further down are still null at that point.
        Instance = this;
        var money = GameCurrency.Instance?.Money
            ?? throw new InvalidOperationException("The currency must be built before the business.");
        CarConfigs = new CarConfigCollection();
        CarShop = new CarShopState(stateData.CarShop, CarConfigs);
        Rooms = new RoomStateCollection(stateData.Rooms.Content);
        Fleet = new FleetState(stateData.Fleet, CarConfigs);
        RentalCarOffice = new RentalCarOfficeState(stateData.RentalCarOffice, Rooms);
        CarWashes = new CarWashStateCollection(stateData.CarWashes.Content, GameConfigs.Current.CarWashes, money);
        // Energy and water have no record in GetStateData; they are built anew from the finished
        // rooms and car washes.
        Energy = new BuildingEnergy(Rooms, CarWashes);
        Water = new BuildingWater(Rooms, CarWashes);
    }

    public BusinessStateData GetStateData() => new()
    {
        CarShop = CarShop.GetStateData(),
        Rooms = Rooms.GetStateData(),
        Fleet = Fleet.GetStateData(),
        RentalCarOffice = RentalCarOffice.GetStateData(),
        CarWashes = CarWashes.GetStateData(),
    };
}
