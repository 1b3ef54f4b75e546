/*
 * Listens to the in-way from Awake until it is destroyed, and starts each visitor reported there
 * at the first point of a random out-way.
 */
using Engine;
using Game.Delegates;
using Game.Visitors;

namespace Game.Ways;

/// <summary>A fork: visitors who finish the in-way go on along one of the out-ways, chosen at random.</summary>
public class RandomWaySelector : Behaviour
{
    private Way _inWay = null!;
    private Way[] _outWays = [];
    private readonly VisitorLeft _onInWayLeft;
    private bool _isListening;

    public RandomWaySelector() => _onInWayLeft = OnInWayLeft;

    public Way InWay { init => _inWay = value; }
    public Way[] OutWays { init => _outWays = value; }

    protected override void Awake()
    {
        if (_isListening)
            return;
        // An AdvancedWay with a next way set hands its visitors straight on without raising this
        // event, so such an in-way sends nobody through the fork.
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

    private void OnInWayLeft(Visitor visitor) => _outWays[RandomSource.Range(0, _outWays.Length)].AddVisitor(visitor, null);
}
