using Game.Core.World.Rooms;
using Game.Selectable;
using Game.Tutorial.Common;
using Game.UI.Windows.Room;
using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>
/// Waits until the room window stands open on its room. A window the player opened on another room is theirs to use
/// and to close; once it closes, or once the room opens while no window stands in the way, the room is selected again,
/// so the lesson goes on in the right room and never holds the player in the wrong one.
/// </summary>
public class WaitRoomWindowPart : PartTutorial
{
    private RoomWindow _window = null!;
    private RoomSelectable _selectable = null!;
    private RoomState? _listenedRoom;
    private readonly Action<Window> _onOpened;
    private readonly Action<Window> _onClosed;
    private readonly Action<bool> _onRoomOpenChanged;
    private bool _isListening;

    public WaitRoomWindowPart()
    {
        _onOpened = OnOpened;
        _onClosed = OnClosed;
        _onRoomOpenChanged = OnRoomOpenChanged;
    }

    public RoomWindow Window { init => _window = value; }
    public RoomSelectable Selectable { init => _selectable = value; }

    public override bool IsCompleted() =>
        _window.State == StateWindow.Open && _selectable.RoomState is { } room && ReferenceEquals(_window.Current, room);

    public override void StartTutorial()
    {
        Listen(true);
        if (_window.State == StateWindow.Close)
            SelectRoom();
    }

    protected override void OnDestroy() => Listen(false);

    private void OnOpened(Window window)
    {
        if (!IsCompleted())
            return;
        Listen(false);
        FinishTutorial();
    }

    private void OnClosed(Window window) => SelectRoom();

    private void OnRoomOpenChanged(bool isOpen)
    {
        if (isOpen && _window.State == StateWindow.Close)
            SelectRoom();
    }

    // The selection itself waits while any of the room's windows stands open.
    private void SelectRoom()
    {
        if (_selectable.RoomState is { IsOpen: true })
            _selectable.Select();
    }

    private void Listen(bool isOn)
    {
        if (_isListening == isOn)
            return;
        _isListening = isOn;
        if (isOn)
        {
            _window.Opened += _onOpened;
            _window.Closed += _onClosed;
            _listenedRoom = _selectable.RoomState;
            if (_listenedRoom is not null)
                _listenedRoom.OpenChanged += _onRoomOpenChanged;
            return;
        }
        _window.Opened -= _onOpened;
        _window.Closed -= _onClosed;
        if (_listenedRoom is not null)
            _listenedRoom.OpenChanged -= _onRoomOpenChanged;
        _listenedRoom = null;
    }
}
