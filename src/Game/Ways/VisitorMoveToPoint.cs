/*
 * Follows one walk: Set subscribes to the walker and sends it off, and OnStopped reports through
 * Completed. The owning group then reads Visitor and Index before Clear wipes them.
 */
using Engine;

namespace Game.Ways;

/// <summary>One walker's walk to one point of a way; idle trackers wait in a shared reserve.</summary>
public sealed class VisitorMoveToPoint<TWalker> where TWalker : class, IWayWalker<TWalker>
{
    private readonly Action<TWalker> _onStopped;

    public VisitorMoveToPoint() => _onStopped = OnStopped;

    public TWalker? Visitor { get; private set; }
    public Transform? Point { get; private set; }
    public int Index { get; private set; }

    public event Action<VisitorMoveToPoint<TWalker>>? Completed;

    public void Set(TWalker visitor, Transform point, int index)
    {
        Visitor = visitor;
        Point = point;
        Index = index;
        visitor.Stopped += _onStopped;
        visitor.WalkTo(point.Position);
    }

    public void Clear()
    {
        Visitor = null;
        Point = null;
        Index = 0;
    }

    private void OnStopped(TWalker visitor)
    {
        // Must precede Completed: its handler can requeue this tracker and Set it again for the
        // same walker, and unsubscribing afterwards would remove that new subscription.
        visitor.Stopped -= _onStopped;
        Completed?.Invoke(this);
    }
}
