using Game.Core.World.Rooms;

namespace Game.Selectable;

/// <summary>A room of the world as its selection sees it: its id and its state.</summary>
public interface ISelectableRoom
{
    int Id { get; }

    /// <summary>The bound state; null until the room is bound.</summary>
    RoomState? State { get; }
}
