using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Tutorial.Common;

/// <summary>Finds the item of a room the tutorial points at: one of its service places or one of its content items.</summary>
public static class RoomTarget
{
    /// <summary>The item, or null when the room has none of that id.</summary>
    public static ImprovedState? Find(RoomState? room, bool isServicePlace, int id)
    {
        if (room is null)
            return null;
        return isServicePlace ? room.Service.GetItem(id) : room.Content.GetItem(id);
    }
}
