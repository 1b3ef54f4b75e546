/*
 * Awake hands Bind to the room, which sets up the timer, sets the two objects from the room state
 * and, if the room is closed, subscribes to its opening. The first announcement ends that
 * subscription and sets the objects again. _listened is non-null just while subscribed, so
 * Unlisten can be called at any time.
 */
using Engine;
using Game.Core.World.Rooms;
using Tolv.Time.Timer.UI;

namespace Game.GameWorld.Rooms;

/// <summary>Shows the working room once its state is open and the construction site until then, with the room's build timer.</summary>
public class RoomOpener : Behaviour
{
    private Room _room = null!;
    private TimerDisplay? _timerDisplay;
    private GameObject? _roomContent;
    private GameObject? _construction;
    private RoomState? _listened;

    public Room Room { init => _room = value; }
    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }
    public GameObject RoomContent { init => _roomContent = value; }
    public GameObject Construction { init => _construction = value; }

    protected override void Awake() => _room.WhenInitialized(Bind);

    protected override void OnDestroy() => Unlisten();

    private void Bind(Room room)
    {
        // A callback arriving after OnDestroy would subscribe a dead object that nothing
        // unsubscribes.
        if (IsDestroyed)
            return;
        var state = room.State!;
        if (_timerDisplay is not null)
        {
            _timerDisplay.Init(state.Improvement.Upgrade.UpgradeTimer);
            _timerDisplay.GameObject.SetActive(true);
        }
        Show(state.IsOpen);
        if (!state.IsOpen && _listened is null)
        {
            state.OpenChanged += OnOpenChanged;
            _listened = state;
        }
    }

    private void Show(bool isOpen)
    {
        _roomContent?.SetActive(isOpen);
        _construction?.SetActive(!isOpen);
    }

    private void OnOpenChanged(bool isOpen)
    {
        // Taken before Unlisten, which clears the field that Show's argument is read through.
        var state = _listened!;
        Unlisten();
        Show(state.IsOpen);
    }

    private void Unlisten()
    {
        if (_listened is null)
            return;
        _listened.OpenChanged -= OnOpenChanged;
        _listened = null;
    }
}
