using Engine;
using Engine.UI;

namespace Game.Tutorial.Common;

/// <summary>Holds a room's content list still while the hand points into it.</summary>
public static class RoomScroll
{
    public static void SetVertical(Transform scrollRoomContent, bool isOn)
    {
        if (scrollRoomContent.GameObject.GetComponent<ScrollRect>() is not { } scroll)
            return;
        scroll.Vertical = isOn;
        if (!isOn)
            scroll.StopMovement();
    }
}
