using Engine;
using Game.Core.World.Washing;
using Game.GameWorld.Rooms.Content;
using Game.Vehicles;
using Tolv.Common;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Game.GameWorld.Washing;

/// <summary>The wash bay: holds the car being washed and follows the box state's wash.</summary>
public class WashingBox : Behaviour, IBusy, ITemporary
{
    private Transform _carSpawnPoint = null!;
    private CarCreator _carCreator = null!;
    private RoomContent? _roomContent;
    private CarMovement? _carMovement;
    private bool _isBusy;
    private bool _isListening;
    private bool _isWaiting;
    private readonly Action<WashingBoxState> _onCompleted;

    public WashingBox() => _onCompleted = OnCompleted;

    public Transform CarSpawnPoint { init => _carSpawnPoint = value; }
    public CarCreator CarCreator { init => _carCreator = value; }

    /// <summary>The box's purchasable equipment, bound to the box state's content.</summary>
    public RoomContent? RoomContent { get => _roomContent; init => _roomContent = value; }

    public WashingBoxState State { get; private set; } = null!;


    public ITimer Timer => State.ServiceTimer;

    /// <summary>The car assigned to the box, driving in or being washed.</summary>
    public CarMovement? Car => _carMovement;

    public event Action<CarMovement>? Completed;
    public event Action<bool>? BusyChanged;

    /// <summary>Raised when the box is bound to its state, for displays created before that.</summary>
    public event Action<WashingBox>? Initialized;

    public bool IsInitialized => State is not null;

    /// <summary>True from the moment a car is assigned until its wash completes.</summary>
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

    /// <summary>Binds the box to its state; a wash saved as running carries on with a car shown in the bay.</summary>
    public void Init(WashingBoxState state)
    {
        Unlisten();
        State = state;
        if (_roomContent is { IsInitialized: false })
            _roomContent.Init(state.Content);
        if (state.IsOpen && state.IsBusy)
        {
            IsBusy = true;
            _carMovement = _carCreator.GetRandom(_carSpawnPoint);
            Listen();
        }
        Initialized?.Invoke(this);
    }

    /// <summary>Calls the action with this box once it is bound to its state, at once when it already is.</summary>
    public void WhenInitialized(Action<WashingBox> action)
    {
        if (IsInitialized)
            action(this);
        else
            Initialized += Once;

        void Once(WashingBox box)
        {
            Initialized -= Once;
            action(box);
        }
    }

    public bool TryAddCar(CarMovement car)
    {
        if (IsBusy)
            return false;
        _carMovement = car;
        IsBusy = true;
        State.IsReserved = true;
        return true;
    }

    /// <summary>The assigned car has arrived: its full wash starts.</summary>
    public void StartWash()
    {
        State.StartWash(0);
        Listen();
    }

    /// <summary>Puts a random car into the free bay at the start of the game, part way through its wash.</summary>
    public void LoadRandomCar()
    {
        if (IsBusy)
            return;
        IsBusy = true;
        _carMovement = _carCreator.GetRandom(_carSpawnPoint);
        State.StartWash(RandomSource.Range(0f, (float)(State.ServiceTime.Value / 2)));
        Listen();
    }

    protected override void OnDestroy() => Unlisten();

    // The box listens to its state from the first wash on and heeds only the washes it waits for: subscribing again
    // for every wash would rebuild the state's list of listeners each time.
    private void Listen()
    {
        _isWaiting = true;
        if (_isListening)
            return;
        State.Completed += _onCompleted;
        _isListening = true;
    }

    private void Unlisten()
    {
        _isWaiting = false;
        if (!_isListening)
            return;
        State.Completed -= _onCompleted;
        _isListening = false;
    }

    private void OnCompleted(WashingBoxState state)
    {
        if (!_isWaiting)
            return;
        _isWaiting = false;
        var car = _carMovement;
        _carMovement = null;
        IsBusy = false;
        if (car is not null)
            Completed?.Invoke(car);
    }
}
