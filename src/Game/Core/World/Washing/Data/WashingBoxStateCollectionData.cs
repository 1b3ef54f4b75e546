namespace Game.Core.World.Washing.Data;

/// <summary>Saved washing boxes of a car wash.</summary>
public struct WashingBoxStateCollectionData
{
    public List<WashingBoxStateData>? Content;
}
