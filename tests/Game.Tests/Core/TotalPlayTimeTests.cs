/*
 * Checks that TotalPlayTime adds whole seconds of unpaused frame time to its starting value.
 */
using Game.Core;

namespace Game.Tests.Core;

public class TotalPlayTimeTests
{
    [Fact]
    public void CountsWholeSecondsOfGameTimeAndDropsTheFraction()
    {
        using var world = new ClockWorld();
        var playTime = new TotalPlayTime(100);

        world.Host.StepFrames(147, 0.1f);
        Assert.Equal(114, playTime.GetTime());

        // The first call turned 14.7 s into 14 and dropped 0.7. Now 15.6 s adds 15, giving 129; a
        // kept fraction would give 130.
        world.Host.StepFrames(156, 0.1f);
        Assert.Equal(129, playTime.GetTime());
        Assert.Equal(129, playTime.Time);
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
