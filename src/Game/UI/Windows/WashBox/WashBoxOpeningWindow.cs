/*
 * Adapts a washing box to the generic opening window by answering its questions about name, price,
 * build time and utility needs from the box's config, while the timer and the build itself come
 * from the state.
 */
using Game.Core.World.Washing;
using Game.UI.Windows.Opening;
using Tolv.Time.Timer;

namespace Game.UI.Windows.WashBox;

/// <summary>Builds a closed washing box; it needs the energy and water of the box's first item to fit.</summary>
public class WashBoxOpeningWindow : UtilityOpeningWindow<WashingBoxState>
{
    protected override string GetName(WashingBoxState state) => state.Config.Name;
    protected override string GetDescription(WashingBoxState state) => state.Config.Description;
    protected override string GetIcon(WashingBoxState state) => state.Config.Icon;
    protected override double GetPrice(WashingBoxState state) => state.Config.BuildPrice;
    protected override double GetBuildSeconds(WashingBoxState state) => state.Config.BuildTimeInSeconds;
    protected override TimeTimer GetBuildTimer(WashingBoxState state) => state.BuildTimer;
    /// <summary>
    /// A box without items asks for no energy, since reading index 0 of an empty array would throw;
    /// the water below follows the same rule.
    /// </summary>
    protected override int GetEnergyCosts(WashingBoxState state) => state.Config.Content.Length > 0 ? state.Config.Content[0].Energy : 0;
    protected override int GetWaterCosts(WashingBoxState state) => state.Config.Content.Length > 0 ? state.Config.Content[0].Water : 0;
    protected override void Build(WashingBoxState state) => state.Build();
}
