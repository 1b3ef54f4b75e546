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
    private bool _isParked;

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
        if (_isWatching)
            StopWatcher();
        if (!_agent.Enabled)
            _agent.Enabled = true;
        _agent.IsStopped = false;
        _agent.SetDestination(targetPosition);
        StartWatcher();
    }

    /// <summary>Ends walking and any turn at once; neither says it is done.</summary>
    public void Stop()
    {
        if (_isWatching)
        {
            StopWatcher();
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

    protected override void OnDisable()
    {
        // The engine ends the routines of a disabled behaviour.
        _watcher = null;
        _isWatching = false;
        _isParked = false;
    }

    private void StartWatcher()
    {
        _isWatching = true;
        // A routine waiting for the end of the frame takes the new walk there; only a cut-off watch costs a new one.
        if (_isParked && _watcher is { IsFinished: false })
            return;
        if (!IsActiveAndEnabled)
            return;
        _watcher = StartCoroutine(Watch());
    }

    private void StopWatcher()
    {
        _isWatching = false;
        if (_isParked)
            return;
        StopCoroutine(_watcher);
        _watcher = null;
    }

    // The arrival watcher. Between walks it waits at the end of every frame, which is where a new walk's watch begins.
    private IEnumerator Watch()
    {
        while (true)
        {
            _isParked = true;
            yield return WaitForEndOfFrame.Instance;
            if (!_isWatching)
                continue;
            _isParked = false;
            while (_agent.PathPending)
                yield return null;
            _moved.Raise(Visitor);
            yield return WaitForEndOfFrame.Instance;
            var remaining = _agent.RemainingDistance;
            while (float.IsPositiveInfinity(remaining) || remaining - _agent.StoppingDistance > float.Epsilon || _agent.PathStatus != NavPathStatus.Complete)
            {
                yield return null;
                remaining = _agent.RemainingDistance;
            }
            yield return null;
            _agent.IsStopped = true;
            _isWatching = false;
            _isParked = true;
            _stopped.Raise(Visitor);
        }
    }

    private void OnRotated() => _actionCompleted.Raise(Visitor);
}
