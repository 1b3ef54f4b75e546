namespace FoamStreet.Bench.Economy;

/// <summary>Which buy button an offer stands for.</summary>
public enum OfferKind
{
    CarWash,
    WashingBox,
    Room,
    BoxEquipment,
    RoomItem,
    Car,
    FleetPlace,
}
