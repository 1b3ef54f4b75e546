using System.Numerics;

namespace Engine.Rendering;

/// <summary>Turns a part steadily about a local axis (a loading wheel, a spinning sign).</summary>
public sealed class SpinMotion : AnimatorMotion
{
    public required Transform Part { get; init; }
    public Vector3 Axis { get; init; } = Vector3.UnitY;
    public float DegreesPerSecond { get; init; } = 180f;

    public override IEnumerable<Transform> Parts { get { yield return Part; } }

    public override void Apply(AnimatorPose pose, float time, float weight) =>
        pose.AddRotation(Part, Vector3.Normalize(Axis) * (time * DegreesPerSecond % 360f), weight);
}
