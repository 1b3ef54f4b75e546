namespace Game.Core.World.CarShop.Data;

/// <summary>Saved car on offer in the car shop.</summary>
public struct CarInShopStateData
{
    public int Id;
    public int CarConfigId;
}
