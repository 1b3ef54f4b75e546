using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;

namespace Game.Conditions;

/// <summary>Whether the energy a room will draw once opened fits the balance.</summary>
public class RoomOpenEnergyCostsCondition : ResourceCostsCondition
{
    private readonly BuildingEnergy _energy;
    private RoomState? _roomState;

    /// <summary>A condition over the energy of the running business.</summary>
    public RoomOpenEnergyCostsCondition()
        : this(BusinessState.Instance?.Energy ?? throw new InvalidOperationException("The business must be built before its conditions."))
    {
    }

    public RoomOpenEnergyCostsCondition(BuildingEnergy energy)
    {
        _energy = energy;
    }

    public RoomState? RoomState => _roomState;

    public void Set(RoomState roomState)
    {
        _roomState = roomState;
        // A room that counts none of its items (it makes this utility, or only feeds visitor flow) adds nothing when it opens.
        var costs = roomState.EnergyCosts;
        Value = costs.IsExist ? costs.GetCosts() + roomState.Improvement.Config.Energy : 0;
        IsCorrect = Value == 0 || _energy.IsEnough(Value);
    }
}
