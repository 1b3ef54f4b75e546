using Game.Core.World.Utilities;

namespace Game.Conditions;

/// <summary>Whether a fixed demand (a car wash's or a box's consumption) fits the balance.</summary>
public class UtilityServiceCostsCondition : ResourceCostsCondition
{
    private readonly UtilityService _utilityService;

    public UtilityServiceCostsCondition(UtilityService utilityService)
    {
        _utilityService = utilityService;
    }

    public void SetCosts(int costs)
    {
        Value = costs;
        IsCorrect = _utilityService.IsEnough(costs);
    }
}
