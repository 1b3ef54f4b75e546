using System.Diagnostics;

namespace FoamStreet.Bench;

/// <summary>The fast measurement: time and allocated bytes per frame over a few thousand frames after a warm-up.</summary>
public static class QuickRun
{
    public static void Motion(int frames = 10000)
    {
        using var world = new MotionWorld();
        for (var i = 0; i < 3000; i++) world.Step();
        Measure("motion frame (300 agents, 60 spline movers, 200 tweens)", frames, world.Step);
    }

    /// <summary>The game scene with every car wash and room open and the street busy: update time and bytes allocated per frame after ten minutes of play.</summary>
    public static void Game(int frames = 10000)
    {
        using var world = new GameWorld();
        for (var i = 0; i < 36000; i++) world.Step();
        Measure("game frame (4 car washes, 15 boxes and 11 rooms open, the street busy)", frames, world.Step);

        // Where the bytes go: frames that allocate, and how much of it is the autosave's big frames.
        var allocating = 0;
        long small = 0, large = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (used == 0) continue;
            allocating++;
            if (used > 8_192) large += used; else small += used;
        }
        Console.WriteLine($"  {allocating} of {frames} frames allocate: {large} bytes in frames over 8 KB (the autosave, a pool growing), {small} bytes in the others");
    }

    /// <summary>An interface frame under play: the input is queued before the measured frames.</summary>
    public static void Interface(int frames = 10000)
    {
        using var world = new InterfaceWorld();
        for (var i = 0; i < 6; i++) world.QueueInput();
        while (world.PendingInput > 0) world.Step();
        while (world.PendingInput < frames) world.QueueInput();
        Measure("interface frame (scroll view of 30 buttons, 20 world labels, drags, taps, pinches, keys)", frames, world.Step);
    }

    private static void Measure(string label, int frames, Action step)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) step();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine($"{label}: {microseconds:0.0} us/frame, {bytes / (double)frames:0.##} bytes/frame ({bytes} bytes over {frames} frames)");
    }
}
