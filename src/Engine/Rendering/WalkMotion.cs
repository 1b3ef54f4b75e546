using System.Numerics;

namespace Engine.Rendering;

/// <summary>A walk cycle: the body bobs twice per stride while legs and arms swing in opposition about their local X.</summary>
public sealed class WalkMotion : AnimatorMotion
{
    public Transform? Body { get; init; }
    public Transform? LeftLeg { get; init; }
    public Transform? RightLeg { get; init; }
    public Transform? LeftArm { get; init; }
    public Transform? RightArm { get; init; }

    /// <summary>Strides per second.</summary>
    public float Frequency { get; init; } = 1.8f;
    public float LegSwing { get; init; } = 32f;
    public float ArmSwing { get; init; } = 24f;
    public float BobHeight { get; init; } = 0.06f;

    /// <summary>
    /// Names the same transforms that Apply moves, so a limb added to one must be added to the
    /// other.
    /// </summary>
    public override IEnumerable<Transform> Parts
    {
        get
        {
            if (Body is not null) yield return Body;
            if (LeftLeg is not null) yield return LeftLeg;
            if (RightLeg is not null) yield return RightLeg;
            if (LeftArm is not null) yield return LeftArm;
            if (RightArm is not null) yield return RightArm;
        }
    }

    public override void Apply(AnimatorPose pose, float time, float weight)
    {
        var phase = time * Frequency * MathF.Tau;
        var swing = MathF.Sin(phase);
        if (Body is not null) pose.AddPosition(Body, new Vector3(0f, MathF.Abs(swing) * BobHeight, 0f), weight);
        // Each pair swings in opposition, so one angle serves both of its parts.
        pose.AddSwing(LeftLeg, RightLeg, swing * LegSwing, weight);
        pose.AddSwing(RightArm, LeftArm, swing * ArmSwing, weight);
    }
}
