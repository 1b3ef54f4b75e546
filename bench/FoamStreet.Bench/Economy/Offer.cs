namespace FoamStreet.Bench.Economy;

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

/// <summary>
/// One thing a buy button could buy right now. <see cref="IsAvailable"/> is every condition of the button but
/// money; the two blocked flags say which utility holds back an offer that would otherwise be available.
/// </summary>
public sealed record Offer(
    string Key,
    string Name,
    OfferKind Kind,
    double Price,
    bool IsAvailable,
    bool IsBlockedByEnergy,
    bool IsBlockedByWater,
    int RoomId,
    Action Buy)
{
    /// <summary>Money per minute of continuous washing that the step adds (box equipment only).</summary>
    public double IncomeGainPerMinute { get; init; }

    public bool IsMilestone => Kind is OfferKind.CarWash or OfferKind.WashingBox or OfferKind.Room;

    public bool IsBlocked => IsBlockedByEnergy || IsBlockedByWater;
}
