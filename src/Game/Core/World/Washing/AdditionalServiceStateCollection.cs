using Game.Core.World.Washing.Data;
using Tolv;
using Tolv.Boosters.Common;
using Tolv.Boosters.Groups;
using Tolv.Common.Values;

namespace Game.Core.World.Washing;

/// <summary>The additional services of a car wash or of the rental office; <see cref="Bonus"/> is the sum of the open ones.</summary>
public class AdditionalServiceStateCollection : ItemCollection<AdditionalServiceState>
{
    public AdditionalServiceStateCollection(IReadOnlyList<AdditionalServiceConfig> configs, IValue<int> servicedVisitorsCounter)
    {
        // A base of 0 forced active makes the empty group worth nothing.
        var bonus = new FoldingBoosterGroup(new Booster(0, false));
        foreach (var config in configs)
        {
            var service = new AdditionalServiceState(config, servicedVisitorsCounter);
            AddItem(config.Id, service);
            bonus.Add(service.Bonus);
        }

        Bonus = bonus;
    }

    public IBoosterGroup Bonus { get; }
}
