using Engine.Input;

namespace Game.Selectable;

/// <summary>
/// Reads the touches each frame: one finger, not over the interface, reports its begin and end. A touch that a second
/// finger joins, or that reaches the interface, is dropped, so the end of a pinch or of a drag onto a window is no tap.
/// </summary>
public class MobileTapOnFieldAction : TapOnFieldAction
{
    private int _fingerId = -1;
    private bool _isTracking;

    protected override void Update()
    {
        if (Input.TouchCount != 1)
        {
            _isTracking = false;
            return;
        }
        var touch = Input.GetTouch(0);
        if (CurrentEventSystem is { } eventSystem && eventSystem.IsActiveAndEnabled && eventSystem.IsPointerOverGameObject(touch.FingerId))
        {
            _isTracking = false;
            return;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _isTracking = true;
                _fingerId = touch.FingerId;
                OnBegan(touch.Position);
                break;
            case TouchPhase.Ended:
                if (_isTracking && touch.FingerId == _fingerId)
                    OnEnded(touch.Position);
                _isTracking = false;
                break;
            case TouchPhase.Canceled:
                _isTracking = false;
                break;
        }
    }

    protected override void OnDisable() => _isTracking = false;
}
