using Game.CameraControl;
using Game.Improved;

namespace Game.Selectable;

internal static class ImprovedPlaces
{
    /// <summary>
    /// Moves the world selection to the place of the chosen item and centres the camera on it; returns the new
    /// current place, or null when no place stands for the item (the camera then stays).
    /// </summary>
    public static ImprovedPlaceSelector? SelectPlace(ImprovedPlaceSelector[] places, ImprovedPlaceSelector? current, ImprovedState state, CameraMovement? cameraMovement)
    {
        current?.Deselect();
        foreach (var place in places)
        {
            if (!ReferenceEquals(place.ImprovedState, state))
                continue;
            place.Select();
            if (cameraMovement is not null && place.CameraTargetPoint is { } target)
                cameraMovement.MoveToTarget(target, false);
            return place;
        }
        return null;
    }
}
