namespace Engine;

/// <summary>A wall clock that moves only when told: the headless host advances it with game time.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset _utcNow;
    private readonly TimeZoneInfo _zone;

    public ManualClock(DateTimeOffset? start = null, TimeZoneInfo? zone = null)
    {
        _utcNow = (start ?? new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.Zero)).ToUniversalTime();
        _zone = zone ?? TimeZoneInfo.Utc;
    }

    public override DateTimeOffset GetUtcNow() => _utcNow;
    public override TimeZoneInfo LocalTimeZone => _zone;

    // Timestamps move with the clock too, so elapsed-time measurements agree with it.
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override long GetTimestamp() => _utcNow.UtcTicks;

    public void Advance(TimeSpan delta) => _utcNow += delta;
    public void SetUtcNow(DateTimeOffset value) => _utcNow = value.ToUniversalTime();
}
