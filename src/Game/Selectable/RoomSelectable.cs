using Game.CameraControl;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Improved;
using Game.Improved.Data;
using Tolv.UI.Windows;

namespace Game.Selectable;

/// <summary>
/// A tap on a room: a closed room offers its opening window with the camera on the room, an open room its room
/// window, where the item chosen in the list is selected in the world and the camera centres on it.
/// <see cref="SelectableGroup.Selected"/> is raised when the room window opens and
/// <see cref="SelectableGroup.Deselected"/> when it closes; a window that is not set counts as one that opens and
/// closes at once.
/// </summary>
public class RoomSelectable : SelectableGroup
{
    private ISelectableRoom _room = null!;
    private ISelectionWindow<RoomState>? _roomOpeningWindow;
    private ISelectionWindow<RoomState>? _roomWindow;
    private IContentDisplay? _contentDisplay;
    private CameraMovement? _cameraMovement;
    private ImprovedPlaceSelector[] _places = [];
    private ImprovedPlaceSelector? _currentPlaceSelector;

    public ISelectableRoom Room { init => _room = value; }
    public ISelectionWindow<RoomState>? RoomOpeningWindow { init => _roomOpeningWindow = value; }
    public ISelectionWindow<RoomState>? RoomWindow { init => _roomWindow = value; }
    public IContentDisplay? ContentDisplay { init => _contentDisplay = value; }
    public CameraMovement? CameraMovement { init => _cameraMovement = value; }
    public ImprovedPlaceSelector[] Places { init => _places = value; }

    /// <summary>The item place selected in the room window; null while the window is closed.</summary>
    public ImprovedPlaceSelector? CurrentPlaceSelector => _currentPlaceSelector;

    public RoomState? RoomState => _room.State;

    /// <summary>Whether this is the room of that id.</summary>
    public bool CheckRoom(int roomId) => _room.Id == roomId;

    /// <summary>Of the rooms, the one whose own level makes the utility.</summary>
    public static RoomSelectable? Making(IReadOnlyList<RoomSelectable> rooms, ImprovedBonusType utility)
    {
        foreach (var config in GameConfigs.Current.Rooms)
        {
            if (config.Improvement.BonusType != utility)
                continue;
            foreach (var room in rooms)
            {
                if (room.CheckRoom(config.Id))
                    return room;
            }
        }
        return null;
    }

    public override void Select()
    {
        if (!SelectionWindows.IsClosed(_roomOpeningWindow) || !SelectionWindows.IsClosed(_roomWindow))
            return;
        var state = RoomState;
        if (state is null)
            return;
        var window = state.IsOpen ? _roomWindow : _roomOpeningWindow;
        if (window is null)
        {
            OnSelected();
            OnDeselected();
            return;
        }
        _cameraMovement?.RememberCurrentPosition();
        if (state.IsOpen)
        {
            OpenRoomWindow();
            return;
        }
        if (_cameraMovement is not null && _places.Length > 0 && _places[0].CameraTargetPoint is { } target)
            _cameraMovement.MoveToTarget(target, false);
        window.Closing += OnOpeningWindowClosing;
        window.Closed += OnOpeningWindowClosed;
        window.Open(state);
    }

    /// <summary>Opens the room window of the open room, listening to its list and its closing.</summary>
    public void OpenRoomWindow()
    {
        var state = RoomState;
        if (state is null || !SelectionWindows.IsClosed(_roomWindow))
            return;
        if (_roomWindow is null)
        {
            _cameraMovement?.ReturnToRememberedPosition();
            OnSelected();
            OnDeselected();
            return;
        }
        if (_contentDisplay is not null)
            _contentDisplay.Selected += OnContentSelected;
        _roomWindow.Closing += OnRoomWindowClosing;
        _roomWindow.Open(state);
        OnSelected();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unlisten();
        if (_roomOpeningWindow is not null)
        {
            _roomOpeningWindow.Closing -= OnOpeningWindowClosing;
            _roomOpeningWindow.Closed -= OnOpeningWindowClosed;
        }
    }

    private void OnOpeningWindowClosing(Window window)
    {
        _roomOpeningWindow!.Closing -= OnOpeningWindowClosing;
        if (RoomState is not { IsOpen: true })
            _cameraMovement?.ReturnToRememberedPosition();
    }

    // The room window waits until the opening window is fully gone, so the two never stand on each other.
    private void OnOpeningWindowClosed(Window window)
    {
        _roomOpeningWindow!.Closed -= OnOpeningWindowClosed;
        if (RoomState is { IsOpen: true })
            OpenRoomWindow();
    }

    private void OnRoomWindowClosing(Window window)
    {
        Unlisten();
        _currentPlaceSelector?.Deselect();
        _currentPlaceSelector = null;
        _cameraMovement?.ReturnToRememberedPosition();
        OnDeselected();
    }

    private void OnContentSelected(ImprovedState state)
    {
        _currentPlaceSelector = ImprovedPlaces.SelectPlace(_places, _currentPlaceSelector, state, _cameraMovement);
    }

    private void Unlisten()
    {
        if (_contentDisplay is not null)
            _contentDisplay.Selected -= OnContentSelected;
        if (_roomWindow is not null)
            _roomWindow.Closing -= OnRoomWindowClosing;
    }
}
