using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Core.World.Missions.Goals;

/// <summary>Buy a number of a room's content items.</summary>
public class PurchaseContents : PurchaseItemsGoal
{
    public PurchaseContents(MissionConfig config, RoomStateCollection rooms) : base(config, rooms)
    {
    }

    protected override bool TryGetItem(RoomState room, int id, out ImprovedState item)
    {
        var found = room.Content.TryGetItem(id, out var content);
        item = content!;
        return found;
    }
}
