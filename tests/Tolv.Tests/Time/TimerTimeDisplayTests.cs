/*
 * Checks that TimerTimeDisplay writes the time left into a label at each tick while it is enabled.
 * The holder receives its timer through Init only after the display has been added, and the label
 * collects each text it is given.
 */
using Engine;
using Tolv.Localization.Localized;
using Tolv.Time;
using Tolv.Time.Timer;
using Tolv.Time.Timer.UI;

namespace Tolv.Tests.Time;

public class TimerTimeDisplayTests
{
    private sealed class Label : Localized
    {
        public List<string> Texts { get; } = new();
        public override void SetValue(string value) => Texts.Add(value);
        public override void SetValue(int value) => SetValue(value.ToString());
        public override void SetValue(long value) => SetValue(value.ToString());
        public override void SetValue(float value) => SetValue(value.ToString());
        public override void SetValue(double value) => SetValue(value.ToString());
    }

    [Fact]
    public void WritesEveryTickWhileEnabledEvenWhenTheTimerCameAfterTheDisplay()
    {
        using var world = new TimeWorld();
        var go = new GameObject("Timer");
        var holder = go.AddComponent<TimerDisplay>();
        var label = go.AddComponent<Label>();
        var display = go.AddComponent(new TimerTimeDisplay { TimerDisplay = holder, TimerRenderer = label, TimeFormatType = TimeFormat.OnlyHoursMinutes });
        var timer = new ProgressTimer();
        // 7325 s less the first 60 is 7265, or 2 h 1 min 5 s, shown as "02:01".
        timer.Start(7325, 0);

        holder.Init(timer);
        world.Ticker!.OnTimeTick(60f);
        Assert.Equal(["02:01"], label.Texts);

        display.Enabled = false;
        world.Ticker.OnTimeTick(3600f);
        Assert.Equal(["02:01"], label.Texts);

        // The timer ran on while the display was off, down to 3665. Enabling writes nothing by
        // itself, or "01:01" would appear; the next tick leaves 3605, hence "01:00".
        display.Enabled = true;
        world.Ticker.OnTimeTick(60f);
        Assert.Equal(["02:01", "01:00"], label.Texts);
    }
}
