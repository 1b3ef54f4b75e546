/*
 * Exercises the points that hold visitors for a time, and the places that own such points and open
 * with an improvement. A place needs Init with its improvement state before it takes anyone, and a
 * point used alone needs its own Init. TryAddVisitor sends a visitor walking, TryLoadVisitor puts
 * it in position at once, and VisitorLeft hands it back when the point is done. The last tests
 * cover the counters that sum open capacity and track visits.
 */
using System.Numerics;
using Engine;
using Game.Improved;
using Game.Interaction;
using Game.Visitors;

namespace Game.Tests.Visitors;

/// <summary>Interaction points and the purchasable places that own them: taking visitors, holding them and handing them back.</summary>
public sealed class InteractionPlaceTests : IDisposable
{
    private readonly VisitorWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The time is a range, and giving both ends the same value makes it exact.
    /// </summary>
    private InspectionPoint Inspection(float x, float z, float seconds = 1f, bool rotate = false, float yaw = 0f) => rotate
        ? _world.Add(new RotateInspectionPoint { InspectionTime = (seconds, seconds) }, x, z, yaw)
        : _world.Add(new InspectionPoint { InspectionTime = (seconds, seconds) }, x, z, yaw);

    /// <summary>
    /// A seat uses three spots: the visitor walks to the input at z = 1, sits at z = 0, and stands
    /// up 0.8 to the side. The seat takes its visitor from the input point, so that is created
    /// first.
    /// </summary>
    private RestPoint Seat(float x, bool infinite = false, float seconds = 2f)
    {
        var input = _world.Add(new GatheringPoint(), x: x, z: 1, yaw: 180);
        return _world.Add(new RestPoint
        {
            InputPoint = input,
            RestPointTransform = _world.Spot(x, 0, 180),
            OutputPoint = _world.Spot(x + 0.8f, 1),
            IsInfiniteTime = infinite,
            RestTime = (seconds, seconds),
        }, x: x);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_inspection_point_holds_its_visitor_for_the_inspection_time_after_arrival_then_hands_it_back(bool rotate)
    {
        var point = Inspection(3, 0, seconds: 2, rotate: rotate, yaw: 200);
        point.Init();
        var left = new List<Visitor>();
        point.VisitorLeft += left.Add;
        var visitor = _world.NewVisitor(-3, 0);

        Assert.True(point.IsOpen);
        Assert.True(point.TryAddVisitor(visitor));
        Assert.False(point.TryAddVisitor(_world.NewVisitor(-3, 2)));
        // The time starts on arrival, so the walk does not shorten the inspection.
        Assert.True(_world.PlayUntil(() => point.Timer.IsActive, 10));
        Assert.True(VisitorWorld.Planar(visitor.Transform.Position, point.Transform.Position) < 0.1f);
        // Only the rotating point turns its visitor to its own facing, here a yaw of 200.
        Assert.Equal(rotate, MathUtil.Angle(visitor.Transform.Rotation, point.Transform.Rotation) < 1f);
        Assert.Equal(2, point.Timer.TargetTime, 6);

        // At 1.9 of 2 seconds the visitor is still held, and at 2.1 it has been handed back.
        _world.Play(1.9);
        Assert.Empty(left);
        _world.Play(0.2);
        Assert.Equal([visitor], left);
        Assert.False(point.IsBusy);
        Assert.Null(point.Visitor);
        // Inspection points refuse this call with an exception, unlike seats, which return false
        // when they have nobody.
        Assert.Throws<NotSupportedException>(() => point.TryGetVisitor(out _));
    }

    [Fact]
    public void An_inspection_place_opens_with_its_improvement_and_fills_its_points_in_designer_order()
    {
        // Thirty seconds keeps both points occupied for the rest of the test.
        var points = new[] { Inspection(2, 0, 30), Inspection(4, 0, 30) };
        var place = _world.Add(new InspectionPlace { ImprovedId = 5, InteractionPoints = points });
        var state = VisitorWorld.Improvement(5, isOpen: false);
        var busy = new List<bool>();
        place.BusyChanged += busy.Add;
        place.Init(state);

        Assert.False(place.IsOpen);
        Assert.False(place.TryAddVisitor(_world.NewVisitor()));
        // Raising the level from closed is what opens the place, and it needs no second Init.
        state.Upgrade.Level.Upgrade(1);
        Assert.True(place.IsOpen);
        Assert.Same(state, place.ImprovedState);
        Assert.Equal(5, place.Id);

        var first = _world.NewVisitor(0, 2);
        var second = _world.NewVisitor(0, -2);
        Assert.True(place.TryAddVisitor(first));
        // Loading skips the walk, so the second visitor already stands on its point when the
        // position is compared below.
        Assert.True(place.TryLoadVisitor(second));
        Assert.False(place.TryAddVisitor(_world.NewVisitor()));

        Assert.Same(first, points[0].Visitor);
        Assert.Same(second, points[1].Visitor);
        Assert.Equal(points[1].Transform.Position, second.Transform.Position);
        // The place becomes busy only when its last free point is taken, so two visitors raise a
        // single event.
        Assert.Equal([true], busy);
        Assert.Throws<NotSupportedException>(() => place.TryGetVisitor(out _));
    }

    [Fact]
    public void A_place_hands_back_the_visitors_its_points_are_done_with_and_is_free_again()
    {
        var points = new[] { Inspection(2, 0, 1) };
        var place = _world.Add(new InspectionPlace { InteractionPoints = points });
        place.Init(VisitorWorld.Improvement(1, isOpen: true));
        var left = new List<Visitor>();
        place.VisitorLeft += left.Add;
        var visitor = _world.NewVisitor();

        place.TryAddVisitor(visitor);
        // With one point, a single visitor is enough to fill the place.
        Assert.True(place.IsBusy);
        Assert.True(_world.PlayUntil(() => left.Count == 1, 10));

        Assert.Equal([visitor], left);
        Assert.False(place.IsBusy);
    }

    /// <summary>
    /// The cases cover one point out of three, exactly as many visits as there are points, and a
    /// count in between.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(2, 3, 2)]
    public void A_long_inspection_place_walks_a_visitor_over_its_count_of_different_points_before_it_leaves(int count, int points, int visited)
    {
        var spots = Enumerable.Range(0, points).Select(i => Inspection(2f * i, 3, 0.5f)).ToArray();
        var place = _world.Add(new LongInspectionPlace { InteractionPoints = spots, CountPlacesToVisit = (count, count) });
        place.Init(VisitorWorld.Improvement(1, isOpen: true));
        var left = new List<Visitor>();
        place.VisitorLeft += left.Add;
        var visitor = _world.NewVisitor();
        var seen = new List<InspectionPoint>();
        // A point's timer starts when its visitor arrives, so the list holds the points actually
        // visited, in order.
        foreach (var spot in spots)
            spot.Timer.Started += () => seen.Add(spot);

        Assert.True(place.TryAddVisitor(visitor));
        Assert.Equal(1, place.CountedVisitors);
        Assert.True(_world.PlayUntil(() => left.Count == 1, 30));

        Assert.Equal(visited, seen.Count);
        // Equal totals and distinct counts show that no point was visited twice.
        Assert.Equal(visited, seen.Distinct().Count());
        Assert.Equal(0, place.CountedVisitors);
    }

    [Fact]
    public void A_long_inspection_visitor_leaves_early_when_no_other_point_is_free()
    {
        // One point is held for 60 seconds, longer than the test runs, so only the other can serve
        // the visitor.
        var taken = Inspection(0, 3, 60);
        var free = Inspection(3, 3, 0.5f);
        var place = _world.Add(new LongInspectionPlace { InteractionPoints = [taken, free], CountPlacesToVisit = (3, 3) });
        place.Init(VisitorWorld.Improvement(1, isOpen: true));
        var left = new List<Visitor>();
        place.VisitorLeft += left.Add;
        var stayer = _world.NewVisitor(0, 2);
        // The stayer is added to the point directly and not through the place, so CountedVisitors
        // does not include it.
        Assert.True(taken.TryAddVisitor(stayer));
        var visitor = _world.NewVisitor(3, 1);

        Assert.True(place.TryAddVisitor(visitor));
        Assert.Same(visitor, free.Visitor);
        // The visitor was due three visits but leaves after one, since waiting for the held point
        // would keep it in the place.
        Assert.True(_world.PlayUntil(() => left.Count == 1, 10));

        Assert.Equal([visitor], left);
        Assert.Equal(0, place.CountedVisitors);
        // The place is not busy although the stayer still holds its point, because the other point
        // is free.
        Assert.False(place.IsBusy);
    }

    [Fact]
    public void A_seat_with_endless_rest_keeps_its_visitor_seated_until_taken_out_at_its_side()
    {
        var seat = Seat(2, infinite: true);
        seat.Init();
        var left = 0;
        seat.VisitorLeft += _ => left++;
        var visitor = _world.NewVisitor(-3, 3);

        Assert.True(seat.TryAddVisitor(visitor));
        // The movement agent is switched off when the visitor sits down, which lets the test
        // detect that moment.
        Assert.True(_world.PlayUntil(() => !visitor.Movement.Agent.Enabled, 10));
        Assert.Equal(new Vector3(2, 0, 0), visitor.Transform.Position);
        _world.Play(30);
        Assert.True(seat.IsBusy);
        // Endless rest does not use a very long timer; no timer runs at all.
        Assert.False(seat.Timer.IsActive);

        Assert.True(seat.TryGetVisitor(out var taken));
        Assert.Same(visitor, taken);
        // The visitor is put at the output spot, 2 + 0.8 = 2.8 on x, and its agent is on again so
        // it can walk.
        Assert.Equal(new Vector3(2.8f, 0, 1), visitor.Transform.Position);
        Assert.True(visitor.Movement.Agent.Enabled);
        Assert.False(seat.IsBusy);
        // Taking a visitor out is not a release, so the caller alone learns of it.
        Assert.Equal(0, left);
        Assert.False(seat.TryGetVisitor(out _));
    }

    [Fact]
    public void A_visitor_taken_from_a_seat_on_its_way_there_stops_where_it_is_and_never_sits()
    {
        var seat = Seat(4, infinite: true);
        seat.Init();
        var visitor = _world.NewVisitor(-4, 1);
        seat.TryAddVisitor(visitor);
        // After 0.6 seconds the visitor is still walking from x = -4 towards the seat at x = 4.
        _world.Play(0.6);

        Assert.True(seat.TryGetVisitor(out _));
        var at = visitor.Transform.Position;
        _world.Play(8);

        // Neither the seat nor the output spot may claim the visitor once it is taken, so it stays
        // where it stopped.
        Assert.Equal(at, visitor.Transform.Position);
        Assert.True(visitor.Movement.Agent.Enabled);
        // The interrupted approach must also free the seat and its input point for the next
        // visitor.
        Assert.True(seat.TryAddVisitor(_world.NewVisitor(8, 1)));
    }

    [Fact]
    public void A_seat_with_a_rest_time_stands_its_visitor_up_at_the_side_when_the_time_is_up()
    {
        var seat = Seat(0, seconds: 2);
        seat.Init();
        var left = new List<Vector3>();
        // The position is read inside the handler, so the visitor must already stand at the output
        // spot when VisitorLeft is raised.
        seat.VisitorLeft += v => left.Add(v.Transform.Position);
        var visitor = _world.NewVisitor(0, 5);

        // Loading seats the visitor at once, so the two seconds start here and not after a walk.
        Assert.True(seat.TryLoadVisitor(visitor));
        Assert.Equal(Vector3.Zero, visitor.Transform.Position);
        _world.Play(1.9);
        Assert.Empty(left);
        _world.Play(0.2);

        Assert.Equal([new Vector3(0.8f, 0, 1)], left);
        Assert.True(visitor.Movement.Agent.Enabled);
        Assert.False(seat.IsBusy);
    }

    [Fact]
    public void A_rest_place_seats_visitors_on_random_free_seats_and_gives_one_up_when_asked()
    {
        var seats = Enumerable.Range(0, 4).Select(i => (InteractionPoint)Seat(2f * i, infinite: true)).ToArray();
        // The copy keeps the seat numbers stable even if the place reorders the array it was
        // given.
        var designerOrder = seats.ToArray();
        var place = _world.Add(new RestPlace { InteractionPoints = seats, PlaceCount = 4 });
        place.Init(VisitorWorld.Improvement(1, isOpen: true));
        Assert.False(place.TryGetVisitor(out _));

        var firstSeats = new List<int>();
        // Each round takes its visitor out again, so all four seats are free for the next choice.
        // If the seats are equally likely, eight equal picks have a chance of 1 in 4 to the power
        // of 7, or 1 in 16384.
        for (var round = 0; round < 8; round++)
        {
            var visitor = _world.NewVisitor(0, 5);
            Assert.True(place.TryLoadVisitor(visitor));
            firstSeats.Add(Array.FindIndex(designerOrder, s => s.Visitor == visitor));
            Assert.True(place.TryGetVisitor(out var taken));
            Assert.Same(visitor, taken);
        }
        Assert.True(firstSeats.Distinct().Count() > 1, "Seats are not taken in random order.");

        // The rounds left every seat empty, so four visitors fill the place exactly and a fifth is
        // refused.
        for (var i = 0; i < 4; i++)
            Assert.True(place.TryLoadVisitor(_world.NewVisitor(0, 5)));
        Assert.True(place.IsBusy);
        Assert.False(place.TryAddVisitor(_world.NewVisitor(0, 5)));
    }

    [Fact]
    public void An_empty_place_is_busy_from_its_start_and_refuses_everyone_but_counts_its_places_once_open()
    {
        var empty = _world.Add(new EmptyInteractionPlace { PlaceCount = 3 });
        var state = VisitorWorld.Improvement(2, isOpen: false);
        empty.Init(state);
        var counter = new InteractionPlaceCounter([empty]);

        // Being busy does not depend on being open here, so nobody is sent to the place in either
        // state.
        Assert.True(empty.IsBusy);
        Assert.Equal(0, counter.Value);
        state.Upgrade.Level.Upgrade(1);

        Assert.True(empty.IsOpen);
        Assert.True(empty.IsBusy);
        // The counter adds PlaceCount and ignores IsBusy, so a place that takes nobody still
        // contributes its three places.
        Assert.Equal(3, counter.Value);
        var visitor = _world.NewVisitor();
        Assert.False(empty.TryAddVisitor(visitor));
        Assert.False(empty.TryLoadVisitor(visitor));
        Assert.False(empty.TryGetVisitor(out _));
    }

    [Fact]
    public void The_capacity_counter_changes_only_when_a_place_opens()
    {
        var states = new[] { VisitorWorld.Improvement(1, isOpen: true), VisitorWorld.Improvement(2, isOpen: false), VisitorWorld.Improvement(3, isOpen: false) };
        var places = new InteractionPlace[]
        {
            _world.Add(new InspectionPlace { InteractionPoints = [Inspection(0, 0, 1)], PlaceCount = 2 }),
            _world.Add(new RestPlace { InteractionPoints = [Seat(3)], PlaceCount = 1 }),
            _world.Add(new EmptyInteractionPlace { PlaceCount = 4 }),
        };
        // The counter is built after Init because it reads at once which places are open.
        for (var i = 0; i < places.Length; i++)
            places[i].Init(states[i]);
        var counter = new InteractionPlaceCounter(places);
        var values = new List<int>();
        counter.ValueChanged += values.Add;
        Assert.Equal(2, counter.Value);

        // A visitor coming and going changes occupancy but not capacity, so no event may follow.
        Assert.True(places[0].TryAddVisitor(_world.NewVisitor(0, 3)));
        _world.Play(6);
        states[2].Upgrade.Level.Upgrade(1);
        // The place is already open, so a second level must not count its four places again.
        states[2].Upgrade.Level.Upgrade(1);
        states[1].Upgrade.Level.Upgrade(1);

        // The first place gives 2; opening the third adds 4 to make 6, and opening the second adds
        // 1 to make 7.
        Assert.Equal([6, 7], values);
    }

    /// <summary>
    /// A visit returns true once the target is reached. A target of 0 is complete on the first
    /// visit, just like a target of 1.
    /// </summary>
    public static TheoryData<int[], bool[]> Visits => new()
    {
        // target, then the results of visiting one place after another
        { [1], [true] },
        { [3], [false, false, true] },
        { [0], [true] },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Visits_are_counted_up_to_the_target_and_the_record_goes_on_completion(int[] target, bool[] results)
    {
        var visits = new VisitorsInInteractionPlace();
        var visitor = _world.NewVisitor();
        var other = _world.NewVisitor();
        visits.Add(visitor, target[0]);
        visits.Add(other, 5);

        // The Select is lazy, so each visit is made while Assert.Equal walks the expected results.
        Assert.Equal(results, results.Select(_ => visits.AddVisitedPlace(visitor, true)));
        // The finished visitor's record is gone, and only the other visitor's remains.
        Assert.Equal(1, visits.Count);
        // A visitor with no record is reported as done.
        Assert.True(visits.AddVisitedPlace(_world.NewVisitor(), false));
        // The first of five visits keeps the record, so it has to be removed by hand to bring the
        // count to 0.
        Assert.False(visits.AddVisitedPlace(other, true));
        visits.Remove(other);
        Assert.Equal(0, visits.Count);
    }

    /// <summary>
    /// The middle case starts at 1 and adds 1, which makes 2 of 3 and is not complete. A target of
    /// 0 is complete with no visit.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, true)]
    [InlineData(3, 1, 1, false)]
    [InlineData(0, 0, 0, true)]
    public void A_point_counter_is_completed_once_it_reaches_its_target(int target, int current, int adds, bool completed)
    {
        var counter = _world.NewVisitor().State.RoomContentPoints;
        // The second argument sets the starting count, so a counter can resume part of the way to
        // its target.
        counter.SetCountVisitsTarget(target, current);
        for (var i = 0; i < adds; i++)
            counter.Add();

        Assert.Equal(completed, counter.IsCompleted());
        Assert.Equal(current + adds, counter.Current);
    }
}
