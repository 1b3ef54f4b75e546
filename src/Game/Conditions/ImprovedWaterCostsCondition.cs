using Game.Core.World;
using Game.Core.World.Utilities;
using Game.Improved.Data.Configs;

namespace Game.Conditions;

/// <summary>Whether the water that an item's next level adds fits the balance.</summary>
public class ImprovedWaterCostsCondition : ImprovedCostsCondition
{
    private readonly BuildingWater _water;

    /// <summary>A condition over the water of the running business.</summary>
    public ImprovedWaterCostsCondition()
        : this(BusinessState.Instance?.Water ?? throw NoRunningBusiness())
    {
    }

    public ImprovedWaterCostsCondition(BuildingWater water)
    {
        _water = water;
    }

    protected override IUtilities Utility => _water;

    protected override int GetBaseCosts(ImprovedConfig config) => config.Water;

    protected override int GetIncreaseCosts(ImprovedConfig config) => config.IncreaseWater;
}
