using System.Numerics;
using Engine;
using Engine.Pooling;
using Tolv.Common;

namespace Game.Visitors;

/// <summary>Takes visitors of random looks out of the pool.</summary>
public class VisitorCreator : SingletonBehaviour<VisitorCreator>
{
    private Prefab<Visitor>[] _visitors = [];
    private Transform _parentVisitors = null!;

    public Prefab<Visitor>[] Visitors { init => _visitors = value; }
    public Transform ParentVisitors { init => _parentVisitors = value; }

    /// <summary>Visitors taken out of the pool since the start.</summary>
    public int CreatedCount { get; private set; }

    // The preloaded people wake while the scene loads, not one by one as they first walk out.
    protected override void Start()
    {
        foreach (var template in _visitors)
            ObjectPool.Warm(template);
    }

    public Visitor GetRandom() => GetRandom(_parentVisitors.Position);

    public Visitor GetRandom(Vector3 position)
    {
        CreatedCount++;
        var template = _visitors[RandomSource.Range(0, _visitors.Length)];
        return ObjectPool.Spawn(template, position, Quaternion.Identity, _parentVisitors);
    }
}
