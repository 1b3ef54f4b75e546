/*
 * Wraps the group list, which is null in a default record.
 */
namespace Game.Core.World.Missions.Data;

/// <summary>Saved mission groups.</summary>
public struct MissionCollectionStateData
{
    public List<MissionGroupStateData>? Groups;
}
