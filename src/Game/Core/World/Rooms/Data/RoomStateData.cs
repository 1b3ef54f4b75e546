/*
 * Groups one room's saved parts under its id; whether it is open follows from the improvement
 * level.
 */
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;

namespace Game.Core.World.Rooms.Data;

/// <summary>Saved room.</summary>
public struct RoomStateData
{
    public int Id;
    public ImprovedStateData Improvement;
    public ServiceStateData Service;
    public RoomContentStateData Content;
}
