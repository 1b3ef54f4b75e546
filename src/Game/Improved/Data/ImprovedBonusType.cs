namespace Game.Improved.Data;

/// <summary>The kind of bonus an improvable item gives; it decides which room metric the bonus feeds.</summary>
public enum ImprovedBonusType
{
    Null = 0,
    EveryMinuteProfit = 1,
    ServiceProfit = 2,
    Time = 3,
    Flow = 4,
    Energy = 5,
    Capacity = 6,
    ProfitBonus = 7,
    ProfitByPeriod = 8,
    Water = 9,
}
