/*
 * Checks the capacity trackers without any display: one reads its numbers from two IntValue
 * objects, one holds plain integers changed by steps, and a group sums several trackers. The event
 * logs fix both what is raised and in which order, which matters for the group because it reports
 * its maximum before its value.
 */
using Tolv.Common.Capacity;
using Tolv.Common.Values;

namespace Tolv.Tests.Common.Capacity;

public class CapacityTrackerTests
{
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, true)]
    [InlineData(0, 0, true)]
    public void Full_when_the_value_reaches_the_maximum(int value, int max, bool isFull)
    {
        // Full means value >= max, so an overfilled 6/5 is full, and so is 0/0, which has no room
        // at all.
        var tracker = new IntValueCapacityTracker(new IntValue(value), new IntValue(max));

        Assert.Equal(isFull, tracker.IsFull());
        Assert.Equal($"{value}/{max}", tracker.ToString());
    }

    [Fact]
    public void Value_tracker_passes_on_the_changed_value_object()
    {
        var cars = new IntValue(1);
        var places = new IntValue(3);
        var tracker = new IntValueCapacityTracker(cars, places);
        var log = new List<string>();
        // The event hands over the IntValue object itself rather than a number, so identity is
        // checked along with the content.
        tracker.ValueChanged += v => log.Add($"value {ReferenceEquals(v, cars)} {v.Value}");
        tracker.MaxValueChanged += v => log.Add($"max {ReferenceEquals(v, places)} {v.Value}");

        cars.Set(2);
        places.Set(4);

        Assert.Equal(new[] { "value True 2", "max True 4" }, log);
    }

    [Fact]
    public void Tracker_changes_by_steps_without_bounds()
    {
        var tracker = new IntCapacityTracker(1, 2);
        var values = new List<int>();
        var maxima = new List<int>();
        tracker.ValueChanged += values.Add;
        tracker.MaxValueChanged += maxima.Add;

        tracker.ChangeValue(3);
        // The value goes 1, 4, -2: above the maximum of 2 and then below zero, with no clamping
        // and no error.
        tracker.ChangeValue(-6);
        tracker.ChangeMaxValue(1);

        Assert.Equal(new[] { 4, -2 }, values);
        Assert.Equal(new[] { 3 }, maxima);
        Assert.Equal("-2/3", tracker.ToString());
    }

    [Fact]
    public void Group_sums_maxima_then_values_and_follows_its_trackables()
    {
        var first = new IntCapacityTracker(1, 4);
        var second = new IntCapacityTracker(2, 3);
        var group = new IntCapacityTrackerGroup();
        var log = new List<string>();
        group.ValueChanged += v => log.Add($"value {v}");
        group.MaxValueChanged += v => log.Add($"max {v}");

        group.AddTrackable(first);
        // The tracker joins, but the totals stay at 1/4 and nothing is raised until Recalculate.
        group.AddTrackable(second, isRecalculate: false);
        Assert.Equal("1/4", group.ToString());

        group.Recalculate();
        first.ChangeValue(1);
        second.ChangeMaxValue(2);

        Assert.Equal("4/9", group.ToString());
        // A full recalculation raises both totals, maximum first: 4 and 1, then 4 + 3 = 7 and 1 +
        // 2 = 3. A change in one member raises only the total it affects: value 4, then maximum 9.
        Assert.Equal(new[] { "max 4", "value 1", "max 7", "value 3", "value 4", "max 9" }, log);
    }

    [Fact]
    public void Removed_trackables_no_longer_count()
    {
        var first = new IntCapacityTracker(1, 4);
        var second = new IntCapacityTracker(2, 3);
        var group = new IntCapacityTrackerGroup();
        group.AddTrackable(first);
        group.AddTrackable(second);
        var raised = 0;
        group.ValueChanged += _ => raised++;

        // An unknown tracker is ignored, without a recalculation or an event.
        group.RemoveTrackable(new IntCapacityTracker(5, 5));
        Assert.Equal(0, raised);

        group.RemoveTrackable(second);
        // The group must have stopped listening, so the single raise counted below is the one from
        // RemoveTrackable.
        second.ChangeValue(10);

        Assert.Equal("1/4", group.ToString());
        Assert.Equal(1, raised);
    }
}
