/*
 * Intersects a ray with a box by moving the ray into local space, where the box is axis-aligned,
 * and narrowing one interval of t across three pairs of faces. The chosen point and normal are
 * then taken back to world space. Distance is measured there along the ray, so it equals world
 * length only for a unit direction.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A box of the given size about the centre, turned and scaled with its transform.</summary>
public class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toWorld = Transform.LocalToWorld;
        // A transform with a zero scale on some axis has no inverse, so such a box is never hit.
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        // Left unnormalized, so t means the same along the local ray as along the world ray.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;

        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var nearAxis = -1;
        var farAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise the axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tNear) { tNear = t1; nearAxis = axis; }
            if (t2 < tFar) { tFar = t2; farAxis = axis; }
            // Entering one pair of faces after leaving another means a miss. With X faces at -1
            // and 1, an origin at -5 and direction +1, the interval is 4 to 6.
            if (tNear > tFar) return false;
        }
        if (tFar < 0f) return false;
        // From inside the box the ray leaves through the far face.
        var inside = tNear < 0f;
        var t = inside ? tFar : tNear;
        var axisHit = inside ? farAxis : nearAxis;
        var localPoint = origin + direction * t;
        var worldPoint = Vector3.Transform(localPoint, toWorld);
        var distance = Vector3.Dot(worldPoint - ray.Origin, ray.Direction);
        if (distance > maxDistance) return false;

        var localNormal = Vector3.Zero;
        if (axisHit >= 0)
        {
            var sign = localPoint[axisHit] >= Center[axisHit] ? 1f : -1f;
            localNormal[axisHit] = sign;
        }
        // Normals need the inverse transpose to stay perpendicular to the faces under uneven
        // scale.
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
        hit = new RaycastHit(this, worldPoint, normal, MathF.Max(0f, distance));
        return true;
    }
}
