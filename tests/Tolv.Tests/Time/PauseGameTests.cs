/*
 * Covers how PauseGame reports the length of a pause and in which order a resume reaches its
 * listeners. A test pauses the host, moves just the fake clock with Wait, and resumes. No frame is
 * stepped in between, so the seconds reported and taken off the timer come from the wall clock.
 */
using Engine;
using Tolv.Time.Timer;
using Tolv.Time;

namespace Tolv.Tests.Time;

public class PauseGameTests
{
    [Fact]
    public void ResumeReportsTheWallClockSecondsAwayAndRefreshesWallClockTimersAtOnce()
    {
        using var world = new TimeWorld();
        var pause = new GameObject("Pause").AddComponent<PauseGame>();
        var reports = new List<double>();
        pause.PauseEnded += reports.Add;
        var timer = new TimeTimer();
        timer.Add(300);
        var leftWhenResumed = 0.0;
        // Captures the time left at the moment of the report: still 300 there, and 300 − 120 = 180
        // once SetPaused has returned.
        pause.PauseEnded += _ => leftWhenResumed = timer.LeftTime;

        world.Host.SetPaused(true);
        world.Wait(120);
        world.Host.SetPaused(false);

        Assert.Equal([120.0], reports);
        // The report comes first, then the ticker's direct tick.
        Assert.Equal(300, leftWhenResumed, 1);
        Assert.Equal(180, timer.LeftTime, 1);
    }

    [Fact]
    public void EveryPauseIsReportedOnceAndAResumeWithoutPauseIsNot()
    {
        using var world = new TimeWorld();
        world.Host.SetPaused(true);
        // Created while the host is already paused, so it saw no start of a pause and the first
        // resume gives no report.
        var pause = new GameObject("Pause").AddComponent<PauseGame>();
        var reports = new List<double>();
        pause.PauseEnded += reports.Add;

        // This pause began before the component existed.
        world.Host.SetPaused(false);
        Assert.Empty(reports);

        for (var i = 1; i <= 2; i++)
        {
            world.Host.SetPaused(true);
            world.Wait(30 * i);
            world.Host.SetPaused(false);
        }
        Assert.Equal([30.0, 60.0], reports);
    }
}
