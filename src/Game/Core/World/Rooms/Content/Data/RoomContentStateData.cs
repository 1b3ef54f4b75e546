using Game.Data;

namespace Game.Core.World.Rooms.Content.Data;

/// <summary>Saved content of a room or a washing box.</summary>
public struct RoomContentStateData
{
    public int VisitorCount;
    public List<ImprovedStateData>? Content;
}
