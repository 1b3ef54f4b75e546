using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Spin about the vertical, in degrees.</summary>
    public float Angle;
    public float AngularSpeed;

    /// <summary>Share of its life gone, 0 at birth to 1 at death.</summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : MathUtil.Clamp01(Age / Lifetime);
}
