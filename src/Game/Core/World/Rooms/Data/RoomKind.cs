namespace Game.Core.World.Rooms.Data;

/// <summary>What a room is in the world: which shell, furniture and visitors it gets.</summary>
public enum RoomKind
{
    /// <summary>Not named; a room record must name its kind.</summary>
    Null = 0,
    Cafe = 1,
    Shop = 2,
    Gallery = 3,
    Museum = 4,
    Power = 5,
    Pumps = 6,
    /// <summary>A rental office desk, where renters are served.</summary>
    Desk = 7,
    /// <summary>The rental office's waiting room.</summary>
    Waiting = 8,
    Lounge = 9,
    Office = 10,
}
