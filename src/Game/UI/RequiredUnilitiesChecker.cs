using Engine;
using Game.CameraControl;
using Game.Selectable;
using Game.UI.Display;
using Tolv.UI.Windows;

namespace Game.UI;

/// <summary>
/// Leads the player to the energy or water room when a warning asks for it, and to the room whose level an upgrade
/// waits for: the camera is held so the closing window does not fly it back, the window closes, and once it has
/// closed the room is selected. The camera is free again as soon as the room's window (or its opening window, while
/// the room is still closed) has opened. A request for the room whose window is already open is left to that window.
/// </summary>
public class RequiredUnilitiesChecker : Behaviour
{
    private Window? _roomWindow;
    private Window? _roomOpeningWindow;
    private RoomSelectable? _energyRoomSelectable;
    private RoomSelectable? _waterRoomSelectable;
    private CameraMovement? _cameraMovement;
    private UtilitiesRequiredDisplay[] _utilitiesRequiredDisplays = [];
    private RoomSelectable[] _roomSelectables = [];
    private Window? _closingWindow;
    private RoomSelectable? _pending;
    private bool _isWaitingForRoom;
    private bool _isBound;

    public Window RoomWindow { init => _roomWindow = value; }
    public Window RoomOpeningWindow { init => _roomOpeningWindow = value; }
    public RoomSelectable? EnergyRoomSelectable { init => _energyRoomSelectable = value; }
    public RoomSelectable? WaterRoomSelectable { init => _waterRoomSelectable = value; }
    public CameraMovement CameraMovement { init => _cameraMovement = value; }
    public UtilitiesRequiredDisplay[] UtilitiesRequiredDisplays { init => _utilitiesRequiredDisplays = value; }

    /// <summary>The rooms a room level request can lead to.</summary>
    public RoomSelectable[] RoomSelectables { init => _roomSelectables = value; }

    protected override void Awake()
    {
        foreach (var display in _utilitiesRequiredDisplays)
        {
            display.RequireEnergySelected += OnRequireEnergy;
            display.RequireWaterSelected += OnRequireWater;
            if (display is RoomRequiredDisplay room)
                room.RequireRoomSelected += OnRequireRoom;
        }
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
        {
            foreach (var display in _utilitiesRequiredDisplays)
            {
                display.RequireEnergySelected -= OnRequireEnergy;
                display.RequireWaterSelected -= OnRequireWater;
                if (display is RoomRequiredDisplay room)
                    room.RequireRoomSelected -= OnRequireRoom;
            }
        }
        _isBound = false;
        StopWaitingForClose();
        StopWaitingForRoom();
    }

    private void OnRequireEnergy(Window? window) => Lead(window, _energyRoomSelectable);

    private void OnRequireWater(Window? window) => Lead(window, _waterRoomSelectable);

    // The request names only the room: the window asking is the open one whose warning names a room level.
    private void OnRequireRoom(int roomId)
    {
        Window? asking = null;
        foreach (var display in _utilitiesRequiredDisplays)
        {
            if (display is RoomRequiredDisplay { CurrentWindow: { State: not StateWindow.Close } window })
                asking = window;
        }
        if (asking is Windows.Room.RoomWindow { Current: { } shown } && shown.Id == roomId)
            return;
        foreach (var room in _roomSelectables)
        {
            if (room.CheckRoom(roomId))
            {
                Lead(asking, room);
                return;
            }
        }
    }

    private void Lead(Window? window, RoomSelectable? room)
    {
        // Nowhere to lead, or already on the way there.
        if (room is null || _pending is not null)
            return;
        _pending = room;
        _cameraMovement?.SetBlock(true);
        if (window is null || window.State == StateWindow.Close)
        {
            SelectPending();
            return;
        }
        _closingWindow = window;
        window.Closed += OnWindowClosed;
        window.Close();
        // A locked window stays: the request is dropped rather than leaving the camera held.
        if (window.State is StateWindow.Open or StateWindow.Opening)
        {
            StopWaitingForClose();
            _pending = null;
            _cameraMovement?.SetBlock(false);
        }
    }

    private void OnWindowClosed(Window window)
    {
        StopWaitingForClose();
        SelectPending();
    }

    private void SelectPending()
    {
        var room = _pending;
        _pending = null;
        if (room is null)
            return;
        _isWaitingForRoom = true;
        if (_roomWindow is not null)
            _roomWindow.Opened += OnRoomOpened;
        if (_roomOpeningWindow is not null)
            _roomOpeningWindow.Opened += OnRoomOpened;
        room.Select();
        // The selection opened nothing (its windows were busy): free the camera at once.
        if (_isWaitingForRoom && !IsOpening(_roomWindow) && !IsOpening(_roomOpeningWindow))
            OnRoomOpened(null);
    }

    private static bool IsOpening(Window? window) => window is { State: StateWindow.Opening or StateWindow.Open };

    private void OnRoomOpened(Window? window)
    {
        StopWaitingForRoom();
        _cameraMovement?.SetBlock(false);
    }

    private void StopWaitingForClose()
    {
        if (_closingWindow is not null)
            _closingWindow.Closed -= OnWindowClosed;
        _closingWindow = null;
    }

    private void StopWaitingForRoom()
    {
        if (!_isWaitingForRoom)
            return;
        _isWaitingForRoom = false;
        if (_roomWindow is not null)
            _roomWindow.Opened -= OnRoomOpened;
        if (_roomOpeningWindow is not null)
            _roomOpeningWindow.Opened -= OnRoomOpened;
    }
}
