namespace Game.Core.World.Vehicles.Data;

/// <summary>Saved components of a car.</summary>
public struct CarComponentStateCollectionData
{
    public List<CarComponentStateData>? Content;
}
