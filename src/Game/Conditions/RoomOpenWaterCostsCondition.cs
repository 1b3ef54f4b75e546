using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Improved.Data.Configs;

namespace Game.Conditions;

/// <summary>Whether the water a room will draw once opened fits the balance.</summary>
public class RoomOpenWaterCostsCondition : RoomOpenCostsCondition
{
    private readonly BuildingWater _water;

    /// <summary>A condition over the water of the running business.</summary>
    public RoomOpenWaterCostsCondition()
        : this(BusinessState.Instance?.Water ?? throw NoRunningBusiness())
    {
    }

    public RoomOpenWaterCostsCondition(BuildingWater water)
    {
        _water = water;
    }

    protected override IUtilities Utility => _water;

    protected override RoomCosts SelectCosts(RoomState roomState) => roomState.WaterCosts;

    protected override int GetImprovementCosts(ImprovedConfig config) => config.Water;
}
