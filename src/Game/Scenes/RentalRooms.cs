using Game.GameWorld.Rooms;

namespace Game.Scenes;

/// <summary>The rental office's rooms as they stand on the street: the desks that serve, the waiting room, the lounge.</summary>
internal sealed record RentalRooms(Room[] Desks, Room WaitRoom, Room[] Lounges);
