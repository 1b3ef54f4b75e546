namespace Engine.Rendering;

/// <summary>
/// A procedural movement of some parts of a model. Each frame's pose starts from the parts' rest poses; a motion
/// adds its offsets to it, scaled by its weight (so two motions cross-fade), and the animator writes the result once.
/// </summary>
public abstract class AnimatorMotion
{
    /// <summary>The parts this motion moves; their rest poses are captured when the animator wakes.</summary>
    public abstract IEnumerable<Transform> Parts { get; }

    /// <summary>Adds this motion's pose at the given seconds into its state, with a weight in [0, 1].</summary>
    public abstract void Apply(AnimatorPose pose, float time, float weight);
}
