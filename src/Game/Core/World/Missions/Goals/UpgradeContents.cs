using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Raise a number of a room's content items to a level.</summary>
public class UpgradeContents : UpgradeItemsGoal
{
    public UpgradeContents(MissionConfig config, RoomStateCollection rooms) : base(config, rooms)
    {
    }

    protected override bool TryGetItem(RoomState room, int id, out ImprovedState item) => TryGetContent(room, id, out item);
}
