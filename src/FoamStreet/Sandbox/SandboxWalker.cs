/*
 * Moves its object round a circle by advancing an angle, and sets position and facing from that
 * angle each frame. A running clock decides when the angle advances, and the animator gets the
 * same flag.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace FoamStreet.Sandbox;

/// <summary>Walks a circle, pausing now and then, so the animator switches between walk and idle.</summary>
internal sealed class SandboxWalker : Behaviour
{
    private static readonly int IsWalk = Animator.StringToHash("IsWalk");
    private float _angle;
    private float _clock;

    public Animator? Animator { get; init; }
    public Vector3 Center { get; init; }
    public float Radius { get; init; } = 2f;
    public float Speed { get; init; } = 1.1f;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        // Each 6 s round has 4.5 s of walking and 1.5 s of rest.
        var walking = _clock % 6f < 4.5f;
        Animator?.SetBool(IsWalk, walking);
        // Dividing by Radius turns speed into radians: 1.1 / 2 is 0.55 per second. Radius must not
        // be zero.
        if (walking) _angle += Speed / Radius * Time.DeltaTime;
        var position = Center + new Vector3(MathF.Cos(_angle), 0, MathF.Sin(_angle)) * Radius;
        var tangent = new Vector3(-MathF.Sin(_angle), 0, MathF.Cos(_angle));
        Transform.Position = position;
        Transform.Rotation = MathUtil.LookRotation(tangent, Vector3.UnitY);
    }
}
