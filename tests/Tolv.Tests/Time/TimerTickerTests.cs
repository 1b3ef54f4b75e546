/*
 * Tests how TimerTicker gathers frame time into ticks, in what order it calls its listeners, and
 * what happens when the listeners change during a tick. Frames are driven through the host's Step
 * with a fixed length, and the listeners write down what they hear. The last test counts allocated
 * bytes; the class sits in the allocation-counting collection, whose test classes xUnit does not
 * run in parallel with one another.
 */
using Tolv.Time.Timer;

namespace Tolv.Tests.Time;

[Collection(Tolv.Tests.AllocationCounting.Name)]
public class TimerTickerTests
{
    /// <summary>
    /// A tick takes the whole sum and starts again from zero. With frames of 0.02 and an interval
    /// of 0.05, the third frame reaches 0.06 and ticks; a carried 0.01 would bring the next tick at
    /// frame 5, not 6. A frame of 0.2 gives one tick, not four.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.05f, 9, new[] { 3, 6, 9 }, 0.06f)]
    [InlineData(0.025f, 0.05f, 6, new[] { 2, 4, 6 }, 0.05f)]
    [InlineData(0.2f, 0.05f, 3, new[] { 1, 2, 3 }, 0.2f)]
    [InlineData(0.1f, 0.25f, 7, new[] { 3, 6 }, 0.3f)]
    public void BatchesFrameTimeIntoTicksOfTheWholeAccumulatedTime(float frame, float interval, int frames, int[] tickFrames, float elapsed)
    {
        using var world = new TimeWorld(interval);
        var ticks = new List<int>();
        var times = new List<float>();
        var frameNumber = 0;
        world.Ticker!.Tick += () => ticks.Add(frameNumber);
        world.Ticker.TimeTick += times.Add;

        // The loop runs on the captured variable, so the Tick listener notes the frame that is
        // being stepped.
        for (frameNumber = 1; frameNumber <= frames; frameNumber++)
            world.Host.Step(frame);

        Assert.Equal(tickFrames, ticks);
        Assert.Equal(tickFrames.Length, times.Count);
        Assert.All(times, t => Assert.Equal(elapsed, t, 5));
    }

    [Fact]
    public void TickComesBeforeTimeTickAndNothingTicksWhilePaused()
    {
        using var world = new TimeWorld();
        var order = new List<string>();
        world.Ticker!.Tick += () => order.Add("Tick");
        world.Ticker.TimeTick += t => order.Add("TimeTick");

        world.Host.SetPaused(true);
        world.Host.StepFrames(30);
        Assert.Empty(order);

        world.Host.SetPaused(false);
        world.Host.Step(0.05f);
        Assert.Equal(["Tick", "TimeTick"], order);
    }

    [Fact]
    public void ListenersJoiningOrLeavingDuringATickHearTheNextTickOrNoMore()
    {
        using var world = new TimeWorld();
        var ticker = world.Ticker!;
        var heard = new List<string>();
        Action<float> late = _ => heard.Add("late");
        Action<float> leaving = _ => heard.Add("leaving");
        Action<float> twice = _ => heard.Add("twice");
        // The first listener lets a later one go and brings a new one in, as timers do when one ends another.
        Action<float> first = null!;
        // Assigned after its declaration because the lambda has to name itself to unsubscribe.
        first = _ =>
        {
            heard.Add("first");
            ticker.TimeTick -= leaving;
            ticker.TimeTick += late;
            ticker.TimeTick -= first;
        };
        ticker.TimeTick += first;
        ticker.TimeTick += leaving;
        ticker.TimeTick += twice;
        ticker.TimeTick += twice;

        world.Host.Step(0.05f);
        // The leaving listener goes before its turn and the late one waits for the next tick; the
        // two equal subscriptions are both called.
        Assert.Equal(["first", "twice", "twice"], heard);

        heard.Clear();
        // One of two equal subscriptions goes, as with an event.
        ticker.TimeTick -= twice;
        world.Host.Step(0.05f);
        Assert.Equal(["twice", "late"], heard);
        Assert.Equal(2, ticker.ListenerCount);
    }

    [Fact]
    public void StartingAndStoppingTimersAllocatesNothingOnceTheListGrew()
    {
        using var world = new TimeWorld();
        var timers = Enumerable.Range(0, 40).Select(_ => new ProgressTimer()).ToArray();
        void Cycle()
        {
            foreach (var timer in timers)
                timer.Start(10, 0);
            world.Host.Step(0.05f);
            foreach (var timer in timers)
                timer.Stop();
        }
        // This first cycle grows the list and takes the other first-use costs, so they fall
        // outside the count.
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
