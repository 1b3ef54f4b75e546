using Engine;
using Game.GameWorld.Rooms;
using Game.Selectable;

namespace Game.Scenes;

/// <summary>
/// A room as placed on the street: its logic, the furnished building, the construction site shown while it is closed,
/// and its items' places (the room's own level first), which its selection picks out.
/// </summary>
public sealed record RoomSite(Room Room, GameObject Furnished, GameObject Construction, ImprovedPlaceSelector[] Places)
{
    /// <summary>The room's selection, once the scene has made the rooms selectable.</summary>
    public RoomSelectable? Selectable => Room.GetComponent<RoomSelectable>();
}
