using System.Collections;
using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Vehicles.Data;
using Tolv.Boosters;
using Tolv.Boosters.Common;
using Tolv.Boosters.Groups;

namespace Game.Core.World.Vehicles;

/// <summary>A car's components in the order of the car model; <see cref="RentalPriceBonus"/> is the sum of their bonuses.</summary>
public class CarComponentStateCollection : IEnumerable<CarComponentState>
{
    private readonly List<CarComponentState> _components = new();

    public FoldingBoosterGroup RentalPriceBonus { get; } = new(new Booster(0, false));

    public CarComponentStateCollection(CarComponentStateCollectionData stateData, CarComponentConfig[]? configs)
    {
        var saved = stateData.Content ?? [];
        foreach (var config in configs ?? [])
        {
            // Saved components of parts the model no longer has are dropped; new parts start at level 0.
            var record = saved.Find(c => c.Id == config.Id);
            var component = new CarComponentState(record, config);
            _components.Add(component);
            RentalPriceBonus.Add(new BoosterValue(component.Bonus, true));
        }
    }

    public int Count => _components.Count;

    public CarComponentStateCollectionData GetStateData() =>
        new() { Content = _components.Select(c => c.GetStateData()).ToList() };

    public IEnumerator<CarComponentState> GetEnumerator() => _components.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
