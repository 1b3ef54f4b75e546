using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;

namespace Game.Core.World.Missions.Goals;

/// <summary>Reach a sum of levels over a room's improvement, service places and content.</summary>
public class RoomPrestigeGoal : PrestigeGoal
{
    private readonly RoomState _room;

    public RoomPrestigeGoal(MissionConfig config, RoomStateCollection rooms) : base(config)
    {
        _room = rooms.GetItem(config.RoomId) ?? throw MissingTarget("room");
        Watch(_room.ImprovedProgress);
    }

    public override string GetDescription() => FormatDescription(Localize(_room.Config.Name), TargetProgress);
}
