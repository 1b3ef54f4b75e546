using Engine;
using Game.GameWorld.Rooms;

namespace Game.Scenes;

/// <summary>A room as placed on the street: its logic, the furnished building and the construction site shown while it is closed.</summary>
public sealed record RoomSite(Room Room, GameObject Furnished, GameObject Construction);
