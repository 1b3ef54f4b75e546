/*
 * Gathers per-frame timings for a run and turns them into a text report. Add is called once after
 * each frame and stores update and draw ticks side by side at the same index, while the other
 * figures only grow as totals. Summary then reads just the first _count entries, so it belongs
 * after the loop. MemorySummary is independent of the samples and describes the process at the
 * moment of the call.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;

namespace FoamStreet;

/// <summary>
/// Collects each drawn frame's update and draw time and its bytes allocated on the main thread, after a warm-up,
/// and writes their summary. The samples live in arrays sized up front, so collecting them allocates nothing per frame.
/// </summary>
public sealed class FrameStats
{
    private readonly double _warmUpSeconds;
    private long[] _update;
    private long[] _draw;
    private long _allocated;
    /// <summary>
    /// Totals are enough here because only means of these are printed; the p99 figures need each
    /// update and draw sample kept.
    /// </summary>
    private long _drawCalls, _triangles, _uploaded, _worldTicks, _canvasTicks, _presentTicks, _drawAllocated;
    private int _count;
    private int _allFrames;

    /// <summary>
    /// Room for 65,536 frames, about 18 minutes at 60 frames a second. The capacity must be at
    /// least 1, since growth works by doubling.
    /// </summary>
    public FrameStats(double warmUpSeconds = 10, int capacity = 1 << 16)
    {
        _warmUpSeconds = warmUpSeconds;
        _update = new long[capacity];
        _draw = new long[capacity];
    }

    public int Count => _count;

    /// <summary>Adds one frame, taken at <paramref name="realSeconds"/> since start; frames of the warm-up only count.</summary>
    public void Add(double realSeconds, long updateTicks, long drawTicks, long allocatedBytes, in DrawStats draw = default)
    {
        _allFrames++;
        if (realSeconds < _warmUpSeconds)
            return;
        // Both arrays share one length, so one check covers both. Growing does allocate, but the
        // caller has already taken its byte count for this frame.
        if (_count == _update.Length)
        {
            Array.Resize(ref _update, _count * 2);
            Array.Resize(ref _draw, _count * 2);
        }
        _update[_count] = updateTicks;
        _draw[_count] = drawTicks;
        _allocated += allocatedBytes;
        _drawCalls += draw.DrawCalls;
        _triangles += draw.Triangles;
        _uploaded += draw.UploadedVertices;
        _worldTicks += draw.WorldTicks;
        _canvasTicks += draw.CanvasTicks;
        _presentTicks += draw.PresentTicks;
        _drawAllocated += draw.AllocatedBytes;
        _count++;
    }

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        // Returning here also keeps the means and percentiles below from dividing by zero or
        // indexing an empty array.
        if (_count == 0)
            return string.Format(c, "stats: {0} frames, all within the {1:0} s warm-up; nothing measured", _allFrames, _warmUpSeconds);
        // Argument 15 is used out of order, on the allocated line, so a new argument goes after it
        // to keep the numbering.
        return string.Format(c,
            "stats: {0} frames measured after a {1:0} s warm-up ({2} in all)\n" +
            "  update: mean {3:0.000} ms, p99 {4:0.000} ms\n" +
            "  draw:   mean {5:0.000} ms, p99 {6:0.000} ms\n" +
            "  allocated: {7:0.##} bytes/frame ({8} bytes; {15:0.##} bytes/frame while drawing)\n" +
            "  gpu:    {9:0.#} draw calls, {10:0} triangles, {11:0} vertices uploaded per frame\n" +
            "  phases: world {12:0.000} ms, canvas {13:0.000} ms, present {14:0.000} ms (means)",
            _count, _warmUpSeconds, _allFrames,
            Milliseconds(Mean(_update)), Milliseconds(Percentile(_update, 0.99)),
            Milliseconds(Mean(_draw)), Milliseconds(Percentile(_draw, 0.99)),
            _allocated / (double)_count, _allocated,
            _drawCalls / (double)_count, _triangles / (double)_count, _uploaded / (double)_count,
            Milliseconds(_worldTicks / (double)_count), Milliseconds(_canvasTicks / (double)_count), Milliseconds(_presentTicks / (double)_count),
            _drawAllocated / (double)_count);
    }

    private double Mean(long[] samples)
    {
        double sum = 0;
        for (var i = 0; i < _count; i++)
            sum += samples[i];
        return sum / _count;
    }

    /// <summary>The nearest-rank percentile.</summary>
    private double Percentile(long[] samples, double p)
    {
        // Sorts a copy cut to the filled part: unused zero slots would pull the result down, and
        // the samples stay in frame order.
        var sorted = samples.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        // With 150 samples and p = 0.99, 148.5 rounds up to rank 149, index 148: the second
        // largest.
        var rank = (int)Math.Ceiling(p * _count) - 1;
        return sorted[Math.Clamp(rank, 0, _count - 1)];
    }

    /// <summary>Where the process's memory is: the managed heap beside what the kernel counts resident.</summary>
    public static string MemorySummary()
    {
        var c = CultureInfo.InvariantCulture;
        // These figures date from the last garbage collection, not from this instant.
        var gc = GC.GetGCMemoryInfo();
        var text = string.Format(c, "  memory: managed heap {0:0.0} MB ({1:0.0} MB committed)",
            gc.HeapSizeBytes / 1048576.0, gc.TotalCommittedBytes / 1048576.0);
        // Where /proc is absent, opening the file throws an IOException subtype and the heap
        // figures are returned alone.
        try
        {
            // Linux only: resident memory by kind, as the kernel counts it.
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal) || line.StartsWith("RssAnon:", StringComparison.Ordinal) ||
                    line.StartsWith("RssFile:", StringComparison.Ordinal) || line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // A line such as "VmRSS: 204800 kB" splits into name, number and unit;
                    // dividing the kB by 1024 gives 200.0 MB.
                    var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                    text += string.Format(c, ", {0} {1:0.0} MB", parts[0].TrimEnd(':'), long.Parse(parts[1], c) / 1024.0);
                }
        }
        catch (IOException)
        {
        }
        return text;
    }

    /// <summary>
    /// Expects Stopwatch ticks, whose length depends on the machine: at 10,000,000 a second, 25,000
    /// ticks make 2.5 ms.
    /// </summary>
    private static double Milliseconds(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
