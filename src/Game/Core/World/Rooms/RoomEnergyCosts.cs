using Game.Improved;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Rooms;

/// <summary>The energy an open room draws: its items above level 0. Rooms that make energy or only feed visitor flow draw none.</summary>
public class RoomEnergyCosts : RoomCosts
{
    public RoomEnergyCosts(RoomState roomState)
        : base(roomState)
    {
    }

    protected override bool CountsRoomOf(ImprovedBonusType profitType) => profitType is not (ImprovedBonusType.Flow or ImprovedBonusType.Energy);

    protected override IValue<int> SelectCosts(ImprovedState improvedState) => improvedState.EnergyCosts;
}
