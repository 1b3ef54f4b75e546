using Game.Core.World.Vehicles.Configs;
using Game.Data;
using Tolv;

namespace Game.Core.World.Vehicles;

/// <summary>The car models keyed by id, in ascending id order; the first collection built is the shared instance.</summary>
public class CarConfigCollection : ItemCollection<CarConfig>
{
    private readonly List<CarConfig> _ordered;

    // The first collection one game built.
    private sealed class Shared
    {
        public CarConfigCollection? Instance;
    }

    public CarConfigCollection()
        : this(GameConfigs.Current.Cars)
    {
    }

    public CarConfigCollection(IEnumerable<CarConfig> configs)
    {
        _ordered = configs.OrderBy(config => config.Id).ToList();
        foreach (var config in _ordered)
            AddItem(config.Id, config);
        if (_ordered.Count == 0)
            throw new ConfigDataException(Paths.Cars, "(folder)", "holds no car record; the fleet and the car shop need at least one");
        Instance ??= this;
    }

    public static CarConfigCollection? Instance
    {
        get => Engine.Hosting.HostRuntime.Current.Get<Shared>().Instance;
        private set => Engine.Hosting.HostRuntime.Current.Get<Shared>().Instance = value;
    }

    /// <summary>A model chosen uniformly among all records.</summary>
    public CarConfig GetRandom() => _ordered[Engine.RandomSource.Range(0, _ordered.Count)];

    /// <summary>The model with the id, or the one with the smallest id when no record has it.</summary>
    public CarConfig GetConfigById(int configId) => TryGetItem(configId, out var config) ? config : _ordered[0];
}
