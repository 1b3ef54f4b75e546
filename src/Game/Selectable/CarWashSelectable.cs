using Game.CameraControl;
using Game.Core.World.Washing;
using Game.GameWorld.Washing;
using Game.Improved;
using Tolv.UI.Windows;

namespace Game.Selectable;

/// <summary>
/// A tap on a car wash or one of its boxes: a closed car wash offers its build window, an open one its management
/// window, and the camera flies to the car wash while either is open. <see cref="SelectableGroup.Selected"/> is
/// raised when the management window opens and <see cref="SelectableGroup.Deselected"/> when it closes; a window
/// that is not set counts as one that opens and closes at once, and the camera stays where it is.
/// </summary>
public class CarWashSelectable : SelectableGroup
{
    private CarWash _carWash = null!;
    private ISelectionWindow<CarWashState>? _carWashOpeningWindow;
    private ISelectionWindow<CarWashState>? _carWashWindow;
    private CameraMovement? _cameraMovement;
    private CameraTargetPoint? _cameraTargetPoint;
    private WashingBoxSelectable[] _washingBoxSelectables = [];
    private readonly Action<WashingBoxSelectable> _onWashingBoxSelected;

    public CarWashSelectable() => _onWashingBoxSelected = OnWashingBoxSelected;

    public CarWash CarWash { init => _carWash = value; }
    public ISelectionWindow<CarWashState>? CarWashOpeningWindow { init => _carWashOpeningWindow = value; }
    public ISelectionWindow<CarWashState>? CarWashWindow { init => _carWashWindow = value; }
    public CameraMovement? CameraMovement { init => _cameraMovement = value; }
    public CameraTargetPoint? CameraTargetPoint { get => _cameraTargetPoint; init => _cameraTargetPoint = value; }
    public WashingBoxSelectable[] WashingBoxSelectables { init => _washingBoxSelectables = value; }

    public CarWashState? CarWashState => _carWash.IsDestroyed ? null : _carWash.State;

    public override void Select()
    {
        if (!SelectionWindows.IsClosed(_carWashOpeningWindow) || !SelectionWindows.IsClosed(_carWashWindow))
            return;
        var state = CarWashState;
        if (state is null)
            return;
        var window = state.IsOpen ? _carWashWindow : _carWashOpeningWindow;
        if (window is null)
        {
            OnSelected();
            OnDeselected();
            return;
        }
        if (_cameraMovement is not null && _cameraTargetPoint is not null)
            _cameraMovement.MoveToTarget(_cameraTargetPoint, true);
        else
            _cameraMovement?.RememberCurrentPosition();
        if (state.IsOpen)
        {
            OpenCarWashWindow(state);
            return;
        }
        window.Closing += OnOpeningWindowClosing;
        window.Open(state);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var box in _washingBoxSelectables)
            box.Selected += _onWashingBoxSelected;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var box in _washingBoxSelectables)
            box.Selected -= _onWashingBoxSelected;
        if (_carWashOpeningWindow is not null)
            _carWashOpeningWindow.Closing -= OnOpeningWindowClosing;
        if (_carWashWindow is not null)
            _carWashWindow.Closing -= OnWindowClosing;
    }

    private void OnWashingBoxSelected(WashingBoxSelectable box)
    {
        var state = CarWashState;
        if (state is null)
            return;
        if (!state.IsOpen)
        {
            Select();
            return;
        }
        if (box.WashingBoxState is { IsOpen: true })
        {
            box.Open();
            return;
        }
        // Boxes are built in order: a tap on any unbuilt box offers the next one.
        foreach (var candidate in _washingBoxSelectables)
        {
            if (candidate.WashingBoxState is { IsOpen: false })
            {
                candidate.Open();
                return;
            }
        }
    }

    private void OpenCarWashWindow(CarWashState state)
    {
        if (_carWashWindow is null)
        {
            _cameraMovement?.ReturnToRememberedPosition();
            OnSelected();
            OnDeselected();
            return;
        }
        _carWashWindow.Closing += OnWindowClosing;
        _carWashWindow.Open(state);
        OnSelected();
    }

    private void OnOpeningWindowClosing(Window window)
    {
        _carWashOpeningWindow!.Closing -= OnOpeningWindowClosing;
        var state = CarWashState;
        if (state is { IsOpen: true })
            OpenCarWashWindow(state);
        else
            _cameraMovement?.ReturnToRememberedPosition();
    }

    private void OnWindowClosing(Window window)
    {
        _carWashWindow!.Closing -= OnWindowClosing;
        _cameraMovement?.ReturnToRememberedPosition();
        OnDeselected();
    }
}
