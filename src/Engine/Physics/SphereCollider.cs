/*
 * Solves the ray-sphere quadratic in world space, using the scaled centre and radius. The squared
 * term's coefficient is taken as 1, so the ray direction must be unit length, which also makes t
 * the distance. From 5 units before a sphere of radius 1, b = -5 and c = 24, so t = 4.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A sphere about the centre; its radius grows with the largest scale of its transform.</summary>
public class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = WorldCenter;
        var radius = WorldRadius;
        var m = ray.Origin - center;
        var b = Vector3.Dot(m, ray.Direction);
        var c = Vector3.Dot(m, m) - radius * radius;
        // Positive c means the origin is outside, and positive b that the ray points away.
        if (c > 0f && b > 0f) return false;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        var root = MathF.Sqrt(discriminant);
        var t = -b - root;
        // A negative near root with the origin inside leaves the exit point as the hit.
        if (t < 0f) t = -b + root;
        if (t < 0f || t > maxDistance) return false;
        var point = ray.GetPoint(t);
        var normal = point - center;
        // With a radius near zero the point falls on the centre and gives no direction, so the
        // normal faces back along the ray.
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -ray.Direction;
        hit = new RaycastHit(this, point, normal, t);
        return true;
    }
}
