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
    private Sequence _sequence;
    private readonly Action _onMoved;

    public CameraMovementPart() => _onMoved = FinishTutorial;

    public Camera Camera { init => _camera = value; }
    public CameraTargetPoint TargetPoint { init => _targetPoint = value; }

    public override void StartTutorial()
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
