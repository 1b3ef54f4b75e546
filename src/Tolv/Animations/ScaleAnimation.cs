using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Tolv.Animations;

/// <summary>A gentle pulse: swells, shrinks below its size, and settles back, over and over.</summary>
public class ScaleAnimation : AnimationBehaviour
{
    private float _time = 0.25f;
    private Vector2 _targetScale = new(1.025f, 0.975f);

    public float Time { init => _time = value; }

    /// <summary>The largest (x) and smallest (y) uniform scale.</summary>
    public Vector2 TargetScale { init => _targetScale = value; }

    public override void StartAnimation()
    {
        StopAnimation();
        Tweens.Sequence()
            .Append(Transform.TweenScale(_targetScale.X, _time).SetEase(Ease.OutQuad))
            .Append(Transform.TweenScale(_targetScale.Y, 2 * _time).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenScale(1f, _time).SetEase(Ease.InQuad))
            .SetLoops(-1)
            .SetTarget(Transform);
    }

    public override void StopAnimation()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }
}
