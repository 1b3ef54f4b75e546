/*
 * Wraps each offer record in a SingleOffer and listens to its Purchased event. Calling Purchase on
 * an offer therefore leads back here, where the configured count of its reward type is paid
 * through the reward accrual. Offers stay subscribed, so each purchase pays again.
 */
using System.Collections;
using Game.Core.Purchasing.Data.Configs;
using Game.Core.Purchasing.Reward;

namespace Game.Core.Purchasing.Offers;

/// <summary>The offers of one set in display order; taking one pays its reward.</summary>
public class SingleOfferSet : IEnumerable<SingleOffer>
{
    private readonly List<SingleOffer> _offers = new();
    private readonly IRewardAccrual? _rewardAccrual;

    public SingleOfferSetConfig Config { get; }

    public SingleOfferSet(SingleOfferSetConfig config)
        : this(config, RewardAccrualLookup.Find())
    {
    }

    internal SingleOfferSet(SingleOfferSetConfig config, IRewardAccrual? rewardAccrual)
    {
        Config = config;
        _rewardAccrual = rewardAccrual;
        foreach (var offerConfig in config.Offers ?? [])
        {
            var offer = new SingleOffer(offerConfig);
            offer.Purchased += SingleOfferOnPurchased;
            _offers.Add(offer);
        }
    }

    public int Count => _offers.Count;

    private void SingleOfferOnPurchased(SingleOffer offer)
    {
        // The accrual may not have existed when the set was built, so it is looked up again at
        // purchase time. With none found, the purchase throws rather than passing without a
        // reward.
        var accrual = _rewardAccrual ?? RewardAccrualLookup.Find()
            ?? throw new InvalidOperationException("No reward accrual to pay the offer.");
        accrual.Accrue(offer.Config.RewardType, offer.Config.Count);
    }

    public IEnumerator<SingleOffer> GetEnumerator() => _offers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
