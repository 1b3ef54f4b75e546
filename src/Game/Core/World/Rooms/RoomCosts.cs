using Game.Improved;
using Game.Improved.Data;

namespace Game.Core.World.Rooms;

/// <summary>One utility's demand of an open room: its counted items above level 0, and 0 while the room is closed.</summary>
public abstract class RoomCosts : ImprovedCosts
{
    private readonly RoomState _roomState;

    protected RoomCosts(RoomState roomState)
    {
        _roomState = roomState;
        if (!CountsRoomOf(roomState.Content.ProfitType))
            return;

        AddImprovedStates(roomState.GetImprovedStates(), isRecalculate: false);
        if (!roomState.IsOpen)
            roomState.OpenChanged += OnRoomOpenChanged;
        Recalculate();
    }

    public bool IsExist => HasImprovedStates;

    /// <summary>Whether a room with this content kind draws the utility at all. Called by the constructor.</summary>
    protected abstract bool CountsRoomOf(ImprovedBonusType profitType);

    /// <summary>Whether the item is counted. Called by the constructor.</summary>
    protected virtual bool Counts(ImprovedState improvedState) => true;

    protected override int Calculate() => _roomState.IsOpen ? GetCosts() : 0;

    protected void AddImprovedStates(IEnumerable<ImprovedState> improvedStates, bool isRecalculate)
    {
        foreach (var item in improvedStates)
            Add(item, isRecalculate: false);
        if (isRecalculate)
            Recalculate();
    }

    protected void Add(ImprovedState improvedState, bool isRecalculate)
    {
        if (!Counts(improvedState))
            return;
        Append(improvedState);
        if (isRecalculate)
            Recalculate();
    }

    private void OnRoomOpenChanged(bool isOpen)
    {
        _roomState.OpenChanged -= OnRoomOpenChanged;
        Recalculate();
    }
}
