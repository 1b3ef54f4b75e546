/*
 * Wraps a spline mover for a pooled car: Move hands it one segment, and the mover's start and end
 * events switch the optional animation and raise MoveEnded. The mover's events are heard only
 * while the car is enabled. Destroy ends a drive early and gives the car back to the pool.
 */
using Engine;
using Engine.Pooling;
using Engine.Splines;
using Engine.Tweening;
using Tolv.Animations;
using Game.Ways;

namespace Game.Vehicles;

/// <summary>Drives a car one spline segment at a time and says when each segment ends.</summary>
public class CarMovement : Behaviour, IWayDriver<CarMovement>
{
    private int _id;
    private SplineMover _splineMover = null!;
    private AnimationBehaviour? _moveAnimation;
    private bool _isListening;
    // Kept, so that coming out of the pool allocates nothing.
    private readonly Action<SplineMover> _onMovementStarted;
    private readonly Action<SplineMover> _onMovementEnded;

    public CarMovement()
    {
        // Passing the methods straight to += would create a new delegate on each enable.
        _onMovementStarted = OnMovementStarted;
        _onMovementEnded = OnMovementEnded;
    }

    public int Id { get => _id; init => _id = value; }
    public SplineMover SplineMover { init => _splineMover = value; }
    public AnimationBehaviour? MoveAnimation { init => _moveAnimation = value; }

    public event Action<CarMovement>? MoveEnded;

    public bool IsMoving => _splineMover.IsMoving;

    public void Move(MovementData data)
    {
        _splineMover.SetPath(data.Path, data.IsBackwards, data.Speed, data.EasyType);
        _splineMover.StartMove();
    }

    /// <summary>Stops the car and returns it to the pool at once.</summary>
    public void Destroy()
    {
        // Movement, tweens and animation are ended before the despawn, so the car does not carry
        // them into the pool.
        _splineMover.Stop();
        Transform.KillTweens();
        _moveAnimation?.StopAnimation();
        ObjectPool.Despawn(GameObject);
    }

    protected override void OnEnable()
    {
        // Subscribing twice would raise MoveEnded twice for one segment.
        if (_isListening)
            return;
        _splineMover.MovementStarted += _onMovementStarted;
        _splineMover.MovementEnded += _onMovementEnded;
        _isListening = true;
    }

    protected override void OnDisable()
    {
        if (!_isListening)
            return;
        _splineMover.MovementStarted -= _onMovementStarted;
        _splineMover.MovementEnded -= _onMovementEnded;
        _isListening = false;
    }

    private void OnMovementStarted(SplineMover mover) => _moveAnimation?.StartAnimation();

    private void OnMovementEnded(SplineMover mover)
    {
        // The animation stops first because a MoveEnded handler may call Move at once, and
        // stopping afterwards could cut off the next segment's animation.
        _moveAnimation?.StopAnimation();
        MoveEnded?.Invoke(this);
    }
}
