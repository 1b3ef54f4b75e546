using Engine;
using Game.Core.World.Rooms;

namespace Game.GameWorld;

/// <summary>The rooms of the world; binds each to its state once rooms stand in the world.</summary>
public class TotalRooms : Behaviour
{
    public virtual void Init(RoomStateCollection rooms)
    {
    }
}
