using Engine;
using Game.Visitors;

namespace Game.Ways;

/// <summary>The walks of one way's visitors; the idle trackers are shared by every way of the world.</summary>
public sealed class VisitorMoveToPointGroup
{
    // The idle trackers of one game.
    private sealed class Idle
    {
        public readonly Queue<VisitorMoveToPoint> Trackers = new();
    }

    private static Queue<VisitorMoveToPoint> Reserve => Engine.Hosting.HostRuntime.Current.Get<Idle>().Trackers;

    private readonly Action<VisitorMoveToPoint> _onCompleted;

    public VisitorMoveToPointGroup() => _onCompleted = OnCompleted;

    /// <summary>Idle trackers waiting for a walk, over all ways.</summary>
    public static int ReserveCount => Reserve.Count;

    public int VisitorCount { get; private set; }

    public event Action<Visitor, int>? VisitorLeft;

    public void Add(Visitor visitor, Transform point, int index)
    {
        if (!Reserve.TryDequeue(out var tracker))
            tracker = new VisitorMoveToPoint();
        tracker.Completed += _onCompleted;
        VisitorCount++;
        tracker.Set(visitor, point, index);
    }

    private void OnCompleted(VisitorMoveToPoint tracker)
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
