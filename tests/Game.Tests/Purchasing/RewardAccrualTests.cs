/*
 * Runs one reward of each type through a RewardAccrual bound to fresh state, then checks every
 * destination, so a payment into the wrong place fails as well as a missing one.
 */
using Engine;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Core.World.Data;
using Game.Core.Purchasing.Data;
using Game.Purchasing.Reward;
using Game.Tests.Support;
using Tolv.Ads.Disabling;
using Tolv.ScientificNotation;

namespace Game.Tests.Purchasing;

public class RewardAccrualTests
{
    /// <summary>
    /// Columns are type, reward, then expected money, gems, offline hours and ads flag. The start
    /// is 100, 5, 1 and false, which rows that pay nothing keep, even the undefined value 42. Gems
    /// and hours drop fractions: 5 + 2.9 gives 7, and 1 + 3.7 gives 4.
    /// </summary>
    public static TheoryData<RewardType, double, double, int, float, bool> Table => new()
    {
        { RewardType.SoftCurrency, 12.5, 112.5, 5, 1, false },
        { RewardType.HardCurrency, 2.9, 100, 7, 1, false },
        { RewardType.OfflineEaringsTimeHours, 3.7, 100, 5, 4, false },
        { RewardType.DisablingAds, 1, 100, 5, 1, true },
        { RewardType.Null, 50, 100, 5, 1, false },
        { RewardType.ManagerBonus, 50, 100, 5, 1, false },
        { RewardType.AutoCollect, 50, 100, 5, 1, false },
        { RewardType.ExperienceBonus, 50, 100, 5, 1, false },
        { (RewardType)42, 50, 100, 5, 1, false },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_reward_type_pays_into_its_own_place(RewardType type, double reward, double money, int gems, float hours, bool adsDisabled)
    {
        using var world = new TestWorld();
        var currency = new GameCurrency(new GameCurrencyStateData { Money = new ScientificNotationData(100), Gems = 5 });
        var offline = new OfflineEarnings(default(OfflineEarningsStateData));
        // Not passed to Bind, yet the DisablingAds row expects it to change.
        var ads = new DisabledAds(default);
        var accrual = new GameObject("accrual").AddComponent<RewardAccrual>();
        accrual.Bind(currency, offline, null);

        accrual.Accrue(type, reward);

        Assert.Equal(money, currency.Money.Value);
        Assert.Equal(gems, currency.Gems.Value);
        Assert.Equal(hours, offline.TimeHours);
        Assert.Equal(adsDisabled, ads.IsPurchased);
        // Each row makes its own component, and Instance must follow the current one.
        Assert.Same(accrual, RewardAccrual.Instance);
    }
}
