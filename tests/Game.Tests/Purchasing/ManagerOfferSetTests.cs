/*
 * Checks how a ManagerOfferSet built from saved states and configs turns purchased managers into
 * bonuses. Profit and offline hours are read from the set's own totals, while a recording accrual
 * shows what was paid outward. Purchases reach the set both from the save at construction and
 * through Purchase, and both ways must have the same effect. The last test covers the validator
 * that refuses a manager with too few bonuses.
 */
using Game.Data;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Data.Configs;
using Game.Core.Purchasing.Offers;
using Game.Core.Purchasing.Reward;

namespace Game.Tests.Purchasing;

public class ManagerOfferSetTests
{
    private sealed class RecordingAccrual : IRewardAccrual
    {
        /// <summary>
        /// Keeps the payments in call order, so tests can check sequence as well as amounts.
        /// </summary>
        public List<(RewardType Type, double Reward)> Paid { get; } = new();

        public void Accrue(RewardType type, double reward) => Paid.Add((type, reward));
    }

    private static ManagerOfferConfig Manager(int id, double profit, double hours) => new()
    {
        Id = id,
        Name = $"manager.{id}.name",
        Bonuses =
        [
            new ManagerBonusData { RewardType = RewardType.ManagerBonus, BonusValue = profit, BonusDescription = "p" },
            new ManagerBonusData { RewardType = RewardType.OfflineEaringsTimeHours, BonusValue = hours, BonusDescription = "o" },
            new ManagerBonusData { RewardType = RewardType.AutoCollect, BonusValue = 1, BonusDescription = "s" },
        ],
    };

    /// <summary>
    /// The ids are out of order, so the 1 to 5 expected by the tests proves that the set sorts
    /// them.
    /// </summary>
    private static readonly ManagerOfferConfig[] Five =
        [Manager(5, 0.35, 8.9), Manager(1, 0.1, 2), Manager(3, 0.2, 4), Manager(2, 0.15, 3), Manager(4, 0.25, 6)];

    [Fact]
    public void Purchased_managers_are_applied_again_at_load_and_the_rest_wait_for_purchase()
    {
        var accrual = new RecordingAccrual();
        var saved = new List<ManagerOfferStateData> { new() { Id = 2, IsPurchased = true }, new() { Id = 5, IsPurchased = true } };

        var set = new ManagerOfferSet(saved, Five, accrual);

        Assert.Equal([1, 2, 3, 4, 5], set.Select(m => m.Id));
        Assert.Equal(3, set.Count(m => !m.IsPurchased));
        Assert.Equal(1 + 0.15 + 0.35, set.ProfitBonus.Value, 10);
        // The total counts whole hours, so manager 5 adds 8 of its 8.9, while the accrual below is
        // paid the full 8.9. Profit and auto-collect bonuses are not sent to the accrual.
        Assert.Equal(3 + 8, set.OfflineEarningsBonus.Value);
        Assert.Equal([(RewardType.OfflineEaringsTimeHours, 3.0), (RewardType.OfflineEaringsTimeHours, 8.9)], accrual.Paid);
    }

    [Fact]
    public void Purchasing_a_manager_applies_its_bonuses_once_and_is_saved()
    {
        var accrual = new RecordingAccrual();
        // A null save means a new game with nothing purchased.
        var set = new ManagerOfferSet(null, Five, accrual);
        var manager = set.GetItem(4)!;

        manager.Purchase();
        // The repeat must change nothing: profit stays 1.25 rather than 1.5, hours 6 rather than
        // 12, with one payment.
        manager.Purchase();

        Assert.Equal(1.25, set.ProfitBonus.Value, 10);
        Assert.Equal(6, set.OfflineEarningsBonus.Value);
        Assert.Single(accrual.Paid);
        var record = set.GetStateData().Managers!;
        Assert.Equal([false, false, false, true, false], record.Select(m => m.IsPurchased));
        Assert.Equal([1, 2, 3, 4, 5], record.Select(m => m.Id));
    }

    [Fact]
    public void A_saved_manager_the_data_no_longer_has_is_dropped()
    {
        var set = new ManagerOfferSet([new ManagerOfferStateData { Id = 9, IsPurchased = true }], Five, new RecordingAccrual());

        // 1.0 is the multiplier without any manager, so the unknown id added nothing.
        Assert.Equal(1.0, set.ProfitBonus.Value);
        Assert.DoesNotContain(set.GetStateData().Managers!, m => m.Id == 9);
    }

    [Fact]
    public void A_manager_with_fewer_than_three_bonuses_is_refused_naming_the_file_and_field()
    {
        var config = Manager(7, 0.1, 1);
        // Keeps the profit and hours entries and cuts off the third.
        config.Bonuses = config.Bonuses[..2];

        var errors = new ConfigErrors();
        OfferConfigValidator.ValidateManager("assets/Resources/Purchases/Managers/M.json", config, errors);

        var error = Assert.Single(errors.All);
        Assert.Equal(("assets/Resources/Purchases/Managers/M.json", "Bonuses"), (error.File, error.Field));
    }
}
