/*
 * Wraps the saved room list that RoomStateCollection produces.
 */
namespace Game.Core.World.Rooms.Data;

/// <summary>Saved rooms.</summary>
public struct RoomStateCollectionData
{
    public List<RoomStateData>? Content;
}
