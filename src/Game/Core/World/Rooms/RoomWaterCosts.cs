using Game.Improved;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Rooms;

/// <summary>The water an open room draws: its items above level 0 that use water. Rooms that make water draw none.</summary>
public class RoomWaterCosts : IValue<int>
{
    private readonly RoomState _roomState;
    private readonly List<ImprovedState> _improvedStates = [];
    private int _value;

    public RoomWaterCosts(RoomState roomState)
    {
        _roomState = roomState;
        if (roomState.Content.ProfitType == ImprovedBonusType.Water)
            return;

        AddImprovedStates(roomState.GetImprovedStates(), isRecalculate: false);
        if (!roomState.IsOpen)
            roomState.OpenChanged += OnRoomOpenChanged;
        Recalculate();
    }

    public event Action<int>? ValueChanged;

    public int Value => _value;

    public bool IsExist => _improvedStates.Count > 0;

    /// <summary>Counts the item if it uses water at all.</summary>
    public void AddImprovedState(ImprovedState improvedState) => Add(improvedState, isRecalculate: true);

    public void AddImprovedStates(IEnumerable<ImprovedState> improvedStates) => AddImprovedStates(improvedStates, isRecalculate: true);

    public int GetCosts()
    {
        var costs = 0;
        foreach (var item in _improvedStates)
        {
            if (item.Upgrade.Level.Value != 0)
                costs += item.WaterCosts.Value;
        }

        return costs;
    }

    public void Recalculate()
    {
        _value = _roomState.IsOpen ? GetCosts() : 0;
        ValueChanged?.Invoke(_value);
    }

    private void AddImprovedStates(IEnumerable<ImprovedState> improvedStates, bool isRecalculate)
    {
        foreach (var item in improvedStates)
            Add(item, isRecalculate: false);
        if (isRecalculate)
            Recalculate();
    }

    private void Add(ImprovedState improvedState, bool isRecalculate)
    {
        if (improvedState.Config.Water == 0 && improvedState.Config.IncreaseWater == 0)
            return;
        _improvedStates.Add(improvedState);
        improvedState.WaterCosts.ValueChanged += OnCostsChanged;
        if (isRecalculate)
            Recalculate();
    }

    private void OnCostsChanged(int costs) => Recalculate();

    private void OnRoomOpenChanged(bool isOpen)
    {
        _roomState.OpenChanged -= OnRoomOpenChanged;
        Recalculate();
    }
}
