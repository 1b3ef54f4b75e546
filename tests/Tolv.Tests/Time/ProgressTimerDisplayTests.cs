using Engine;
using Tolv.Progress;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Tolv.Tests.Time;

public class ProgressTimerDisplayTests
{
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

    private sealed class PlaceDisplay : ProgressTimerDisplay
    {
        private Place? _place;

        public Place Place { init => _place = value; }

        protected override ITemporary? Temporary => _place;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ShowsTheProgressWhileTheTimerRunsAndHidesTheBarUnlessWaitingIsShown(bool isActiveWait, bool startedBefore)
    {
        using var world = new TimeWorld();
        var bar = new GameObject("Bar").AddComponent<Bar>();
        var place = new GameObject("Place").AddComponent<Place>();
        if (startedBefore)
            place.Service.Start(10, 8);

        var display = place.GameObject.AddComponent(new PlaceDisplay { Place = place, ProgressBar = bar, IsActiveWait = isActiveWait });

        Assert.Equal(startedBefore || isActiveWait, bar.GameObject.ActiveSelf);
        Assert.Equal(startedBefore ? [0.8f] : [], bar.Values);

        bar.Values.Clear();
        place.Service.Start(10, 0);
        world.Ticker!.OnTimeTick(2.5f);
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal([1f, 0.75f], bar.Values);

        world.Ticker.OnTimeTick(10f);
        Assert.Equal(isActiveWait, bar.GameObject.ActiveSelf);

        // A disabled display no longer follows its timer.
        display.Enabled = false;
        bar.Values.Clear();
        place.Service.Start(10, 0);
        world.Ticker.OnTimeTick(1f);
        Assert.Empty(bar.Values);
        Assert.Equal(isActiveWait, bar.GameObject.ActiveSelf);

        display.Enabled = true;
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal([0.9f], bar.Values);
    }
}
