using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Raise a number of a room's service places to a level.</summary>
public class UpgradeServicePlaces : UpgradeItemsGoal
{
    public UpgradeServicePlaces(MissionConfig config, RoomStateCollection rooms) : base(config, rooms)
    {
    }

    protected override bool TryGetItem(RoomState room, int id, out ImprovedState item) => TryGetServicePlace(room, id, out item);
}
