using Game.Core.World.CarShop.Data;
using Game.Core.World.Vehicles.Configs;

namespace Game.Core.World.CarShop;

/// <summary>One stocked car of the car shop, in slot 0 to 2.</summary>
public class CarInShopState
{
    public event Action<CarInShopState>? Purchased;

    public int Id { get; }

    public CarConfig Config { get; }

    public CarInShopState(int id, CarConfig config)
    {
        Id = id;
        Config = config;
    }

    public void Purchase() => Purchased?.Invoke(this);

    public CarInShopStateData GetStateData() => new() { Id = Id, CarConfigId = Config.Id };
}
