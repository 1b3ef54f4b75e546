/*
 * Walks an agent between PointB and PointA, resting at each end, and keeps the walk animation in
 * step with its real speed. Without a NavAgent on the same object, Update does nothing.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Rendering;

namespace FoamStreet.Sandbox;

/// <summary>Sends its agent back and forth between two points (around whatever stands between), walking while it moves.</summary>
internal sealed class SandboxPatrol : Behaviour
{
    private static readonly int IsWalk = Animator.StringToHash("IsWalk");
    private NavAgent? _agent;
    private bool _towardsB;
    private float _rest;

    public Animator? Animator { get; init; }
    public Vector3 PointA { get; init; }
    public Vector3 PointB { get; init; }
    public float RestSeconds { get; init; } = 1.2f;

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>();
        _agent?.SetDestination(PointB);
        _towardsB = true;
    }

    protected override void Update()
    {
        if (_agent is null) return;
        // The speed is compared squared, so 0.04 means 0.2 units per second.
        var moving = _agent.Velocity.LengthSquared() > 0.04f;
        Animator?.SetBool(IsWalk, moving);
        // Rest time counts only once a path exists and the agent is within 0.05 of its end.
        if (_agent.PathPending || _agent.RemainingDistance > 0.05f) return;
        _rest += Time.DeltaTime;
        if (_rest < RestSeconds) return;
        _rest = 0f;
        _towardsB = !_towardsB;
        _agent.SetDestination(_towardsB ? PointB : PointA);
    }
}
