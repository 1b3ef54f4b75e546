/*
 * Runs a sender that puts visitors on a small street at a flow per minute, and measures when they
 * leave and how many objects that takes. The constructor lays out the street that the tests share
 * in form: a spawn way on the left, an end way on the right and an obstacle between them.
 * SendTimes steps the host and notes the game time whenever the sender's count has changed. From
 * those times and the counts of the sender, the way group and the creator's children the tests
 * judge pace, pooling and switching off.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Pooling;
using Game.Visitors;
using Game.Ways;

namespace Game.Tests.Visitors;

/// <summary>The steady flow of visitors onto the street, walked on the navigation ground and back into the pool.</summary>
public sealed class VisitorSenderTests : IDisposable
{
    /// <summary>
    /// Half the step of VisitorWorld.Frame, for finer timing; SendTimes steps the host itself so
    /// that this value is used.
    /// </summary>
    private const float Frame = 1 / 60f;

    private readonly VisitorWorld _world = new();
    private readonly WayGroup _street;

    public VisitorSenderTests()
    {
        // A wall across the street: the visitors walk round it.
        _world.Add(new NavObstacle { Size = new Vector3(1, 2, 6) }, x: 0, z: 1);
        // Built before the spawn way, which needs it as its next way.
        var end = _world.Add(new AdvancedWay { Points = [_world.Spot(10, 0)], WayType = WayType.End });
        var spawn = _world.Add(new AdvancedWay
        {
            Points = [_world.Spot(-10, 0), _world.Spot(-4, 0)],
            WayType = WayType.Begin,
            NextWayData = new NextWayData(end, null),
        });
        _street = _world.Add(new WayGroup { SpawnWays = [spawn], EndWays = [end] });
    }

    public void Dispose() => _world.Dispose();

    private List<double> SendTimes(VisitorSender sender, double seconds)
    {
        var times = new List<double>();
        // Starts from the current count, so a later call on the same sender reports only its own
        // sends. A send is noticed at the end of its frame, which makes each time exact to one
        // frame.
        var sent = sender.SentCount;
        for (var t = 0.0; t < seconds; t += Frame)
        {
            _world.Host.Step(Frame);
            if (sender.SentCount == sent)
                continue;
            sent = sender.SentCount;
            times.Add(Engine.Time.GameTime);
        }
        return times;
    }

    [Theory]
    [InlineData(80, 0.75)]
    [InlineData(40, 1.5)]
    [InlineData(120, 0.5)]
    public void Visitors_leave_one_pause_and_a_frame_apart_at_the_flow_per_minute(double flow, double pause)
    {
        var sender = _world.Add(new VisitorSender { WayGroup = _street, VisitorCreator = _world.Creator });
        sender.Flow.Set(flow);

        var times = SendTimes(sender, 30);

        // Pairs each time with the one after it, so n sends give n - 1 gaps.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        Assert.NotEmpty(gaps);
        // The pause is 60 / flow, for example 60 / 80 = 0.75 s. A gap may exceed it by 0.15 s and
        // two frames, here up to about 0.93 s.
        Assert.All(gaps, gap => Assert.InRange(gap, pause, pause + 0.15 + 2 * Frame));
        // The same limits turned into counts: for a pause of 0.75 s, 30 / 0.93 gives at least 32
        // sends and 30 / 0.75 + 1 at most 41.
        Assert.InRange(times.Count, (int)(30 / (pause + 0.15 + 2 * Frame)), (int)(30 / pause) + 1);
    }

    [Fact]
    public void At_eighty_a_minute_the_street_fills_and_empties_through_the_pool_without_new_visitors_once_it_is_steady()
    {
        var sender = _world.Add(new VisitorSender { WayGroup = _street, VisitorCreator = _world.Creator });
        Assert.Equal(80, sender.Flow.Value);
        var parent = _world.Creator.Transform;

        // The first 40 seconds fill the street and the pool; the figures taken after them are the
        // base for the second half.
        SendTimes(sender, 40);
        var built = parent.ChildCount;
        var left = _street.LeftCount;
        SendTimes(sender, 40);

        // Over 80 seconds a pause of 0.75 s allows about 107 sends; longer gaps bring the number
        // down towards 95.
        Assert.InRange(sender.SentCount, 95, 107);
        Assert.True(left > 30, $"Only {left} visitors reached the end.");
        Assert.True(_street.LeftCount - left > 45);
        // The pool serves most of the second half from visitors that have already walked the street.
        Assert.True(parent.ChildCount - built < 8, $"{parent.ChildCount - built} visitors were built after the first {built}.");
        Assert.True(parent.ChildCount < sender.SentCount / 3);
        // Visitors lying in the pool are skipped. Those in use must not be behind the spawn point
        // at x = -10, with half a unit to spare.
        Assert.All(Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild), child =>
        {
            var visitor = child.GameObject.GetComponent<Visitor>()!;
            if (ObjectPool.IsSpawned(child.GameObject))
                Assert.True(visitor.Transform.Position.X > -10.5f);
        });
    }

    [Fact]
    public void A_disabled_sender_sends_nobody_and_starts_again_when_enabled()
    {
        var sender = _world.Add(new VisitorSender { WayGroup = _street, VisitorCreator = _world.Creator });
        SendTimes(sender, 2);
        var sent = sender.SentCount;

        sender.Enabled = false;
        SendTimes(sender, 5);
        Assert.Equal(sent, sender.SentCount);

        sender.Enabled = true;
        // Gaps of 0.75 to 0.93 s fit five to seven sends into five seconds, so the time spent
        // disabled is not made up for in a burst.
        Assert.InRange(SendTimes(sender, 5).Count, 5, 7);
    }
}
