/*
 * Carries one component's level, matched to its config by Id on loading.
 */
namespace Game.Core.World.Vehicles.Data;

/// <summary>Saved car component.</summary>
public struct CarComponentStateData
{
    public int Id;
    public int Level;
}
