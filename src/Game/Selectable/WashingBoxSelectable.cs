using Game.CameraControl;
using Game.Core.World.Washing;
using Game.GameWorld.Washing;
using Game.Improved;
using Tolv.UI.Windows;

namespace Game.Selectable;

/// <summary>
/// A washing box as a tap target. A tap only announces the box (<see cref="Selected"/>); its car wash decides which
/// box window opens. While the box window is open, the item chosen in its list is selected in the world and the
/// camera centres on it. The group's own <see cref="SelectableGroup.Selected"/> and
/// <see cref="SelectableGroup.Deselected"/> follow the box window.
/// </summary>
public class WashingBoxSelectable : SelectableGroup
{
    private WashingBox _washingBox = null!;
    private ISelectionWindow<WashingBoxState>? _washBoxOpeningWindow;
    private ISelectionWindow<WashingBoxState>? _washBoxWindow;
    private IContentDisplay? _contentDisplay;
    private CameraMovement? _cameraMovement;
    private CameraTargetPoint? _cameraTargetPoint;
    private ImprovedPlaceSelector[] _places = [];
    private ImprovedPlaceSelector? _currentPlaceSelector;

    public WashingBox WashingBox { init => _washingBox = value; }
    public ISelectionWindow<WashingBoxState>? WashBoxOpeningWindow { init => _washBoxOpeningWindow = value; }
    public ISelectionWindow<WashingBoxState>? WashBoxWindow { init => _washBoxWindow = value; }
    public IContentDisplay? ContentDisplay { init => _contentDisplay = value; }
    public CameraMovement? CameraMovement { init => _cameraMovement = value; }

    /// <summary>Where the camera looks at the box when it has no item places.</summary>
    public CameraTargetPoint? CameraTargetPoint { init => _cameraTargetPoint = value; }

    public ImprovedPlaceSelector[] Places { init => _places = value; }

    /// <summary>The item place selected in the box window; null while the window is closed.</summary>
    public ImprovedPlaceSelector? CurrentPlaceSelector => _currentPlaceSelector;

    public WashingBoxState? WashingBoxState => _washingBox.IsDestroyed || !_washingBox.IsInitialized ? null : _washingBox.State;

    /// <summary>The box was tapped (or selected by the tutorial).</summary>
    public new event Action<WashingBoxSelectable>? Selected;

    public override void Select() => Selected?.Invoke(this);

    /// <summary>Opens the box's management window, or its build window while it is closed.</summary>
    public void Open()
    {
        if (!SelectionWindows.IsClosed(_washBoxOpeningWindow) || !SelectionWindows.IsClosed(_washBoxWindow))
            return;
        var state = WashingBoxState;
        if (state is null)
            return;
        var window = state.IsOpen ? _washBoxWindow : _washBoxOpeningWindow;
        if (window is null)
        {
            OnSelected();
            OnDeselected();
            return;
        }
        _cameraMovement?.RememberCurrentPosition();
        if (state.IsOpen)
        {
            OpenWashBoxWindow(state);
            return;
        }
        if (PlaceTarget() is { } target)
            _cameraMovement?.MoveToTarget(target, true);
        window.Closing += OnOpeningWindowClosing;
        window.Open(state);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unlisten();
        if (_washBoxOpeningWindow is not null)
            _washBoxOpeningWindow.Closing -= OnOpeningWindowClosing;
    }

    private CameraTargetPoint? PlaceTarget() => _places.Length > 0 && _places[0].CameraTargetPoint is { } target ? target : _cameraTargetPoint;

    private void OpenWashBoxWindow(WashingBoxState state)
    {
        if (_washBoxWindow is null)
        {
            _cameraMovement?.ReturnToRememberedPosition();
            OnSelected();
            OnDeselected();
            return;
        }
        // The list chooses its first item while the window fills it, so listen before opening.
        if (_contentDisplay is not null)
            _contentDisplay.Selected += OnContentSelected;
        _washBoxWindow.Closing += OnWindowClosing;
        _washBoxWindow.Open(state);
        OnSelected();
    }

    private void OnOpeningWindowClosing(Window window)
    {
        _washBoxOpeningWindow!.Closing -= OnOpeningWindowClosing;
        var state = WashingBoxState;
        if (state is { IsOpen: true })
            OpenWashBoxWindow(state);
        else
            _cameraMovement?.ReturnToRememberedPosition();
    }

    private void OnWindowClosing(Window window)
    {
        Unlisten();
        _currentPlaceSelector?.Deselect();
        _currentPlaceSelector = null;
        _cameraMovement?.ReturnToRememberedPosition();
        OnDeselected();
    }

    private void OnContentSelected(ImprovedState state)
    {
        _currentPlaceSelector = ImprovedPlaces.SelectPlace(_places, _currentPlaceSelector, state, _cameraMovement);
    }

    private void Unlisten()
    {
        if (_contentDisplay is not null)
            _contentDisplay.Selected -= OnContentSelected;
        if (_washBoxWindow is not null)
            _washBoxWindow.Closing -= OnWindowClosing;
    }
}
