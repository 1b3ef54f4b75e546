namespace Tolv.Time;

/// <summary>
/// Local wall-clock time from the application's one clock, and its file-time form used in save records.
/// </summary>
public static class WallClock
{
    private static readonly long _fileTimeEpochTicks = DateTime.FromFileTimeUtc(0).Ticks;

    // A day of margin keeps every clamped moment representable under any zone offset.
    private static readonly long _maxUtcTicks = DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay;
    private static readonly long _minUtcTicks = DateTime.MinValue.Ticks + TimeSpan.TicksPerDay;
    private static readonly long _maxFileTime = _maxUtcTicks - _fileTimeEpochTicks;

    /// <summary>The current local date-time of the application's clock.</summary>
    public static DateTimeOffset Now => Engine.Application.Clock.GetLocalNow();

    /// <summary>A file time as a local date-time; values outside the calendar are clamped so a damaged record cannot crash.</summary>
    public static DateTimeOffset FromFileTime(long fileTime)
    {
        var utcTicks = Math.Clamp(fileTime, 0, _maxFileTime) + _fileTimeEpochTicks;
        var utc = new DateTimeOffset(utcTicks, TimeSpan.Zero);
        return TimeZoneInfo.ConvertTime(utc, Engine.Application.Clock.LocalTimeZone);
    }

    public static long ToFileTime(DateTimeOffset time) =>
        Math.Clamp(time.UtcTicks - _fileTimeEpochTicks, 0, _maxFileTime);

    /// <summary>The local wall time of a file time, without offset (for clocks that count calendar time).</summary>
    public static DateTime LocalDateTimeFromFileTime(long fileTime) =>
        FromFileTime(fileTime).DateTime;

    /// <summary>A local wall time as a file time; a wall time skipped by a daylight-saving change takes the zone's standard offset.</summary>
    public static long ToFileTime(DateTime localTime)
    {
        var unspecified = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        var offset = Engine.Application.Clock.LocalTimeZone.GetUtcOffset(unspecified);
        return Math.Clamp(unspecified.Ticks - offset.Ticks - _fileTimeEpochTicks, 0, _maxFileTime);
    }

    /// <summary>Adds seconds to a moment, saturating near the ends of the calendar.</summary>
    public static DateTimeOffset AddSeconds(DateTimeOffset time, double seconds)
    {
        if (double.IsNaN(seconds))
            throw new ArgumentException("The seconds must be a number.", nameof(seconds));
        var utcTicks = AddTicksSaturated(time.UtcTicks, seconds);
        return new DateTimeOffset(utcTicks, TimeSpan.Zero).ToOffset(time.Offset);
    }

    /// <summary>Adds seconds to a wall time, saturating near the ends of the calendar.</summary>
    public static DateTime AddSeconds(DateTime time, double seconds)
    {
        if (double.IsNaN(seconds))
            throw new ArgumentException("The seconds must be a number.", nameof(seconds));
        return new DateTime(AddTicksSaturated(time.Ticks, seconds), time.Kind);
    }

    private static long AddTicksSaturated(long ticks, double seconds)
    {
        var delta = seconds * TimeSpan.TicksPerSecond;
        if (delta >= _maxUtcTicks - ticks)
            return _maxUtcTicks;
        if (delta <= _minUtcTicks - ticks)
            return _minUtcTicks;
        return ticks + (long)Math.Round(delta);
    }
}
