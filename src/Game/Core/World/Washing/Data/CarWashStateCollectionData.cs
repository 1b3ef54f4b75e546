/*
 * Wraps the list that CarWashStateCollection.GetStateData fills, one record per car wash.
 */
namespace Game.Core.World.Washing.Data;

/// <summary>Saved car washes.</summary>
public struct CarWashStateCollectionData
{
    public List<CarWashStateData>? Content;
}
