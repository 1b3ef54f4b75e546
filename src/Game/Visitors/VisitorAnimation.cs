/*
 * Ties the walking flag of an Animator to the visitor's movement. Moved sets the flag and Stopped
 * clears it, through delegates made once in the constructor. The subscriptions run from Awake to
 * OnDestroy, so they outlast a mere disabling of the visitor.
 */
using Engine;
using Engine.Rendering;

namespace Game.Visitors;

/// <summary>Walks the visitor's model while it walks and stands it still when it stops.</summary>
public class VisitorAnimation : Behaviour
{
    /// <summary>
    /// Hashed once and shared by all visitors, so no name lookup is needed at each change; the text
    /// must match the animator's parameter exactly.
    /// </summary>
    private static readonly int _isWalk = Animator.StringToHash("IsWalk");

    private VisitorMovement _movement = null!;
    private Animator _animator = null!;
    private readonly Action<Visitor> _onMoved;
    private readonly Action<Visitor> _onStopped;
    private bool _isListening;

    public VisitorAnimation()
    {
        _onMoved = OnMoved;
        _onStopped = OnStopped;
    }

    public VisitorMovement Movement { init => _movement = value; }
    public Animator Animator { init => _animator = value; }

    protected override void Awake()
    {
        if (_isListening)
            return;
        _movement.Moved += _onMoved;
        _movement.Stopped += _onStopped;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _movement.Moved -= _onMoved;
        _movement.Stopped -= _onStopped;
        _isListening = false;
    }

    private void OnMoved(Visitor visitor) => _animator.SetBool(_isWalk, true);

    private void OnStopped(Visitor visitor) => _animator.SetBool(_isWalk, false);
}
