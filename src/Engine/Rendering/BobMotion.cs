using System.Numerics;

namespace Engine.Rendering;

/// <summary>A gentle rise and fall with a breathing scale: the idle of a person or a hovering marker.</summary>
public sealed class BobMotion : AnimatorMotion
{
    public required Transform Part { get; init; }
    public float Height { get; init; } = 0.03f;
    public float Frequency { get; init; } = 0.5f;
    public float ScalePulse { get; init; } = 0.02f;

    public override IEnumerable<Transform> Parts { get { yield return Part; } }

    public override void Apply(AnimatorPose pose, float time, float weight)
    {
        if (weight <= 0f) return;
        var s = MathF.Sin(time * Frequency * MathF.Tau);
        pose.AddPosition(Part, new Vector3(0f, s * Height, 0f), weight);
        pose.MultiplyScale(Part, 1f + s * ScalePulse * weight);
    }
}
