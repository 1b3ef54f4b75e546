/*
 * Pins down the countdown of ProgressTimer: starting, ticking, reducing, stopping, completing,
 * restoring and disposal. Each test opens a TimeWorld and then makes its timer; most call
 * OnTimeTick on the ticker directly, so the elapsed time is an exact number and not a sum of
 * frames. Record turns the timer's events into strings, and a test that calls it after Start
 * leaves "Started" out of its list.
 */
using Tolv.Time.Timer;
using Tolv.Time.Timer.Data;

namespace Tolv.Tests.Time;

public class ProgressTimerTests
{
    private static List<string> Record(ProgressTimer timer)
    {
        var events = new List<string>();
        timer.Started += () => events.Add("Started");
        timer.Stopped += () => events.Add("Stopped");
        timer.Completed += () => events.Add("Completed");
        // Two decimals hide the float error of a tick such as 0.06f, so 0.5 less that tick reads
        // "Tick 0.44".
        timer.Tick += left => events.Add($"Tick {left:0.00}");
        return events;
    }

    /// <summary>
    /// A left time of 0 means the whole target: (10, 0) starts at 10 with progress 1, while (10, 4)
    /// resumes at 4 with 4 / 10 = 0.4. A target of 0 still becomes active and reports progress 1,
    /// not the result of 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 1.0)]
    [InlineData(10, 4, 4, 0.4)]
    [InlineData(0, 0, 0, 1.0)]
    public void StartTakesTheWholeTargetWhenNothingIsLeft(double target, double left, double expectedLeft, double progress)
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        var events = Record(timer);

        timer.Start(target, left);

        Assert.True(timer.IsActive);
        Assert.Equal(target, timer.TargetTime);
        Assert.Equal(expectedLeft, timer.LeftTime);
        Assert.Equal(progress, timer.GetProgress(), 6);
        Assert.Equal(["Started"], events);
    }

    /// <summary>
    /// A tick that reaches or passes zero raises Stopped and then Completed, with no last Tick.
    /// 0.25 - 0.25 lands on zero exactly; 0.03 - 0.06 would be negative and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.06f, false, "Tick 0.44")]
    [InlineData(0.03, 0.06f, true, "Stopped,Completed")]
    [InlineData(0.25, 0.25f, true, "Stopped,Completed")]
    public void ATickCountsDownAndCompletesAtZero(double left, float tick, bool completes, string expected)
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        timer.Start(10, left);
        var events = Record(timer);

        world.Ticker!.OnTimeTick(tick);

        Assert.Equal(expected.Split(','), events);
        Assert.Equal(!completes, timer.IsActive);
        if (completes)
        {
            Assert.Equal(0, timer.LeftTime);
            Assert.Equal(10, timer.TargetTime);
        }
    }

    [Fact]
    public void RunsForItsSecondsOfGameTimeThenCompletesOnce()
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        var completed = 0;
        timer.Completed += () => completed++;
        timer.Start(2, 0);

        // Real frames reach the timer in batches of about 0.05 s, so after 1.9 of 2 seconds the
        // time left is only known to lie around 0.1.
        world.Host.StepSeconds(1.9);
        Assert.True(timer.IsActive);
        Assert.InRange(timer.LeftTime, 0.05, 0.15);

        world.Host.StepSeconds(1);
        Assert.False(timer.IsActive);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void RestartingARunningTimerNeverCountsATickTwice()
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        timer.Start(10, 0);
        // Starting again without Stop must not leave two subscriptions: one tick gives 8 - 1 = 7,
        // a doubled one would give 6.
        timer.Start(8, 0);

        world.Ticker!.OnTimeTick(1f);

        Assert.Equal(7, timer.LeftTime, 6);
    }

    [Theory]
    [InlineData(3, 5, "Stopped,Completed")]
    [InlineData(3, 1, "Tick 2.00")]
    public void ReduceActsAsATickOfThatSize(double left, double reduce, string expected)
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        timer.Start(10, left);
        var events = Record(timer);

        timer.Reduce(reduce);

        Assert.Equal(expected.Split(','), events);
    }

    [Fact]
    public void AnIdleTimerIgnoresReduceStopAndTicks()
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        var events = Record(timer);

        // An idle ProgressTimer stays silent on Stop, whereas TimeTimer raises Stopped even then.
        timer.Reduce(5);
        timer.Stop();
        world.Ticker!.OnTimeTick(1f);

        Assert.Empty(events);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void StopEndsWithoutCompletingAndKeepsTheTarget()
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        timer.Start(10, 6);
        var events = Record(timer);

        timer.Stop();
        // This tick shows that a stopped timer has let go of the ticker: no further event comes
        // and the time left stays 0.
        world.Ticker!.OnTimeTick(1f);

        Assert.Equal(["Stopped"], events);
        Assert.Equal(0, timer.LeftTime);
        Assert.Equal(10, timer.TargetTime);
    }

    /// <summary>
    /// An active record resumes with its time left, or with the whole target when that is 0. An
    /// inactive record is dropped entirely: its 12 and 5 come back as 0.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 5, true, 5)]
    [InlineData(true, 12, 0, true, 12)]
    [InlineData(false, 12, 5, false, 0)]
    public void RestoresFromItsRecord(bool isActive, double target, double left, bool running, double expectedLeft)
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer(new ProgressTimerData { IsActive = isActive, TargetTime = target, LeftTime = left });

        Assert.Equal(running, timer.IsActive);
        Assert.Equal(expectedLeft, timer.LeftTime);
        // A running restored timer must already be listening without a Start call, so 5 becomes 4
        // and 12 becomes 11.
        world.Ticker!.OnTimeTick(1f);
        Assert.Equal(running ? expectedLeft - 1 : 0, timer.LeftTime, 6);

        var data = timer.GetData();
        Assert.Equal(running, data.IsActive);
        Assert.Equal(timer.LeftTime, data.LeftTime);
        Assert.Equal(running ? target : 0, data.TargetTime);
    }

    [Fact]
    public void ADisposedTimerNoLongerHearsTheTicker()
    {
        using var world = new TimeWorld();
        var timer = new ProgressTimer();
        timer.Start(10, 0);

        // Dispose only ends the listening; the time left stays at 10, where Stop would set it to
        // 0.
        timer.Dispose();
        world.Ticker!.OnTimeTick(1f);

        Assert.Equal(10, timer.LeftTime);
    }
}
