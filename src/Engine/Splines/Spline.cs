/*
 * Turns waypoints into a table of running lengths, so that a distance can be mapped back to a
 * place on the curve. SetPoints copies the waypoints and Rebuild walks the curve in small steps to
 * fill the table. Evaluate and Tangent then ask Locate for the segment and local parameter at a
 * distance, and PointOnSegment computes the point. Table, waypoints and Length belong together, so
 * a change to the waypoints has to go through Rebuild.
 */
using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// A smooth curve through waypoints (centripetal Catmull-Rom, which neither loops nor overshoots at sharp turns),
/// measured by arc length so that equal distances along it are equal distances on the ground.
/// </summary>
public sealed class Spline
{
    private const int SamplesPerSegment = 24;
    private Vector3[] _points = [];
    /// <summary>
    /// Parallel tables with one entry per sample: the distance run so far, and the place as segment
    /// number plus t. Both start at 0 and never decrease, which the binary search in Locate relies
    /// on.
    /// </summary>
    private float[] _lengths = [];
    private float[] _params = [];
    private int _segments;

    public Spline() { }

    public Spline(IReadOnlyList<Vector3> points) => SetPoints(points);

    public int PointCount => _points.Length;
    public Vector3 GetPoint(int index) => _points[index];

    /// <summary>Length along the curve in world units.</summary>
    public float Length { get; private set; }

    /// <summary>Takes new waypoints; reuses its buffers when the count stays.</summary>
    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (_points.Length != points.Count) _points = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++) _points[i] = points[i];
        Rebuild();
    }

    /// <summary>The point at a distance from the start, clamped to the curve.</summary>
    public Vector3 Evaluate(float distance)
    {
        if (_points.Length == 0) return Vector3.Zero;
        if (_points.Length == 1) return _points[0];
        var (segment, t) = Locate(distance);
        return PointOnSegment(segment, t);
    }

    /// <summary>The unit direction of travel at a distance from the start.</summary>
    public Vector3 Tangent(float distance)
    {
        if (_points.Length < 2) return Vector3.UnitZ;
        var (segment, t) = Locate(distance);
        const float h = 1e-3f;
        // The step is clamped to the segment, so at its ends the difference becomes one-sided
        // instead of leaving the 0 to 1 range.
        var a = PointOnSegment(segment, MathF.Max(0f, t - h));
        var b = PointOnSegment(segment, MathF.Min(1f, t + h));
        var d = b - a;
        // Samples that coincide give no direction; the chord between the waypoints stands in, and
        // UnitZ if those coincide too.
        if (d.LengthSquared() < 1e-14f) d = _points[segment + 1] - _points[segment];
        return d.LengthSquared() < 1e-14f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>
    /// The fraction is of arc length, not of waypoints: 0.5 is halfway by distance, wherever the
    /// middle waypoint lies.
    /// </summary>
    public Vector3 EvaluateNormalized(float fraction) => Evaluate(fraction * Length);

    private void Rebuild()
    {
        _segments = Math.Max(0, _points.Length - 1);
        // Neighbouring segments share a sample, hence one extra in total: 4 waypoints make 3
        // segments and 73 samples.
        var samples = _segments * SamplesPerSegment + 1;
        if (_lengths.Length != samples)
        {
            _lengths = new float[samples];
            _params = new float[samples];
        }
        if (_segments == 0)
        {
            Length = 0;
            return;
        }
        var total = 0f;
        var previous = _points[0];
        _lengths[0] = 0;
        _params[0] = 0;
        for (var s = 0; s < _segments; s++)
        {
            for (var k = 1; k <= SamplesPerSegment; k++)
            {
                var t = k / (float)SamplesPerSegment;
                var p = PointOnSegment(s, t);
                // Summing straight chords makes Length at most the true curve length, and closer
                // to it with more samples.
                total += Vector3.Distance(previous, p);
                previous = p;
                // With 24 samples, segment 1 at k = 24 lands on index 48 with parameter 2, which
                // is also the start of segment 2; k therefore starts at 1.
                var index = s * SamplesPerSegment + k;
                _lengths[index] = total;
                _params[index] = s + t;
            }
        }
        Length = total;
    }

    private (int Segment, float T) Locate(float distance)
    {
        if (distance <= 0f || Length <= 0f) return (0, 0f);
        // The end is given as t = 1 on the last segment, because a segment number of _segments
        // would have no second waypoint.
        if (distance >= Length) return (_segments - 1, 1f);
        int lo = 0, hi = _lengths.Length - 1;
        // Throughout the search _lengths[lo] < distance <= _lengths[hi], so it ends with the two
        // neighbouring samples around the distance.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_lengths[mid] < distance) lo = mid;
            else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var f = span > 1e-9f ? (distance - _lengths[lo]) / span : 0f;
        var u = _params[lo] + (_params[hi] - _params[lo]) * f;
        // A parameter of 2.75 means segment 2 at t = 0.75. The cap keeps the segment valid if
        // rounding brings u up to _segments.
        var segment = Math.Min((int)u, _segments - 1);
        return (segment, u - segment);
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        // Mirrored end points give the first and last segments a natural end tangent.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : 2f * p2 - p1;
        return CentripetalCatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>
    /// Blends in three rounds, four points to three to two to one, over knots spaced by the square
    /// root of the distances. Only the stretch from t1 to t2 is used, so t = 0 gives p1 and t = 1
    /// gives p2.
    /// </summary>
    private static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t0 = 0f;
        var t1 = t0 + Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        if (t2 - t1 < 1e-6f) return Vector3.Lerp(p1, p2, t);
        var u = t1 + (t2 - t1) * t;
        var a1 = Mix(p0, p1, t0, t1, u);
        var a2 = Mix(p1, p2, t1, t2, u);
        var a3 = Mix(p2, p3, t2, t3, u);
        var b1 = Mix(a1, a2, t0, t2, u);
        var b2 = Mix(a2, a3, t1, t3, u);
        return Mix(b1, b2, t1, t2, u);
    }

    /// <summary>
    /// Distances of 9 and 16 give gaps of 3 and 4. The floor keeps repeated waypoints from
    /// producing a zero gap, which Mix would divide by.
    /// </summary>
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float u) =>
        tb - ta < 1e-9f ? a : a * ((tb - u) / (tb - ta)) + b * ((u - ta) / (tb - ta));
}
