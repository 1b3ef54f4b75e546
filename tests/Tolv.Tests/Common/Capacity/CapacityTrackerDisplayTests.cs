/*
 * Checks how a capacity display turns its tracker into "value/maximum" text and when it writes
 * that text. A recording label keeps each text in order, so the tests see repeated or missing
 * writes as well as the final text. One theory drives two display and tracker pairs through the
 * same steps by way of delegates; a separate test binds one display twice.
 */
using Engine;
using Tolv.Common.Capacity;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.Tests.Time;
using Tolv.UI.Display;

namespace Tolv.Tests.Common.Capacity;

public class CapacityTrackerDisplayTests
{
    private sealed class Label : Localized
    {
        public List<string> Texts { get; } = new();
        public override void SetValue(string value) => Texts.Add(value);
        /// <summary>
        /// The number overloads go through the string one, so a write by any overload lands in the
        /// same list.
        /// </summary>
        public override void SetValue(int value) => SetValue(value.ToString());
        public override void SetValue(long value) => SetValue(value.ToString());
        public override void SetValue(float value) => SetValue(value.ToString());
        public override void SetValue(double value) => SetValue(value.ToString());
    }

    /// <summary>A display bound to a tracker at 3/5, and the steps that take it to 4/5, 4/7 and 0/7.</summary>
    private sealed record Case(Behaviour Display, Action Rise, Action Widen, Action Empty);

    /// <summary>
    /// Init comes last for the display, after its label is set, because binding already writes
    /// "3/5".
    /// </summary>
    private static Case Make(string kind, GameObject go, Label label)
    {
        if (kind == "steps")
        {
            var tracker = new IntCapacityTracker(3, 5);
            var display = go.AddComponent(new CapacityTrackerDisplay { CapacityDisplay = label });
            display.Init(tracker);
            return new Case(display, () => tracker.ChangeValue(1), () => tracker.ChangeMaxValue(2), () => tracker.ChangeValue(-4));
        }
        // Here the tracker has no change methods of its own in use: the two values are changed
        // directly, and the display must still follow.
        var cars = new IntValue(3);
        var places = new IntValue(5);
        var valueDisplay = go.AddComponent(new IntValueCapacityTrackerDisplay { CapacityDisplay = label });
        valueDisplay.Init(new IntValueCapacityTracker(cars, places));
        return new Case(valueDisplay, () => cars.Add(1), () => places.Set(7), () => cars.Set(0));
    }

    [Theory]
    [InlineData("steps")]
    [InlineData("values")]
    public void A_tracker_is_written_at_once_and_on_every_change_while_enabled(string kind)
    {
        using var world = new TimeWorld(withTicker: false);
        var go = new GameObject("Fleet");
        var label = go.AddComponent<Label>();
        var bound = Make(kind, go, label);

        bound.Rise();
        bound.Widen();
        Assert.Equal(["3/5", "4/5", "4/7"], label.Texts);

        bound.Display.Enabled = false;
        // The change to 0/7 happens while the display is off, so the count stays at three.
        bound.Empty();
        Assert.Equal(3, label.Texts.Count);

        // Enabling must catch up with the missed change by writing the current state once.
        bound.Display.Enabled = true;
        Assert.Equal(["3/5", "4/5", "4/7", "0/7"], label.Texts);
    }

    [Fact]
    public void A_display_bound_again_leaves_its_first_tracker_and_writes_the_new_one_once()
    {
        using var world = new TimeWorld(withTicker: false);
        var go = new GameObject("Fleet");
        var label = go.AddComponent<Label>();
        var first = new IntCapacityTracker(1, 2);
        var second = new IntCapacityTracker(6, 9);
        var display = go.AddComponent(new CapacityTrackerDisplay { CapacityDisplay = label });
        display.Init(first);

        display.Init(second);
        // A subscription left on the first tracker would add "2/2" to the list here.
        first.ChangeValue(1);
        second.ChangeMaxValue(1);

        Assert.Equal(["1/2", "6/9", "6/10"], label.Texts);
    }
}
