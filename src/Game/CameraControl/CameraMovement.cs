using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Tweening;

namespace Game.CameraControl;

/// <summary>
/// Flies the world camera to a selected object and back. While the camera is steered from here, the player's touch
/// camera is off, so a pan cannot fight the flight.
/// </summary>
public class CameraMovement : Behaviour
{
    private const float _moveToTargetTime = 0.5f;

    private Camera _camera = null!;
    private TouchCamera? _touchCamera;
    private float _rememberCameraSize;
    private Vector3 _rememberCameraPosition;
    private bool _isRemembered;
    private Sequence _sequence;
    private float _cameraPositionY;
    private bool _isBlock;
    private readonly Action _onReturned;

    public CameraMovement() => _onReturned = OnReturned;

    public Camera Camera { init => _camera = value; }
    public TouchCamera TouchCamera { init => _touchCamera = value; }

    public bool IsBlock => _isBlock;

    /// <summary>Whether a position is held to fly back to.</summary>
    public bool IsRemembered => _isRemembered;

    public Vector3 RememberedPosition => _rememberCameraPosition;
    public float RememberedSize => _rememberCameraSize;

    /// <summary>Whether a flight is running.</summary>
    public bool IsMoving => _sequence.IsActive && !_sequence.IsComplete;

    protected override void Awake() => TakeCameraHeight();

    protected override void OnDestroy() => _sequence.Kill();

    /// <summary>The camera's current height becomes the one every flight keeps (after the start position is set).</summary>
    public void TakeCameraHeight() => _cameraPositionY = _camera.Transform.Position.Y;

    /// <summary>While blocked, remembering and returning are skipped, so a switch between windows keeps the old return point.</summary>
    public void SetBlock(bool isBlock) => _isBlock = isBlock;

    public void RememberCurrentPosition()
    {
        if (_isBlock)
            return;
        SetTouchCamera(false);
        // Already steered: the place to go back to is still where the player left the camera, not a flight's stop.
        if (_isRemembered)
            return;
        _rememberCameraSize = _camera.OrthographicSize;
        _rememberCameraPosition = _camera.Transform.Position;
        _isRemembered = true;
    }

    public void MoveToTarget(CameraTargetPoint targetPoint, bool rememberPosition)
    {
        ArgumentNullException.ThrowIfNull(targetPoint);
        if (rememberPosition)
            RememberCurrentPosition();
        var position = targetPoint.Position;
        Move(targetPoint.Size, new Vector3(position.X, _cameraPositionY, position.Z));
    }

    public void ReturnToRememberedPosition()
    {
        if (_isBlock)
            return;
        if (!_isRemembered)
        {
            // Nothing to go back to: only hand the camera back to the player.
            _sequence.Kill();
            SetTouchCamera(true);
            return;
        }
        Move(_rememberCameraSize, _rememberCameraPosition).OnComplete(_onReturned);
    }

    private Sequence Move(float size, Vector3 position)
    {
        _sequence.Kill();
        _sequence = Tweens.Sequence()
            .Append(_camera.TweenOrthographicSize(size, _moveToTargetTime))
            .Join(_camera.Transform.TweenPosition(position, _moveToTargetTime));
        return _sequence;
    }

    private void OnReturned()
    {
        _isRemembered = false;
        SetTouchCamera(true);
    }

    private void SetTouchCamera(bool enabled)
    {
        if (_touchCamera is not null && !_touchCamera.IsDestroyed)
            _touchCamera.Enabled = enabled;
    }
}
