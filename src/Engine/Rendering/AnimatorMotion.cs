using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A procedural movement of some parts of a model. Before each frame's pose the animator puts every part back at
/// its rest pose; a motion then adds its offsets, scaled by its weight (so two motions cross-fade).
/// </summary>
public abstract class AnimatorMotion
{
    /// <summary>The parts this motion moves; their rest poses are captured when the animator wakes.</summary>
    public abstract IEnumerable<Transform> Parts { get; }

    /// <summary>Adds this motion's pose at the given seconds into its state, with a weight in [0, 1].</summary>
    public abstract void Apply(float time, float weight);

    protected static void AddRotation(Transform part, Vector3 eulerDegrees, float weight)
    {
        if (weight <= 0f) return;
        part.LocalRotation = part.LocalRotation * MathUtil.Euler(eulerDegrees * weight);
    }

    protected static void AddPosition(Transform part, Vector3 offset, float weight)
    {
        if (weight <= 0f) return;
        part.LocalPosition += offset * weight;
    }
}
