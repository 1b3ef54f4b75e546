namespace Tolv.Analytics;

/// <summary>The tracking sink: the game sends no data anywhere; listeners in the process may watch the events.</summary>
public static class AnalyticsService
{
    // Listeners set up before a host starts go on hearing its game.
    private sealed class Listeners : Engine.Hosting.IInheritedState
    {
        public Action<string>? Tracked;

        public object Inherit() => new Listeners { Tracked = Tracked };
    }

    /// <summary>This game's tracked events.</summary>
    public static event Action<string>? Tracked
    {
        add => Engine.Hosting.HostRuntime.Current.Get<Listeners>().Tracked += value;
        remove => Engine.Hosting.HostRuntime.Current.Get<Listeners>().Tracked -= value;
    }

    public static void Track(string eventName) => Engine.Hosting.HostRuntime.Current.Get<Listeners>().Tracked?.Invoke(eventName);
}
