/*
 * Runs two scenarios on ProgressTimer and TimeTimer alike: a ticker that appears after the timer,
 * and one that is replaced between two runs. Create, Start and Tick cover the differences between
 * the kinds, and one Tick event after a manual tick proves the subscription.
 */
using Engine;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Tolv.Tests.Time;

/// <summary>Both timer kinds find the live ticker when they start listening, not only when they are made.</summary>
public class TimerTickerLookupTests
{
    private static ITimer Create(string kind) => kind == "progress" ? new ProgressTimer() : new TimeTimer();

    private static void Start(ITimer timer)
    {
        if (timer is ProgressTimer progress)
            progress.Start(10, 0);
        else
            ((TimeTimer)timer).Add(10);
    }

    private static void Tick(TimerTicker ticker)
    {
        // Both signals are sent so that one helper serves both kinds; the expected count of 1 also
        // shows that neither kind answers to both.
        ticker.OnTick();
        ticker.OnTimeTick(1f);
    }

    [Theory]
    [InlineData("progress")]
    [InlineData("time")]
    public void A_timer_made_before_any_ticker_hears_the_one_there_when_it_starts(string kind)
    {
        using var world = new TimeWorld(withTicker: false);
        var timer = Create(kind);
        var ticker = new GameObject("Ticker").AddComponent(new TimerTicker());
        var ticks = 0;
        timer.Tick += _ => ticks++;

        Start(timer);
        // TimeTimer raises Tick as soon as time is added, so the count restarts here and holds
        // only what the ticker causes.
        ticks = 0;
        Tick(ticker);

        Assert.Equal(1, ticks);
    }

    [Theory]
    [InlineData("progress")]
    [InlineData("time")]
    public void A_restarted_timer_leaves_a_ticker_that_went_with_its_scene_for_the_live_one(string kind)
    {
        using var world = new TimeWorld();
        var timer = Create(kind);
        Start(timer);
        timer.Stop();
        GameObject.Destroy(world.Ticker!.GameObject);
        // A frame passes before the new ticker is made, so the destroyed one is gone by then.
        world.Host.Step(1 / 60f);
        var live = new GameObject("Ticker").AddComponent(new TimerTicker());
        var ticks = 0;
        timer.Tick += _ => ticks++;

        Start(timer);
        ticks = 0;
        Tick(live);

        Assert.Equal(1, ticks);
    }
}
