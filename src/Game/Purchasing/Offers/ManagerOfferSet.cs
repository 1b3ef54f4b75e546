/*
 * Builds one offer per manager config, in ascending id order, and joins it with the saved state of
 * the same id. Managers already purchased get their bonuses applied in the constructor, the others
 * when their Purchased event fires. ApplyBonuses adds to two running totals, profit and offline
 * hours, and also pays the hours out as a reward. GetStateData returns the offers' states without
 * these totals, so each construction works them out again.
 */
using Game.Core;
using Game.Data;
using Game.Purchasing.Data;
using Game.Purchasing.Data.Configs;
using Game.Purchasing.Reward;
using Tolv;
using Tolv.Boosters.Common;
using Tolv.Boosters.Groups;
using Tolv.Common.Currency;
using Tolv.Common.Values;

namespace Game.Purchasing.Offers;

/// <summary>The managers by id. Purchased managers are applied again at every load, since their offline hours are not saved.</summary>
public class ManagerOfferSet : ItemCollection<ManagerOffer>
{
    private readonly FoldingBoosterGroup _profitBonus = new();
    /// <summary>
    /// Whole hours summed over the purchased managers, starting from 0.
    /// </summary>
    private readonly IntCurrency _offlineEarningsBonus = new(0);
    private readonly IRewardAccrual? _rewardAccrual;

    /// <summary>The hired managers' profit multiplier: 1 plus each one's bonus, so 1.1 for one "+10 %" manager.</summary>
    public IBoosterGroup ProfitBonus => _profitBonus;

    public IValue<int> OfflineEarningsBonus => _offlineEarningsBonus;

    public ManagerOfferSet(IReadOnlyList<ManagerOfferStateData>? stateData)
        : this(stateData, LoadConfigs(), Reward.RewardAccrual.Instance)
    {
    }

    /// <summary>
    /// Takes the configs as they are: the bonus minimum and the unique ids are checked in
    /// LoadConfigs, so a caller passing its own list must keep to both.
    /// </summary>
    internal ManagerOfferSet(IReadOnlyList<ManagerOfferStateData>? stateData, IEnumerable<ManagerOfferConfig> configs,
        IRewardAccrual? rewardAccrual)
    {
        _rewardAccrual = rewardAccrual;
        stateData ??= [];
        foreach (var config in configs.OrderBy(c => c.Id))
        {
            // An id without saved state gives null, and the first entry wins if an id was saved
            // twice. Saved entries with no matching config are skipped and so do not appear in the
            // next GetStateData.
            ManagerOfferStateData? saved = stateData.Any(s => s.Id == config.Id) ? stateData.First(s => s.Id == config.Id) : null;
            var offer = new ManagerOffer(config, saved);
            if (offer.IsPurchased)
                ApplyBonuses(offer);
            else
                offer.Purchased += ManagerOfferOnPurchased;
            AddItem(offer.Id, offer);
        }
    }

    /// <summary>Loads and checks every manager record of the managers folder.</summary>
    public static IReadOnlyList<ManagerOfferConfig> LoadConfigs()
    {
        var configs = new List<ManagerOfferConfig>();
        foreach (var (file, config) in ConfigRecords.LoadAll<ManagerOfferConfig>(ManagerOfferConfig.Path))
        {
            Validate(file, config);
            configs.Add(config);
        }

        // The id is both the key in this collection and the link to the saved state, so two
        // managers sharing one would restore from the same entry.
        var duplicate = configs.GroupBy(c => c.Id).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
            throw new ConfigDataException(ManagerOfferConfig.Path, "Id", $"{duplicate.Key} is used by more than one manager");
        return configs;
    }

    internal static void Validate(string file, ManagerOfferConfig config)
    {
        // A record without a Bonuses array counts as having 0, so it is held to the same minimum
        // instead of failing on null.
        var count = config.Bonuses?.Length ?? 0;
        if (count < ManagerOfferConfig.MinimumBonuses)
            throw new ConfigDataException(file, "Bonuses",
                $"needs at least {ManagerOfferConfig.MinimumBonuses} bonuses; it has {count}");
    }

    public ManagerOfferSetStateData GetStateData()
    {
        var managers = new List<ManagerOfferStateData>();
        foreach (var offer in this)
            managers.Add(offer.GetStateData());
        return new ManagerOfferSetStateData { Managers = managers };
    }

    private void ManagerOfferOnPurchased(ManagerOffer offer)
    {
        // Removed before the bonuses are applied, so a repeated event cannot add them twice.
        offer.Purchased -= ManagerOfferOnPurchased;
        ApplyBonuses(offer);
    }

    private void ApplyBonuses(ManagerOffer offer)
    {
        foreach (var bonus in offer.Config.Bonuses ?? [])
        {
            // Bonuses of other reward types change nothing here.
            switch (bonus.RewardType)
            {
                case RewardType.OfflineEaringsTimeHours:
                    AccrueOfflineHours(bonus.BonusValue);
                    // The total drops fractions, so a bonus of 2.7 hours adds 2; the accrual above
                    // receives the full 2.7 and does its own rounding.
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
        // Instance is read again on each call because it may have been null at construction and
        // set since. Without an accrual the hours go straight to the game's offline earnings, cut
        // to whole hours in the same way as RewardAccrual does.
        var accrual = _rewardAccrual ?? Reward.RewardAccrual.Instance;
        if (accrual != null)
            accrual.Accrue(RewardType.OfflineEaringsTimeHours, hours);
        else
            GameInfo.Instance?.OfflineEarnings?.AddTempTimeHours((int)Math.Truncate(hours));
    }
}
