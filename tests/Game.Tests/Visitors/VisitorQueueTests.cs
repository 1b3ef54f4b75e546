/*
 * Checks a queue of points that visitors walk to, wait on and leave, and the rest point on which a
 * visitor sits down. Each test builds its points in a fresh world, adds visitors that walk or
 * loads them straight into place, and plays frames until they have arrived. Two things are checked
 * side by side: which point holds which visitor, which changes during the call, and where the
 * visitor stands, which follows only as frames are played. Counters on the events show that
 * arrivals and releases are reported as often as they happen.
 */
using System.Numerics;
using Engine;
using Game.Interaction;
using Game.Visitors;

namespace Game.Tests.Visitors;

/// <summary>A line of visitors in front of a service place: admitting, reaching the front, releasing and moving up.</summary>
public sealed class VisitorQueueTests : IDisposable
{
    private readonly VisitorWorld _world = new();

    public void Dispose() => _world.Dispose();

    private VisitorQueue Queue(int count, params VisitorQueuePoint[] extra)
    {
        // Point 0 is the front, at x = 0, and the others follow at -1.5, -3 and so on, all facing
        // yaw 90.
        var points = Enumerable.Range(0, count).Select(i => _world.Add(new VisitorQueuePoint(), x: -1.5f * i, z: 0, yaw: 90)).Concat(extra).ToArray();
        return _world.Add(new VisitorQueue { Points = points });
    }

    /// <summary>
    /// Compares X and Z only; a height difference does not count.
    /// </summary>
    private static bool At(Visitor visitor, Component point) => VisitorWorld.Planar(visitor.Transform.Position, point.Transform.Position) < 0.1f;

    /// <summary>
    /// The third array runs parallel to the second. In { 3, [0, 2], [-1, 0], [1, 2] } the visitor
    /// of point 0 is released, the one of point 2 moves up to point 0, and points 1 and 2 end up
    /// free.
    /// </summary>
    public static TheoryData<int, int[], int[], int[]> Releases => new()
    {
        // points, points holding a visitor, where those visitors stand after the release (-1: released), free points after
        { 1, [0], [-1], [0] },
        { 3, [0, 2], [-1, 0], [1, 2] },
        { 3, [], [], [0, 1, 2] },
        { 3, [0, 1, 2], [-1, 0, 1], [2] },
        { 3, [1, 2], [0, 1], [2] },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Freeing_the_queue_lets_the_front_visitor_go_and_moves_the_others_up_in_order(int count, int[] held, int[] after, int[] free)
    {
        var queue = Queue(count);
        var visitors = new Visitor[count];
        // Fills the queue completely first, because visitors take the points in order: a visitor
        // on point 2 with point 1 empty is only reached by filling all three and freeing one
        // again. It also makes visitors[i] the visitor of point i, which the checks below rely on.
        for (var i = 0; i < count; i++)
        {
            visitors[i] = _world.NewVisitor(4, 2f * i);
            Assert.True(queue.TryAddVisitor(visitors[i]));
        }
        // Gaps: the points without a visitor let theirs go past the queue.
        for (var i = 0; i < count; i++)
            if (!held.Contains(i))
                queue.Points[i].ToFree();
        var countBefore = queue.VisitorCount;
        // Waits until the held visitors really stand on their points, so the moving up starts from
        // a settled line.
        Assert.True(_world.PlayUntil(() => held.All(i => At(visitors[i], queue.Points[i])), 20));
        // The handlers are attached only now, so the visitors let go to make the gaps are not
        // recorded.
        var left = new List<Visitor>();
        queue.VisitorLeft += left.Add;
        var counts = new List<int>();
        queue.VisitorCountValueChanged += counts.Add;

        queue.ToFree();
        _world.Play(6);

        // Empty when the front point held nobody, as in { 3, [1, 2], [0, 1], [2] }: the others
        // still move up, but no one leaves and no count change is reported.
        var released = held.Where((_, k) => after[k] == -1).Select(i => visitors[i]).ToList();
        Assert.Equal(released, left);
        // One change at most, down by one. Moving up changes points, not the number of visitors.
        Assert.Equal(released.Count == 0 ? [] : new[] { countBefore - 1 }, counts);
        for (var k = 0; k < held.Length; k++)
        {
            if (after[k] < 0)
                continue;
            // The point must hold the visitor and the visitor must have walked there; either could
            // be true without the other.
            Assert.Same(visitors[held[k]], queue.Points[after[k]].Visitor);
            Assert.True(At(visitors[held[k]], queue.Points[after[k]]), $"Visitor of point {held[k]} stands at {visitors[held[k]].Transform.Position}.");
        }
        Assert.Equal(free, Enumerable.Range(0, count).Where(i => !queue.Points[i].IsBusy));
    }

    [Fact]
    public void The_queue_admits_until_its_last_point_is_taken_and_refuses_then()
    {
        var queue = Queue(3);
        var free = new List<bool>();

        for (var i = 0; i < 3; i++)
        {
            Assert.True(queue.IsFree());
            Assert.True(queue.TryAddVisitor(_world.NewVisitor(4, i)));
            free.Add(queue.IsFree());
            // Gives 2, 1 and 0 free points after the three visitors.
            Assert.Equal(3 - i - 1, queue.GetFreePointCount());
        }
        Assert.Equal([true, true, false], free);
        Assert.False(queue.TryAddVisitor(_world.NewVisitor(4, 5)));
        Assert.Equal(3, queue.VisitorCount);

        // A free front with a taken last point is still not free.
        queue.Points[0].ToFree();
        Assert.False(queue.IsFree());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_front_visitor_reaches_the_queue_once_it_has_walked_there_and_turned(bool load)
    {
        var queue = Queue(2);
        var reached = 0;
        queue.Reached += () => reached++;
        var visitor = _world.NewVisitor(5, 3);

        Assert.True(load ? queue.TryLoadVisitor(visitor) : queue.TryAddVisitor(visitor));
        // Checked before any frame is played: loading places the visitor at once, while adding
        // makes it walk.
        if (load)
            Assert.True(At(visitor, queue.Points[0]));
        Assert.True(_world.PlayUntil(() => reached == 1, 10));
        Assert.True(At(visitor, queue.Points[0]));
        Assert.True(MathUtil.Angle(visitor.Transform.Rotation, queue.Points[0].Transform.Rotation) < 1f);

        // The second visitor's arrival is not the front's.
        Assert.True(queue.TryAddVisitor(_world.NewVisitor(5, -3)));
        _world.Play(8);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void A_visitor_loaded_onto_a_rest_queue_point_waits_at_its_side_without_reaching_it()
    {
        var rest = RestQueuePoint(0);
        var queue = _world.Add(new VisitorQueue { Points = [rest] });
        var reached = 0;
        queue.Reached += () => reached++;
        var visitor = _world.NewVisitor(5, 3);

        Assert.True(queue.TryLoadVisitor(visitor));
        _world.Play(3);

        Assert.Equal(0, reached);
        Assert.True(rest.IsBusy);
        // (1, 0, 1) is the output point of the helper's rest point, not its input or its seat.
        Assert.True(VisitorWorld.Planar(visitor.Transform.Position, new Vector3(1, 0, 1)) < 0.01f);
    }

    [Fact]
    public void A_visitor_added_to_a_rest_queue_point_sits_down_on_arrival_and_gets_up_at_the_side_when_freed()
    {
        var rest = RestQueuePoint(0);
        var reached = 0;
        rest.Reached += () => reached++;
        var visitor = _world.NewVisitor(5, 3);

        Assert.True(rest.TryAddVisitor(visitor));
        // Refused although the first visitor has not taken a step: the point is busy from
        // acceptance on, not from arrival.
        Assert.False(rest.TryAddVisitor(_world.NewVisitor(5, 5)));
        Assert.True(_world.PlayUntil(() => reached == 1, 10));
        // The seat lies one unit behind the input point. Equality is exact because the visitor is
        // placed there, with its agent off, and does not walk the last bit.
        Assert.Equal(new Vector3(0, 0, -1), visitor.Transform.Position);
        Assert.False(visitor.Movement.Agent.Enabled);

        // No frame is played before the checks below, so standing at the side and switching the
        // agent on both happen within ToFree.
        Assert.Same(visitor, rest.ToFree());
        Assert.False(rest.IsBusy);
        Assert.Equal(new Vector3(1, 0, 1), visitor.Transform.Position);
        Assert.True(visitor.Movement.Agent.Enabled);
    }

    [Fact]
    public void A_visitor_freed_from_a_rest_queue_point_on_its_way_there_never_sits_down_later()
    {
        var rest = RestQueuePoint(0);
        var reached = 0;
        rest.Reached += () => reached++;
        var visitor = _world.NewVisitor(6, 3);
        Assert.True(rest.TryAddVisitor(visitor));
        // Long enough to be under way, too short to cover the more than six units to the input
        // point.
        _world.Play(0.4);

        Assert.Same(visitor, rest.ToFree());
        var turns = 0;
        // Counts turns from the release on. If the rest point still listened to this visitor, the
        // end of its next walk would set off the turn that comes before sitting down.
        visitor.Movement.ActionCompleted += _ => turns++;
        visitor.Movement.Move(new Vector3(-5, 0, 5));
        var second = _world.NewVisitor(6, -3);
        Assert.True(rest.TryAddVisitor(second), "The front spot was still held.");
        // Waits for both: the freed visitor has ended its own walk and the second one has reached
        // the seat.
        Assert.True(_world.PlayUntil(() => !visitor.Movement.IsWalking && reached == 1, 15));
        _world.Play(2);

        Assert.Equal(1, reached);
        Assert.Same(second, rest.Visitor);
        Assert.Equal(0, turns);
        Assert.True(VisitorWorld.Planar(visitor.Transform.Position, new Vector3(-5, 0, 5)) < 0.1f);
        Assert.True(visitor.Movement.Agent.Enabled);
    }

    /// <summary>
    /// Input at (x, 0), seat at (x, -1) and output at (x + 1, 1), given as X and Z. The tests
    /// compare against these places as plain numbers for x = 0, so a change here has to be made
    /// there too.
    /// </summary>
    private RestQueuePoint RestQueuePoint(float x)
    {
        var input = _world.Add(new GatheringPoint(), x: x, z: 0, yaw: 180);
        return _world.Add(new RestQueuePoint
        {
            InputPoint = input,
            RestPointTransform = _world.Spot(x, -1, 180),
            OutputPoint = _world.Spot(x + 1, 1),
        }, x: x);
    }
}
