/*
 * Supplies the shared costs display with water figures: an item whose base and step are both zero
 * gets no row, and the base class handles level changes and text.
 */
using Game.Improved;
using Game.Improved.Data.Configs;
using Tolv.Common.Increments;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>The water an item draws and what its next level adds.</summary>
public class ImprovedWaterCostsDisplay : ImprovedCostsDisplay
{
    public Localized WaterCostsDisplay { init => CostsDisplay = value; }

    protected override IntLinearIncrement GetCosts(ImprovedState item) => item.WaterCosts;

    protected override int GetBase(ImprovedConfig config) => config.Water;

    protected override int GetIncrease(ImprovedConfig config) => config.IncreaseWater;
}
