namespace Tolv.Analytics;

/// <summary>The tracking sink: the game sends no data anywhere; listeners in the process may watch the events.</summary>
public static class AnalyticsService
{
    public static event Action<string>? Tracked;

    public static void Track(string eventName) => Tracked?.Invoke(eventName);
}
