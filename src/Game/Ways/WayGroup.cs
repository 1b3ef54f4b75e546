/*
 * Places each new visitor at the start of a random spawn way and sends it along. From there the
 * ways pass it on by themselves, until an end way reports that it has left and it is despawned. An
 * end way with a next way set hands visitors on instead of reporting them, so they are not counted
 * or despawned here.
 */
using Engine;
using Engine.Pooling;
using Game.Delegates;
using Game.Visitors;

namespace Game.Ways;

/// <summary>The street's spawn ways, where visitors come into the world, and end ways, where they leave it for the pool.</summary>
public class WayGroup : Behaviour
{
    private AdvancedWay[] _spawnWays = [];
    private AdvancedWay[] _endWays = [];
    private readonly VisitorLeft _onEndWayLeft;
    private bool _isListening;

    public WayGroup() => _onEndWayLeft = OnEndWayLeft;

    public AdvancedWay[] SpawnWays { init => _spawnWays = value; }
    public AdvancedWay[] EndWays { init => _endWays = value; }

    /// <summary>Visitors returned to the pool since the start.</summary>
    public int LeftCount { get; private set; }

    public void AddVisitor(Visitor visitor)
    {
        Listen();
        var way = _spawnWays[RandomSource.Range(0, _spawnWays.Length)];
        // Placed before the walk begins, so the visitor sets out from this way's start and not
        // from where it was spawned.
        visitor.Movement.SetPosition(way.GetStartPoint(), true);
        way.AddVisitor(visitor, null);
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        foreach (var way in _endWays)
            way.VisitorLeft -= _onEndWayLeft;
        _isListening = false;
    }

    private void Listen()
    {
        // Called from both Awake and AddVisitor; a second subscription would count and despawn
        // each leaving visitor twice.
        if (_isListening)
            return;
        foreach (var way in _endWays)
            way.VisitorLeft += _onEndWayLeft;
        _isListening = true;
    }

    private void OnEndWayLeft(Visitor visitor)
    {
        LeftCount++;
        ObjectPool.Despawn(visitor.GameObject);
    }
}
