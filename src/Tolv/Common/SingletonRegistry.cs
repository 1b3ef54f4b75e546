using Engine;

namespace Tolv.Common;

/// <summary>
/// Forgets every plain singleton when a new engine host starts, so a fresh world (a test, a second run in one process)
/// does not see the previous one's state.
/// </summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = new();

    static SingletonRegistry() => EngineSystems.Resetting += ResetAll;

    internal static void Add(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        lock (Resets)
            foreach (var reset in Resets) reset();
    }
}
