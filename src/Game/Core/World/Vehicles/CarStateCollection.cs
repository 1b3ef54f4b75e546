using Game.Core.World.Vehicles.Data;
using Game.Data;
using Tolv;
using Tolv.Common.Values;

namespace Game.Core.World.Vehicles;

/// <summary>The cars of one use (parked, rented out, for sale), keyed by car id.</summary>
public class CarStateCollection : ItemCollection<CarState>
{
    private readonly IntValue _count = new();
    private readonly CarUsageType _defaultUsageType;

    public event Action<CarState>? Added;
    public event Action<CarState>? Removed;

    public IValue<int> CountCars => _count;

    public CarUsageType DefaultUsageType => _defaultUsageType;

    public CarStateCollection(CarStateCollectionData stateData, CarUsageType defaultUsageType, CarConfigCollection carConfigs)
    {
        _defaultUsageType = defaultUsageType;
        foreach (var saved in stateData.Content ?? [])
        {
            // A damaged save may repeat a car; the first one wins rather than failing the load.
            if (_items.ContainsKey(saved.Id))
                continue;

            // A model the data no longer has becomes the first model, as in the car shop, so the player keeps the car.
            var config = carConfigs.GetConfigById(saved.ConfigId);
            var car = new CarState(saved, config) { UsageType = defaultUsageType };
            AddItem(car.Id, car);
        }

        _count.Set(_items.Count);
    }

    public void Add(CarState car)
    {
        AddItem(car.Id, car);
        _count.Set(_items.Count);
        Added?.Invoke(car);
    }

    public void Remove(CarState car) => TryRemoveCar(car);

    public bool TryRemoveCar(CarState car)
    {
        if (!_items.TryGetValue(car.Id, out var held) || !ReferenceEquals(held, car))
            return false;
        _items.Remove(car.Id);
        _count.Set(_items.Count);
        Removed?.Invoke(car);
        return true;
    }

    public bool Contains(CarState car) => _items.TryGetValue(car.Id, out var held) && ReferenceEquals(held, car);

    public CarStateCollectionData GetStateData() => new() { Content = this.Select(car => car.GetStateData()).ToList() };
}
