using Engine;
using Game.Core.World.Vehicles.Configs;
using Game.Data;
using Tolv;

namespace Game.Core.World.Vehicles;

/// <summary>The car models by id, in ascending id order; the first collection built is the shared instance.</summary>
public class CarConfigCollection : ItemCollection<CarConfig>
{
    private static CarConfigCollection? _instance;

    static CarConfigCollection() => EngineSystems.Resetting += () => _instance = null;

    public CarConfigCollection()
        : this(GameConfigs.Current.Cars)
    {
    }

    public CarConfigCollection(IEnumerable<CarConfig> configs)
    {
        foreach (var config in configs.OrderBy(c => c.Id))
            AddItem(config.Id, config);
        if (Count == 0)
            throw new ConfigDataException(Paths.Cars, "(folder)", "holds no car record; the fleet and the car shop need at least one");
        _instance ??= this;
    }

    public static CarConfigCollection? Instance => _instance;

    /// <summary>A model chosen uniformly by index.</summary>
    public CarConfig GetRandom() => this.ElementAt(RandomSource.Range(0, Count));

    /// <summary>The model with that id, or the first model when the data no longer has it.</summary>
    public CarConfig GetConfigById(int configId) => GetItem(configId) ?? this.First();
}
