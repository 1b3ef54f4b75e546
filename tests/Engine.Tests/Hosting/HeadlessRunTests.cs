/*
 * Checks HeadlessRun.Run, which steps a host through a number of game seconds, shuts it down and
 * returns a summary. Quitter takes part as a scene behaviour: it can ask to quit at a given game
 * time, and it logs the quit callback.
 */
using Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Hosting;

public class HeadlessRunTests
{
    private sealed class Quitter : Behaviour
    {
        /// <summary>
        /// Static, so it can be read after Run has shut the host down; each test must clear it
        /// first.
        /// </summary>
        public static readonly List<string> Log = new();
        public float QuitAt { get; init; } = float.MaxValue;
        protected override void Update()
        {
            if (Time.GameTime >= QuitAt) Application.Quit();
        }
        protected override void OnApplicationQuit() => Log.Add($"quit@{Time.FrameCount}");
    }

    [Fact]
    public void ARunPlaysTheGameSecondsAtSixtyFramesAndSummarisesThem()
    {
        Quitter.Log.Clear();
        // The fake clock moves on by 250 ms when read, which fixes the wall time at 0.25 s on any
        // machine: 1800 frames / 0.25 s = 7200 frames/s.
        var wall = new FakeTimeProvider { AutoAdvanceAmount = TimeSpan.FromMilliseconds(250) };
        var host = new GameHost(new HeadlessBackend());
        host.LoadScene(new TestScene(_ => new GameObject("q").AddComponent<Quitter>()));
        var summary = HeadlessRun.Run(host, 30, wall);
        Assert.Equal(1800, summary.Frames);
        Assert.Equal(30, summary.GameSeconds, 3);
        Assert.Equal(0.25, summary.WallSeconds, 6);
        Assert.Equal("headless: 1800 frames, 30.0 s of game time in 0.250 s of wall time (7200 frames/s), 0 errors", summary.ToString());
        Assert.True(host.IsShutDown);
        Assert.Equal(["quit@1800"], Quitter.Log);
    }

    [Fact]
    public void AGameThatQuitsEndsTheRunEarlyThroughTheQuitPath()
    {
        Quitter.Log.Clear();
        var host = new GameHost(new HeadlessBackend());
        host.LoadScene(new TestScene(_ => new GameObject("q").AddComponent(new Quitter { QuitAt = 2f })));
        var summary = HeadlessRun.Run(host, 30, new FakeTimeProvider());
        // 2 s at 60 frames a second is frame 120; the range allows for rounding in the summed
        // frame times.
        Assert.InRange(summary.Frames, 120, 122);
        Assert.Single(Quitter.Log);
    }
}
