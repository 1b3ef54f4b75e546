/*
 * Wraps the temporary bonus's timer state for AdsBonuses to restore and save.
 */
namespace Game.Core.Purchasing.Bonuses.Data;

/// <summary>Saved ad-funded bonuses.</summary>
public struct AdsBonusesStateData
{
    public TemporaryMoneyBonusStateData TemporaryMoneyBonus;
}
