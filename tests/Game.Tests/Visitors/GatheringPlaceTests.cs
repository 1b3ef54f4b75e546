/*
 * Exercises the places and points where visitors gather: squares, circles, random squares, an
 * empty place and single points. A test adds a place and visitors to a VisitorWorld, calls
 * TryAddVisitor, and plays time on until VisitorLeft reports the release. The other way out is
 * TryGetVisitor, which takes a visitor back without raising VisitorLeft. The kinds differ in when
 * they release, whether they count the visitor first, and whether it can be taken back.
 */
using System.Numerics;
using Engine;
using Game.Interaction;
using Game.Visitors;

namespace Game.Tests.Visitors;

/// <summary>Areas and spots visitors gather at before they are handed on.</summary>
public sealed class GatheringPlaceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so no visitor or
    /// place carries over.
    /// </summary>
    private readonly VisitorWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Records releases and counts in the order they are raised. The count is read inside the
    /// handler, so the place must have updated VisitorCount before it raises the event.
    /// </summary>
    private sealed class Watch
    {
        public readonly List<Visitor> Left = new();
        public readonly List<int> Counts = new();

        public Watch(GatheringPlace place)
        {
            place.VisitorLeft += Left.Add;
            place.VisitorCountValueChanged += () => Counts.Add(place.VisitorCount);
        }
    }

    /// <summary>
    /// The area runs from -2 to 2 on both axes, with the target in its centre.
    /// </summary>
    private SquareGatheringPlace Square() => _world.Add(new SquareGatheringPlace
    {
        TargetPoint = _world.Spot(0, 0),
        TopLeftPoint = _world.Spot(2, 2),
        BottomRightPoint = _world.Spot(-2, -2),
    });

    [Fact]
    public void A_visitor_already_in_a_square_place_is_released_at_once_and_never_counted()
    {
        var place = Square();
        var watch = new Watch(place);
        var visitor = _world.NewVisitor(1, -1);

        Assert.True(place.TryAddVisitor(visitor));

        Assert.Equal([visitor], watch.Left);
        // The visitor at (1, -1) is inside already, so the count never rises to 1 and falls back;
        // no count event is raised.
        Assert.Empty(watch.Counts);
        Assert.Equal(0, place.VisitorCount);
        Assert.False(visitor.Movement.IsWalking);
    }

    [Fact]
    public void A_visitor_walking_into_a_square_place_is_released_on_entering_the_area_short_of_the_target()
    {
        var place = Square();
        var watch = new Watch(place);
        var visitor = _world.NewVisitor(8, 0.5f);

        Assert.True(place.TryAddVisitor(visitor));
        Assert.True(_world.PlayUntil(() => watch.Left.Count == 1, 10));
        var at = visitor.Transform.Position;
        _world.Play(1);

        Assert.Equal([1, 0], watch.Counts);
        // The edge is at x = 2. The room down to 1.4 allows for the distance walked between two
        // checks, and it is still well short of the target at 0.
        Assert.InRange(at.X, 1.4f, 2f);
        // After another second the visitor has not moved, so its release also ended the walk.
        Assert.Equal(at, visitor.Transform.Position);
    }

    [Fact]
    public void Visitors_near_the_centre_of_a_circle_place_are_released_on_one_tick_in_order_of_arrival()
    {
        var place = _world.Add(new CircleGatheringPlace { TargetPoint = _world.Spot(0, 0), TargetDistance = 1f });
        var watch = new Watch(place);
        var first = _world.NewVisitor(0.5f, 0);
        var second = _world.NewVisitor(-0.5f, 0.2f);

        place.TryAddVisitor(first);
        place.TryAddVisitor(second);
        // Unlike the square, a circle holds even visitors who are already within its distance
        // until a later tick.
        Assert.Equal(2, place.VisitorCount);
        Assert.True(_world.PlayUntil(() => watch.Left.Count > 0, 1));

        Assert.Equal([first, second], watch.Left);
        // Two arrivals raise the count to 2, then it falls once per release, although both
        // releases fall on one tick.
        Assert.Equal([1, 2, 1, 0], watch.Counts);
    }

    /// <summary>
    /// With distance 3 the visitor is released on the way. With 0.01 it may never get that close,
    /// so arrival has to release it, up to 0.06 from the centre.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(0.01f, 0.06f)]
    public void A_visitor_walking_to_a_circle_place_is_released_within_its_distance_or_on_arrival(float distance, float within)
    {
        var place = _world.Add(new CircleGatheringPlace { TargetPoint = _world.Spot(0, 0), TargetDistance = distance });
        var watch = new Watch(place);
        var visitor = _world.NewVisitor(8, 0);

        place.TryAddVisitor(visitor);
        Assert.True(_world.PlayUntil(() => watch.Left.Count == 1, 10));

        var from = visitor.Transform.Position.Length();
        // The 0.4 below the limit allows for the last step. In the second case the lower bound is
        // negative, so only the upper one matters.
        Assert.InRange(from, within - 0.4f, within);
        Assert.Equal(0, place.VisitorCount);
    }

    [Fact]
    public void Taking_a_visitor_out_of_a_limited_place_gives_the_latest_one_stops_it_and_reports_no_release()
    {
        var place = _world.Add(new CircleGatheringPlace { TargetPoint = _world.Spot(0, 0), TargetDistance = 0.5f });
        var watch = new Watch(place);
        // An empty place has nobody to give and returns false.
        Assert.False(place.TryGetVisitor(out _));
        var visitors = new[] { _world.NewVisitor(8, 0), _world.NewVisitor(8, 2), _world.NewVisitor(8, -2) };
        foreach (var visitor in visitors)
            place.TryAddVisitor(visitor);
        _world.Play(0.5);

        Assert.True(place.TryGetVisitor(out var taken));
        // The place gives up the visitor added last, not the one who has waited longest.
        Assert.Same(visitors[2], taken);
        Assert.False(taken.Movement.IsWalking);
        var at = taken.Transform.Position;
        Assert.True(_world.PlayUntil(() => watch.Left.Count == 2, 10));
        // Sorting both sides by hash code compares who left without depending on the order of
        // arrival.
        Assert.Equal(visitors[..2].OrderBy(v => v.GetHashCode()), watch.Left.OrderBy(v => v.GetHashCode()));
        Assert.Equal(at, taken.Transform.Position);
        // The fourth value is the drop from 3 to 2 when the visitor is taken: the count changes
        // though no release is reported.
        Assert.Equal([1, 2, 3, 2], watch.Counts.Take(4));
    }

    [Fact]
    public void A_random_square_place_walks_each_visitor_to_a_spot_of_its_area_turns_it_and_releases_it()
    {
        var facing = _world.Spot(0, 0, 135);
        // The corners span x from 1 to 3 and z from 1 to 4, and TargetRotation supplies only the
        // facing.
        var place = _world.Add(new RandomSquareGatheringPlace { TopLeftPoint = _world.Spot(3, 4), BottomRightPoint = _world.Spot(1, 1), TargetRotation = facing });
        var watch = new Watch(place);
        var visitors = Enumerable.Range(0, 4).Select(i => _world.NewVisitor(-4, i)).ToList();

        foreach (var visitor in visitors)
            Assert.True(place.TryAddVisitor(visitor));
        // Four visitors are on their way, yet this kind of place does not give them back.
        Assert.False(place.TryGetVisitor(out _));
        Assert.True(_world.PlayUntil(() => watch.Left.Count == 4, 15));

        Assert.Equal([1, 2, 3, 4, 3, 2, 1, 0], watch.Counts);
        Assert.All(visitors, v =>
        {
            // The bounds are 0.1 wider than the area because a visitor may stop slightly off its
            // spot.
            Assert.InRange(v.Transform.Position.X, 0.9f, 3.1f);
            Assert.InRange(v.Transform.Position.Z, 0.9f, 4.1f);
            Assert.True(MathUtil.Angle(v.Transform.Rotation, facing.Rotation) < 1f);
        });
    }

    [Fact]
    public void An_empty_place_releases_a_visitor_where_it_stands()
    {
        var place = _world.Add(new EmptyGatheringPlace());
        var watch = new Watch(place);
        var visitor = _world.NewVisitor(3, 3);

        Assert.True(place.TryAddVisitor(visitor));
        Assert.False(place.TryGetVisitor(out _));

        // The release happens inside TryAddVisitor, so no time has to be played and there is
        // nobody left to take out.
        Assert.Equal([visitor], watch.Left);
        Assert.Equal(0, place.VisitorCount);
        Assert.False(visitor.Movement.IsWalking);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gathering_point_holds_one_visitor_and_releases_it_on_arrival_turned_only_when_it_turns(bool turns)
    {
        // Both kinds share IGatheringPoint; GatheringPoint turns the visitor to its own facing,
        // and Point leaves it as it arrived.
        IGatheringPoint point = turns ? _world.Add(new GatheringPoint(), x: 2, z: 2, yaw: 90) : _world.Add(new Point(), x: 2, z: 2, yaw: 90);
        var busy = new List<bool>();
        point.BusyChanged += busy.Add;
        var left = new List<Visitor>();
        point.VisitorLeft += left.Add;
        // Walking along z, the visitor arrives facing away from the point's facing.
        var visitor = _world.NewVisitor(2, -3);

        Assert.True(point.TryAddVisitor(visitor));
        // The point is reserved as soon as the first visitor sets out, not when it arrives.
        Assert.False(point.TryAddVisitor(_world.NewVisitor(-3, 0)));
        Assert.True(_world.PlayUntil(() => left.Count == 1, 10));

        Assert.Equal([true, false], busy);
        Assert.True(VisitorWorld.Planar(visitor.Transform.Position, new Vector3(2, 0, 2)) < 0.1f);
        // The check works both ways: the angle must be under one degree for the turning point and
        // must not be for the other.
        Assert.Equal(turns, MathUtil.Angle(visitor.Transform.Rotation, MathUtil.Euler(0, 90, 0)) < 1f);
        Assert.False(point.TryGetVisitor(out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taking_a_visitor_from_a_gathering_point_on_its_way_stops_it_there_without_a_release(bool turns)
    {
        IGatheringPoint point = turns ? _world.Add(new GatheringPoint(), x: 4, z: 0) : _world.Add(new Point(), x: 4, z: 0);
        var left = 0;
        point.VisitorLeft += _ => left++;
        var visitor = _world.NewVisitor(-4, 0);
        point.TryAddVisitor(visitor);
        // Half a second leaves the visitor still walking the 8 units from x = -4 to x = 4.
        _world.Play(0.5);

        Assert.True(point.TryGetVisitor(out var taken));
        var at = visitor.Transform.Position;
        // Five more seconds would be enough to show a walk that goes on or a late release.
        _world.Play(5);

        Assert.Same(visitor, taken);
        Assert.False(point.IsBusy);
        Assert.Equal(0, left);
        Assert.Equal(at, visitor.Transform.Position);
    }
}
