/*
 * Keeps the open and busy flags, the current visitor and the events of one spot, and leaves
 * walking and timing to subclasses. A subclass sets IsBusy and Visitor when it accepts someone and
 * calls OnVisitorLeft when done, which resets both. InteractionPointSet listens to BusyChanged and
 * VisitorLeft to run several points as one place.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Delegates;
using Game.Visitors;
using Tolv.Common.Occupied;

namespace Game.Interaction;

/// <summary>A spot of an interaction place that holds at most one visitor.</summary>
public abstract class InteractionPoint : Behaviour, IOccupied, IVisitorAdditive
{
    private bool _isOpen;
    private bool _isBusy;

    public event Action<bool>? OpenChanged;
    public event Action<bool>? BusyChanged;
    public event VisitorLeft? VisitorLeft;
    public event VisitorTakenAway? VisitorTakenAway;

    public bool IsOpen
    {
        get => _isOpen;
        protected set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    public bool IsBusy
    {
        get => _isBusy;
        protected set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public Visitor? Visitor { get; protected set; }

    public abstract void Init();

    public abstract bool TryAddVisitor(Visitor visitor);

    public abstract bool TryLoadVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    /// <summary>The visitor is done here: it is reported before the point is free, so it never comes straight back.</summary>
    protected void OnVisitorLeft()
    {
        var visitor = Visitor;
        // With no visitor nothing is reported, but the point is still freed.
        if (visitor is not null)
            VisitorLeft?.Invoke(visitor);
        // Cleared before IsBusy, because a BusyChanged listener may add the next visitor at once
        // and a later clearing would wipe it out.
        Visitor = null;
        IsBusy = false;
    }

    protected void OnVisitorTakenAway(Visitor visitor) => VisitorTakenAway?.Invoke(visitor);
}
