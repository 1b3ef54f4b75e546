/*
 * Turns a press and release of the pointer into the selection of a world object. Update remembers
 * where the press began and hands the release position to TrySelect, which casts a ray from the
 * camera. How long the press lasts is not measured; only the distance moved tells a tap from a
 * drag.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Tolv.Common.Selectable;

namespace Game.GameWorld;

/// <summary>A short tap on the world (not on the interface, not a drag) selects the tap target under it.</summary>
public class WorldTapSelector : Behaviour
{
    private const float _maxTapDistance = 12f;
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private Camera? _camera;
    private Vector2 _downPosition;
    private bool _isDown;

    public Camera Camera { init => _camera = value; }

    /// <summary>Taps that selected something since the start.</summary>
    public int SelectedCount { get; private set; }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            // A press that starts over the interface leaves this false, so its release is ignored
            // even over the world.
            _isDown = !EventSystem.IsPointerOverUI;
            _downPosition = Input.MousePosition;
            return;
        }
        if (!_isDown || !Input.GetMouseButtonUp(0))
            return;
        _isDown = false;
        // From (100, 100), a release at (106, 108) is 10 away and counts as a tap, while (109,
        // 112) is 15 away and does not.
        if (Vector2.Distance(_downPosition, Input.MousePosition) > _maxTapDistance)
            return;
        TrySelect(Input.MousePosition);
    }

    public bool TrySelect(Vector2 screenPosition)
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null)
            return false;
        // The hit buffer is reused, so entries from count onwards may be left from an earlier tap
        // and must not be read.
        var count = Physics.RaycastNonAlloc(camera.ScreenPointToRay(screenPosition), _hits);
        for (var i = 0; i < count; i++)
        {
            var selectable = _hits[i].GameObject.GetComponentInParent<SelectableBehaviour>();
            if (selectable is null)
                continue;
            SelectedCount++;
            selectable.Select();
            return true;
        }
        return false;
    }
}
