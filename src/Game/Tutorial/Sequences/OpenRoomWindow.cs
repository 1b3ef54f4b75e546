using Game.Selectable;
using Game.Tutorial.Common;
using Game.UI.Windows.Room;
using Tolv.UI.Windows;

namespace Game.Tutorial.Sequences;

/// <summary>Leads into a room's window; done while the window is up, or once the item it leads to is open.</summary>
public class OpenRoomWindow : SequenceTutorial
{
    public enum ContentType
    {
        ServicePlace = 0,
        RoomContent = 1,
    }

    private Window _window = null!;
    private ISelectableRoom _room = null!;
    private ContentType _contentType;
    private int _contentTargetId = 1;

    public Window Window { init => _window = value; }
    public ISelectableRoom Room { init => _room = value; }
    public ContentType Type { init => _contentType = value; }
    public int ContentTargetId { init => _contentTargetId = value; }

    public override bool IsCompleted()
    {
        // Only its own room's window counts: the player may have the window up on another room.
        if (_window.State is StateWindow.Opening or StateWindow.Open && (_window is not RoomWindow roomWindow || ReferenceEquals(roomWindow.Current, _room.State)))
            return true;
        return _contentType switch
        {
            ContentType.ServicePlace => RoomTarget.Find(_room.State, true, _contentTargetId)?.IsOpen ?? false,
            ContentType.RoomContent => RoomTarget.Find(_room.State, false, _contentTargetId)?.IsOpen ?? false,
            _ => true,
        };
    }
}
