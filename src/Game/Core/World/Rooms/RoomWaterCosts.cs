using Game.Improved;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Rooms;

/// <summary>The water an open room draws: its items above level 0 that use water. Rooms that make water draw none.</summary>
public class RoomWaterCosts : RoomCosts
{
    public RoomWaterCosts(RoomState roomState)
        : base(roomState)
    {
    }

    /// <summary>Counts the item if it uses water at all.</summary>
    public void AddImprovedState(ImprovedState improvedState) => Add(improvedState, isRecalculate: true);

    public void AddImprovedStates(IEnumerable<ImprovedState> improvedStates) => AddImprovedStates(improvedStates, isRecalculate: true);

    protected override bool CountsRoomOf(ImprovedBonusType profitType) => profitType != ImprovedBonusType.Water;

    protected override bool Counts(ImprovedState improvedState) => improvedState.Config.Water != 0 || improvedState.Config.IncreaseWater != 0;

    protected override IValue<int> SelectCosts(ImprovedState improvedState) => improvedState.WaterCosts;
}
