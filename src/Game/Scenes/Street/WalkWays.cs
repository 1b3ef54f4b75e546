using System.Numerics;
using Engine;
using Game.GameWorld.Rooms;
using Game.Ways;

namespace Game.Scenes.Street;

/// <summary>
/// The pieces the street's ways are made of: lanes along z cut at the east doors into junctions, single stops, and the
/// start points spread along them for the people already walking when the game starts.
/// </summary>
internal sealed class WalkWays
{
    private const float PointSpacing = 14f;

    private readonly WalkGround _ground;
    private readonly IReadOnlyList<float> _eastDoors;
    private readonly List<(float X, float From, float To, AdvancedWay Way)> _lanes = new();

    public WalkWays(WalkGround ground, IReadOnlyList<float> eastDoors)
    {
        _ground = ground;
        _eastDoors = eastDoors;
    }

    /// <summary>Where the east sidewalk's lanes pass a door: people may be drawn aside there, the rest walk on.</summary>
    public List<(float Z, InterceptWayGroup Group)> Junctions { get; } = new();

    public List<SinglePointWay> LoadPoints { get; } = new();

    /// <summary>
    /// A lane from one z to another, cut at the east doors it passes when asked: each cut is a junction that hands the
    /// people it does not draw aside on to the next piece. Returns the first piece and the last.
    /// </summary>
    public (AdvancedWay First, AdvancedWay Last) Split(Transform parent, string name, float x, float from, float to, WayType firstType, WayType lastType, bool atDoors, bool skipFirst = false)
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

    /// <summary>The piece of the lane at <paramref name="x"/> that passes z walking north or south, and its next point ahead.</summary>
    public NextWayData Join(float x, float z, bool north)
    {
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
    public static Vector3[] Line(float x, float from, float to)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / PointSpacing));
        var points = new Vector3[count + 1];
        for (var i = 0; i <= count; i++)
            points[i] = new Vector3(x, StreetWalkLayout.Ground, from + (to - from) * i / count);
        return points;
    }

    public T Way<T>(Transform parent, string name, Vector3[] points, WayType type = WayType.NULL) where T : Way, new()
    {
        var go = new GameObject(name, parent);
        var transforms = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"Point {i}", go.Transform).Transform;
            point.Position = _ground.Clear(points[i]);
            transforms[i] = point;
        }
        if (typeof(T) == typeof(AdvancedWay))
            return (T)(Way)go.AddComponent(new AdvancedWay { Points = transforms, WayType = type });
        return go.AddComponent(new T { Points = transforms });
    }

    /// <summary>Start points spread along a way, each sending its visitor on to the way's next point.</summary>
    public void AddLoadPoints(Transform parent, Way way, int count)
    {
        var points = way.Points;
        for (var i = 0; i < count; i++)
        {
            var next = Math.Min(points.Length - 1, 1 + i * Math.Max(1, (points.Length - 1) / count));
            var previous = next == 0 ? points[0].Position : points[next - 1].Position;
            var go = new GameObject($"Walk.Start {way.GameObject.Name} {i}", parent);
            go.Transform.Position = _ground.Clear(Vector3.Lerp(previous, points[next].Position, 0.5f));
            var forward = points[next].Position - previous;
            if (forward.LengthSquared() > 0)
                go.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
            LoadPoints.Add(go.AddComponent(new SinglePointWay { NextWayData = new NextWayData(way, points[next]) }));
        }
    }
}
