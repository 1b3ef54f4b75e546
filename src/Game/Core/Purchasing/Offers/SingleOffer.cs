using Game.Core.Purchasing.Data.Configs;

namespace Game.Core.Purchasing.Offers;

/// <summary>An offer that can be taken any number of times, such as a gem pack.</summary>
public class SingleOffer
{
    public event Action<SingleOffer>? Purchased;

    public SingleOfferConfig Config { get; }

    public SingleOffer(SingleOfferConfig config)
    {
        Config = config;
    }

    public void Purchase() => Purchased?.Invoke(this);
}
