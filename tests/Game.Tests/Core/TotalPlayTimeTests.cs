/*
 * Checks how TotalPlayTime turns stepped frames into whole seconds of play. Each test opens a
 * ClockWorld, builds the counter from a saved total, steps the world's host and reads the result
 * through GetTime, which brings Time up to date.
 */
using Game.Core;

namespace Game.Tests.Core;

public class TotalPlayTimeTests
{
    [Fact]
    public void CountsWholeSecondsOfGameTimeAndCarriesTheFraction()
    {
        using var world = new ClockWorld();
        var playTime = new TotalPlayTime(100);

        world.Host.StepFrames(147, 0.1f);
        Assert.Equal(114, playTime.GetTime());

        // 0.7 s carried plus 15.6 s: 16 whole seconds, not 15.
        world.Host.StepFrames(156, 0.1f);
        Assert.Equal(130, playTime.GetTime());
        Assert.Equal(130, playTime.Time);
    }

    [Fact]
    public void A_day_counted_at_every_autosave_loses_no_second()
    {
        using var world = new ClockWorld();
        var playTime = new TotalPlayTime(0);

        // 960 autosaves 15.1 s apart (frames of 1/10 s overshoot the 15 s interval), as the game takes them: 4 hours.
        for (var save = 0; save < 960; save++)
        {
            world.Host.StepFrames(151, 0.1f);
            playTime.GetTime();
        }

        // 960 × 15.1 s is 14496 s. Dropping the 0.1 s left over at each save would give 14400, a
        // loss of 96 s.
        Assert.Equal(14496, playTime.Time);
    }

    /// <summary>
    /// The test plays 10 s, so the first row would pass long.MaxValue by 7 and is held there. A
    /// saved -50 counts as 0, giving 10 and not -40.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 3, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue)]
    [InlineData(-50, 10)]
    public void Play_time_stops_at_the_largest_value_instead_of_wrapping(long saved, long expected)
    {
        using var world = new ClockWorld();
        var playTime = new TotalPlayTime(saved);

        world.Host.StepFrames(100, 0.1f);

        Assert.Equal(expected, playTime.GetTime());
    }

    [Fact]
    public void TimeInTheBackgroundIsNotPlay()
    {
        using var world = new ClockWorld();
        var playTime = new TotalPlayTime(0);

        world.Host.SetPaused(true);
        world.Host.StepSeconds(60);
        world.Host.SetPaused(false);
        world.Host.StepFrames(25, 0.1f);

        Assert.Equal(2, playTime.GetTime());
    }
}
