using Game.Core;
using Game.Data;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Data.Configs;
using Game.Core.Purchasing.Reward;
using Tolv;
using Tolv.Boosters.Common;
using Tolv.Boosters.Groups;
using Tolv.Common.Currency;
using Tolv.Common.Values;

namespace Game.Core.Purchasing.Offers;

/// <summary>The managers by id. Purchased managers are applied again at every load, since their offline hours are not saved.</summary>
public class ManagerOfferSet : ItemCollection<ManagerOffer>
{
    private readonly FoldingBoosterGroup _profitBonus = new();
    private readonly IntCurrency _offlineEarningsBonus = new(0);
    private readonly IRewardAccrual? _rewardAccrual;

    /// <summary>The hired managers' profit multiplier: 1 plus each one's bonus, so 1.1 for one "+10 %" manager.</summary>
    public IBoosterGroup ProfitBonus => _profitBonus;

    public IValue<int> OfflineEarningsBonus => _offlineEarningsBonus;

    public ManagerOfferSet(IReadOnlyList<ManagerOfferStateData>? stateData)
        : this(stateData, LoadConfigs(), RewardAccrualLookup.Find())
    {
    }

    internal ManagerOfferSet(IReadOnlyList<ManagerOfferStateData>? stateData, IEnumerable<ManagerOfferConfig> configs,
        IRewardAccrual? rewardAccrual)
    {
        _rewardAccrual = rewardAccrual;
        stateData ??= [];
        foreach (var config in configs.OrderBy(c => c.Id))
        {
            ManagerOfferStateData? saved = stateData.Any(s => s.Id == config.Id) ? stateData.First(s => s.Id == config.Id) : null;
            var offer = new ManagerOffer(config, saved);
            if (offer.IsPurchased)
                ApplyBonuses(offer);
            else
                offer.Purchased += ManagerOfferOnPurchased;
            AddItem(offer.Id, offer);
        }
    }

    /// <summary>Every manager record of the managers folder, read and checked with the rest of the data.</summary>
    public static IReadOnlyList<ManagerOfferConfig> LoadConfigs() => GameConfigs.Current.Managers;

    public ManagerOfferSetStateData GetStateData()
    {
        var managers = new List<ManagerOfferStateData>();
        foreach (var offer in this)
            managers.Add(offer.GetStateData());
        return new ManagerOfferSetStateData { Managers = managers };
    }

    private void ManagerOfferOnPurchased(ManagerOffer offer)
    {
        offer.Purchased -= ManagerOfferOnPurchased;
        ApplyBonuses(offer);
    }

    private void ApplyBonuses(ManagerOffer offer)
    {
        foreach (var bonus in offer.Config.Bonuses ?? [])
        {
            switch (bonus.RewardType)
            {
                case RewardType.OfflineEaringsTimeHours:
                    AccrueOfflineHours(bonus.BonusValue);
                    _offlineEarningsBonus.Add((int)Math.Truncate(bonus.BonusValue));
                    break;
                case RewardType.ManagerBonus:
                    _profitBonus.Add(new Booster(bonus.BonusValue, true));
                    break;
            }
        }
    }

    // Purchased managers are applied while the root is built, possibly before the accrual component exists;
    // their hours must not be lost then, since they are not saved.
    private void AccrueOfflineHours(double hours)
    {
        var accrual = _rewardAccrual ?? RewardAccrualLookup.Find();
        if (accrual != null)
            accrual.Accrue(RewardType.OfflineEaringsTimeHours, hours);
        else
            GameInfo.Instance?.OfflineEarnings?.AddTempTimeHours((int)Math.Truncate(hours));
    }
}
