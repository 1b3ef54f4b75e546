namespace Game.Core.World.Vehicles.Data;

/// <summary>Saved cars of one usage.</summary>
public struct CarStateCollectionData
{
    public List<CarStateData>? Content;
}
