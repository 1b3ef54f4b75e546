/*
 * Ties a place's opening to its ImprovedState and gives subclasses a shared busy flag and visitor
 * events. A subclass's Init calls BindState, which opens the place at once or waits for the
 * state's OpenChanged. Nothing here sets IsOpen back to false, and IsBusy is left to the subclass.
 * An override of OnDestroy must call the base, or a place still waiting stays subscribed to its
 * state.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Delegates;
using Game.Improved;
using Game.Visitors;

namespace Game.Interaction;

/// <summary>A purchasable place of a room's content; it opens for good once its improvement is bought.</summary>
public abstract class InteractionPlace : ImprovedStateIncludable, IInteractionPlace
{
    private int _id;
    private int _placeCount = 1;
    private bool _isOpen;
    private bool _isBusy;
    private ImprovedState? _improvedState;
    private readonly Action<bool> _onStateOpenChanged;

    protected InteractionPlace() => _onStateOpenChanged = OnStateOpenChanged;

    public override int Id => _id;
    /// <summary>The improvement id (the base class fixes <see cref="Id"/> as read-only).</summary>
    public int ImprovedId { init => _id = value; }

    public int PlaceCount { get => _placeCount; init => _placeCount = value; }

    public override ImprovedState? ImprovedState { get => _improvedState; protected set => _improvedState = value; }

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
            // Stored before the event, because InteractionPlaceCounter rereads IsOpen inside its
            // handler.
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    public bool IsBusy
    {
        get => _isBusy;
        protected set
        {
            // InspectionPlace assigns this after each point's change, and the guard drops the
            // repeats: with three points, filling the first two raises nothing and filling the
            // third raises BusyChanged(true).
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public abstract void Init(ImprovedState state);

    public abstract bool TryAddVisitor(Visitor visitor);

    public abstract bool TryLoadVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    protected virtual void OnVisitorLeft(Visitor visitor) => VisitorLeft?.Invoke(visitor);

    protected void OnVisitorTakenAway(Visitor visitor) => VisitorTakenAway?.Invoke(visitor);

    /// <summary>Keeps the state and opens with it: at once when it is open, else on its opening.</summary>
    protected void BindState(ImprovedState state)
    {
        // Rebinding first lets go of the previous state; removing a handler that is already gone
        // does nothing. A place that is already open stays open even when the new state is closed.
        if (_improvedState is not null)
            _improvedState.OpenChanged -= _onStateOpenChanged;
        _improvedState = state;
        if (state.IsOpen)
        {
            IsOpen = true;
            return;
        }
        state.OpenChanged += _onStateOpenChanged;
    }

    protected override void OnDestroy()
    {
        if (_improvedState is not null)
            _improvedState.OpenChanged -= _onStateOpenChanged;
    }

    private void OnStateOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        // Opening happens once, so the wait ends here. The state is not null, since only BindState
        // attaches this handler, after storing the state.
        _improvedState!.OpenChanged -= _onStateOpenChanged;
        IsOpen = true;
    }
}
