namespace Game.Core.World.CarShop.Data;

/// <summary>Saved car shop; the last action time is a file time.</summary>
public struct CarShopStateData
{
    public long LastActionTime;
    public List<CarInShopStateData>? Content;
}
