using Engine;

namespace Game.Ways;

/// <summary>Starts a walker on one of its ways, chosen at random.</summary>
public class RandomWayGroup<TWalker> : Behaviour where TWalker : class, IWayWalker<TWalker>
{
    private Way<TWalker>[] _ways = [];

    public Way<TWalker>[] Ways { init => _ways = value; }

    public void AddVisitor(TWalker visitor) => _ways[RandomSource.Range(0, _ways.Length)].AddVisitor(visitor, null);
}
