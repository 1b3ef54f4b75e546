/*
 * Decides whether the player still needs leading into the room's window. IsCompleted looks at the
 * window first and at the item only when the window is not up, so closing the window makes the
 * answer false again unless the item is open.
 */
using Game.Selectable;
using Game.Tutorial.Common;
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
        // Opening counts too, so the answer is already true while the window is on its way up.
        if (_window.State is StateWindow.Opening or StateWindow.Open)
            return true;
        return _contentType switch
        {
            ContentType.ServicePlace => RoomTarget.Find(_room.State, true, _contentTargetId)?.IsOpen ?? false,
            ContentType.RoomContent => RoomTarget.Find(_room.State, false, _contentTargetId)?.IsOpen ?? false,
            _ => true,
        };
    }
}
