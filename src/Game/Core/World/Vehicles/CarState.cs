/*
 * Ties a car's busy flag to its rental timer and its rental price to its components. StartAction
 * adds time and marks the car busy; when the timer stops, the flag clears. Either change raises
 * BusyChanged, which the rental collection uses to count the price only while the car is busy.
 */
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Vehicles.Data;
using Game.Data;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common.Values;
using Tolv.Time.Timer;
using Tolv.Time.Timer.Data;

namespace Game.Core.World.Vehicles;

/// <summary>A car of the fleet. It is busy while rented and idle again when the rental's timer stops.</summary>
public class CarState
{
    private bool _isBusy;

    public event Action<CarState>? BusyChanged;

    public int Id { get; }

    public CarConfig Config { get; }

    /// <summary>The rental in progress.</summary>
    public TimeTimer ActionTimer { get; }

    public VariableBoosterValue<DoubleValue, IBoosterGroup> RentalPrice { get; }

    public VariableBoosterValue<DoubleValue, IBoosterGroup> SellingPrice { get; }

    public CarComponentStateCollection Components { get; }

    public CarUsageType UsageType { get; set; }

    public bool IsBusy => _isBusy;

    public CarState(CarStateData stateData, CarConfig config)
    {
        Id = stateData.Id;
        Config = config;

        // A rental never survives a load: the world has no car out on the road to bring back.
        ActionTimer = new TimeTimer(new TimerData());
        ActionTimer.Stopped += OnActionTimerStopped;

        var rentalBonus = new FoldingBoosterGroup();
        RentalPrice = new VariableBoosterValue<DoubleValue, IBoosterGroup>(new DoubleValue(config.RentalPrice), rentalBonus);
        SellingPrice = new VariableBoosterValue<DoubleValue, IBoosterGroup>(new DoubleValue(config.SellingPrice), new FoldingBoosterGroup());
        UsageType = stateData.UsageType;
        Components = new CarComponentStateCollection(stateData.Components, config.Components);
        // Component bonuses raise only the rental price; the selling price has a separate group
        // that starts empty.
        rentalBonus.Add(Components.RentalPriceBonus);
    }

    public void StartAction(double seconds)
    {
        ActionTimer.Add(seconds);
        // Busy follows the timer instead of being set to true, so an Add that leaves the timer
        // inactive leaves the car idle.
        SetBusy(ActionTimer.IsActive);
    }

    public void SetBusy(bool isBusy)
    {
        // Repeating the current state raises nothing. The flag is written before the event because
        // handlers read IsBusy back from the car.
        if (_isBusy == isBusy)
            return;
        _isBusy = isBusy;
        BusyChanged?.Invoke(this);
    }

    public CarStateData GetStateData() => new()
    {
        Id = Id,
        ConfigId = Config.Id,
        ActionTimer = ActionTimer.GetData(),
        UsageType = UsageType,
        Components = Components.GetStateData(),
    };

    private void OnActionTimerStopped() => SetBusy(false);
}
