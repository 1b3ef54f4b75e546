namespace Game.Statistics;

/// <summary>
/// What the business has done: totals since the history began, money per minute over the last hour, money, washes
/// and visitors per hour over the last days, and the best hour. Moments are UTC wall-clock times.
/// </summary>
public sealed class BusinessHistory
{
    public const int CurrentVersion = 1;
    public const int Minutes = 60;
    public const int Hours = 7 * 24;

    private readonly TimeBuckets _moneyPerMinute = new(Minutes);
    private readonly TimeBuckets _moneyPerHour = new(Hours);
    private readonly TimeBuckets _washesPerHour = new(Hours);
    private readonly TimeBuckets _visitorsPerHour = new(Hours);

    public double MoneyEarned { get; private set; }
    public long GemsEarned { get; private set; }
    public long Washes { get; private set; }
    public long Visitors { get; private set; }
    public long CarsBought { get; private set; }
    public double BestHourMoney { get; private set; }

    /// <summary>The start of the best hour, when there is one.</summary>
    public DateTimeOffset? BestHour { get; private set; }

    public static long MinuteOf(DateTimeOffset moment) => Floor(moment.ToUnixTimeSeconds(), 60);

    public static long HourOf(DateTimeOffset moment) => Floor(moment.ToUnixTimeSeconds(), 3600);

    public void AddMoney(double amount, DateTimeOffset now)
    {
        if (!double.IsFinite(amount) || amount <= 0)
            return;
        MoneyEarned += amount;
        var hour = Advance(now);
        _moneyPerMinute.Add(MinuteOf(now), amount);
        _moneyPerHour.Add(hour, amount);
        var inHour = _moneyPerHour.Get(hour);
        if (inHour > BestHourMoney)
        {
            BestHourMoney = inHour;
            BestHour = DateTimeOffset.FromUnixTimeSeconds(hour * 3600);
        }
    }

    public void AddGems(int amount)
    {
        if (amount > 0)
            GemsEarned += amount;
    }

    public void AddWash(DateTimeOffset now)
    {
        Washes++;
        _washesPerHour.Add(Advance(now), 1);
    }

    public void AddVisitor(DateTimeOffset now)
    {
        Visitors++;
        _visitorsPerHour.Add(Advance(now), 1);
    }

    public void AddCarBought() => CarsBought++;

    /// <summary>The money of each of the last <see cref="Minutes"/> minutes up to now, oldest first.</summary>
    public void MoneyPerMinute(Span<double> destination, DateTimeOffset now) => _moneyPerMinute.CopyTo(destination, MinuteOf(now));

    /// <summary>The money of each of the last <see cref="Hours"/> hours up to now, oldest first.</summary>
    public void MoneyPerHour(Span<double> destination, DateTimeOffset now) => _moneyPerHour.CopyTo(destination, HourOf(now));

    public void WashesPerHour(Span<double> destination, DateTimeOffset now) => _washesPerHour.CopyTo(destination, HourOf(now));

    public void VisitorsPerHour(Span<double> destination, DateTimeOffset now) => _visitorsPerHour.CopyTo(destination, HourOf(now));

    public StatisticsData GetData()
    {
        var (minute, perMinute) = _moneyPerMinute.GetData();
        var (hour, money) = _moneyPerHour.GetData();
        return new StatisticsData
        {
            Version = CurrentVersion,
            MoneyEarned = MoneyEarned,
            GemsEarned = GemsEarned,
            Washes = Washes,
            Visitors = Visitors,
            CarsBought = CarsBought,
            BestHourMoney = BestHourMoney,
            BestHour = BestHour is { } best ? HourOf(best) : 0,
            NewestMinute = minute == long.MinValue ? 0 : minute,
            MoneyPerMinute = perMinute,
            NewestHour = hour == long.MinValue ? 0 : hour,
            MoneyPerHour = money,
            WashesPerHour = _washesPerHour.GetData().Values,
            VisitorsPerHour = _visitorsPerHour.GetData().Values,
        };
    }

    /// <summary>A history from its saved form; anything absurd in it gives an empty history instead.</summary>
    public static BusinessHistory FromData(StatisticsData? data)
    {
        var history = new BusinessHistory();
        if (data is null || data.Version != CurrentVersion || !double.IsFinite(data.MoneyEarned) || data.MoneyEarned < 0
            || data.GemsEarned < 0 || data.Washes < 0 || data.Visitors < 0 || data.CarsBought < 0
            || !double.IsFinite(data.BestHourMoney) || data.BestHourMoney < 0)
            return history;
        var loaded = new BusinessHistory();
        // A history never written to has no newest slot; its rings stay empty.
        var isEmpty = data.NewestMinute == 0 && data.NewestHour == 0;
        if (!isEmpty && !(loaded._moneyPerMinute.TrySet(data.NewestMinute, data.MoneyPerMinute)
            && loaded._moneyPerHour.TrySet(data.NewestHour, data.MoneyPerHour)
            && loaded._washesPerHour.TrySet(data.NewestHour, data.WashesPerHour)
            && loaded._visitorsPerHour.TrySet(data.NewestHour, data.VisitorsPerHour)))
            return history;
        loaded.MoneyEarned = data.MoneyEarned;
        loaded.GemsEarned = data.GemsEarned;
        loaded.Washes = data.Washes;
        loaded.Visitors = data.Visitors;
        loaded.CarsBought = data.CarsBought;
        loaded.BestHourMoney = data.BestHourMoney;
        loaded.BestHour = data.BestHourMoney > 0 ? DateTimeOffset.FromUnixTimeSeconds(data.BestHour * 3600) : null;
        return loaded;
    }

    // Every ring moves on together, so they share one newest minute and one newest hour in the file.
    private long Advance(DateTimeOffset now)
    {
        var hour = HourOf(now);
        _moneyPerMinute.Add(MinuteOf(now), 0);
        _moneyPerHour.Add(hour, 0);
        _washesPerHour.Add(hour, 0);
        _visitorsPerHour.Add(hour, 0);
        return hour;
    }

    private static long Floor(long seconds, long unit) => seconds >= 0 ? seconds / unit : (seconds - unit + 1) / unit;
}
