/*
 * Links ways into a fork: from Awake to OnDestroy it listens to the in-way's VisitorLeft and
 * starts each walker that leaves on a random out-way, at its first point.
 */
using Engine;

namespace Game.Ways;

/// <summary>A fork: walkers who finish the in-way go on along one of the out-ways, chosen at random.</summary>
public class RandomWaySelector<TWalker> : Behaviour where TWalker : class, IWayWalker<TWalker>
{
    private Way<TWalker> _inWay = null!;
    private Way<TWalker>[] _outWays = [];
    private readonly Action<TWalker> _onInWayLeft;
    private bool _isListening;

    public RandomWaySelector() => _onInWayLeft = OnInWayLeft;

    public Way<TWalker> InWay { init => _inWay = value; }
    public Way<TWalker>[] OutWays { init => _outWays = value; }

    protected override void Awake()
    {
        if (_isListening)
            return;
        // An AdvancedWay raises VisitorLeft only when it has no next way; with one set, its
        // walkers bypass this fork.
        _inWay.VisitorLeft += _onInWayLeft;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _inWay.VisitorLeft -= _onInWayLeft;
        _isListening = false;
    }

    private void OnInWayLeft(TWalker visitor) => _outWays[RandomSource.Range(0, _outWays.Length)].AddVisitor(visitor, null);
}
