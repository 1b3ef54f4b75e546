using Game.Improved;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Rooms;

/// <summary>The energy an open room draws: its items above level 0. Rooms that make energy or only feed visitor flow draw none.</summary>
public class RoomEnergyCosts : IValue<int>
{
    private readonly RoomState _roomState;
    private readonly List<ImprovedState> _improvedStates = [];
    private int _value;

    public RoomEnergyCosts(RoomState roomState)
    {
        _roomState = roomState;
        if (roomState.Content.ProfitType is ImprovedBonusType.Flow or ImprovedBonusType.Energy)
            return;

        foreach (var item in roomState.GetImprovedStates())
        {
            _improvedStates.Add(item);
            item.EnergyCosts.ValueChanged += OnCostsChanged;
        }

        if (!roomState.IsOpen)
            roomState.OpenChanged += OnRoomOpenChanged;
        Recalculate();
    }

    public event Action<int>? ValueChanged;

    public int Value => _value;

    public bool IsExist => _improvedStates.Count > 0;

    public int GetCosts()
    {
        var costs = 0;
        foreach (var item in _improvedStates)
        {
            if (item.Upgrade.Level.Value != 0)
                costs += item.EnergyCosts.Value;
        }

        return costs;
    }

    public void Recalculate()
    {
        _value = _roomState.IsOpen ? GetCosts() : 0;
        ValueChanged?.Invoke(_value);
    }

    private void OnCostsChanged(int costs) => Recalculate();

    private void OnRoomOpenChanged(bool isOpen)
    {
        _roomState.OpenChanged -= OnRoomOpenChanged;
        Recalculate();
    }
}
