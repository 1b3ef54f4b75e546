/*
 * Moves a car body up and down along a sine wave around its resting position. Awake records that
 * position, StartAnimation lets Update add the offset, and StopAnimation puts the body back.
 */
using System.Numerics;
using Engine;
using Tolv.Animations;

namespace Game.Vehicles;

/// <summary>The gentle sway of a car body on its springs while it drives.</summary>
public class CarBodyAnimation : AnimationBehaviour
{
    private Transform _body = null!;
    private float _height = 0.035f;
    private float _frequency = 2.2f;
    private bool _isPlaying;
    private float _time;
    private Vector3 _rest;

    public Transform Body { init => _body = value; }
    public float Height { init => _height = value; }

    public bool IsPlaying => _isPlaying;

    protected override void Awake() => _rest = _body.LocalPosition;

    public override void StartAnimation() => _isPlaying = true;

    public override void StopAnimation()
    {
        _isPlaying = false;
        _body.LocalPosition = _rest;
    }

    protected override void Update()
    {
        if (!_isPlaying)
            return;
        _time += Engine.Time.DeltaTime;
        // Tau turns cycles into radians: at 2.2 cycles a second one sway lasts about 0.45 seconds
        // and, by default, peaks 0.035 above rest.
        _body.LocalPosition = _rest + new Vector3(0, MathF.Sin(_time * _frequency * MathF.Tau) * _height, 0);
    }
}
