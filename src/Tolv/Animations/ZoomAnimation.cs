using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Tolv.Animations;

/// <summary>Scales a target to a size once created and at every start.</summary>
public class ZoomAnimation : AnimationBehaviour
{
    private Transform _target = null!;
    private Vector3 _targetZoom = Vector3.One;
    private float _time = 0.25f;

    public Transform Target { init => _target = value; }
    public Vector3 TargetZoom { init => _targetZoom = value; }
    public float Time { init => _time = value; }

    protected override void Awake() => StartAnimation();

    public override void StartAnimation()
    {
        _target.KillTweens();
        _target.TweenScale(_targetZoom, _time);
    }

    // The zoom stays where it got to.
    public override void StopAnimation()
    {
    }

    protected override void OnDisable()
    {
        if (_target.IsAlive)
            _target.KillTweens();
    }
}
