/*
 * Builds both ad bonuses from the saved state and hands back what has to be saved. The money bonus
 * gets no saved state, so its first-offer wait starts again at every construction.
 */
using Game.Core.Purchasing.Bonuses.Data;

namespace Game.Core.Purchasing.Bonuses;

/// <summary>The two ad-funded money bonuses; only the temporary one is saved.</summary>
public class AdsBonuses
{
    public TemporaryMoneyBonus TemporaryMoneyBonus { get; }

    public MoneyBonus MoneyBonus { get; }

    public AdsBonuses(AdsBonusesStateData stateData)
    {
        TemporaryMoneyBonus = new TemporaryMoneyBonus(stateData.TemporaryMoneyBonus);
        MoneyBonus = new MoneyBonus();
    }

    internal AdsBonuses(AdsBonusesStateData stateData, MoneyBonus moneyBonus)
    {
        TemporaryMoneyBonus = new TemporaryMoneyBonus(stateData.TemporaryMoneyBonus);
        MoneyBonus = moneyBonus;
    }

    /// <summary>
    /// Reads the timer at the moment of the call, so the result is a snapshot.
    /// </summary>
    public AdsBonusesStateData GetStateData() => new() { TemporaryMoneyBonus = TemporaryMoneyBonus.GetStateData() };
}
