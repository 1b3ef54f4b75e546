using Engine;
using Game.GameWorld.Rooms;
using Game.Improved;
using Game.Selectable;
using Tolv.Common.Selectable;

namespace Game.Scenes;

/// <summary>
/// A room as placed on the street: its logic, the furnished building, the construction site shown while it is closed,
/// what a tap meets, and its items' places (the room's own level first).
/// </summary>
public sealed record RoomSite(Room Room, GameObject Furnished, GameObject Construction, SelectableBehaviour TapTarget, ImprovedPlaceSelector[] Places)
{
    /// <summary>The room's selection, once the scene has made rooms selectable.</summary>
    public RoomSelectable? Selectable { get; internal set; }
}
