/*
 * Judges from the room's current state whether the item being taught is already open; the rest of
 * its behaviour is inherited.
 */
using Game.Selectable;
using Game.Tutorial.Common;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches buying the first level of a room's item; done once the item is open.</summary>
public class BuyRoomContent : SequenceTutorial
{
    public enum ContentType
    {
        ServicePlace = 0,
        RoomContent = 1,
    }

    private ISelectableRoom _room = null!;
    private ContentType _contentType;
    private int _contentTargetId = 1;

    public ISelectableRoom Room { init => _room = value; }
    public ContentType Type { init => _contentType = value; }
    public int ContentTargetId { init => _contentTargetId = value; }

    /// <summary>
    /// The flag passed to Find is true for service places and false for other content. An item that
    /// is not found counts as not done, while a type outside the enum counts as done.
    /// </summary>
    public override bool IsCompleted() => _contentType switch
    {
        ContentType.ServicePlace => RoomTarget.Find(_room.State, true, _contentTargetId)?.IsOpen ?? false,
        ContentType.RoomContent => RoomTarget.Find(_room.State, false, _contentTargetId)?.IsOpen ?? false,
        _ => true,
    };
}
