/*
 * Supplies the shared costs display with energy figures: the base class shows, hides and refreshes
 * the label, and asks here for the current demand, the base and the step.
 */
using Game.Improved;
using Game.Improved.Data.Configs;
using Tolv.Common.Increments;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>The energy an item draws and what its next level adds.</summary>
public class ImprovedEnergyCostsDisplay : ImprovedCostsDisplay
{
    public Localized EnergyCostsDisplay { init => CostsDisplay = value; }

    protected override IntLinearIncrement GetCosts(ImprovedState item) => item.EnergyCosts;

    protected override int GetBase(ImprovedConfig config) => config.Energy;

    protected override int GetIncrease(ImprovedConfig config) => config.IncreaseEnergy;
}
