/*
 * Exercises ways, routers and the visitor loader by letting visitors walk the ground of a
 * VisitorWorld, then comparing where they stop and which way reports them. A test places points,
 * builds ways on them, hooks VisitorLeft, hands visitors in and plays frames until a counter or
 * list fills or the time runs out. No frame runs between setup calls, so a check straight after
 * adding or loading sees the state before the first step. Listeners are attached before visitors
 * are added, so no stop or report is missed.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Game.Visitors;
using Game.Ways;

namespace Game.Tests.Visitors;

/// <summary>Visitors walking ways of points, handed on between ways and brought in and out of the world by the routers.</summary>
public sealed class WayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// host, ground and visitors.
    /// </summary>
    private readonly VisitorWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Point i stands at x = 2i + 1, so three points lie at x = 1, 3 and 5. Stops turns x back into
    /// the index by the same formula, so change both together.
    /// </summary>
    private Transform[] Points(int count, float z = 0f) =>
        Enumerable.Range(0, count).Select(i => _world.Spot(2f * i + 1f, z, name: $"P{i}")).ToArray();

    /// <summary>The points, by x, where the visitor stopped.</summary>
    private static List<int> Stops(Visitor visitor)
    {
        // The list is returned empty and fills while the visitor walks, so call this before the
        // visitor is handed to a way. Only x counts: points with the same index on ways at
        // different z give the same number.
        var stops = new List<int>();
        // Rounding absorbs the distance at which the agent halts: a stop at x = 3.05 gives 1.025
        // and counts as point 1.
        visitor.Movement.Stopped += v => stops.Add((int)MathF.Round((v.Transform.Position.X - 1f) / 2f));
        return stops;
    }

    /// <summary>
    /// A start point belonging to the way skips the points before it, so start 1 of three gives
    /// stops 1 and 2. With no start, or one foreign to the way, the whole way is walked.
    /// </summary>
    public static TheoryData<int, int, int[]> Starts => new()
    {
        // points, start (-1: none, -2: a point of another way), points stopped at
        { 1, -1, [0] },
        { 1, 0, [0] },
        { 3, -1, [0, 1, 2] },
        { 3, 1, [1, 2] },
        { 4, 3, [3] },
        { 3, -2, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_visitor_walks_the_way_from_its_start_point_to_the_end_and_is_reported_once(int count, int start, int[] expected)
    {
        var points = Points(count);
        var way = _world.Add(new Way { Points = points });
        var visitor = _world.NewVisitor(1, -3);
        var stops = Stops(visitor);
        var left = new List<Visitor>();
        way.VisitorLeft += left.Add;
        // The foreign point stands exactly where the first point does but is not in the way's
        // array, and its row expects the full walk 0, 1, 2.
        var startPoint = start switch { -1 => null, -2 => _world.Spot(1, 0), _ => points[start] };

        way.AddVisitor(visitor, startPoint);
        Assert.Equal(1, way.VisitorCount);
        Assert.True(_world.PlayUntil(() => left.Count == 1, 30));
        // A further second after the first report gives a second, wrong report time to show up in
        // the list compared below.
        _world.Play(1);

        Assert.Equal(expected, stops);
        Assert.Equal([visitor], left);
        Assert.Equal(0, way.VisitorCount);
        Assert.Same(points[0], way.GetStartPoint());
        // One tracker served every point and waits in the shared reserve.
        Assert.Equal(1, VisitorMoveToPointGroup<Visitor>.ReserveCount);
    }

    /// <summary>
    /// The visitor starts 5 units from the only point, and 0.3 s is too short to get there. Move is
    /// then called on the visitor itself, without telling the way, which must still report it once
    /// it stops at the new target instead of holding it for good.
    /// </summary>
    [Fact]
    public void A_new_walk_ordered_before_a_point_is_reached_completes_the_waiting_walk_at_the_new_target()
    {
        var way = _world.Add(new Way { Points = Points(1) });
        var visitor = _world.NewVisitor(-4, 0);
        var left = new List<Vector3>();
        way.VisitorLeft += v => left.Add(v.Transform.Position);

        way.AddVisitor(visitor);
        _world.Play(0.3);
        visitor.Movement.Move(new Vector3(-4, 0, 4));

        Assert.True(_world.PlayUntil(() => left.Count == 1, 10));
        Assert.True(VisitorWorld.Planar(left[0], new Vector3(-4, 0, 4)) < 0.1f, $"The walk ended at {left[0]}.");
        Assert.Equal(0, way.VisitorCount);
    }

    /// <summary>
    /// With a next way, the visitor stops at 0 and 1 of the first, then enters the second at its
    /// point 1 and stops at 1 and 2, giving 0, 1, 1, 2. Only the way on which the walk finally ends
    /// raises VisitorLeft; a hand-over raises nothing on the first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advanced_way_hands_its_visitors_on_at_the_next_point_or_reports_them_without_a_next_way(bool hasNext)
    {
        var nextPoints = Points(3, z: 4);
        var next = _world.Add(new Way { Points = nextPoints });
        var way = _world.Add(new AdvancedWay { Points = Points(2), WayType = WayType.Part, NextWayData = new NextWayData(hasNext ? next : null, nextPoints[1]) });
        var visitor = _world.NewVisitor(0, -2);
        var stops = Stops(visitor);
        var leftWay = 0;
        var leftNext = 0;
        way.VisitorLeft += _ => leftWay++;
        next.VisitorLeft += _ => leftNext++;

        way.AddVisitor(visitor);
        // Waiting on the sum lets one condition serve both rows, since either way may be the one
        // that reports.
        Assert.True(_world.PlayUntil(() => leftWay + leftNext == 1, 30));

        Assert.Equal(hasNext ? [0, 1, 1, 2] : [0, 1], stops);
        Assert.Equal(hasNext ? 0 : 1, leftWay);
        Assert.Equal(hasNext ? 1 : 0, leftNext);
    }

    [Fact]
    public void Two_ways_that_hand_visitors_to_each_other_keep_them_walking_round_and_reuse_the_shared_trackers()
    {
        var a = Points(2, z: 0);
        var b = Points(2, z: 3);
        // The two ways refer to each other, so the first is built with empty next-way data, which
        // is filled in once the second exists.
        var toSecond = new NextWayData();
        var first = _world.Add(new AdvancedWay { Points = a, NextWayData = toSecond });
        // The second way takes its points in reverse, so the walk is a closed rectangle: (1, 0),
        // (3, 0), (3, 3), (1, 3) and back, 10 units a lap.
        var second = _world.Add(new AdvancedWay { Points = [b[1], b[0]], NextWayData = new NextWayData(first, null) });
        toSecond.NextWay = second;
        var visitors = new[] { _world.NewVisitor(1, -1), _world.NewVisitor(3, -1) };
        var rounds = 0;
        // The first arrival at the corner counts as well, so four rounds mean three full laps
        // after it.
        visitors[0].Movement.Stopped += v => { if (VisitorWorld.Planar(v.Transform.Position, a[0].Position) < 0.1f) rounds++; };
        var left = 0;
        first.VisitorLeft += _ => left++;
        second.VisitorLeft += _ => left++;

        foreach (var visitor in visitors)
            first.AddVisitor(visitor);
        Assert.True(_world.PlayUntil(() => rounds >= 4, 90), $"Only {rounds} rounds.");

        Assert.Equal(0, left);
        // Each visitor must be counted by one way at a time. A hand-over that forgot to release or
        // to add it would change the sum.
        Assert.Equal(2, first.VisitorCount + second.VisitorCount);
    }

    [Fact]
    public void The_way_group_starts_visitors_on_the_first_point_of_a_spawn_way_and_returns_them_to_the_pool_at_the_end()
    {
        // Both spawn ways lead to this single end way, so all six visitors have to finish here.
        var end = _world.Add(new AdvancedWay { Points = Points(1, z: 6), WayType = WayType.End });
        var spawns = Enumerable.Range(0, 2).Select(i => _world.Add(new AdvancedWay
        {
            Points = [_world.Spot(-6, 2f * i), _world.Spot(-3, 2f * i)],
            WayType = WayType.Begin,
            NextWayData = new NextWayData(end, null),
        })).ToArray();
        var group = _world.Add(new WayGroup { SpawnWays = spawns, EndWays = [end] });
        var visitors = Enumerable.Range(0, 6).Select(_ => _world.NewVisitor(10, 10)).ToList();

        foreach (var visitor in visitors)
        {
            group.AddVisitor(visitor);
            // The group moves the visitor at once, before any frame runs: it was created at (10,
            // 10) and must already stand exactly on a spawn way's first point, with its agent on.
            Assert.Contains(spawns, way => way.GetStartPoint().Position == visitor.Transform.Position);
            Assert.True(visitor.Movement.Agent.Enabled);
        }
        Assert.True(_world.PlayUntil(() => group.LeftCount == 6, 40));

        Assert.All(visitors, v => Assert.False(ObjectPool.IsSpawned(v.GameObject)));
        Assert.All(visitors, v => Assert.False(v.GameObject.ActiveSelf));
    }

    [Fact]
    public void Selectors_and_groups_start_visitors_on_one_of_their_ways_from_its_first_point()
    {
        var inWay = _world.Add(new Way { Points = Points(1) });
        var outs = Enumerable.Range(0, 3).Select(i => _world.Add(new Way { Points = [_world.Spot(-4, 2f * i), _world.Spot(-8, 2f * i)] })).ToArray();
        // The selector is not called by the test; it picks up visitors as they leave the inner way
        // and sends each on to one of the outer ways.
        _world.Add(new RandomWaySelector { InWay = inWay, OutWays = outs });
        var group = _world.Add(new RandomWayGroup { Ways = outs });
        var arrived = new List<Visitor>();
        foreach (var way in outs)
            way.VisitorLeft += arrived.Add;

        var throughSelector = Enumerable.Range(0, 4).Select(_ => _world.NewVisitor(0, -2)).ToList();
        foreach (var visitor in throughSelector)
            inWay.AddVisitor(visitor);
        var throughGroup = Enumerable.Range(0, 4).Select(_ => _world.NewVisitor(0, 6)).ToList();
        foreach (var visitor in throughGroup)
            group.AddVisitor(visitor);

        Assert.True(_world.PlayUntil(() => arrived.Count == 8, 40));
        // Which way each visitor gets is random, and so is the order of arrival. Sorting both
        // lists by hash code compares who arrived, not when.
        Assert.Equal(throughSelector.Concat(throughGroup).OrderBy(v => v.GetHashCode()), arrived.OrderBy(v => v.GetHashCode()));
        Assert.All(arrived, v => Assert.Contains(outs, way => VisitorWorld.Planar(way.Points[1].Position, v.Transform.Position) < 0.1f));
    }

    [Fact]
    public void The_loader_puts_one_visitor_on_each_start_point_and_sends_it_along_the_next_way()
    {
        var next = _world.Add(new Way { Points = Points(3, z: 2) });
        // The first start point sends its visitor to the middle of the next way, the second names
        // no point and so uses the beginning. Both visitors must already be counted there when
        // Load returns.
        var starts = new[]
        {
            _world.Add(new SinglePointWay { NextWayData = new NextWayData(next, next.Points[1]) }, x: -4, z: 0, yaw: 90),
            _world.Add(new SinglePointWay { NextWayData = new NextWayData(next, null) }, x: -4, z: 4, yaw: 90),
        };
        var loader = _world.Add(new VisitorLoader { VisitorCreator = _world.Creator, Points = starts });
        var left = new List<Visitor>();
        next.VisitorLeft += left.Add;

        loader.Load();
        Assert.Equal(2, next.VisitorCount);
        Assert.Equal(2, _world.Creator.CreatedCount);

        Assert.True(_world.PlayUntil(() => left.Count == 2, 30));
    }
}
