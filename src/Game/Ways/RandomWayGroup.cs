using Engine;
using Game.Visitors;

namespace Game.Ways;

/// <summary>Starts a visitor on one of its ways, chosen at random.</summary>
public class RandomWayGroup : Behaviour
{
    private Way[] _ways = [];

    public Way[] Ways { init => _ways = value; }

    public void AddVisitor(Visitor visitor) => _ways[RandomSource.Range(0, _ways.Length)].AddVisitor(visitor, null);
}
