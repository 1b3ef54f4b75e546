using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Improved.Data.Configs;

namespace Game.Conditions;

/// <summary>Whether the energy a room will draw once opened fits the balance.</summary>
public class RoomOpenEnergyCostsCondition : RoomOpenCostsCondition
{
    private readonly BuildingEnergy _energy;

    /// <summary>A condition over the energy of the running business.</summary>
    public RoomOpenEnergyCostsCondition()
        : this(BusinessState.Instance?.Energy ?? throw NoRunningBusiness())
    {
    }

    public RoomOpenEnergyCostsCondition(BuildingEnergy energy)
    {
        _energy = energy;
    }

    protected override IUtilities Utility => _energy;

    protected override RoomCosts SelectCosts(RoomState roomState) => roomState.EnergyCosts;

    protected override int GetImprovementCosts(ImprovedConfig config) => config.Energy;
}
