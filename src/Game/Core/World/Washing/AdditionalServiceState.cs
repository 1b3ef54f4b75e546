/*
 * Compares the visitor counter with the config's target, once on construction and then on each
 * change until the target is met, when IsOpen and the bonus switch on together.
 */
using Game.Core.World.Washing.Data;
using Tolv.Boosters.Common;
using Tolv.Common;
using Tolv.Common.Values;

namespace Game.Core.World.Washing;

/// <summary>A service that opens for good once enough visitors have been served; its bonus counts from then on.</summary>
public class AdditionalServiceState : Openable
{
    private readonly IValue<int> _servicedVisitorsCounter;
    private readonly Booster _bonus;

    public AdditionalServiceState(AdditionalServiceConfig config, IValue<int> servicedVisitorsCounter)
    {
        Id = config.Id;
        Config = config;
        _servicedVisitorsCounter = servicedVisitorsCounter;
        // With a target of 100, a count of 99 leaves 1 and stays closed; 100 leaves 0 and opens.
        IsOpen = config.TargetVisitorsServed - servicedVisitorsCounter.Value <= 0;
        _bonus = new Booster(config.Bonus, IsOpen);
        if (!IsOpen)
            _servicedVisitorsCounter.ValueChanged += OnCounterChanged;
    }

    public int Id { get; }

    public AdditionalServiceConfig Config { get; }

    public IBooster Bonus => _bonus;

    private void OnCounterChanged(int count)
    {
        if (Config.TargetVisitorsServed - count > 0)
            return;
        // Unsubscribing makes the opening one-way: a later fall in the count is no longer seen.
        _servicedVisitorsCounter.ValueChanged -= OnCounterChanged;
        IsOpen = true;
        _bonus.SetActive(true);
    }
}
