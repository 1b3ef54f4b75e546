using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Pooling;
using Game.Building;
using Game.Delegates;
using Game.GameWorld.Rooms;
using Game.Visitors;
using Game.Ways;

namespace Game.Scenes;

/// <summary>
/// The people of the street: walkable ground over both sidewalks and the crossing, the ways along them in both
/// directions with forks to cross the street or to stop a while, the flow of new people from both ends of the street
/// and the people already walking when the game starts.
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
    private const float PointSpacing = 14f;

    private readonly Transform _root;
    private readonly List<SinglePointWay> _loadPoints = new();
    private readonly List<Vector3> _furniture = new();

    private StreetWalkLayout(Transform root) => _root = root;

    /// <summary>The z of the crossing's middle.</summary>
    public float Crossing { get; private set; }

    public NavSurface Surface { get; private set; } = null!;
    public VisitorCreator Creator { get; private set; } = null!;
    public VisitorSender Sender { get; private set; } = null!;
    public WayGroup WayGroup { get; private set; } = null!;
    public VisitorLoader Loader { get; private set; } = null!;
    public Transform VisitorsRoot { get; private set; } = null!;

    /// <summary>Where the east sidewalk's lanes pass a door: people may be drawn aside there, the rest walk on.</summary>
    public List<(float Z, InterceptWayGroup Group)> Junctions { get; } = new();

    private readonly List<(float X, float From, float To, AdvancedWay Way)> _lanes = new();
    private IReadOnlyList<float> _eastDoors = [];
    private float _eastReach = SidewalkOuter;

    /// <summary>Builds the people of the street under the world; the street runs along z from start to end.</summary>
    /// <param name="eastDoors">The z of the doors on the east side, where the lanes get junctions.</param>
    /// <param name="eastReach">How far east of the street people may walk (into the rooms).</param>
    public static StreetWalkLayout Build(SceneParts parts, Transform worldRoot, float streetStart, float streetEnd, IReadOnlyList<float>? eastDoors = null, float eastReach = SidewalkOuter)
    {
        var layout = new StreetWalkLayout(new GameObject("StreetWalk", worldRoot).Transform) { _eastDoors = eastDoors ?? [], _eastReach = Math.Max(SidewalkOuter, eastReach) };
        layout.BuildAll(worldRoot, streetStart, streetEnd);
        parts.Add(layout);
        return layout;
    }

    private void BuildAll(Transform worldRoot, float streetStart, float streetEnd)
    {
        Crossing = WorldLayout.LotsStart - 6f;
        var south = streetStart - EndReach;
        var north = streetEnd + EndReach;
        BuildGround(worldRoot, south - 6f, north + 6f);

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
                var middle = Way<AdvancedWay>(ways, $"Walk.Middle {side}{dir}", Line(x, Crossing + d * 2.2f, fork), WayType.Part);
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

            var (inWay, inLast) = Split(ways, $"Walk.In {name}", x, start, Crossing - d * 2.2f, WayType.Begin, WayType.Part, side == 1);
            var pass = Way<AdvancedWay>(ways, $"Walk.Pass {name}", [new Vector3(x, Ground, Crossing + d * 2.2f)], WayType.Part);
            pass.NextWayData.NextWay = middle;
            var lane = Crossing + s * 0.45f;
            var cross = Way<AdvancedWay>(ways, $"Walk.Cross {name}",
                [new Vector3(s * CurbLane, Ground, lane), new Vector3(-s * CurbLane, Ground, lane)], WayType.Part);
            cross.NextWayData.NextWay = middles[1 - side, dir];
            // Some wait at the curb a while before they cross.
            var wait = Way<Way>(ways, $"Walk.Wait {name}", [new Vector3(s * CurbLane, Ground, Crossing - d * 1.5f)]);
            wait.GameObject.AddComponent(new Pause { InWay = wait, NextWay = cross, MinSeconds = 2f, MaxSeconds = 6f });
            ways.GameObject.AddComponent(new RandomWaySelector { InWay = inLast, OutWays = [pass, pass, pass, cross, cross, wait] });

            var (outWay, outLast) = Split(ways, $"Walk.Out {name}", x, fork, end, WayType.Part, WayType.End, side == 1, skipFirst: true);
            var rest = Way<Way>(ways, $"Walk.Rest {name}", [stop]);
            rest.GameObject.AddComponent(new Pause { InWay = rest, NextWay = outWay, MinSeconds = 3f, MaxSeconds = 9f });
            ways.GameObject.AddComponent(new RandomWaySelector { InWay = middle, OutWays = [outWay, outWay, outWay, rest] });

            spawnWays.Add(inWay);
            endWays.Add(outLast);
            AddLoadPoints(ways, inWay, 2);
            AddLoadPoints(ways, middle, 1);
            AddLoadPoints(ways, outWay, 2);
        }

        WayGroup = ways.GameObject.AddComponent(new WayGroup { SpawnWays = spawnWays.ToArray(), EndWays = endWays.ToArray() });
        Sender = _root.GameObject.AddComponent(new VisitorSender { WayGroup = WayGroup, VisitorCreator = Creator });
        Loader = _root.GameObject.AddComponent(new VisitorLoader { VisitorCreator = Creator, Points = _loadPoints.ToArray() });
    }

    /// <summary>
    /// The sidewalks and the crossing: the surface spans the street from one sidewalk's outer edge to the other's, and
    /// the roadway outside the crossing and the street furniture standing on the sidewalks are obstacles.
    /// </summary>
    private void BuildGround(Transform worldRoot, float z0, float z1)
    {
        var ground = new GameObject("WalkGround", _root);
        Surface = ground.AddComponent(new NavSurface
        {
            Origin = new Vector3(-SidewalkOuter, Ground, z0),
            Size = new Vector2(SidewalkOuter + _eastReach, z1 - z0),
            CellSize = 0.25f,
            AgentRadius = 0.3f,
        });
        var road = WorldLayout.StreetHalfWidth;
        var before = Crossing - CrossingHalfWidth;
        var after = Crossing + CrossingHalfWidth;
        Obstacle("Road", new Vector3(0, 0, (z0 + before) / 2), new Vector3(2 * road, 1f, before - z0));
        Obstacle("Road", new Vector3(0, 0, (after + z1) / 2), new Vector3(2 * road, 1f, z1 - after));
        BlockFurniture(worldRoot);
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
            var onSidewalk = MathF.Abs(p.X) > WorldLayout.StreetHalfWidth - 0.5f && MathF.Abs(p.X) < SidewalkOuter + 0.5f;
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

    /// <summary>
    /// A lane from one z to another, cut at the east doors it passes when asked: each cut is a junction that hands the
    /// people it does not draw aside on to the next piece. Returns the first piece and the last.
    /// </summary>
    private (AdvancedWay First, AdvancedWay Last) Split(Transform parent, string name, float x, float from, float to, WayType firstType, WayType lastType, bool atDoors, bool skipFirst = false)
    {
        var cuts = new List<float>();
        if (atDoors)
            foreach (var z in _eastDoors)
                if (MathF.Abs(z - from) > 1f && MathF.Abs(z - to) > 1f && (z - from) * (to - z) > 0)
                    cuts.Add(z);
        cuts.Sort();
        if (to < from)
            cuts.Reverse();
        var ends = new List<float> { from };
        ends.AddRange(cuts);
        ends.Add(to);
        AdvancedWay? first = null, previous = null;
        for (var i = 0; i + 1 < ends.Count; i++)
        {
            var points = Line(x, ends[i], ends[i + 1]);
            if (i == 0 && skipFirst)
                points = points[1..];
            var type = ends.Count == 2 ? (lastType == WayType.End ? lastType : firstType) : i == 0 ? firstType : i + 2 == ends.Count ? lastType : WayType.Part;
            var piece = Way<AdvancedWay>(parent, cuts.Count == 0 ? name : $"{name}.{i}", points, type);
            _lanes.Add((x, ends[i], ends[i + 1], piece));
            first ??= piece;
            if (previous is not null)
                Junctions.Add((ends[i], previous.GameObject.AddComponent(new InterceptWayGroup { InWay = previous, OutWay = piece, InterceptChance = 25 })));
            previous = piece;
        }
        return (first!, previous!);
    }

    /// <summary>
    /// Where someone coming off the lawns at the given z joins the east sidewalk's lane that walks north or south: the
    /// piece of the lane that passes there and its next point ahead, so that the person walks on to the street's end.
    /// </summary>
    public NextWayData JoinEast(float z, bool north)
    {
        var x = north ? LaneUp : LaneDown;
        foreach (var (laneX, from, to, way) in _lanes)
        {
            if (MathF.Abs(laneX - x) > 0.01f || (to - from) * (north ? 1 : -1) <= 0 || (z - from) * (to - z) < 0)
                continue;
            foreach (var point in way.Points)
                if ((point.Position.Z - z) * (north ? 1 : -1) > 0.5f)
                    return new NextWayData(way, point);
            return new NextWayData(way, way.Points[^1]);
        }
        throw new InvalidOperationException($"No {(north ? "north" : "south")}bound lane of the east sidewalk passes z = {z}.");
    }

    /// <summary>Points along z from one end to the other, no further apart than the spacing, the first one included.</summary>
    private static Vector3[] Line(float x, float from, float to)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / PointSpacing));
        var points = new Vector3[count + 1];
        for (var i = 0; i <= count; i++)
            points[i] = new Vector3(x, Ground, from + (to - from) * i / count);
        return points;
    }

    private T Way<T>(Transform parent, string name, Vector3[] points, WayType type = WayType.NULL) where T : Way, new()
    {
        var go = new GameObject(name, parent);
        var transforms = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"Point {i}", go.Transform).Transform;
            point.Position = Clear(points[i]);
            transforms[i] = point;
        }
        if (typeof(T) == typeof(AdvancedWay))
            return (T)(Way)go.AddComponent(new AdvancedWay { Points = transforms, WayType = type });
        return go.AddComponent(new T { Points = transforms });
    }

    /// <summary>Start points spread along a way, each sending its visitor on to the way's next point.</summary>
    private void AddLoadPoints(Transform parent, Way way, int count)
    {
        var points = way.Points;
        for (var i = 0; i < count; i++)
        {
            var next = Math.Min(points.Length - 1, 1 + i * Math.Max(1, (points.Length - 1) / count));
            var previous = next == 0 ? points[0].Position : points[next - 1].Position;
            var go = new GameObject($"Walk.Start {way.GameObject.Name} {i}", parent);
            go.Transform.Position = Clear(Vector3.Lerp(previous, points[next].Position, 0.5f));
            var forward = points[next].Position - previous;
            if (forward.LengthSquared() > 0)
                go.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
            _loadPoints.Add(go.AddComponent(new SinglePointWay { NextWayData = new NextWayData(way, points[next]) }));
        }
    }

    /// <summary>The position moved along the street until no street furniture stands there.</summary>
    private Vector3 Clear(Vector3 position)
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

    /// <summary>Holds the visitors who reach its way's end a random while, then sends them on along the next way.</summary>
    private sealed class Pause : Behaviour
    {
        private readonly List<Visitor> _visitors = new(16);
        private readonly List<float> _releaseAt = new(16);
        private readonly VisitorLeft _onArrived;
        private Way _inWay = null!;
        private Way _nextWay = null!;
        private bool _isListening;

        public Pause() => _onArrived = OnArrived;

        public Way InWay { init => _inWay = value; }
        public Way NextWay { init => _nextWay = value; }
        public float MinSeconds { get; init; }
        public float MaxSeconds { get; init; }

        protected override void Awake()
        {
            if (_isListening)
                return;
            _inWay.VisitorLeft += _onArrived;
            _isListening = true;
        }

        protected override void OnDestroy()
        {
            if (!_isListening)
                return;
            _inWay.VisitorLeft -= _onArrived;
            _isListening = false;
        }

        protected override void Update()
        {
            var now = Engine.Time.GameTime;
            for (var i = _visitors.Count - 1; i >= 0; i--)
            {
                if (_releaseAt[i] > now)
                    continue;
                var visitor = _visitors[i];
                _visitors.RemoveAt(i);
                _releaseAt.RemoveAt(i);
                // A visitor taken back to the pool meanwhile is not sent on.
                if (visitor.GameObject.ActiveInHierarchy)
                    _nextWay.AddVisitor(visitor, null);
            }
        }

        private void OnArrived(Visitor visitor)
        {
            _visitors.Add(visitor);
            _releaseAt.Add((float)Engine.Time.GameTime + RandomSource.Range(MinSeconds, MaxSeconds));
        }
    }
}
