using Engine;

namespace Game.Ways;

/// <summary>The walks of one way's walkers; the idle trackers are shared by every way of the world.</summary>
public sealed class VisitorMoveToPointGroup<TWalker> where TWalker : class, IWayWalker<TWalker>
{
    // The idle trackers of one game.
    private sealed class Idle
    {
        public readonly Queue<VisitorMoveToPoint<TWalker>> Trackers = new();
    }

    private static Queue<VisitorMoveToPoint<TWalker>> Reserve => Engine.Hosting.HostRuntime.Current.Get<Idle>().Trackers;

    private readonly Action<VisitorMoveToPoint<TWalker>> _onCompleted;

    public VisitorMoveToPointGroup() => _onCompleted = OnCompleted;

    /// <summary>Idle trackers waiting for a walk, over all ways.</summary>
    public static int ReserveCount => Reserve.Count;

    public int VisitorCount { get; private set; }

    public event Action<TWalker, int>? VisitorLeft;

    public void Add(TWalker visitor, Transform point, int index)
    {
        if (!Reserve.TryDequeue(out var tracker))
            tracker = new VisitorMoveToPoint<TWalker>();
        tracker.Completed += _onCompleted;
        VisitorCount++;
        tracker.Set(visitor, point, index);
    }

    private void OnCompleted(VisitorMoveToPoint<TWalker> tracker)
    {
        tracker.Completed -= _onCompleted;
        var visitor = tracker.Visitor!;
        var index = tracker.Index;
        tracker.Clear();
        Reserve.Enqueue(tracker);
        VisitorCount--;
        VisitorLeft?.Invoke(visitor, index);
    }
}
