/*
 * Checks the open and busy flags of one place and the searches over an array of places. A place is
 * free when it is open and not busy. The occupied search takes the first busy place, while the
 * free search draws a start index from RandomSource and goes on from there, wrapping round.
 * SeedStartingAt finds a seed for a wanted start, so the search order can be tested exactly.
 */
using Engine;
using Tolv.Common.Occupied;

namespace Tolv.Tests.Common.Occupied;

public class OccupiedTests
{
    [Fact]
    public void Flags_announce_real_changes_only()
    {
        var place = new Place();
        var log = new List<string>();
        place.OpenChanged += v => log.Add($"open {v}");
        place.BusyChanged += v => log.Add($"busy {v}");

        place.Set(open: false, busy: false);
        place.Set(open: true, busy: false);
        place.Set(open: true, busy: true);
        place.Set(open: true, busy: true);

        Assert.Equal(new[] { "open True", "busy True" }, log);
    }

    [Fact]
    public void Occupied_point_is_the_first_busy_one()
    {
        var places = new[] { Place.Free(), Place.Busy(), Place.Busy() };

        Assert.True(new OccupiedGroupArray<Place>(places).TryGetOccupiedPoint(out var point));
        Assert.Same(places[1], point);

        Assert.False(new OccupiedGroupArray<Place>(new[] { Place.Free(), Place.Closed() }).TryGetOccupiedPoint(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void The_search_goes_on_from_the_drawn_start_and_wraps_round()
    {
        var places = new[] { Place.Busy(), Place.Free(), Place.Closed() };
        // Start 2 is closed, the wrap leads to busy 0, and free 1 is found last.
        var seed = SeedStartingAt(2, places.Length);

        // The seed search has already used up a draw, so the generator is seeded again just before
        // the free search; its first draw then repeats the wanted start.
        RandomSource.InitState(seed);
        Assert.True(new OccupiedGroupArray<Place>(places).TryGetRandomFreePoint(out var point));

        Assert.Same(places[1], point);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void A_free_start_is_taken_else_the_next_free_one_onwards(int start, int expected)
    {
        var places = new[] { Place.Busy(), Place.Free(), Place.Closed(), Place.Free(), Place.Busy() };
        RandomSource.InitState(SeedStartingAt(start, places.Length));

        Assert.True(new OccupiedGroupArray<Place>(places).TryGetRandomFreePoint(out var point));

        Assert.Same(places[expected], point);
    }

    [Fact]
    public void Every_free_place_can_be_drawn()
    {
        var places = new[] { Place.Free(), Place.Free(), Place.Free() };
        var group = new OccupiedGroupArray<Place>(places);
        var drawn = new HashSet<Place>();
        RandomSource.InitState(7);

        for (var i = 0; i < 200; i++)
        {
            Assert.True(group.TryGetRandomFreePoint(out var point));
            drawn.Add(point);
        }

        Assert.Equal(3, drawn.Count);
    }

    /// <summary>
    /// The empty array belongs here too: the search must end with false although there is no index
    /// to draw.
    /// </summary>
    public static TheoryData<Place[]> NoFreePlace => new()
    {
        Array.Empty<Place>(),
        new[] { Place.Busy() },
        new[] { Place.Closed() },
        new[] { Place.Busy(), Place.Closed(), Place.Busy() },
    };

    [Theory]
    [MemberData(nameof(NoFreePlace))]
    public void No_free_place_gives_false(Place[] places)
    {
        RandomSource.InitState(3);

        Assert.False(new OccupiedGroupArray<Place>(places).TryGetRandomFreePoint(out var point));
        Assert.Null(point);
    }

    [Fact]
    public void Enumerates_in_array_order()
    {
        var places = new[] { Place.Busy(), Place.Free(), Place.Closed() };

        Assert.Equal(places, new OccupiedGroupArray<Place>(places));
    }

    /// <summary>
    /// Tries seeds from 0 until the first draw equals start. The start must lie in 0 to length - 1,
    /// or the loop does not end. The result foretells the group's start only while the group's
    /// first draw is the same Range call.
    /// </summary>
    private static int SeedStartingAt(int start, int length)
    {
        for (var seed = 0; ; seed++)
        {
            RandomSource.InitState(seed);
            if (RandomSource.Range(0, length) == start)
                return seed;
        }
    }

    /// <summary>
    /// The full base name is needed because plain Occupied would mean the enclosing test namespace.
    /// </summary>
    public sealed class Place : Tolv.Common.Occupied.Occupied
    {
        public static Place Free() => Make(true, false);

        public static Place Busy() => Make(true, true);

        public static Place Closed() => Make(false, false);

        public void Set(bool open, bool busy)
        {
            IsOpen = open;
            IsBusy = busy;
        }

        private static Place Make(bool open, bool busy)
        {
            var place = new Place();
            place.Set(open, busy);
            return place;
        }
    }
}
