using Game.Core.World.Rooms.Service;
using Game.Improved;
using Game.Interaction;
using Game.Visitors;
using Tolv.Common;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Game.GameWorld.Rooms.Service;

/// <summary>A counter or desk: serves the visitor at the head of its queue with the place state's timer, then lets it go.</summary>
public class ServicePlace : ImprovedStateIncludable, ITemporary, IOpenable
{
    private int _id;
    private VisitorQueue _queue = null!;
    private GatheringPlace? _outputPoint;
    private bool _isOpen;
    private int _visitorCount;
    private ServicePlaceState? _state;
    private bool _isListeningLevel;
    private readonly Action _onServiced;
    private readonly Action _onReached;
    private readonly VisitorLeft _onQueueVisitorLeft;
    private readonly VisitorLeft _onOutputVisitorLeft;
    private readonly Action<int> _onQueueCountChanged;
    private readonly Action<int> _onLevelChanged;
    private readonly Action<bool> _onInstantServiceChanged;

    public ServicePlace()
    {
        _onServiced = OnServiced;
        _onReached = OnReached;
        _onQueueVisitorLeft = OnQueueVisitorLeft;
        _onOutputVisitorLeft = OnOutputVisitorLeft;
        _onQueueCountChanged = count => VisitorCount = count;
        _onLevelChanged = OnLevelChanged;
        _onInstantServiceChanged = OnInstantServiceChanged;
    }

    public override int Id => _id;

    /// <summary>The service place id (the base class fixes <see cref="Id"/> as read-only).</summary>
    public int ServicePlaceId { init => _id = value; }

    public VisitorQueue Queue { get => _queue; init => _queue = value; }

    /// <summary>Where served visitors walk before they leave; none lets them go at the counter.</summary>
    public GatheringPlace? OutputPoint { get => _outputPoint; init => _outputPoint = value; }

    public ServicePlaceState? ServicePlaceState => _state;

    public override ImprovedState? ImprovedState { get => _state; protected set => _state = (ServicePlaceState?)value; }

    public ITimer Timer => _state?.Timer ?? throw new InvalidOperationException($"Service place {_id} is not bound to its state yet.");

    public bool IsInitialized => _state is not null;

    public event VisitorLeft? VisitorLeft;
    public event Action<bool>? OpenChanged;
    public event Action? VisitorCountValueChanged;

    /// <summary>Raised when the place is bound to its state, for displays created before that.</summary>
    public event Action<ServicePlace>? Initialized;

    /// <summary>Open once the place state's level is above 0; it never closes again.</summary>
    public bool IsOpen
    {
        get => _isOpen;
        private set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    /// <summary>Visitors in the queue; every assignment is written to the state and announced.</summary>
    public int VisitorCount
    {
        get => _visitorCount;
        private set
        {
            _visitorCount = value;
            if (_state is not null)
                _state.VisitorCount = value;
            VisitorCountValueChanged?.Invoke();
        }
    }

    public void Init(ServicePlaceState state)
    {
        if (_state is not null)
            throw new InvalidOperationException($"Service place {_id} is already bound to its state.");
        _state = state;
        state.Serviced += _onServiced;
        _queue.Reached += _onReached;
        _queue.VisitorLeft += _onQueueVisitorLeft;
        _queue.VisitorCountValueChanged += _onQueueCountChanged;
        if (_outputPoint is not null)
            _outputPoint.VisitorLeft += _onOutputVisitorLeft;
        // The queue is empty when the game starts: visitors of a saved game are not put back.
        VisitorCount = _queue.VisitorCount;
        IsOpen = state.Upgrade.Level.Value != 0;
        if (!IsOpen)
        {
            state.Upgrade.Level.ValueChanged += _onLevelChanged;
            _isListeningLevel = true;
        }
        ServicePlaceState.InstantSerivceChanged += _onInstantServiceChanged;
        OnInstantServiceChanged(ServicePlaceState.IsInstantService);
        Initialized?.Invoke(this);
    }

    /// <summary>Calls the action with this place once it is bound to its state, at once when it already is.</summary>
    public void WhenInitialized(Action<ServicePlace> action)
    {
        if (IsInitialized)
        {
            action(this);
            return;
        }
        Initialized += Once;

        void Once(ServicePlace place)
        {
            Initialized -= Once;
            action(place);
        }
    }

    public bool TryAddVisitor(Visitor visitor) => IsOpen && _queue.TryAddVisitor(visitor);

    public bool TryLoadVisitor(Visitor visitor) => IsOpen && _queue.TryLoadVisitor(visitor);

    /// <summary>Open and the last place of the queue free.</summary>
    public bool IsFree() => IsOpen && _queue.IsFree();

    public int GetFreePlacesCount() => IsOpen ? _queue.GetFreePointCount() : 0;

    protected override void OnDestroy()
    {
        if (_state is null)
            return;
        _state.Serviced -= _onServiced;
        _queue.Reached -= _onReached;
        _queue.VisitorLeft -= _onQueueVisitorLeft;
        _queue.VisitorCountValueChanged -= _onQueueCountChanged;
        if (_outputPoint is not null)
            _outputPoint.VisitorLeft -= _onOutputVisitorLeft;
        if (_isListeningLevel)
            _state.Upgrade.Level.ValueChanged -= _onLevelChanged;
        _isListeningLevel = false;
        ServicePlaceState.InstantSerivceChanged -= _onInstantServiceChanged;
    }

    private void OnReached()
    {
        if (!_state!.Timer.IsActive)
            _state.Serve();
    }

    private void OnServiced() => _queue.ToFree();

    private void OnQueueVisitorLeft(Visitor visitor)
    {
        if (_outputPoint is not null && _outputPoint.TryAddVisitor(visitor))
            return;
        VisitorLeft?.Invoke(visitor);
    }

    private void OnOutputVisitorLeft(Visitor visitor) => VisitorLeft?.Invoke(visitor);

    private void OnLevelChanged(int level)
    {
        // A repeated announcement of level 0 is not an opening.
        if (level == 0)
            return;
        _state!.Upgrade.Level.ValueChanged -= _onLevelChanged;
        _isListeningLevel = false;
        IsOpen = true;
    }

    private void OnInstantServiceChanged(bool isInstant)
    {
        // The state ends its own running service on the switch; one still running here (bound after the switch) ends now.
        var timer = _state!.Timer;
        if (isInstant && timer.IsActive)
            timer.Reduce(timer.LeftTime);
    }
}
