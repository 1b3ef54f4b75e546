/*
 * Checks that a progress timer display shows, fills and hides its bar in step with a timer. Build
 * links a Place, which owns the timer, to a display and to a Bar that records the values it is
 * given. The tests start the timer and call the ticker's OnTimeTick directly with chosen seconds,
 * so no frames have to run and the fractions come out exact.
 */
using Engine;
using Tolv.Progress;
using Tolv.Time.Timer;
using Tolv.Time.Timer.UI;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Tolv.Tests.Time;

public class ProgressTimerDisplayTests
{
    /// <summary>
    /// Records SetValue and ResetValue in one list, so the tests see the order of the values but
    /// not which of the two calls delivered them.
    /// </summary>
    private sealed class Bar : ProgressBar
    {
        public List<float> Values { get; } = new();
        public override void SetValue(float value) => Values.Add(value);
        public override void ResetValue(float value) => Values.Add(value);
    }

    private sealed class Place : Behaviour, ITemporary
    {
        public ProgressTimer Service { get; } = new();
        public ITimer Timer => Service;
    }

    private sealed class PlaceTimerDisplay : ProgressTimerDisplay
    {
        private Place? _place;
        public Place Place { init => _place = value; }
        protected override ITemporary? Temporary => _place;
    }

    private static (Place, Bar, PlaceTimerDisplay) Build(bool isActiveWait)
    {
        var place = new GameObject("Place").AddComponent<Place>();
        var bar = new GameObject("Bar").AddComponent<Bar>();
        // The properties are set on the instance before AddComponent attaches it, so the display
        // has its place and bar from the start.
        var display = new GameObject("Display").AddComponent(new PlaceTimerDisplay { Place = place, ProgressBar = bar, IsActiveWait = isActiveWait });
        return (place, bar, display);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheBarShowsWhileTheTimerRunsOrAlwaysWhenWaiting(bool isActiveWait, bool visibleWhenIdle)
    {
        using var world = new TimeWorld();
        var (place, bar, _) = Build(isActiveWait);
        Assert.Equal(visibleWhenIdle, bar.GameObject.ActiveSelf);

        place.Service.Start(4, 0);
        Assert.True(bar.GameObject.ActiveSelf);
        world.Ticker!.OnTimeTick(1f);
        // Starting gives a full bar, then 1 of 4 seconds passes: 3 / 4 = 0.75.
        Assert.Equal([1f, 0.75f], bar.Values);

        world.Ticker.OnTimeTick(3f);
        Assert.Equal(visibleWhenIdle, bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADisabledDisplayLeavesTheBarAlone()
    {
        using var world = new TimeWorld();
        var (place, bar, display) = Build(false);
        place.Service.Start(4, 0);

        display.Enabled = false;
        world.Ticker!.OnTimeTick(1f);
        Assert.Equal([1f], bar.Values);

        display.Enabled = true;
        // The bar missed the tick while the display was disabled; enabling reads the timer again
        // and shows 0.75 without another tick.
        Assert.Equal([1f, 0.75f], bar.Values);
    }
}
