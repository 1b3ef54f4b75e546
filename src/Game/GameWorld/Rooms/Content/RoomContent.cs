using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Core.World.Rooms.Content;
using Game.Delegates;
using Game.Improved;
using Game.Interaction;
using Game.Visitors;

namespace Game.GameWorld.Rooms.Content;

/// <summary>The purchasable places of a room (or a washing box) and the visitors going round them.</summary>
public abstract class RoomContent : Behaviour, IVisitorAdditive
{
    private InteractionPlace[] _interactionPlaces = [];
    private RoomContentState? _state;
    private int _visitorCount;
    private bool _isBusy = true;

    public InteractionPlace[] InteractionPlaces { get => _interactionPlaces; init => _interactionPlaces = value; }

    public RoomContentState? State => _state;

    public event VisitorLeft? VisitorLeft;
    public event VisitorTakenAway? VisitorTakenAway;
    public event Action<bool>? BusyChanged;
    public event Action? PlaceCountValueChanged;
    public event Action? VisitorCountValueChanged;

    /// <summary>Visitors going round the content; every assignment is written to the state and announced.</summary>
    public int VisitorCount
    {
        get => _visitorCount;
        protected set
        {
            _visitorCount = value;
            if (_state is not null)
                _state.VisitorCount = value;
            VisitorCountValueChanged?.Invoke();
            RefreshBusy();
        }
    }

    /// <summary>True while the content cannot take another visitor.</summary>
    public bool IsBusy => _isBusy;

    public bool IsInitialized => _state is not null;

    /// <summary>Keeps the state and binds every place to the item of its id; a content is bound once.</summary>
    public virtual void Init(RoomContentState state)
    {
        if (_state is not null)
            throw new InvalidOperationException($"{GameObject.Name} is already bound to its state.");
        _state = state;
        BindPlaces(state);
        // Visitors of a saved game are not put back, so the content starts empty.
        VisitorCount = 0;
    }

    public abstract bool IsFree();

    public abstract int GetFreePlaceCount();

    public abstract bool TryAddVisitor(Visitor visitor);

    public abstract bool TryLoadVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    /// <summary>Binds the places to their items; called once by <see cref="Init"/>.</summary>
    protected abstract void BindPlaces(RoomContentState state);

    /// <summary>The item of the place's id; a place without one is a layout error.</summary>
    protected ImprovedState Find(InteractionPlace place) =>
        _state!.GetItem(place.Id) ?? throw new InvalidOperationException($"The content of {GameObject.Name} has no item {place.Id}.");

    protected void RefreshBusy()
    {
        var isBusy = _state is null || !IsFree();
        if (_isBusy == isBusy)
            return;
        _isBusy = isBusy;
        BusyChanged?.Invoke(isBusy);
    }

    protected void OnVisitorLeft(Visitor visitor) => VisitorLeft?.Invoke(visitor);

    protected void OnVisitorTakenAway(Visitor visitor) => VisitorTakenAway?.Invoke(visitor);

    protected void OnPlaceCountValueChanged()
    {
        PlaceCountValueChanged?.Invoke();
        RefreshBusy();
    }
}
