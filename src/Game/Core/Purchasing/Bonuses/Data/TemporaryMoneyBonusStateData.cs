using Tolv.Time.Timer.Data;

namespace Game.Core.Purchasing.Bonuses.Data;

/// <summary>Saved temporary money bonus.</summary>
public struct TemporaryMoneyBonusStateData
{
    public TimerData TimerData;
}
