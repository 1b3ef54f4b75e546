/*
 * Loops a scale pulse on its own transform until stopped; starting first stops, so a restart
 * begins from scale one with no older tweens running.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Tolv.Animations;

/// <summary>A pulse with its own bounds on each axis.</summary>
public class AdvancedScaleAnimation : AnimationBehaviour
{
    private float _time = 0.25f;
    private Vector3 _upperBound = new(1.025f);
    private Vector3 _lowerBound = new(0.975f);

    public float Time { init => _time = value; }
    public Vector3 UpperBound { init => _upperBound = value; }
    public Vector3 LowerBound { init => _lowerBound = value; }

    public override void StartAnimation()
    {
        StopAnimation();
        // With the default time of 0.25 the steps last 0.25, 0.5 and 0.25 seconds, one second a
        // cycle. Ending at scale one lets the loop repeat without a jump.
        Tweens.Sequence()
            .Append(Transform.TweenScale(_upperBound, _time).SetEase(Ease.OutQuad))
            .Append(Transform.TweenScale(_lowerBound, 2 * _time).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenScale(Vector3.One, _time).SetEase(Ease.InQuad))
            .SetLoops(-1)
            .SetTarget(Transform);
    }

    public override void StopAnimation()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroy()
    {
        if (Transform.IsAlive)
            StopAnimation();
    }
}
