using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.Business;

/// <summary>Puts a fake wall clock under the game for one test; wall-clock timers without a ticker end through Reduce(0).</summary>
public sealed class TestClock : IDisposable
{
    private readonly TimeProvider _previous;

    public TestClock()
    {
        _previous = Engine.Application.Clock;
        Fake = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        Fake.SetLocalTimeZone(TimeZoneInfo.Utc);
        Engine.Application.Clock = Fake;
    }

    public FakeTimeProvider Fake { get; }

    public void Advance(double seconds) => Fake.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose() => Engine.Application.Clock = _previous;
}
