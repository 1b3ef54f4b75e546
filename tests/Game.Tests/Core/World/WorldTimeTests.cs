/*
 * Checks the game's clock, which runs one game minute for each real second, and the label that
 * shows it. The tests open a ClockWorld, restore a WorldTime from a saved file time, then move it
 * either by stepping the host or directly with AddTime. Changes are observed through its value,
 * hour and minute events, or through the text of the label.
 */
using Game.Core.World;
using Game.Core.World.Data;
using Tolv.Time;

namespace Game.Tests.Core.World;

public class WorldTimeTests
{
    private static WorldTime At(DateTime local) => new(new WorldTimeStateData { Value = WallClock.ToFileTime(local) });

    /// <summary>
    /// The three events write into one list, so their order relative to each other can be checked.
    /// Changes made before this call are not recorded.
    /// </summary>
    private static List<string> Record(WorldTime clock)
    {
        var events = new List<string>();
        clock.ValueChanged += v => events.Add($"Value {v:HH:mm:ss}");
        clock.HourChanged += h => events.Add($"Hour {h}");
        clock.MinuteChanged += m => events.Add($"Minute {m}");
        return events;
    }

    [Fact]
    public void ComesBackAtTheSavedLocalTimeWithoutEvents()
    {
        using var world = new ClockWorld();
        var saved = new DateTime(2000, 1, 1, 21, 15, 0);
        var clock = At(saved);

        Assert.Equal(saved, clock.Value);
        Assert.Equal(21, clock.Hour);
        Assert.Equal(15, clock.Minute);
        Assert.Equal(WallClock.ToFileTime(saved), clock.GetStateData().Value);
        // 21:15 in a zone two hours ahead of UTC.
        Assert.Equal(new DateTime(2000, 1, 1, 19, 15, 0, DateTimeKind.Utc).ToFileTimeUtc(), clock.GetStateData().Value);
    }

    /// <summary>
    /// Hour and minute events depend on the start and end values, not on what was passed between.
    /// From 10:59:00 an added 3600 s gives 11:59:00, which raises Hour 11 but no Minute, as the
    /// minute is 59 again. From 10:20:50 an added 15 s gives 10:21:05 and raises Minute 21.
    /// </summary>
    [Theory]
    [InlineData("23:59:30", 60f, "00:00:30", "Value 00:00:30,Hour 0,Minute 0")]
    [InlineData("10:20:00", 30f, "10:20:30", "Value 10:20:30")]
    [InlineData("10:20:50", 15f, "10:21:05", "Value 10:21:05,Minute 21")]
    [InlineData("10:59:00", 3600f, "11:59:00", "Value 11:59:00,Hour 11")]
    public void AddTimeRaisesTheValueThenTheHourThenTheMinute(string start, float seconds, string end, string expected)
    {
        using var world = new ClockWorld();
        var clock = At(DateTime.Parse("2000-01-01 " + start));
        var events = Record(clock);

        clock.AddTime(seconds);

        Assert.Equal(end, clock.Value.ToString("HH:mm:ss"));
        Assert.Equal(expected.Split(','), events);
    }

    [Fact]
    public void TheDayRollsOverAfterOneSecondOfPlayAtHalfAMinuteToMidnight()
    {
        using var world = new ClockWorld();
        var clock = At(new DateTime(2000, 1, 1, 23, 59, 30));
        var events = Record(clock);

        world.Host.StepSeconds(1);

        // The tolerance allows for rounding, since the minute is added up from many small steps.
        Assert.Equal(new DateTime(2000, 1, 2, 0, 0, 30), clock.Value, TimeSpan.FromMilliseconds(10));
        Assert.Equal(["Hour 0", "Minute 0"], events.Where(e => !e.StartsWith("Value")));
        // One real second raises 20 value changes, so each moves the clock by about 3 game
        // seconds.
        Assert.Equal(20, events.Count(e => e.StartsWith("Value")));
    }

    [Fact]
    public void StandsStillWhileTheApplicationIsPausedAndKeepsItsPaceWhenStartedAgain()
    {
        using var world = new ClockWorld();
        var clock = At(new DateTime(2000, 1, 1, 8, 0, 0));

        world.Host.SetPaused(true);
        world.Host.StepSeconds(30);
        world.Host.SetPaused(false);
        Assert.Equal(new DateTime(2000, 1, 1, 8, 0, 0), clock.Value);

        // Starting a running clock only restarts its count; it must not run twice as fast.
        clock.Start();
        world.Host.StepSeconds(2);
        Assert.Equal(new DateTime(2000, 1, 1, 8, 2, 0), clock.Value, TimeSpan.FromMilliseconds(10));

        clock.Stop();
        world.Host.StepSeconds(2);
        Assert.Equal(new DateTime(2000, 1, 1, 8, 2, 0), clock.Value, TimeSpan.FromMilliseconds(10));
    }

    [Fact]
    public void TheFirstClockIsTheInstance()
    {
        using var world = new ClockWorld();
        var first = At(new DateTime(2000, 1, 1, 8, 0, 0));
        _ = At(new DateTime(2000, 1, 1, 9, 0, 0));

        // Building a second clock does not replace the one that is already the instance.
        Assert.Same(first, WorldTime.Instance);
    }
}

[Collection(Game.Tests.AllocationCounting.Name)]
public class WorldTimeDisplayAllocationTests
{
    [Fact]
    public void The_top_bar_clock_ticks_through_midnight_without_allocating()
    {
        using var world = new ClockWorld();
        var clock = new WorldTime(new WorldTimeStateData { Value = WallClock.ToFileTime(new DateTime(2000, 1, 1, 23, 0, 0)) });
        var go = new Engine.GameObject("Clock");
        var label = go.AddComponent<Engine.UI.Label>();
        var display = go.AddComponent(new Game.UI.Display.WorldTimeDisplay { TimeDisplay = label });
        display.Init();
        // These two seconds let the clock and label do their first-time work before measuring
        // starts, so that only steady ticking is counted.
        world.Host.StepSeconds(2);
        Assert.Equal("23:02", label.Text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Two game hours, across midnight: a minute of the clock each second.
        world.Host.StepSeconds(120);
        // The difference is taken before the assertions, whose own allocations would otherwise be
        // counted too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("01:02", label.Text);
        Assert.Equal(0, allocated);
    }
}
