namespace Engine;

/// <summary>
/// The engine's own per-frame systems (tweens, movers, the canvas) hook in here; the host runs each phase at its
/// place in the frame. Each host keeps its own lists, so a system registers once per game.
/// </summary>
public static class EngineSystems
{
    private sealed class PhaseLists
    {
        public readonly List<Action>[] Phases = [new(), new(), new(), new()];
    }

    private static List<Action>[] Phases => Hosting.HostRuntime.Current.Get<PhaseLists>().Phases;

    /// <summary>Adds a system to a phase once; systems register on first use.</summary>
    public static void Register(FramePhase phase, Action tick)
    {
        var list = Phases[(int)phase];
        if (!list.Contains(tick)) list.Add(tick);
    }

    internal static void Run(FramePhase phase)
    {
        var list = Phases[(int)phase];
        for (var i = 0; i < list.Count; i++) list[i]();
    }
}
