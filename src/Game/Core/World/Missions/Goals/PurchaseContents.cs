/*
 * Supplies only the lookup among the room's content; PurchaseItemsGoal collects the items while it
 * is built and counts the open ones.
 */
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

    protected override bool TryGetItem(RoomState room, int id, out ImprovedState item) => TryGetContent(room, id, out item);
}
