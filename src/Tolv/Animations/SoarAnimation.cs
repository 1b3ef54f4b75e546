using Engine.Tweening;

namespace Tolv.Animations;

/// <summary>Floats its object down and up again while enabled, such as a marker over a place.</summary>
public class SoarAnimation : AnimationBehaviour
{
    private float _movementTime = 1f;
    private float _offsetPosition = 1f;
    private float _top;
    private float _bottom;

    public float MovementTime { init => _movementTime = value; }

    /// <summary>How far below its place the object sinks.</summary>
    public float OffsetPosition { init => _offsetPosition = value; }

    protected override void Awake()
    {
        _top = Transform.Position.Y;
        _bottom = _top - _offsetPosition;
    }

    public override void StartAnimation()
    {
        Transform.KillTweens();
        Transform.TweenPositionY(_bottom, _movementTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public override void StopAnimation()
    {
        Transform.KillTweens();
        var position = Transform.Position;
        Transform.Position = position with { Y = _top };
    }

    protected override void OnEnable() => StartAnimation();

    protected override void OnDisable()
    {
        if (Transform.IsAlive)
            StopAnimation();
    }
}
