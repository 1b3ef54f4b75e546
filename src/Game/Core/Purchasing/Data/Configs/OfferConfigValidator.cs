/*
 * Collects faults in the manager and gem pack records into a shared ConfigErrors instead of
 * stopping at the first. Each check stands alone, so one record can add several errors, and null
 * arrays are treated as empty so that checking goes on.
 */
using Game.Data;

namespace Game.Core.Purchasing.Data.Configs;

/// <summary>Checks the store's records (the managers and the gem packs); every fault is added with its file and field.</summary>
public static class OfferConfigValidator
{
    public static void ValidateManagers(IReadOnlyList<(string File, ManagerOfferConfig Record)> managers, ConfigErrors errors)
    {
        foreach (var (file, config) in managers)
            ValidateManager(file, config, errors);
        // One error per repeated id, filed under the managers folder because no single file is to
        // blame: ids 1, 2, 2, 2 give one error, for 2.
        foreach (var duplicate in managers.GroupBy(m => m.Record.Id).Where(g => g.Count() > 1))
            errors.Add(ManagerOfferConfig.Path, "Id", $"{duplicate.Key} is used by more than one manager");
    }

    public static void ValidateManager(string file, ManagerOfferConfig config, ConfigErrors errors)
    {
        // A null array counts as 0 bonuses and so fails the minimum.
        var count = config.Bonuses?.Length ?? 0;
        if (count < ManagerOfferConfig.MinimumBonuses)
            errors.Add(file, "Bonuses", $"needs at least {ManagerOfferConfig.MinimumBonuses} bonuses; it has {count}");
        var bonuses = config.Bonuses ?? [];
        for (var i = 0; i < bonuses.Length; i++)
        {
            if (!Enum.IsDefined(bonuses[i].RewardType))
                errors.Add(file, $"Bonuses[{i}].RewardType", $"{(int)bonuses[i].RewardType} is not a reward type");
            // Negated so that NaN fails too, since NaN >= 0 is false; zero passes.
            if (!(bonuses[i].BonusValue >= 0) || double.IsInfinity(bonuses[i].BonusValue))
                errors.Add(file, $"Bonuses[{i}].BonusValue", $"must not be negative, was {bonuses[i].BonusValue}");
        }
    }

    public static void ValidateGemSet(string file, SingleOfferSetConfig set, ConfigErrors errors)
    {
        var offers = set.Offers ?? [];
        if (set.Offers is null)
            errors.Add(file, "Offers", "is null");
        var ids = new HashSet<int>();
        for (var i = 0; i < offers.Length; i++)
        {
            var field = $"Offers[{i}]";
            var offer = offers[i];
            if (offer is null)
            {
                errors.Add(file, field, "is null");
                // A null entry has no fields to check, but the later offers are still checked.
                continue;
            }

            // Add returns false for an id already seen, so the later offer is reported: ids 5, 7,
            // 5 blame Offers[2].
            if (!ids.Add(offer.Id))
                errors.Add(file, field + ".Id", $"repeats offer id {offer.Id}");
            if (!Enum.IsDefined(offer.RewardType))
                errors.Add(file, field + ".RewardType", $"{(int)offer.RewardType} is not a reward type");
            // A count of 0 is refused, while a price of 0 is allowed.
            if (offer.Count <= 0)
                errors.Add(file, field + ".Count", $"must be positive, was {offer.Count}");
            if (offer.Price < 0)
                errors.Add(file, field + ".Price", $"must not be negative, was {offer.Price}");
        }
    }
}
