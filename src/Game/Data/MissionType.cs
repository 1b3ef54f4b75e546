namespace Game.Data;

/// <summary>The kind of goal a mission measures; stored as its integer value.</summary>
public enum MissionType
{
    Null = 0,
    PurchaseRoom = 1,
    PurchaseServicePlace = 2,
    PurchaseContent = 3,
    UpgradeRoom = 4,
    UpgradeServicePlace = 5,
    UpgradeContent = 6,
    PlayTime = 7,
    RoomPrestige = 8,
    CarWashPurchase = 9,
    WashingBoxPurchase = 10,
    WashBoxPrestige = 11,
    WashBoxServe = 12,
}
