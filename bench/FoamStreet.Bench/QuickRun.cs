using System.Diagnostics;

namespace FoamStreet.Bench;

/// <summary>The fast measurement: time and allocated bytes per frame over a few thousand frames after a warm-up.</summary>
public static class QuickRun
{
    public static void Motion(int frames = 10000)
    {
        using var world = new MotionWorld();
        for (var i = 0; i < 3000; i++) world.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) world.Step();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine($"motion frame (300 agents, 60 spline movers, 200 tweens): {microseconds:0.0} us/frame, {bytes / (double)frames:0.##} bytes/frame ({bytes} bytes over {frames} frames)");
    }
}
