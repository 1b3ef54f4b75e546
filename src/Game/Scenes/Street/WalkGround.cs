using System.Numerics;
using Engine;
using Engine.Navigation;

namespace Game.Scenes.Street;

/// <summary>
/// The sidewalks and the crossing: the surface spans the street from one sidewalk's outer edge to the other's, and
/// the roadway outside the crossing and the street furniture standing on the sidewalks are obstacles.
/// </summary>
internal sealed class WalkGround
{
    private readonly Transform _root;
    private readonly List<Vector3> _furniture = new();

    public WalkGround(Transform root) => _root = root;

    public NavSurface Build(Transform worldRoot, float z0, float z1, float crossing, float eastReach)
    {
        var ground = new GameObject("WalkGround", _root);
        var surface = ground.AddComponent(new NavSurface
        {
            Origin = new Vector3(-StreetWalkLayout.SidewalkOuter, StreetWalkLayout.Ground, z0),
            Size = new Vector2(StreetWalkLayout.SidewalkOuter + eastReach, z1 - z0),
            CellSize = 0.25f,
            AgentRadius = 0.3f,
        });
        var road = WorldLayout.StreetHalfWidth;
        var before = crossing - StreetWalkLayout.CrossingHalfWidth;
        var after = crossing + StreetWalkLayout.CrossingHalfWidth;
        Obstacle("Road", new Vector3(0, 0, (z0 + before) / 2), new Vector3(2 * road, 1f, before - z0));
        Obstacle("Road", new Vector3(0, 0, (after + z1) / 2), new Vector3(2 * road, 1f, z1 - after));
        BlockFurniture(worldRoot);
        return surface;
    }

    /// <summary>The position moved along the street until no street furniture stands there.</summary>
    public Vector3 Clear(Vector3 position)
    {
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var item in _furniture)
            {
                if (MathF.Abs(item.X - position.X) >= 0.8f || MathF.Abs(item.Z - position.Z) >= 2f)
                    continue;
                position.Z = item.Z + 2.1f;
                moved = true;
            }
        }
        return position;
    }

    private void Obstacle(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject($"Walk.Block {name}", _root);
        go.Transform.Position = center;
        go.AddComponent(new NavObstacle { Size = size });
    }

    /// <summary>Lamps, hydrants, bins and the bus stop on the sidewalks are walked around.</summary>
    private void BlockFurniture(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child == _root)
                continue;
            var p = child.Position;
            var onSidewalk = MathF.Abs(p.X) > WorldLayout.StreetHalfWidth - 0.5f && MathF.Abs(p.X) < StreetWalkLayout.SidewalkOuter + 0.5f;
            var name = child.GameObject.Name;
            if (onSidewalk && name is "Lamp" or "BusStop" or "Hydrant" or "Bin")
                _furniture.Add(p);
            switch (name)
            {
                case "Lamp" when onSidewalk:
                    child.GameObject.AddComponent(new NavObstacle { Center = new Vector3(0, 2f, 0), Size = new Vector3(0.2f, 4f, 0.2f) });
                    continue;
                case "BusStop" when onSidewalk:
                    // The back wall and the seat; people stand under the roof in front of them.
                    child.GameObject.AddComponent(new NavObstacle { Center = new Vector3(0, 1f, -0.45f), Size = new Vector3(3.1f, 2f, 0.45f) });
                    continue;
                case "Hydrant" or "Bin" when onSidewalk:
                    // Shaped parts carry their size in their scale.
                    child.GameObject.AddComponent(new NavObstacle());
                    continue;
            }
            BlockFurniture(child);
        }
    }
}
