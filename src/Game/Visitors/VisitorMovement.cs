using System.Collections;
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Tweening;

namespace Game.Visitors;

/// <summary>Walks a visitor on the navigation ground, stops it and turns it, and says when each is done.</summary>
public class VisitorMovement : Behaviour
{
    private const float RotateSeconds = 0.5f;

    private NavAgent _agent = null!;
    private Visitor? _visitor;
    private readonly VisitorEvent _moved = new();
    private readonly VisitorEvent _stopped = new();
    private readonly VisitorEvent _actionCompleted = new();
    private readonly Action _onRotated;
    private Coroutine? _watcher;
    private bool _isWatching;
    // Every walk, stop and return to the pool counts one on, so the watcher drops a walk that is no longer the latest.
    private int _walk;

    public VisitorMovement() => _onRotated = OnRotated;

    public NavAgent Agent { get => _agent; init => _agent = value; }

    /// <summary>A path was found and walking began.</summary>
    public event Action<Visitor> Moved { add => _moved.Add(value); remove => _moved.Remove(value); }

    /// <summary>The destination of the latest <see cref="Move"/> was reached.</summary>
    public event Action<Visitor> Stopped { add => _stopped.Add(value); remove => _stopped.Remove(value); }

    /// <summary>A turn started by <see cref="Rotate"/> finished.</summary>
    public event Action<Visitor> ActionCompleted { add => _actionCompleted.Add(value); remove => _actionCompleted.Remove(value); }

    /// <summary>Walking to a destination that is not reached yet.</summary>
    public bool IsWalking => _isWatching;

    private Visitor Visitor => _visitor ??= GetComponent<Visitor>() ?? throw new InvalidOperationException($"{GameObject.Name} has a mover but no visitor.");

    public void Move(Vector3 targetPosition)
    {
        if (!_agent.Enabled)
            _agent.Enabled = true;
        _agent.IsStopped = false;
        _agent.SetDestination(targetPosition);
        _walk++;
        _isWatching = true;
        StartWatcher();
    }

    /// <summary>Ends walking and any turn at once; neither says it is done.</summary>
    public void Stop()
    {
        if (_isWatching)
        {
            _walk++;
            _isWatching = false;
            _agent.IsStopped = true;
        }
        Transform.KillTweens();
    }

    public void Rotate(Quaternion rotation) => Transform.TweenRotation(rotation, RotateSeconds).OnComplete(_onRotated);

    /// <summary>Puts the visitor on the target with the agent off, so the agent cannot pull it back to its old place.</summary>
    public void SetPosition(Transform target, bool isAgentEnable)
    {
        _agent.Enabled = false;
        Transform.Position = target.Position;
        Transform.Rotation = target.Rotation;
        _agent.Enabled = isAgentEnable;
    }

    public VisitorMovement SetPosition(Vector3 position)
    {
        Transform.Position = position;
        return this;
    }

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void SetTransform(Transform target) => Transform.SetPositionAndRotation(target.Position, target.Rotation);

    public VisitorMovement SetActive(bool isActive)
    {
        if (_agent.Enabled != isActive)
            _agent.Enabled = isActive;
        return this;
    }

    protected override void Awake()
    {
        _visitor ??= GetComponent<Visitor>();
        if (_agent.Enabled)
            _agent.IsStopped = true;
        // Visitors of one template walk at slightly different speeds.
        _agent.Speed = RandomSource.Range(_agent.Speed - 1f, _agent.Speed + 1f);
    }

    // Back in the pool: the walk is over and the watcher waits for the next one.
    protected override void OnDisable()
    {
        _walk++;
        _isWatching = false;
    }

    /// <summary>
    /// The watcher runs on the visitor factory, which lives as long as the scene, so that neither a cut-off walk nor a
    /// return to the pool ends it: one watcher serves the visitor's whole life without allocating.
    /// </summary>
    private void StartWatcher()
    {
        if (_watcher is { IsFinished: false })
            return;
        Behaviour host = VisitorCreator.Instance is { IsActiveAndEnabled: true } creator ? creator : this;
        if (!host.IsActiveAndEnabled)
            return;
        _watcher = host.StartCoroutine(Watch());
    }

    // The arrival watcher. Between walks it waits at the end of every frame, which is where a new walk's watch begins.
    private IEnumerator Watch()
    {
        // Whether the watcher stands at the end of a frame already, where a new walk may begin at once.
        var atEndOfFrame = false;
        while (true)
        {
            if (!atEndOfFrame)
                yield return WaitForEndOfFrame.Instance;
            atEndOfFrame = false;
            if (!IsAlive)
                yield break;
            if (!_isWatching)
                continue;
            var walk = _walk;
            while (_agent.PathPending && walk == _walk)
                yield return null;
            if (walk != _walk)
                continue;
            _moved.Raise(Visitor);
            if (walk != _walk)
                continue;
            yield return WaitForEndOfFrame.Instance;
            if (walk != _walk)
            {
                atEndOfFrame = true;
                continue;
            }
            var remaining = _agent.RemainingDistance;
            while (walk == _walk && (float.IsPositiveInfinity(remaining) || remaining - _agent.StoppingDistance > float.Epsilon || _agent.PathStatus != NavPathStatus.Complete))
            {
                yield return null;
                remaining = _agent.RemainingDistance;
            }
            if (walk != _walk)
                continue;
            yield return null;
            if (walk != _walk)
                continue;
            _agent.IsStopped = true;
            _isWatching = false;
            _stopped.Raise(Visitor);
        }
    }

    private void OnRotated() => _actionCompleted.Raise(Visitor);
}
