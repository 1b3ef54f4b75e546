namespace Game.Statistics;

/// <summary>The saved history of the business, kept in its own file beside the saves.</summary>
public sealed class StatisticsData
{
    public int Version { get; set; }
    public double MoneyEarned { get; set; }
    public long GemsEarned { get; set; }
    public long Washes { get; set; }
    public long Visitors { get; set; }
    public long CarsBought { get; set; }
    public double BestHourMoney { get; set; }

    /// <summary>The best hour as hours since 1970 (UTC).</summary>
    public long BestHour { get; set; }

    /// <summary>Minutes since 1970 (UTC) of the newest minute, and the money of the last hour's minutes, oldest first.</summary>
    public long NewestMinute { get; set; }
    public double[]? MoneyPerMinute { get; set; }

    /// <summary>Hours since 1970 (UTC) of the newest hour, and the last days' hours, oldest first.</summary>
    public long NewestHour { get; set; }
    public double[]? MoneyPerHour { get; set; }
    public double[]? WashesPerHour { get; set; }
    public double[]? VisitorsPerHour { get; set; }
}
