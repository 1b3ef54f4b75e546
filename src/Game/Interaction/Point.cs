/*
 * Holds at most one visitor and lets it go when its walk ends. TryAddVisitor claims the point and
 * starts the walk; OnStopped then raises VisitorLeft and frees the point. TryGetVisitor and Clear
 * end the walk early, without that event.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Delegates;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A spot one visitor walks to and is released at, without turning.</summary>
public class Point : Behaviour, IGatheringPoint
{
    private bool _isBusy;
    private Visitor? _visitor;
    private readonly Action<Visitor> _onStopped;

    public Point() => _onStopped = OnStopped;

    public event Action<bool>? BusyChanged;
    public event VisitorLeft? VisitorLeft;
    // Nothing takes a visitor away from a point.
    public event VisitorTakenAway? VisitorTakenAway { add { } remove { } }

    public bool IsBusy
    {
        get => _isBusy;
        private set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public Visitor? Visitor => _visitor;

    public bool TryAddVisitor(Visitor visitor)
    {
        if (IsBusy)
            return false;
        IsBusy = true;
        _visitor = visitor;
        // Subscribed before Move, so a walk that ends inside that call is still noticed.
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = _visitor;
        if (!IsBusy || visitor is null)
            return false;
        Clear();
        return true;
    }

    /// <summary>Lets the visitor go where it stands, without a <see cref="VisitorLeft"/>.</summary>
    public void Clear()
    {
        if (_visitor is { } visitor)
        {
            // Unsubscribed before Stop, so a Stopped raised by that call cannot reach OnStopped
            // and report the visitor as left.
            visitor.Movement.Stopped -= _onStopped;
            visitor.Movement.Stop();
        }
        _visitor = null;
        IsBusy = false;
    }

    private void OnStopped(Visitor visitor)
    {
        visitor.Movement.Stopped -= _onStopped;
        // The point is still busy while handlers run, so one that adds the next visitor here is
        // refused; BusyChanged(false) tells when it is free.
        VisitorLeft?.Invoke(visitor);
        _visitor = null;
        IsBusy = false;
    }
}
