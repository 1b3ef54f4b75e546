/*
 * Feeds the anti-aliasing probe made-up frame times and checks its verdict, with no renderer or
 * real clock involved. Each test passes time and cost to Add, then reads Choice; the last checks
 * which stored preferences are accepted.
 */
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public class AntiAliasingProbeTests
{
    // Frames of the given cost, 120 a second from the window's opening to past the measured seconds.
    [Theory]
    [InlineData(3.0, 4)]
    [InlineData(6.0, 4)]
    [InlineData(6.5, 0)]
    [InlineData(40.0, 0)]
    public void FourSamplesOnlyWhereThePlainFrameLeavesRoomUnderSixtyFps(double frameMs, int expected)
    {
        var probe = new AntiAliasingProbe();
        var decidedAt = -1.0;
        // The loop stops at the first true from Add and runs one second past the window, so a
        // probe that never decides leaves decidedAt at -1 and fails below.
        for (var t = 0.0; t < AntiAliasingProbe.ToSeconds + 1 && decidedAt < 0; t += 1 / 120.0)
        {
            // The start-up frames are slow everywhere and must not count.
            var cost = t < AntiAliasingProbe.FromSeconds ? 200.0 : frameMs;
            if (probe.Add(t, cost)) decidedAt = t;
        }
        Assert.True(decidedAt >= AntiAliasingProbe.ToSeconds);
        Assert.Equal(expected, probe.Choice);
        Assert.Equal(frameMs, probe.MedianMilliseconds, 6);
        // Once decided, even a 1 ms frame must not reopen the choice.
        Assert.False(probe.Add(decidedAt + 1, 1.0));
    }

    [Fact]
    public void ARendererTooSlowToDrawTenFramesKeepsItOff()
    {
        var probe = new AntiAliasingProbe();
        for (var t = 0.0; t < 8; t += 0.8) probe.Add(t, 800);
        Assert.Equal(0, probe.Choice);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void OnlyOffAndFourSamplesAreKeptChoices(int preference, int? expected) =>
        Assert.Equal(expected, AntiAliasingProbe.Stored(preference));
}
