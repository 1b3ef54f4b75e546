using Game.Core.World;
using Game.Core.World.Utilities;
using Game.Improved.Data.Configs;

namespace Game.Conditions;

/// <summary>Whether the energy that an item's next level adds fits the balance.</summary>
public class ImprovedEnergyCostsCondition : ImprovedCostsCondition
{
    private readonly BuildingEnergy _energy;

    /// <summary>A condition over the energy of the running business.</summary>
    public ImprovedEnergyCostsCondition()
        : this(BusinessState.Instance?.Energy ?? throw NoRunningBusiness())
    {
    }

    public ImprovedEnergyCostsCondition(BuildingEnergy energy)
    {
        _energy = energy;
    }

    protected override IUtilities Utility => _energy;

    protected override int GetBaseCosts(ImprovedConfig config) => config.Energy;

    protected override int GetIncreaseCosts(ImprovedConfig config) => config.IncreaseEnergy;
}
