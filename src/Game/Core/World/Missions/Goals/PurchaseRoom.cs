/*
 * Looks up the room by the record's RoomId, throws if there is none, and leaves the waiting to
 * OpenGoal's Watch, which also covers a room already open.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open one room.</summary>
public class PurchaseRoom : OpenGoal
{
    private readonly RoomState _room;

    public PurchaseRoom(MissionConfig config, RoomStateCollection rooms) : base(config)
    {
        _room = rooms.GetItem(config.RoomId) ?? throw MissingTarget("room");
        Watch(_room);
    }

    public override string GetDescription() => FormatDescription(Localize(_room.Config.Name));
}
