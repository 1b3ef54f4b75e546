using System.Numerics;
using Engine.Tweening;

namespace Engine.Splines;

/// <summary>
/// Drives its object along a <see cref="SplinePath"/> at a speed (world units per game second, averaged over the
/// ease), facing the way it goes. Movers run in <see cref="FramePhase.Movers"/>.
/// </summary>
public class SplineMover : Behaviour
{
    private static readonly Action Tick = RunAll;
    private int _index = -1;
    private float _travelled;
    private float _length;

    // The moving movers of one game.
    private sealed class Shared
    {
        public readonly List<SplineMover> Movers = new();
        public bool Registered;
    }

    private static Shared State => Hosting.HostRuntime.Current.Get<Shared>();
    private static List<SplineMover> Movers => State.Movers;

    public SplinePath? Path { get; set; }

    /// <summary>Follow the path from its last waypoint to its first.</summary>
    public bool IsBackwards { get; set; }

    public float Speed { get; set; } = 5f;
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Turn the object to face along the path.</summary>
    public bool OrientToPath { get; set; } = true;

    public bool IsMoving { get; private set; }

    /// <summary>Fraction of the path done, 0 to 1.</summary>
    public float Progress => _length > 0f ? MathUtil.Clamp01(_travelled / _length) : IsMoving ? 0f : 1f;

    /// <summary>Raised when a move starts.</summary>
    public event Action<SplineMover>? MovementStarted;

    /// <summary>Raised when the end of the path is reached (not when the move is stopped).</summary>
    public event Action<SplineMover>? MovementEnded;

    public void SetPath(SplinePath path, bool isBackwards, float speed, Ease ease)
    {
        Path = path;
        IsBackwards = isBackwards;
        Speed = speed;
        Ease = ease;
    }

    /// <summary>Places the object at the path's start and moves it from there.</summary>
    public void StartMove()
    {
        if (Path is null) throw new InvalidOperationException($"{Name} has no path to move along.");
        var spline = Path.Spline;
        _length = spline.Length;
        _travelled = 0f;
        IsMoving = true;
        Place(spline, 0f);
        var state = State;
        if (!state.Registered)
        {
            EngineSystems.Register(FramePhase.Movers, Tick);
            state.Registered = true;
        }
        Enlist();
        MovementStarted?.Invoke(this);
    }

    /// <summary>Halts where it is; no end notification follows.</summary>
    public void Stop() => IsMoving = false;

    protected override void OnEnable()
    {
        if (IsMoving) Enlist();
    }

    protected override void OnDisable() => Delist();

    private void Enlist()
    {
        if (_index >= 0 || !IsActiveAndEnabled) return;
        _index = Movers.Count;
        Movers.Add(this);
    }

    private void Delist()
    {
        if (_index < 0) return;
        Movers[_index] = null!;
        _index = -1;
    }

    private void Step(float delta)
    {
        if (!IsMoving || Path is null) return;
        var spline = Path.Spline;
        _length = spline.Length;
        var duration = Speed > 0f ? _length / Speed : float.PositiveInfinity;
        _travelled += Speed * delta;
        if (_travelled >= _length || duration <= 0f)
        {
            _travelled = _length;
            Place(spline, 1f);
            IsMoving = false;
            MovementEnded?.Invoke(this);
            return;
        }
        Place(spline, _travelled / _length);
    }

    private void Place(Spline spline, float fraction)
    {
        var eased = Easing.Evaluate(Ease, fraction);
        var distance = IsBackwards ? (1f - eased) * spline.Length : eased * spline.Length;
        var t = Transform;
        t.Position = spline.Evaluate(distance);
        if (!OrientToPath || spline.PointCount < 2) return;
        var direction = spline.Tangent(distance);
        if (IsBackwards) direction = -direction;
        t.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    private static void RunAll()
    {
        var delta = Time.DeltaTime;
        var count = Movers.Count;
        for (var i = 0; i < count; i++)
        {
            var m = Movers[i];
            if (m is null || !m.IsMoving) continue;
            try { m.Step(delta); }
            catch (Exception e)
            {
                Runtime.Report(m, "SplineMover", e);
                if (Runtime.RethrowErrors) throw;
                m.IsMoving = false;
            }
        }
        // Stopped and disabled movers leave the list; those started during the pass stay.
        var write = 0;
        for (var read = 0; read < Movers.Count; read++)
        {
            var m = Movers[read];
            if (m is null) continue;
            if (!m.IsMoving) { m._index = -1; continue; }
            m._index = write;
            Movers[write++] = m;
        }
        Movers.RemoveRange(write, Movers.Count - write);
    }
}
