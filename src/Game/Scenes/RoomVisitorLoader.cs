using Engine;
using Engine.Pooling;
using Game.GameWorld.Rooms;
using Game.Visitors;
using Tolv.Initialization;

namespace Game.Scenes;

/// <summary>
/// Puts a few visitors straight into the open rooms once the scene has initialised, at their pieces and in their queues,
/// so that a loaded game does not open on empty rooms. The rental office's desks and waiting room are left to its flow.
/// </summary>
internal sealed class RoomVisitorLoader : Behaviour
{
    private const int MaxPerRoom = 3;

    private Room[] _rooms = [];
    private VisitorCreator _visitorCreator = null!;
    private bool _isWaiting;
    private readonly Action _onInitialized;

    public RoomVisitorLoader() => _onInitialized = OnInitialized;

    public Room[] Rooms { init => _rooms = value; }
    public VisitorCreator VisitorCreator { init => _visitorCreator = value; }

    /// <summary>Visitors put into the rooms.</summary>
    public int Loaded { get; private set; }

    protected override void Awake()
    {
        if (_isWaiting)
            return;
        Initializer.Initialized += _onInitialized;
        _isWaiting = true;
    }

    protected override void OnDestroy()
    {
        if (_isWaiting)
            Initializer.Initialized -= _onInitialized;
        _isWaiting = false;
    }

    public void Load()
    {
        foreach (var room in _rooms)
        {
            if (!room.IsOpen || room is EmptyRoom)
                continue;
            // About half the pieces in use, as the room would be after a while of play.
            var count = Math.Min(MaxPerRoom, room.Content.GetFreePlaceCount() / 2);
            for (var i = 0; i < count; i++)
            {
                if (!TryLoad(room, static (r, v) => r.Content.TryLoadVisitor(v)))
                    break;
            }
            if (room.ServiceGroup is not null)
                TryLoad(room, static (r, v) => r.ServiceGroup!.TryLoadVisitor(v));
        }
    }

    private void OnInitialized()
    {
        Initializer.Initialized -= _onInitialized;
        _isWaiting = false;
        Load();
    }

    private bool TryLoad(Room room, Func<Room, Visitor, bool> load)
    {
        var visitor = _visitorCreator.GetRandom(room.Transform.Position);
        if (load(room, visitor))
        {
            Loaded++;
            return true;
        }
        ObjectPool.Despawn(visitor.GameObject);
        return false;
    }
}
