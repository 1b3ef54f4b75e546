/*
 * Answers the base window's questions about a car wash from its config and its build timer, while
 * the base classes run the opening, the payment and the countdown.
 */
using Game.Core.World.Washing;
using Tolv.Time.Timer;

namespace Game.UI.Windows.Opening;

/// <summary>Builds a closed car wash; it needs its own energy and water consumption to fit.</summary>
public class CarWashOpeningWindow : UtilityOpeningWindow<CarWashState>
{
    protected override string GetName(CarWashState state) => state.Config.Name;
    protected override string GetDescription(CarWashState state) => state.Config.Description;
    protected override string GetIcon(CarWashState state) => state.Config.Icon;
    protected override double GetPrice(CarWashState state) => state.Config.BuildPrice;
    protected override double GetBuildSeconds(CarWashState state) => state.Config.BuildTimeInSeconds;
    /// <summary>
    /// Must give the same timer for the same state each time, as the base window subscribes and
    /// unsubscribes through separate calls.
    /// </summary>
    protected override TimeTimer GetBuildTimer(CarWashState state) => state.BuildTimer;
    protected override int GetEnergyCosts(CarWashState state) => state.Config.EnergyConsumption;
    protected override int GetWaterCosts(CarWashState state) => state.Config.WaterConsumption;
    protected override void Build(CarWashState state) => state.Build();
}
