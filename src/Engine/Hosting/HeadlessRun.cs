namespace Engine.Hosting;

/// <summary>Plays game seconds on a headless host as fast as it goes and measures the wall time it took.</summary>
public static class HeadlessRun
{
    /// <summary>Steps fixed 60 Hz frames until the seconds have passed or the game quits, then takes the quit path.</summary>
    public static HeadlessRunSummary Run(GameHost host, double seconds, TimeProvider? wallClock = null, float frameSeconds = 1f / 60f)
    {
        if (!host.Backend.IsHeadless) throw new InvalidOperationException("A headless run needs the headless backend.");
        var wall = wallClock ?? TimeProvider.System;
        var start = wall.GetTimestamp();
        var startFrame = Time.FrameCount;
        var startGame = Time.GameTimeAsDouble;
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-9);
        host.StepFrames(frames, frameSeconds);
        var summary = new HeadlessRunSummary(
            Time.FrameCount - startFrame,
            Time.GameTimeAsDouble - startGame,
            wall.GetElapsedTime(start).TotalSeconds,
            host.ErrorCount);
        host.Shutdown();
        return summary;
    }
}
