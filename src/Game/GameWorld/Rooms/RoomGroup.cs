using System.Collections;
using Engine;
using Game.Visitors;
using Tolv.Common.Extensions;

namespace Game.GameWorld.Rooms;

/// <summary>Rooms that take visitors as one (the desks of an office): a visitor goes to a random open room with room.</summary>
public class RoomGroup : Behaviour, IEnumerable<Room>
{
    private Room[] _rooms = [];
    private Room[] _shuffled = [];

    public Room[] Rooms { get => _rooms; init => _rooms = value; }

    /// <summary>Refused when every room is closed or busy; otherwise only the first open room with room, in random order, is asked.</summary>
    public bool TryAddVisitor(Visitor visitor)
    {
        if (IsBusy())
            return false;
        // A copy, so the designer's order stays as it was set.
        if (_shuffled.Length != _rooms.Length)
            _shuffled = (Room[])_rooms.Clone();
        _shuffled.Shuffle();
        foreach (var room in _shuffled)
            if (room.IsOpen && !room.IsBusy)
                return room.TryAddVisitor(visitor);
        return false;
    }

    public int GetFreePlaceCount()
    {
        var sum = 0;
        foreach (var room in _rooms)
            sum += room.GetFreePlaceCount();
        return sum;
    }

    public int GetVisitorCount()
    {
        var sum = 0;
        foreach (var room in _rooms)
            sum += room.VisitorCount;
        return sum;
    }

    /// <summary>No room is both open and free of its busy flag.</summary>
    public bool IsBusy()
    {
        foreach (var room in _rooms)
            if (room.IsOpen && !room.IsBusy)
                return false;
        return true;
    }

    public IEnumerator<Room> GetEnumerator() => ((IEnumerable<Room>)_rooms).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
