/*
 * Leads one visitor through a walk, a turn and a release, driven by its movement's events.
 * TryAddVisitor claims the point and starts the walk, OnStopped starts the turn, and OnTurned
 * reports the visitor and frees the point. Each step unhooks its own handler before the next is
 * hooked, and TryGetVisitor can break the chain at either stage.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Delegates;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A spot one visitor walks to and turns to the point's facing before it is released.</summary>
public class GatheringPoint : Behaviour, IGatheringPoint
{
    private bool _isBusy;
    private Visitor? _visitor;
    private readonly Action<Visitor> _onStopped;
    private readonly Action<Visitor> _onTurned;

    public GatheringPoint()
    {
        _onStopped = OnStopped;
        _onTurned = OnTurned;
    }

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
        // Hooked before Move, so a stop raised during that very call is still handled.
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    /// <summary>Takes the visitor out wherever it is, without a <see cref="VisitorLeft"/>.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = _visitor;
        if (!IsBusy || visitor is null)
            return false;
        // The visitor may be walking or turning, so both handlers go; they go before Stop(), or a
        // Stopped raised by it would start the turn.
        visitor.Movement.Stopped -= _onStopped;
        visitor.Movement.ActionCompleted -= _onTurned;
        visitor.Movement.Stop();
        _visitor = null;
        IsBusy = false;
        return true;
    }

    private void OnStopped(Visitor visitor)
    {
        visitor.Movement.Stopped -= _onStopped;
        visitor.Movement.ActionCompleted += _onTurned;
        visitor.Movement.Rotate(Transform.Rotation);
    }

    private void OnTurned(Visitor visitor)
    {
        visitor.Movement.ActionCompleted -= _onTurned;
        // Reported while the point is still busy, so a listener offering a visitor back at once is
        // refused.
        VisitorLeft?.Invoke(visitor);
        _visitor = null;
        IsBusy = false;
    }
}
