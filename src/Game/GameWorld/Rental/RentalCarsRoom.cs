using Engine;
using Engine.Pooling;
using Game.GameWorld.Rooms;
using Game.Interaction;
using Game.Visitors;

namespace Game.GameWorld.Rental;

/// <summary>The rental office: visitors enter, are served at a desk (or wait for one) and then rent a car or pay.</summary>
public class RentalCarsRoom : Behaviour
{
    private const int _maximumVisitors = 8;

    private RoomGroup _serviceRooms = null!;
    private RoomGroup? _additionalRooms;
    private Room _waitRoom = null!;
    private GatheringPlace _entrance = null!;
    private RentCarVisitorActionSelector _visitorActionSelector = null!;
    private readonly VisitorLeft _onEntered;
    private readonly VisitorLeft _onServed;
    private readonly VisitorLeft _onWaitRoomLeft;
    private readonly Action<bool> _onDeskBusyChanged;
    private readonly Action<bool> _onDeskOpenChanged;
    private readonly Action<Room> _onDeskInitialized;
    private bool _isListening;
    private bool _isDrawing;

    public RentalCarsRoom()
    {
        _onEntered = OnEntered;
        _onServed = OnServed;
        _onWaitRoomLeft = OnWaitRoomLeft;
        _onDeskBusyChanged = OnDeskBusyChanged;
        _onDeskOpenChanged = isOpen => OnDeskBusyChanged(!isOpen);
        _onDeskInitialized = OnDeskInitialized;
    }

    /// <summary>Visitors the office holds at most, in its entrance, wait room and further rooms.</summary>
    public static int MaximumVisitors => _maximumVisitors;

    public RoomGroup ServiceRooms { init => _serviceRooms = value; }
    public RoomGroup AdditionalRooms { init => _additionalRooms = value; }
    public Room WaitRoom { init => _waitRoom = value; }
    public GatheringPlace Entrance { init => _entrance = value; }
    /// <summary>Settable while the scene is built: the selector sends visitors out through this room's junctions, so one of the two is made first.</summary>
    public RentCarVisitorActionSelector VisitorActionSelector { set => _visitorActionSelector = value; }

    // Every visitor leaves through the action selector.
    public event VisitorLeft? VisitorLeft { add { } remove { } }

    public bool TryAddVisitor(Visitor visitor)
    {
        var free = _serviceRooms.GetFreePlaceCount();
        var waitFree = _waitRoom.GetFreePlaceCount();
        var present = (_additionalRooms?.GetVisitorCount() ?? 0) + _waitRoom.VisitorCount + _entrance.VisitorCount;
        if (present >= Math.Min(free + waitFree, _maximumVisitors))
            return false;
        if (free <= 0 && _waitRoom.IsBusy)
            return false;
        return _entrance.TryAddVisitor(visitor);
    }

    protected override void Awake()
    {
        if (_isListening)
            return;
        _entrance.VisitorLeft += _onEntered;
        foreach (var room in _serviceRooms)
        {
            room.VisitorLeft += _onServed;
            room.BusyChanged += _onDeskBusyChanged;
            room.WhenInitialized(_onDeskInitialized);
        }
        _waitRoom.VisitorLeft += _onWaitRoomLeft;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _entrance.VisitorLeft -= _onEntered;
        foreach (var room in _serviceRooms)
        {
            room.VisitorLeft -= _onServed;
            room.BusyChanged -= _onDeskBusyChanged;
            room.Initialized -= _onDeskInitialized;
            if (room.State is { } state)
                state.OpenChanged -= _onDeskOpenChanged;
        }
        _waitRoom.VisitorLeft -= _onWaitRoomLeft;
        _isListening = false;
    }

    private void OnEntered(Visitor visitor)
    {
        if (_serviceRooms.TryAddVisitor(visitor))
            return;
        if (_waitRoom.IsOpen && _waitRoom.TryAddVisitor(visitor))
            return;
        ObjectPool.Despawn(visitor.GameObject);
    }

    private void OnServed(Visitor visitor)
    {
        _visitorActionSelector.AddVisitor(visitor);
        DrawWaitingVisitors();
    }

    private void OnDeskInitialized(Room room)
    {
        if (_isListening && room.State is { IsOpen: false } state)
            state.OpenChanged += _onDeskOpenChanged;
    }

    // A desk that opens or frees a place calls the waiting visitors in, or they would sit there for good once the
    // waiting room is full.
    private void OnDeskBusyChanged(bool isBusy)
    {
        if (!isBusy)
            DrawWaitingVisitors();
    }

    private void DrawWaitingVisitors()
    {
        if (_isDrawing)
            return;
        _isDrawing = true;
        try
        {
            while (!_serviceRooms.IsBusy() && _waitRoom.Content.TryGetVisitor(out var waiting))
            {
                if (_serviceRooms.TryAddVisitor(waiting))
                    continue;
                _visitorActionSelector.AddOutVisitor(waiting);
                break;
            }
        }
        finally
        {
            _isDrawing = false;
        }
    }

    // The wait room lets nobody go by itself; one it could not seat after all goes back to the street.
    private void OnWaitRoomLeft(Visitor visitor) => _visitorActionSelector.AddOutVisitor(visitor);
}
