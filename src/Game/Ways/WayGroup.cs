/*
 * Brings walkers into the street and takes them out again. AddVisitor puts one on the first point
 * of a random spawn way and starts it there; OnEndWayLeft counts and despawns those that finish an
 * end way. The route between depends on the ways' own next-way links.
 */
using Engine;
using Engine.Pooling;

namespace Game.Ways;

/// <summary>The street's spawn ways, where walkers come into the world, and end ways, where they leave it for the pool.</summary>
public class WayGroup<TWalker> : Behaviour where TWalker : class, IWayWalker<TWalker>
{
    private AdvancedWay<TWalker>[] _spawnWays = [];
    private AdvancedWay<TWalker>[] _endWays = [];
    private readonly Action<TWalker> _onEndWayLeft;
    private bool _isListening;

    public WayGroup() => _onEndWayLeft = OnEndWayLeft;

    public AdvancedWay<TWalker>[] SpawnWays { init => _spawnWays = value; }
    public AdvancedWay<TWalker>[] EndWays { init => _endWays = value; }

    /// <summary>Walkers returned to the pool since the start.</summary>
    public int LeftCount { get; private set; }

    public void AddVisitor(TWalker visitor)
    {
        // Covers a walker added before Awake has run; the flag in Listen keeps the later call from
        // subscribing twice, which would count and despawn each walker twice.
        Listen();
        var way = _spawnWays[RandomSource.Range(0, _spawnWays.Length)];
        visitor.PlaceAt(way.GetStartPoint());
        // The first walk targets point 0, where the walker already stands; its stop there sends it
        // on to point 1.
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
        if (_isListening)
            return;
        foreach (var way in _endWays)
            way.VisitorLeft += _onEndWayLeft;
        _isListening = true;
    }

    private void OnEndWayLeft(TWalker visitor)
    {
        LeftCount++;
        ObjectPool.Despawn(visitor.GameObject);
    }
}
