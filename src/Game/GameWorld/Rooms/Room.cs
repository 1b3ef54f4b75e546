using Engine;
using Game.Core.World.Rooms;
using Game.Delegates;
using Game.GameWorld.Rooms.Content;
using Game.GameWorld.Rooms.Service;
using Game.Interaction;
using Game.Selectable;
using Game.Visitors;

namespace Game.GameWorld.Rooms;

/// <summary>A room beside the street: bound once to the room state of its id, it leads visitors from its entrance through its steps.</summary>
public abstract class Room : Behaviour, IRoom, ISelectableRoom
{
    private int _id;
    private RoomImprovement _improvement = null!;
    private ServiceGroup? _serviceGroup;
    private RoomContent _content = null!;
    private GatheringPlace _entrance = null!;
    private bool _isBusy;
    private RoomState? _state;

    public int Id { get => _id; init => _id = value; }

    public RoomImprovement Improvement { get => _improvement; init => _improvement = value; }

    /// <summary>The room's service, or none for rooms that serve nobody.</summary>
    public ServiceGroup? ServiceGroup { get => _serviceGroup; init => _serviceGroup = value; }

    public RoomContent Content { get => _content; init => _content = value; }

    public GatheringPlace Entrance { get => _entrance; init => _entrance = value; }

    public event Action<bool>? BusyChanged;
    public event VisitorLeft? VisitorLeft;
    public event VisitorTakenAway? VisitorTakenAway;
    // No room turns a visitor away at its door; refusals are false results.
    public event VisitorDeniedEntry? VisitorDeniedEntry { add { } remove { } }

    /// <summary>Raised when the room is bound to its state, for displays created before that.</summary>
    public event Action<Room>? Initialized;

    /// <summary>A busy room refuses new visitors.</summary>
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

    public bool IsOpen => State?.IsOpen ?? false;

    public bool IsInitialized => State is not null;

    public virtual RoomState? State { get => _state; protected set => _state = value; }

    /// <summary>Visitors in the room, as each kind counts them.</summary>
    public abstract int VisitorCount { get; }

    /// <summary>Binds the room, its own level and its content to the state; a room is bound once.</summary>
    public virtual void Init(RoomState state)
    {
        if (State is not null)
            throw new InvalidOperationException($"Room {_id} is already bound to its state.");
        State = state;
        _improvement.Init(state.Improvement);
        _serviceGroup?.Init(state.Service);
        _content.Init(state.Content);
        Bind();
        Initialized?.Invoke(this);
    }

    /// <summary>Calls the action with this room once it is bound to its state, at once when it already is.</summary>
    public void WhenInitialized(Action<Room> action)
    {
        if (IsInitialized)
        {
            action(this);
            return;
        }
        Initialized += Once;

        void Once(Room room)
        {
            Initialized -= Once;
            action(room);
        }
    }

    public abstract bool TryAddVisitor(Visitor visitor);

    /// <summary>How many more visitors the room has room for, never below 0, by the kind's own count (open or not).</summary>
    public virtual int GetFreePlaceCount() => Math.Max(0, CountFreePlaces());

    /// <summary>The kind's own count of free places.</summary>
    protected abstract int CountFreePlaces();

    /// <summary>Subscribes the kind to its steps; called once by <see cref="Init"/>.</summary>
    protected abstract void Bind();

    /// <summary>Undoes <see cref="Bind"/>.</summary>
    protected abstract void Unbind();

    protected override void OnDestroy()
    {
        if (State is not null)
            Unbind();
    }

    protected ServiceGroup RequiredServiceGroup => _serviceGroup ?? throw new InvalidOperationException($"Room {_id} serves visitors but has no service group.");

    protected void OnVisitorLeft(Visitor visitor) => VisitorLeft?.Invoke(visitor);

    protected void OnVisitorTakenAway(Visitor visitor) => VisitorTakenAway?.Invoke(visitor);
}
