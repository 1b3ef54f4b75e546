using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the <see cref="NavSurface"/> to a destination, around obstacles. Paths are worked out in
/// <see cref="FramePhase.Movers"/> of the frame the destination is set (at most <see cref="PathBudgetPerFrame"/>
/// a frame; the rest stay pending for the next), then agents move along them in the same phase. Movement is on the
/// XZ plane; the object keeps its height.
/// </summary>
public class NavAgent : Behaviour
{
    private static readonly Action Tick = RunAll;

    // The agents of one game.
    private sealed class Shared
    {
        public readonly List<NavAgent> Agents = new();
        public readonly Queue<NavAgent> Requests = new(256);
        public bool Registered;
        public int PathBudgetPerFrame = 64;
    }

    private static Shared State => Hosting.HostRuntime.Current.Get<Shared>();
    private static List<NavAgent> Agents => State.Agents;
    private static Queue<NavAgent> Requests => State.Requests;

    private readonly List<Vector3> _corners = new(16);
    private int _next;
    // The path's length from corner _next to its end, kept as the agent passes corners.
    private float _tail;
    private int _tailFrom = -1;
    private int _index = -1;
    private bool _queued;
    // The last heading's look rotation: a straight stretch turns nothing and works nothing out again.
    private Vector3 _lookHeading;
    private Quaternion _look = Quaternion.Identity;
    private float _speed = 3.5f;

    /// <summary>Paths worked out per frame at most; later requests stay pending a frame.</summary>
    public static int PathBudgetPerFrame
    {
        get => State.PathBudgetPerFrame;
        set => State.PathBudgetPerFrame = value;
    }

    /// <summary>The ground to walk on; the active surface when not set. With no surface at all, agents walk straight.</summary>
    public NavSurface? Surface { get; init; }

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get => _speed; set => _speed = MathF.Max(0f, value); }

    /// <summary>Units per second squared, for speeding up and for braking before the destination.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second the agent turns toward its heading.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent stops this far before the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down on the approach so the destination is reached without overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>While true the agent stands still but keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>A destination was set and its path is not worked out yet.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => _corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    public Vector3 Velocity { get; private set; }

    /// <summary>The path's turning points, start and end included.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Distance left along the path; infinite while pending or without a path.</summary>
    public float RemainingDistance => PathPending || _corners.Count == 0 ? float.PositiveInfinity : Remaining(Transform.Position);

    /// <summary>Asks for a path to the target; false when the agent is not enabled on an active object.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        Destination = target;
        PathPending = true;
        Enlist();
        if (!_queued)
        {
            _queued = true;
            Requests.Enqueue(this);
        }
        return true;
    }

    /// <summary>Forgets the path and any pending request.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        _tailFrom = -1;
        PathPending = false;
        PathStatus = NavPathStatus.Invalid;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to the position at once, forgetting its path; false when that is off the walkable ground.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        var surface = Surface ?? NavSurface.Active;
        return surface is null || surface.Grid.IsWalkable(position);
    }

    protected override void OnEnable() => Enlist();

    protected override void OnDisable()
    {
        ResetPath();
        if (_index < 0) return;
        Agents[_index] = null!;
        _index = -1;
    }

    private void Enlist()
    {
        var state = State;
        if (!state.Registered)
        {
            EngineSystems.Register(FramePhase.Movers, Tick);
            state.Registered = true;
        }
        if (_index >= 0 || !IsActiveAndEnabled) return;
        _index = Agents.Count;
        Agents.Add(this);
    }

    private void ComputePath()
    {
        PathPending = false;
        var from = Transform.Position;
        var surface = Surface ?? NavSurface.Active;
        if (surface is null)
        {
            _corners.Clear();
            _corners.Add(from);
            _corners.Add(new Vector3(Destination.X, from.Y, Destination.Z));
            PathStatus = NavPathStatus.Complete;
        }
        else PathStatus = surface.Grid.FindPath(from, Destination, _corners);
        _next = _corners.Count > 1 ? 1 : _corners.Count;
        _tailFrom = -1;
    }

    private float Remaining(Vector3 position)
    {
        if (_next >= _corners.Count) return 0f;
        if (_tailFrom != _next)
        {
            var tail = 0f;
            for (var i = _next; i < _corners.Count - 1; i++) tail += Planar(_corners[i], _corners[i + 1]);
            _tail = tail;
            _tailFrom = _next;
        }
        return Planar(position, _corners[_next]) + _tail;
    }

    private static float Planar(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private void Step(float dt)
    {
        if (_corners.Count == 0 || IsStopped || _next >= _corners.Count || dt <= 0f)
        {
            if (IsStopped || _next >= _corners.Count) Velocity = Vector3.Zero;
            return;
        }
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var remaining = Remaining(position);
        if (StoppingDistance > 0f && remaining <= StoppingDistance)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var speed = Velocity.Length();
        var target = Speed;
        if (AutoBraking)
        {
            var brake = MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * MathF.Max(0f, remaining - StoppingDistance));
            target = MathF.Min(target, MathF.Max(brake, 0.05f * Speed));
        }
        speed = speed > target ? target : MathF.Min(target, speed + Acceleration * dt);

        var step = speed * dt;
        var heading = Vector3.Zero;
        while (step > 0f && _next < _corners.Count)
        {
            var corner = _corners[_next];
            var dx = corner.X - position.X;
            var dz = corner.Z - position.Z;
            var d = MathF.Sqrt(dx * dx + dz * dz);
            if (d > 1e-6f) heading = new Vector3(dx / d, 0f, dz / d);
            if (d <= step)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                step -= d;
                _next++;
            }
            else
            {
                position += heading * step;
                step = 0f;
            }
        }
        t.Position = position;
        Velocity = _next >= _corners.Count ? Vector3.Zero : heading * speed;

        if (UpdateRotation && heading != Vector3.Zero)
        {
            if (heading != _lookHeading)
            {
                _lookHeading = heading;
                _look = MathUtil.LookRotation(heading, Vector3.UnitY);
            }
            // The rotation was read before the move, which leaves it as it was: after it, the world matrix would be
            // worked out again.
            if (rotation != _look) t.Rotation = MathUtil.RotateTowards(rotation, _look, AngularSpeed * dt);
        }
    }

    private static void RunAll()
    {
        var budget = PathBudgetPerFrame;
        while (budget > 0 && Requests.Count > 0)
        {
            var agent = Requests.Dequeue();
            agent._queued = false;
            if (!agent.PathPending || !agent.IsActiveAndEnabled) continue;
            try { agent.ComputePath(); }
            catch (Exception e)
            {
                Runtime.Report(agent, "NavAgent", e);
                if (Runtime.RethrowErrors) throw;
                agent.ResetPath();
            }
            budget--;
        }

        var dt = Time.DeltaTime;
        var count = Agents.Count;
        var holes = false;
        for (var i = 0; i < count; i++)
        {
            var a = Agents[i];
            if (a is null) { holes = true; continue; }
            a.Step(dt);
        }
        if (!holes && count == Agents.Count) return;
        var write = 0;
        for (var read = 0; read < Agents.Count; read++)
        {
            var a = Agents[read];
            if (a is null) continue;
            a._index = write;
            Agents[write++] = a;
        }
        Agents.RemoveRange(write, Agents.Count - write);
    }
}
