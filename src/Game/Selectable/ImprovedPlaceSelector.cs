/*
 * Relays selection of one item's place as events and exposes the item's state, by which
 * ImprovedPlaces.SelectPlace finds the place, and its camera target.
 */
using Engine;
using Game.CameraControl;
using Tolv.Common.Selectable;
using Game.Improved;

namespace Game.Selectable;

/// <summary>Selects the item of a world object, with the point the camera moves to.</summary>
public class ImprovedPlaceSelector : Behaviour, ISelectable
{
    private ImprovedStateIncludable? _improvedStateIncludable;

    private CameraTargetPoint? _cameraTargetPoint;

    public event Action? Selected;

    public event Action? Deselected;

    public ImprovedStateIncludable? ImprovedStateIncludable { init => _improvedStateIncludable = value; }

    public CameraTargetPoint? CameraTargetPoint
    {
        get => _cameraTargetPoint;
        init => _cameraTargetPoint = value;
    }

    /// <summary>
    /// Falls back to 0 when no includable is set.
    /// </summary>
    public int Id => _improvedStateIncludable?.Id ?? 0;

    public ImprovedState? ImprovedState => _improvedStateIncludable?.ImprovedState;

    /// <summary>
    /// Only raises the event; moving the camera is left to ImprovedPlaces.SelectPlace.
    /// </summary>
    public void Select() => Selected?.Invoke();

    public void Deselect() => Deselected?.Invoke();
}
