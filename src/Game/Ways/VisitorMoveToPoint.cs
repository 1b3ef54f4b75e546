/*
 * Set starts the walk, and the mover's Stopped event comes back as Completed, upon which the group
 * reads the visitor and index, clears the tracker and returns it to the reserve.
 */
using Engine;
using Game.Visitors;

namespace Game.Ways;

/// <summary>One visitor's walk to one point of a way; idle trackers wait in a shared reserve.</summary>
public sealed class VisitorMoveToPoint
{
    private readonly Action<Visitor> _onStopped;

    public VisitorMoveToPoint() => _onStopped = OnStopped;

    public Visitor? Visitor { get; private set; }
    public Transform? Point { get; private set; }
    public int Index { get; private set; }

    public event Action<VisitorMoveToPoint>? Completed;

    public void Set(Visitor visitor, Transform point, int index)
    {
        Visitor = visitor;
        Point = point;
        Index = index;
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(point.Position);
    }

    public void Clear()
    {
        Visitor = null;
        Point = null;
        Index = 0;
    }

    private void OnStopped(Visitor visitor)
    {
        // Must come before Completed, whose handlers may start the visitor's next walk at once;
        // otherwise that walk's arrival would be reported here too.
        visitor.Movement.Stopped -= _onStopped;
        Completed?.Invoke(this);
    }
}
