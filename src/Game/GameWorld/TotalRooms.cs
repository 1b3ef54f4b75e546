using System.Collections;
using Engine;
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms;

namespace Game.GameWorld;

/// <summary>Every room of the world; binds each to the room state of its id at start.</summary>
public class TotalRooms : Behaviour, IEnumerable<Room>
{
    private Room[] _rooms = [];

    public Room[] Rooms { get => _rooms; init => _rooms = value; }

    public void Init(RoomStateCollection rooms)
    {
        foreach (var room in _rooms)
        {
            if (!rooms.TryGetItem(room.Id, out var state))
                throw new InvalidOperationException($"The business has no room {room.Id}.");
            room.Init(state);
        }
    }

    public IEnumerator<Room> GetEnumerator() => ((IEnumerable<Room>)_rooms).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
