namespace Engine;

/// <summary>
/// The engine's own per-frame systems (tweens, movers, the canvas) hook in here; the host runs each phase at its
/// place in the frame. A host reset clears the systems' state through <see cref="Resetting"/>.
/// </summary>
public static class EngineSystems
{
    private static readonly List<Action>[] Phases = [new(), new(), new(), new()];

    /// <summary>Raised when a new host starts, so static systems drop the previous world.</summary>
    public static event Action? Resetting;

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

    internal static void Reset()
    {
        foreach (var list in Phases) list.Clear();
        Resetting?.Invoke();
    }
}
