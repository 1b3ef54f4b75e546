/*
 * Keeps one energy and one water condition per window and refills their amounts from the subclass
 * whenever a state is opened or the utilities change while it is open.
 */
using Game.Conditions;
using Game.Core.World.Utilities;
using Tolv.Common;

namespace Game.UI.Windows.Opening;

/// <summary>A build window whose purchase draws a fixed amount of energy and water once it is built.</summary>
public abstract class UtilityOpeningWindow<T> : BuildingOpeningWindow<T> where T : class, IOpenable
{
    /// <summary>
    /// Kept under their own type because SetCosts below needs it; null until the base window's Init
    /// has called CreateCostConditions.
    /// </summary>
    private UtilityServiceCostsCondition _energy = null!;
    private UtilityServiceCostsCondition _water = null!;

    protected abstract int GetEnergyCosts(T state);
    protected abstract int GetWaterCosts(T state);

    protected override (ResourceCostsCondition Energy, ResourceCostsCondition Water) CreateCostConditions(BuildingEnergy energy, BuildingWater water)
    {
        _energy = new UtilityServiceCostsCondition(energy);
        _water = new UtilityServiceCostsCondition(water);
        return (_energy, _water);
    }

    protected override void SetCosts(T state)
    {
        _energy.SetCosts(GetEnergyCosts(state));
        _water.SetCosts(GetWaterCosts(state));
    }
}
