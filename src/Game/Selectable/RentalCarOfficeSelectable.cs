/*
 * Opens the car services window on a tap and pairs each opening with one closing. Select
 * subscribes to Closing before it opens the window, and the handler unsubscribes, sends the camera
 * back and raises Deselected.
 */
using Game.CameraControl;
using Game.Improved;
using Tolv.UI.Windows;

namespace Game.Selectable;

/// <summary>A tap on the rental office: the camera flies to it while its car services window is open.</summary>
public class RentalCarOfficeSelectable : SelectableGroup
{
    private Window? _carServicesWindow;
    private CameraMovement? _cameraMovement;
    private CameraTargetPoint? _cameraTargetPoint;

    public Window? CarServicesWindow { init => _carServicesWindow = value; }
    public CameraMovement? CameraMovement { init => _cameraMovement = value; }
    public CameraTargetPoint? CameraTargetPoint { init => _cameraTargetPoint = value; }

    public override void Select()
    {
        // Ignoring taps until the window is closed also keeps the handler from being subscribed
        // twice.
        if (!SelectionWindows.IsClosed(_carServicesWindow))
            return;
        if (_carServicesWindow is null)
        {
            OnSelected();
            OnDeselected();
            return;
        }
        if (_cameraMovement is not null && _cameraTargetPoint is not null)
            _cameraMovement.MoveToTarget(_cameraTargetPoint, true);
        _carServicesWindow.Closing += OnWindowClosing;
        _carServicesWindow.Open();
        OnSelected();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The window may outlive this object, so the handler must not stay attached.
        if (_carServicesWindow is not null)
            _carServicesWindow.Closing -= OnWindowClosing;
    }

    private void OnWindowClosing(Window window)
    {
        window.Closing -= OnWindowClosing;
        // Without a target point Select never moved the camera, so there is nothing to return
        // from.
        if (_cameraTargetPoint is not null)
            _cameraMovement?.ReturnToRememberedPosition();
        OnDeselected();
    }
}
