using Game.Core.World.Washing.Data;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common;
using Tolv.Common.Currency;
using Tolv.Common.Values;
using Tolv.Common.Values.Groups;
using Tolv.Time.Timer;

namespace Game.Core.World.Washing;

/// <summary>A car wash: its build, base wash price, washing boxes, additional services and what it draws once open.</summary>
public class CarWashState : IOpenable
{
    private bool _isOpen;
    private bool _isBuilding;

    public CarWashState(CarWashStateData record, CarWashConfig config, ICurrency<double> money)
    {
        EnergyCosts = new IntValue(0);
        WaterCosts = new IntValue(0);
        Id = config.Id;
        Config = config;

        _isOpen = config.IsOpen || record.IsOpen;

        BaseWashPrice = new VariableBoosterValue<DoubleValue, MixedBoosterGroup>(new DoubleValue(config.BaseWashPrice), new MixedBoosterGroup());
        WashingBoxes = new WashingBoxStateCollection(record.WashingBoxes.Content, config.WashinbBoxes, BaseWashPrice, money);
        AdditionalServices = new AdditionalServiceStateCollection(config.AdditionalServices, WashingBoxes.ServicedVisitorsCounter);

        // An unlocked service shows its bonus as a share of the price, so it raises the wash price by that share.
        BaseWashPrice.BoosterGroup.FoldingBoosterGroup.Add(AdditionalServices.Bonus);

        BuildTimer = new TimeTimer(record.BuildTimer);

        // The build ended while the game was closed.
        if (record.BuildTimer.IsActive && !BuildTimer.IsActive)
            IsOpen = true;

        if (!IsOpen)
        {
            if (BuildTimer.IsActive)
            {
                _isBuilding = true;
                BuildTimer.Stopped += OnBuildFinished;
            }

            return;
        }

        EnergyCosts.Set(config.EnergyConsumption);
        WaterCosts.Set(config.WaterConsumption);
        if (BuildTimer.IsActive)
            BuildTimer.Stop();
    }

    public event Action<bool>? OpenChanged;

    public int Id { get; }

    public CarWashConfig Config { get; }

    public TimeTimer BuildTimer { get; }

    /// <summary>The configured price times the additional services (folding part) and the money bonuses (multiply part).</summary>
    public VariableBoosterValue<DoubleValue, MixedBoosterGroup> BaseWashPrice { get; }

    public AdditionalServiceStateCollection AdditionalServices { get; }

    public WashingBoxStateCollection WashingBoxes { get; }

    /// <summary>0 while closed, the configured consumption once open.</summary>
    public IntValue EnergyCosts { get; }

    public IntValue WaterCosts { get; }

    public IntValueGroup ServicedVisitorsCounter => WashingBoxes.ServicedVisitorsCounter;

    /// <summary>The boxes' profit per minute summed.</summary>
    public DoubleValueGroup ProfitPerHour => WashingBoxes.ProfitPerHour;

    public bool IsOpen
    {
        get => _isOpen;
        private set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    /// <summary>Starts the build bought in the opening window; an open or building car wash ignores it.</summary>
    public void Build()
    {
        if (IsOpen || _isBuilding)
            return;
        _isBuilding = true;
        // Subscribed before the timer starts, so a build of no time opens at once.
        BuildTimer.Stopped += OnBuildFinished;
        BuildTimer.Add(Config.BuildTimeInSeconds);
    }

    public CarWashStateData GetStateData() => new()
    {
        Id = Id,
        IsOpen = IsOpen,
        BuildTimer = BuildTimer.GetData(),
        ServicedVisitorsCounter = WashingBoxes.ServicedVisitorsCounter.Value,
        WashingBoxes = WashingBoxes.GetStateData(),
    };

    private void OnBuildFinished()
    {
        BuildTimer.Stopped -= OnBuildFinished;
        _isBuilding = false;
        IsOpen = true;
        EnergyCosts.Set(Config.EnergyConsumption);
        WaterCosts.Set(Config.WaterConsumption);
    }
}
