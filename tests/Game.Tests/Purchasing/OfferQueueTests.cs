/*
 * Checks that offers open one at a time and in order. The first class drives OfferQueue directly
 * with fake offers that write each call to a shared log, so the log shows the exact order of tries
 * and openings. The second class runs StartingOfferCreator in a headless scene, where the offers
 * must wait for the Initializer. In both, an offer's Closed event is what moves the queue on to
 * the next one.
 */
using Game.Purchasing.Offers.Common;

namespace Game.Tests.Purchasing;

public class OfferQueueTests
{
    /// <summary>
    /// With closesAtOnce set, Closed is raised inside Open, before the queue's call to Open has
    /// returned.
    /// </summary>
    private sealed class FakeOffer(string name, List<string> log, bool wants = true, bool closesAtOnce = false) : IOfferMaker
    {
        public event Action? Closed;

        public int Tries { get; private set; }

        public bool TryMakeOffer()
        {
            Tries++;
            log.Add($"try {name}");
            return wants;
        }

        public void Open()
        {
            log.Add($"open {name}");
            if (closesAtOnce)
                Close();
        }

        public void Close() => Closed?.Invoke();
    }

    [Fact]
    public void Offers_are_shown_one_at_a_time_in_the_order_added()
    {
        var log = new List<string>();
        var queue = new OfferQueue();
        var first = new FakeOffer("a", log);
        var second = new FakeOffer("b", log);
        queue.Add(first);
        queue.Add(second);

        // Add tries and opens the first offer at once because the queue is idle. The second isn't
        // even asked until the first closes, so its answer is based on the state at that time.
        Assert.Equal(["try a", "open a"], log);
        Assert.Same(first, queue.Current);

        first.Close();
        Assert.Equal(["try a", "open a", "try b", "open b"], log);
        second.Close();
        Assert.Null(queue.Current);
    }

    [Fact]
    public void A_declining_first_offer_lets_the_next_one_open_when_it_is_added()
    {
        var log = new List<string>();
        var queue = new OfferQueue();
        // A declined offer must leave the queue idle. If it stayed current, the next Add would
        // wait for a Closed event that never comes.
        queue.Add(new FakeOffer("a", log, wants: false));
        queue.Add(new FakeOffer("b", log));

        Assert.Equal(["try a", "try b", "open b"], log);
    }

    [Fact]
    public void An_offer_declining_after_a_closed_one_does_not_stall_the_queue()
    {
        var log = new List<string>();
        var queue = new OfferQueue();
        var first = new FakeOffer("a", log);
        queue.Add(first);
        queue.Add(new FakeOffer("b", log, wants: false));
        var third = new FakeOffer("c", log);
        queue.Add(third);

        // This one call has to carry the queue past b, which declines and so never raises Closed,
        // and on to c.
        first.Close();

        Assert.Equal(["try a", "open a", "try b", "try c", "open c"], log);
        Assert.Same(third, queue.Current);

        third.Close();
        var later = new FakeOffer("d", log);
        // With nothing open or waiting, the queue must act like a new one and open the offer
        // inside Add.
        queue.Add(later);
        Assert.Same(later, queue.Current);
    }

    [Fact]
    public void An_offer_that_closes_while_opening_hands_over_to_the_next()
    {
        var log = new List<string>();
        var queue = new OfferQueue();
        var blocker = new FakeOffer("a", log);
        queue.Add(blocker);
        // This offer closes while the queue is still opening it, so the queue must already be
        // listening and able to move on from inside its own call.
        queue.Add(new FakeOffer("b", log, closesAtOnce: true));
        queue.Add(new FakeOffer("c", log));

        blocker.Close();

        Assert.Equal(["try a", "open a", "try b", "open b", "try c", "open c"], log);
        // Offer c is open at this point, so Count covers only the offers still waiting and not the
        // current one.
        Assert.Equal(0, queue.Count);
    }
}

public class StartingOfferCreatorTests
{
    private sealed class PopUp : Game.Purchasing.Offers.Common.OfferMaker
    {
        public override event Action? Closed;

        public bool Wants { get; init; } = true;

        public int Opened { get; private set; }

        public override bool TryMakeOffer() => Wants;

        public override void Open() => Opened++;

        public void Close() => Closed?.Invoke();
    }

    /// <summary>
    /// Wraps an action as a scene builder, so the test can keep the components it creates in local
    /// variables.
    /// </summary>
    private sealed class Builder(Action build) : Engine.ISceneBuilder
    {
        public string Name => "offers";
        public void Build(Engine.Scene scene) => build();
    }

    [Fact]
    public void Pop_up_offers_start_once_the_scene_is_initialised_one_at_a_time()
    {
        // RethrowErrors lets an exception raised while the host runs fail the test.
        using var host = new Engine.Hosting.GameHost(new Engine.Hosting.HeadlessBackend(), new Engine.Hosting.HostOptions { RethrowErrors = true });
        PopUp declining = null!, first = null!, second = null!;
        Tolv.Initialization.Initializer initializer = null!;
        host.LoadScene(new Builder(() =>
        {
            var root = new Engine.GameObject("offers");
            declining = root.AddComponent(new PopUp { Wants = false });
            first = root.AddComponent(new PopUp());
            second = root.AddComponent(new PopUp());
            root.AddComponent(new Game.Purchasing.Offers.Common.StartingOfferCreator { QueueOffers = [declining, first, second] });
            initializer = root.AddComponent(new Tolv.Initialization.Initializer());
        }));
        // A frame alone must not open anything, since Init hasn't been called yet.
        host.Step(0f);
        Assert.Equal(0, first.Opened);

        initializer.Init();
        // Gives the creator a few frames to start after Init. They last zero seconds, so no game
        // time passes.
        host.StepFrames(4, 0f);
        Assert.Equal((0, 1, 0), (declining.Opened, first.Opened, second.Opened));

        first.Close();
        // The next offer opens within the Close call, with no further frame needed.
        Assert.Equal(1, second.Opened);
    }
}
