/*
 * Drives a visitor's Movement through walks, turns, stops and placements on navigation ground, and
 * checks the events it raises, where it ends up and what it keeps. Most tests take a visitor from
 * VisitorWorld, attach Events to log the movement events as text, give an order, then step frames
 * or seconds before asserting. The log keeps the events in order, so missing, repeated or late
 * ones show up. Two tests also cover pooling: one spawns and despawns visitors, the other switches
 * one off and on while counting allocations.
 */
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.Rendering;
using Game.Scenes;
using Game.Visitors;

namespace Game.Tests.Visitors;

/// <summary>A visitor's walking, stopping and turning on the navigation ground, with the events that follow them.</summary>
[Collection(Game.Tests.AllocationCounting.Name)]
public sealed class VisitorMovementTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// visitors.
    /// </summary>
    private readonly VisitorWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Events
    {
        public readonly List<string> Log = new();

        public Events(Visitor visitor)
        {
            // A constant string adds no allocation of its own, which the allocation test relies
            // on, since its measured rounds start walks. Only a stop formats a new string.
            visitor.Movement.Moved += _ => Log.Add("moved");
            // The position is read as the event fires and rounded to one decimal, so "stopped
            // 3.0,0.0" means x 3 and z 0 to within about 0.05.
            visitor.Movement.Stopped += v => Log.Add($"stopped {v.Transform.Position.X:0.0},{v.Transform.Position.Z:0.0}");
            visitor.Movement.ActionCompleted += _ => Log.Add("turned");
        }
    }

    [Fact]
    public void A_walk_says_moved_then_stopped_once_at_the_target_and_the_model_walks_only_in_between()
    {
        var visitor = _world.NewVisitor();
        var events = new Events(visitor);
        var animator = visitor.GetComponent<Animator>()!;

        visitor.Movement.Move(new Vector3(3, 0, 0));
        _world.Frames(1);
        Assert.Equal(["moved"], events.Log);
        Assert.True(animator.GetBool(VisitorModels.IsWalk));
        // The flag is already set after one frame, but the animator gets a few more to enter the
        // walk state.
        _world.Frames(3);
        Assert.Equal(VisitorModels.WalkState, animator.CurrentStateName);

        Assert.True(_world.PlayUntil(() => events.Log.Count == 2, 5));
        Assert.Equal(["moved", "stopped 3.0,0.0"], events.Log);
        Assert.False(animator.GetBool(VisitorModels.IsWalk));
        Assert.True(visitor.Movement.Agent.IsStopped);
        Assert.False(visitor.Movement.IsWalking);
        // Two more seconds would bring out a second stop, and give the animator time to return to
        // idle.
        _world.Play(2);
        Assert.Equal(2, events.Log.Count);
        Assert.Equal(VisitorModels.IdleState, animator.CurrentStateName);
    }

    /// <summary>
    /// The second order comes in the same frame as the first, one frame later, or well into the
    /// walk.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(20)]
    public void A_new_walk_before_arrival_ends_in_one_stop_at_the_new_target(int framesBetween)
    {
        var visitor = _world.NewVisitor();
        var events = new Events(visitor);

        visitor.Movement.Move(new Vector3(4, 0, 0));
        _world.Frames(framesBetween);
        visitor.Movement.Move(new Vector3(0, 0, 3));

        Assert.True(_world.PlayUntil(() => events.Log.Any(e => e.StartsWith("stopped")), 10));
        // Playing on after the first stop would reveal a late one from the abandoned target.
        _world.Play(3);
        Assert.Equal(["stopped 0.0,3.0"], events.Log.Where(e => e.StartsWith("stopped")));
    }

    [Fact]
    public void A_walk_to_where_the_visitor_stands_stops_within_a_few_frames()
    {
        var visitor = _world.NewVisitor(2, 2);
        var events = new Events(visitor);

        visitor.Movement.Move(new Vector3(2, 0, 2));
        _world.Frames(3);

        Assert.Equal(["moved", "stopped 2.0,2.0"], events.Log);
    }

    /// <summary>
    /// A turn takes half a second. The stop comes at 0.25 seconds, halfway through; without it,
    /// 1.25 seconds pass in all, more than enough to finish.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_turn_completes_after_half_a_second_unless_stopped(bool stop, int completions)
    {
        var visitor = _world.NewVisitor();
        var events = new Events(visitor);
        var facing = MathUtil.Euler(0, 90, 0);

        visitor.Movement.Rotate(facing);
        _world.Play(0.25);
        if (stop)
            visitor.Movement.Stop();
        _world.Play(1);

        Assert.Equal(completions, events.Log.Count(e => e == "turned"));
        // Checks both ways at once: an undisturbed turn ends within half a degree of the facing,
        // and a stopped one must not get there.
        Assert.Equal(!stop, MathUtil.Angle(visitor.Transform.Rotation, facing) < 0.5f);
    }

    [Fact]
    public void Stopping_a_walk_leaves_the_visitor_where_it_is_and_no_stop_is_reported()
    {
        var visitor = _world.NewVisitor();
        var events = new Events(visitor);
        visitor.Movement.Move(new Vector3(5, 0, 0));
        _world.Play(0.5);

        visitor.Movement.Stop();
        // Read straight after Stop, so any sliding on during the next three seconds fails the
        // exact comparison below.
        var at = visitor.Transform.Position;
        _world.Play(3);

        Assert.DoesNotContain(events.Log, e => e.StartsWith("stopped"));
        Assert.Equal(at, visitor.Transform.Position);
        // The lower bound shows that the walk had begun, the upper one that it was cut short of
        // its target at 5.
        Assert.True(at.X is > 0.1f and < 4f, $"The visitor stood at {at}.");

        // Walking again from there works as ever.
        visitor.Movement.Move(new Vector3(0, 0, 0));
        Assert.True(_world.PlayUntil(() => events.Log.Count(e => e.StartsWith("stopped")) == 1, 5));
    }

    [Fact]
    public void Placing_with_the_agent_off_keeps_the_visitor_there_and_sets_its_facing()
    {
        var visitor = _world.NewVisitor();
        var seat = _world.Spot(4, -2, 180);

        // The false leaves the agent off, and the position must still hold after half a second of
        // frames.
        visitor.Movement.SetPosition(seat, false);
        _world.Play(0.5);

        Assert.False(visitor.Movement.Agent.Enabled);
        Assert.Equal(seat.Position, visitor.Transform.Position);
        Assert.True(MathUtil.Angle(seat.Rotation, visitor.Transform.Rotation) < 0.5f);
        // SetActive returns the same movement, so calls can be chained.
        Assert.Same(visitor.Movement, visitor.Movement.SetActive(true));
        Assert.True(visitor.Movement.Agent.Enabled);
    }

    [Fact]
    public void Visitors_of_one_template_walk_within_one_unit_of_the_base_speed_and_keep_their_state_in_the_pool()
    {
        var template = VisitorModels.CreateTemplates()[0];
        Visitor Spawn() => ObjectPool.Spawn(template, Vector3.Zero, Quaternion.Identity, _world.Root);
        var speeds = new List<float>();
        var visitors = Enumerable.Range(0, 24).Select(_ => Spawn()).ToList();
        speeds.AddRange(visitors.Select(v => v.Movement.Agent.Speed));
        Assert.All(speeds, s => Assert.InRange(s, VisitorModels.Speed - 1f, VisitorModels.Speed + 1f));
        // The range check alone would pass if all 24 shared one speed, so more than half of them
        // must differ.
        Assert.True(speeds.Distinct().Count() > 12, "Speeds are not drawn per visitor.");

        var first = visitors[0];
        var state = first.State;
        var speed = first.Movement.Agent.Speed;
        foreach (var visitor in visitors)
            ObjectPool.Despawn(visitor);
        // As many are taken out as were put back, so the first visitor should be among them. Its
        // place in the list may differ, hence Contains, and its state object and speed are
        // compared with those noted before.
        var again = Enumerable.Range(0, 24).Select(_ => Spawn()).ToList();

        Assert.Contains(first, again);
        Assert.Same(state, first.State);
        Assert.Equal(speed, first.Movement.Agent.Speed);
    }

    [Fact]
    public void Walks_cut_off_or_ended_by_a_return_to_the_pool_allocate_nothing_and_the_next_walk_still_stops_once()
    {
        var visitor = _world.NewVisitor();
        var events = new Events(visitor);
        // Eleven rounds of two walks log 22 "moved" entries if each walk reports one, so the list
        // does not grow while allocations are counted.
        events.Log.Capacity = 64;
        void Round()
        {
            visitor.Movement.Move(new Vector3(3, 0, 0));
            _world.Frames(4);
            // Let go mid-walk, as a gathering place does, and sent on at once.
            visitor.Movement.Stop();
            visitor.Movement.Move(new Vector3(0, 0, 0));
            _world.Frames(4);
            // Put away while walking, as the pool does, and out again.
            visitor.GameObject.SetActive(false);
            _world.Frames(2);
            visitor.GameObject.SetActive(true);
        }
        // One round outside the measurement takes the first-use costs, such as compiling the
        // methods and growing lists.
        Round();
        _world.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Every walk in the rounds was cut short, by Stop or by deactivation, so none may report
        // an arrival.
        Assert.DoesNotContain(events.Log, e => e.StartsWith("stopped"));
        // The last round left the visitor active, and this walk runs undisturbed. A leftover from
        // the earlier ones would show as an extra stop.
        visitor.Movement.Move(new Vector3(2, 0, 2));
        Assert.True(_world.PlayUntil(() => events.Log.Any(e => e.StartsWith("stopped")), 5));
        _world.Play(1);
        Assert.Equal(["stopped 2.0,2.0"], events.Log.Where(e => e.StartsWith("stopped")));
    }
}
