using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;

namespace Game.Conditions;

/// <summary>Whether the water a room will draw once opened fits the balance.</summary>
public class RoomOpenWaterCostsCondition : ResourceCostsCondition
{
    private readonly BuildingWater _water;
    private RoomState? _roomState;

    /// <summary>A condition over the water of the running business.</summary>
    public RoomOpenWaterCostsCondition()
        : this(BusinessState.Instance?.Water ?? throw new InvalidOperationException("The business must be built before its conditions."))
    {
    }

    public RoomOpenWaterCostsCondition(BuildingWater water)
    {
        _water = water;
    }

    public RoomState? RoomState => _roomState;

    public void Set(RoomState roomState)
    {
        _roomState = roomState;
        // A room that counts none of its items (it makes this utility, or only feeds visitor flow) adds nothing when it opens.
        var costs = roomState.WaterCosts;
        Value = costs.IsExist ? costs.GetCosts() + roomState.Improvement.Config.Water : 0;
        IsCorrect = Value == 0 || _water.IsEnough(Value);
    }
}
