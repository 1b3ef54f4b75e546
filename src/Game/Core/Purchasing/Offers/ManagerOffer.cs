using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Data.Configs;

namespace Game.Core.Purchasing.Offers;

/// <summary>A manager the player can take once; it stays taken.</summary>
public class ManagerOffer
{
    public event Action<ManagerOffer>? Purchased;

    public int Id { get; }

    public bool IsPurchased { get; private set; }

    public ManagerOfferConfig Config { get; }

    public ManagerOffer(ManagerOfferConfig config, ManagerOfferStateData? stateData)
    {
        Config = config;
        Id = config.Id;
        IsPurchased = stateData?.IsPurchased == true;
    }

    /// <summary>A manager already taken is not taken again, so its bonuses cannot be applied twice.</summary>
    public void Purchase()
    {
        if (IsPurchased)
            return;
        IsPurchased = true;
        Purchased?.Invoke(this);
    }

    public ManagerOfferStateData GetStateData() => new() { Id = Id, IsPurchased = IsPurchased };
}
