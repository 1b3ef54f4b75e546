using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Pooling;
using Game.Building;
using Game.GameWorld.Rooms;
using Game.Scenes.Street;
using Game.Visitors;
using Game.Ways;

namespace Game.Scenes;

/// <summary>
/// The people of the street: walkable ground over both sidewalks and the crossing, the ways along them in both
/// directions with forks to cross the street or to stop a while, the flow of new people from both ends of the street
/// and the people already walking when the game starts. The ground is <see cref="WalkGround"/>'s; the pieces the ways
/// are made of are <see cref="WalkWays"/>'.
/// </summary>
internal sealed class StreetWalkLayout
{
    /// <summary>The sidewalks' outer edge; the lots and lawns beyond it are not walked on.</summary>
    public const float SidewalkOuter = 6f;

    /// <summary>People of each look built while the scene loads: about as many as walk the street and sit in the rooms at once.</summary>
    public const int PreloadPerLook = 40;

    /// <summary>The height of the sidewalks' top, where the people walk.</summary>
    public const float Ground = 0.16f;

    /// <summary>Half the length of the crossing's stripes.</summary>
    public const float CrossingHalfWidth = 1.3f;

    // Lanes from the street's axis: people keep to one side of the sidewalk by the direction they walk.
    private const float LaneUp = 4.65f;
    private const float LaneDown = 5.4f;
    private const float CurbLane = 4.45f;
    private const float EndReach = 24f;

    private readonly Transform _root;
    private readonly WalkGround _ground;
    private readonly WalkWays _ways;
    private readonly float _eastReach;

    private StreetWalkLayout(Transform root, IReadOnlyList<float> eastDoors, float eastReach)
    {
        _root = root;
        _ground = new WalkGround(root);
        _ways = new WalkWays(_ground, eastDoors);
        _eastReach = eastReach;
    }

    /// <summary>The z of the crossing's middle.</summary>
    public float Crossing { get; private set; }

    public NavSurface Surface { get; private set; } = null!;
    public VisitorCreator Creator { get; private set; } = null!;
    public VisitorSender Sender { get; private set; } = null!;
    public WayGroup WayGroup { get; private set; } = null!;
    public VisitorLoader Loader { get; private set; } = null!;
    public Transform VisitorsRoot { get; private set; } = null!;

    /// <summary>Where the east sidewalk's lanes pass a door: people may be drawn aside there, the rest walk on.</summary>
    public List<(float Z, InterceptWayGroup Group)> Junctions => _ways.Junctions;

    /// <summary>Builds the people of the street under the world; the street runs along z from start to end.</summary>
    /// <param name="eastDoors">The z of the doors on the east side, where the lanes get junctions.</param>
    /// <param name="eastReach">How far east of the street people may walk (into the rooms).</param>
    public static StreetWalkLayout Build(SceneParts parts, Transform worldRoot, float streetStart, float streetEnd, IReadOnlyList<float>? eastDoors = null, float eastReach = SidewalkOuter)
    {
        var layout = new StreetWalkLayout(new GameObject("StreetWalk", worldRoot).Transform, eastDoors ?? [], Math.Max(SidewalkOuter, eastReach));
        layout.BuildAll(worldRoot, streetStart, streetEnd);
        parts.Add(layout);
        return layout;
    }

    private void BuildAll(Transform worldRoot, float streetStart, float streetEnd)
    {
        Crossing = WorldLayout.LotsStart - 6f;
        var south = streetStart - EndReach;
        var north = streetEnd + EndReach;
        Surface = _ground.Build(worldRoot, south - 6f, north + 6f, Crossing, _eastReach);

        VisitorsRoot = new GameObject("Visitors", _root).Transform;
        var templates = VisitorModels.CreateTemplates();
        // Built while the scene loads, so that the first minutes of play build no people.
        foreach (var template in templates)
            ObjectPool.Preload(template, PreloadPerLook, VisitorsRoot);
        Creator = _root.GameObject.AddComponent(new VisitorCreator { Visitors = templates, ParentVisitors = VisitorsRoot });

        var ways = new GameObject("Ways", _root).Transform;
        var spawnWays = new List<AdvancedWay>();
        var endWays = new List<AdvancedWay>();
        var middles = new Way[2, 2];
        var outs = new List<(int Side, int Dir, AdvancedWay Middle, Vector3 Stop)>();
        // First the middle stretches, which the crossings of the other side hand people on to.
        for (var side = 0; side < 2; side++)
            for (var dir = 0; dir < 2; dir++)
            {
                var s = side == 0 ? -1f : 1f;
                var d = dir == 0 ? 1f : -1f;
                var x = s * (d > 0 ? LaneUp : LaneDown);
                var fork = d > 0 ? WorldLayout.LotsStart + 10f : streetStart + 16f;
                var middle = _ways.Way<AdvancedWay>(ways, $"Walk.Middle {side}{dir}", WalkWays.Line(x, Crossing + d * 2.2f, fork), WayType.Part);
                middles[side, dir] = middle;
                outs.Add((side, dir, middle, new Vector3(s * (d > 0 ? CurbLane : SidewalkOuter - 0.3f), Ground, fork + d * 1.2f)));
            }

        foreach (var (side, dir, middle, stop) in outs)
        {
            var s = side == 0 ? -1f : 1f;
            var d = dir == 0 ? 1f : -1f;
            var x = s * (d > 0 ? LaneUp : LaneDown);
            var start = d > 0 ? south : north;
            var end = d > 0 ? north : south;
            var name = $"{side}{dir}";
            var fork = middle.Points[^1].Position.Z;

            var (inWay, inLast) = _ways.Split(ways, $"Walk.In {name}", x, start, Crossing - d * 2.2f, WayType.Begin, WayType.Part, side == 1);
            var pass = _ways.Way<AdvancedWay>(ways, $"Walk.Pass {name}", [new Vector3(x, Ground, Crossing + d * 2.2f)], WayType.Part);
            pass.NextWayData.NextWay = middle;
            var lane = Crossing + s * 0.45f;
            var cross = _ways.Way<AdvancedWay>(ways, $"Walk.Cross {name}",
                [new Vector3(s * CurbLane, Ground, lane), new Vector3(-s * CurbLane, Ground, lane)], WayType.Part);
            cross.NextWayData.NextWay = middles[1 - side, dir];
            // Some wait at the curb a while before they cross.
            var wait = _ways.Way<Way>(ways, $"Walk.Wait {name}", [new Vector3(s * CurbLane, Ground, Crossing - d * 1.5f)]);
            wait.GameObject.AddComponent(new WalkPause { InWay = wait, NextWay = cross, MinSeconds = 2f, MaxSeconds = 6f });
            ways.GameObject.AddComponent(new RandomWaySelector { InWay = inLast, OutWays = [pass, pass, pass, cross, cross, wait] });

            var (outWay, outLast) = _ways.Split(ways, $"Walk.Out {name}", x, fork, end, WayType.Part, WayType.End, side == 1, skipFirst: true);
            var rest = _ways.Way<Way>(ways, $"Walk.Rest {name}", [stop]);
            rest.GameObject.AddComponent(new WalkPause { InWay = rest, NextWay = outWay, MinSeconds = 3f, MaxSeconds = 9f });
            ways.GameObject.AddComponent(new RandomWaySelector { InWay = middle, OutWays = [outWay, outWay, outWay, rest] });

            spawnWays.Add(inWay);
            endWays.Add(outLast);
            _ways.AddLoadPoints(ways, inWay, 2);
            _ways.AddLoadPoints(ways, middle, 1);
            _ways.AddLoadPoints(ways, outWay, 2);
        }

        WayGroup = ways.GameObject.AddComponent(new WayGroup { SpawnWays = spawnWays.ToArray(), EndWays = endWays.ToArray() });
        Sender = _root.GameObject.AddComponent(new VisitorSender { WayGroup = WayGroup, VisitorCreator = Creator });
        Loader = _root.GameObject.AddComponent(new VisitorLoader { VisitorCreator = Creator, Points = _ways.LoadPoints.ToArray() });
    }

    /// <summary>
    /// Where someone coming off the lawns at the given z joins the east sidewalk's lane that walks north or south: the
    /// piece of the lane that passes there and its next point ahead, so that the person walks on to the street's end.
    /// </summary>
    public NextWayData JoinEast(float z, bool north) => _ways.Join(north ? LaneUp : LaneDown, z, north);
}
