using Engine;
using Engine.UI;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Locks or unlocks every entry of a room's content list, so only the entry the tutorial points at can be chosen.</summary>
public class LockedRoomContentPart : PartTutorial
{
    private Transform _scrollRoomContent = null!;
    private bool _isLocked;

    public Transform ScrollRoomContent { init => _scrollRoomContent = value; }
    public bool IsLocked { init => _isLocked = value; }

    public override void StartTutorial()
    {
        foreach (var toggle in _scrollRoomContent.GameObject.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Interactable = !_isLocked;
        FinishTutorial();
    }
}
