using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Tweening;
using Game.CameraControl;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Tolv.Ads;
using Tolv.UI.Windows;

namespace Game.UI.Keys;

/// <summary>
/// The keyboard of the desktop game: Esc closes the window on top or asks to quit, H and F1 show the key table,
/// the window keys do what their side buttons do, 1 to 4 fly to the car washes, the arrows and W, A, D pan. While
/// the tutorial runs, only Space and Enter work, and they turn its pages. While an ad covers the screen, only Esc
/// works, and it is the ad's own skip or close button.
/// </summary>
public class DesktopKeys : Behaviour
{
    private const float _flightSeconds = 0.45f;
    // A held key pans this share of the window's height per second.
    private const float _panShare = 0.9f;

    private static readonly Key[] _flightKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    private WindowActivity _windowActivity = null!;
    private QuitWindow _quitWindow = null!;
    private Window _keyTable = null!;
    private KeyShortcut[] _shortcuts = [];
    private CameraTargetPoint?[] _carWashTargets = [];
    private Camera _camera = null!;
    private TouchCamera _touchCamera = null!;
    private TutorialBeginner? _tutorial;
    private BigDialog? _dialog;
    private Tween? _flight;

    public WindowActivity WindowActivity { init => _windowActivity = value; }
    public QuitWindow QuitWindow { get => _quitWindow; init => _quitWindow = value; }
    public Window KeyTable { get => _keyTable; init => _keyTable = value; }
    public KeyShortcut[] Shortcuts { init => _shortcuts = value; }

    /// <summary>Where keys 1 to 4 fly the camera, in the street's order.</summary>
    public CameraTargetPoint?[] CarWashTargets { init => _carWashTargets = value; }

    public Camera Camera { init => _camera = value; }
    public TouchCamera TouchCamera { init => _touchCamera = value; }
    public TutorialBeginner? Tutorial { init => _tutorial = value; }
    public BigDialog? Dialog { init => _dialog = value; }

    protected override void Update()
    {
        var tutorialTalks = _tutorial is { IsRunning: true };
        // + and - zoom through the touch camera itself; while the tutorial runs they wait too.
        _touchCamera.KeyZoom = !tutorialTalks;
        if (tutorialTalks)
        {
            if (_dialog is not null && (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)))
                _dialog.NextStep();
            return;
        }

        // The windows under an ad wait for it: closing the one that asked for it would pay its reward before the ad does.
        if (Advertisements.Instance is { IsShowing: true } ads)
        {
            _touchCamera.KeyZoom = false;
            if (Input.GetKeyDown(Key.Escape))
                ads.CloseShowing();
            return;
        }

        var top = TopWindow();
        if (Input.GetKeyDown(Key.Escape))
        {
            if (top is not null)
                top.Close();
            else
                _quitWindow.Open();
            return;
        }
        if (ReferenceEquals(top, _quitWindow) && Input.GetKeyDown(Key.Enter))
        {
            _quitWindow.Quit();
            return;
        }
        if (Input.GetKeyDown(Key.H) || Input.GetKeyDown(Key.F1))
        {
            if (ReferenceEquals(top, _keyTable))
                _keyTable.Close();
            else if (_keyTable.State == StateWindow.Close)
                _keyTable.Open();
            return;
        }

        foreach (var shortcut in _shortcuts)
        {
            if (!Input.GetKeyDown(shortcut.Key))
                continue;
            if (ReferenceEquals(top, shortcut.Window))
                shortcut.Window.Close();
            // Like the side buttons, which lie under every window's dim, the keys open windows only on the street.
            else if (top is null)
                shortcut.Opener.Press();
            return;
        }

        if (top is not null)
            return;
        for (var i = 0; i < _flightKeys.Length && i < _carWashTargets.Length; i++)
        {
            if (Input.GetKeyDown(_flightKeys[i]) && _carWashTargets[i] is { } target)
                FlyTo(target);
        }
        Pan();
    }

    protected override void OnDestroy() => _flight?.Kill();

    private Window? TopWindow()
    {
        var windows = _windowActivity.Windows;
        return windows.Count > 0 ? windows[^1] : null;
    }

    private void FlyTo(CameraTargetPoint target)
    {
        _flight?.Kill();
        var place = target.Position;
        // The player's zoom stays; only the place changes, at the camera's own height.
        _flight = _camera.Transform.TweenPosition(new Vector3(place.X, _camera.Transform.Position.Y, place.Z), _flightSeconds);
    }

    private void Pan()
    {
        var x = (Held(Key.Right, Key.D) ? 1 : 0) - (Held(Key.Left, Key.A) ? 1 : 0);
        var y = (Held(Key.Up, Key.W) ? 1 : 0) - (Input.GetKey(Key.Down) ? 1 : 0);
        if (x == 0 && y == 0)
            return;
        _flight?.Kill();
        var step = _panShare * Application.ScreenHeight * Time.UnscaledDeltaTime;
        _touchCamera.PanBy(new Vector2(x, y) * step);
    }

    private static bool Held(Key first, Key second) => Input.GetKey(first) || Input.GetKey(second);
}
