using Engine.Hosting;

namespace Tolv.Common;

/// <summary>
/// The plain singletons of one game. A new host starts with none; <see cref="ResetAll"/> forgets those of the current
/// game, for a test that builds a second state model in the same world.
/// </summary>
public static class SingletonRegistry
{
    private sealed class Resets
    {
        public readonly List<Action> List = new();
    }

    internal static void Add(Action reset)
    {
        var resets = HostRuntime.Current.Get<Resets>().List;
        lock (resets) resets.Add(reset);
    }

    public static void ResetAll()
    {
        var resets = HostRuntime.Current.Get<Resets>().List;
        lock (resets)
            foreach (var reset in resets) reset();
    }
}
