using System.Numerics;
using Engine.Cameras;
using Engine.Tweening;
using Game.CameraControl;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Flies the camera over a target point at its own height and zooms to the point's size.</summary>
public class CameraMovementPart : PartTutorial
{
    private const float MoveTime = 0.5f;

    private Camera _camera = null!;
    private CameraTargetPoint _targetPoint = null!;
    private CameraMovement? _cameraMovement;
    private Sequence _sequence;
    private bool _isWaiting;
    private readonly Action _onMoved;

    public CameraMovementPart() => _onMoved = FinishTutorial;

    public Camera Camera { init => _camera = value; }
    public CameraTargetPoint TargetPoint { init => _targetPoint = value; }

    /// <summary>The flights of the selections; one still under way (a window closing sends the camera back) ends first.</summary>
    public CameraMovement CameraMovement { init => _cameraMovement = value; }

    public override void StartTutorial()
    {
        if (_cameraMovement is { IsMoving: true })
        {
            _isWaiting = true;
            return;
        }
        Fly();
    }

    protected override void Update()
    {
        if (!_isWaiting || _cameraMovement is { IsMoving: true })
            return;
        _isWaiting = false;
        Fly();
    }

    private void Fly()
    {
        var target = _targetPoint.Position;
        var position = new Vector3(target.X, _camera.Transform.Position.Y, target.Z);
        _sequence.Kill();
        _sequence = Tweens.Sequence()
            .Append(_camera.Transform.TweenPosition(position, MoveTime))
            .Join(_camera.TweenOrthographicSize(_targetPoint.Size, MoveTime))
            .OnComplete(_onMoved);
    }

    protected override void OnDestroy() => _sequence.Kill();
}
