/*
 * Checks TimeTimer, which measures its time against the wall clock and does not add up ticks. The
 * fake clock of TimeWorld moves with each host frame, or alone through Wait, so game time and
 * clock time can be told apart. The tests add or reduce time, move the clock, and read the time
 * left, the target, the progress and the events. Saved state leaves through GetData and returns
 * through Add or the constructor.
 */
using Tolv.Time;
using Tolv.Time.Timer;
using Tolv.Time.Timer.Data;

namespace Tolv.Tests.Time;

public class TimeTimerTests
{
    private static List<string> Record(TimeTimer timer)
    {
        var events = new List<string>();
        timer.Started += () => events.Add("Started");
        timer.Stopped += () => events.Add("Stopped");
        timer.Tick += left => events.Add($"Tick {left:0}");
        return events;
    }

    /// <summary>
    /// Negative seconds give a moment in the past, so a record can have begun before now.
    /// </summary>
    private static long FileTimeIn(double seconds) => WallClock.ToFileTime(WallClock.Now.AddSeconds(seconds));

    [Fact]
    public void AddStartsAnIdleTimerAndTicksAtOnce_ReduceBeyondTheEndStopsIt()
    {
        using var world = new TimeWorld();
        var timer = new TimeTimer();
        var events = Record(timer);

        timer.Add(60);
        Assert.Equal(["Started", "Tick 60"], events);
        Assert.True(timer.IsActive);
        Assert.Equal(60, timer.TargetTime, 6);
        Assert.Equal(1, timer.GetProgress(), 6);

        // Taking off more than is left ends the timer with Stopped and no last Tick, and the time
        // left is 0, not -40.
        timer.Reduce(100);
        Assert.Equal(["Started", "Tick 60", "Stopped"], events);
        Assert.False(timer.IsActive);
        Assert.Equal(0, timer.LeftTime);
    }

    [Fact]
    public void FollowsTheWallClockAndStopsAtTheEnd()
    {
        using var world = new TimeWorld();
        var timer = new TimeTimer();
        var stopped = 0;
        timer.Stopped += () => stopped++;
        timer.Add(10);

        world.Host.StepSeconds(4);
        Assert.Equal(6, timer.LeftTime, 1);
        Assert.Equal(0.6, timer.GetProgress(), 2);

        // Adding to a running timer extends both figures: 6 left becomes 11 and the target of 10
        // becomes 15, so the 4 seconds already spent still count in the progress.
        timer.Add(5);
        Assert.Equal(11, timer.LeftTime, 1);
        Assert.Equal(15, timer.TargetTime, 6);

        world.Host.StepSeconds(11.1);
        Assert.False(timer.IsActive);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void ALongFrameOrTimeAwayNeverMakesItDrift()
    {
        using var world = new TimeWorld();
        var timer = new TimeTimer();
        timer.Add(600);

        // Game time is capped per frame; the wall clock is not.
        world.Host.Step(120f);

        // The whole frame is taken off, 600 - 120 = 480; a sum of capped frame times would leave
        // more.
        Assert.Equal(480, timer.LeftTime, 1);
    }

    /// <summary>
    /// The timer is saved with 45 - 15 = 30 seconds left. Being away for 10 leaves 20 and for 29
    /// leaves 1, while 40 passes the end.
    /// </summary>
    [Theory]
    [InlineData(0, true, 30)]
    [InlineData(10, true, 20)]
    [InlineData(29, true, 1)]
    [InlineData(40, false, 0)]
    public void ASavedTimerKeepsOnlyItsTimeLeft(double away, bool running, double left)
    {
        using var world = new TimeWorld();
        var saved = new TimeTimer();
        saved.Add(45);
        world.Host.StepSeconds(15);
        var data = saved.GetData();

        // No frame runs here, so only the dates in the record and the clock decide what is left.
        world.Wait(away);
        var restored = new TimeTimer();
        var events = Record(restored);
        restored.Add(data);

        Assert.True(data.IsActive);
        Assert.Equal(running, restored.IsActive);
        Assert.Equal(left, restored.LeftTime, 1);
        if (running)
        {
            // The record keeps only the time left at the save, so progress counts from that moment.
            Assert.Equal(["Started", $"Tick {left:0}"], events);
            Assert.Equal(30, restored.TargetTime, 1);
            Assert.Equal(left / 30, restored.GetProgress(), 2);
        }
        else
        {
            // A record that ran out while away raises nothing, not even Stopped; IsActive tells
            // the outcome.
            Assert.Empty(events);
        }
    }

    [Fact]
    public void RestoringAnInactiveRecordOrOneEndingNowYieldsAnIdleTimer()
    {
        using var world = new TimeWorld();
        // The flag outranks the dates: this record ends 100 seconds ahead and still gives an idle
        // timer. The next one is flagged active, but its dates leave no time to run.
        var inactive = new TimeTimer(new TimerData { IsActive = false, StartDate = FileTimeIn(-5), EndDate = FileTimeIn(100) });
        var endingNow = new TimeTimer(new TimerData { IsActive = true, StartDate = 0, EndDate = 0 });

        Assert.False(inactive.IsActive);
        Assert.False(endingNow.IsActive);
        world.Host.StepSeconds(1);
        Assert.False(inactive.IsActive);
    }

    [Fact]
    public void ADamagedRecordDoesNotCrash()
    {
        using var world = new TimeWorld();
        // Both values lie outside the range of a valid file time. The timer must still run, with
        // over a billion seconds left, and write a record whose end follows its start.
        var timer = new TimeTimer(new TimerData { IsActive = true, StartDate = -5, EndDate = long.MaxValue });

        Assert.True(timer.IsActive);
        Assert.True(timer.LeftTime > 1e9);
        var data = timer.GetData();
        Assert.True(data.EndDate > data.StartDate);
    }

    [Fact]
    public void StopRaisesStoppedEvenWhenIdle()
    {
        using var world = new TimeWorld();
        var timer = new TimeTimer();
        var events = Record(timer);

        // Stop raises its event without a running timer, but Reduce does nothing on an idle one,
        // hence a single entry.
        timer.Stop();
        timer.Reduce(5);

        Assert.Equal(["Stopped"], events);
    }

    [Fact]
    public void DatesAreLocalTimeOfTheClockAndFileTimesInTheRecord()
    {
        using var world = new TimeWorld();
        // A zone three hours from UTC makes a mix-up of local and UTC time visible. Comparing two
        // DateTimeOffset values looks at the instant alone, so the offset has its own check.
        world.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3"));
        var timer = new TimeTimer();
        timer.Add(3600);

        Assert.Equal(TimeSpan.FromHours(3), timer.StartTime.Offset);
        Assert.Equal(world.Clock.GetUtcNow(), timer.StartTime);
        var data = timer.GetData();
        Assert.Equal(world.Clock.GetUtcNow().UtcDateTime.ToFileTimeUtc(), data.StartDate);
        Assert.Equal(world.Clock.GetUtcNow().AddHours(1).UtcDateTime.ToFileTimeUtc(), data.EndDate);
    }
}
