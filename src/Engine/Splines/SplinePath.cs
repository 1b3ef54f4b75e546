using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// A designer-drawn path: waypoints in the object's local space, followed in world space as a smooth spline.
/// The curve is measured again when the object moves.
/// </summary>
public class SplinePath : Behaviour
{
    private readonly Spline _spline = new();
    private readonly List<Vector3> _world = new();
    private Vector3[] _points = [];
    private int _builtVersion = -1;
    private bool _dirty = true;

    /// <summary>The waypoints, local to the path's transform, at least two.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        init => _points = value.ToArray();
    }

    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        _points = points.ToArray();
        _dirty = true;
    }

    // Measured as it wakes, so the first car along a path in play builds no buffers; later moves of the object
    // measure it again in the same buffers.
    protected override void Awake() => _ = Spline;

    /// <summary>The curve in world space.</summary>
    public Spline Spline
    {
        get
        {
            var version = Transform.Version;
            if (_dirty || version != _builtVersion)
            {
                _world.Clear();
                var m = Transform.LocalToWorld;
                foreach (var p in _points) _world.Add(Vector3.Transform(p, m));
                _spline.SetPoints(_world);
                _builtVersion = version;
                _dirty = false;
            }
            return _spline;
        }
    }

    public float Length => Spline.Length;
}
