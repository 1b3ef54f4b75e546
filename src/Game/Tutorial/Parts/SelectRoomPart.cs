using Game.Selectable;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Selects the room as a tap would, opening its window.</summary>
public class SelectRoomPart : PartTutorial
{
    private RoomSelectable _selectable = null!;

    public RoomSelectable Selectable { init => _selectable = value; }

    public override void StartTutorial()
    {
        _selectable.Select();
        FinishTutorial();
    }
}
