/*
 * Checks the two passes of Initializer: a synchronous one that runs inside Init, and one spread
 * over frames that yields when its time budget is used up. Slow components log the frame they ran
 * in and push a ManualClock forward, so the spreading depends on fake time and not on the
 * machine's speed. Initialized is raised after the spread pass, some frames after Init has
 * returned.
 */
using Engine;
using Engine.Hosting;
using Tolv.Initialization;

namespace Tolv.Tests.Initialization;

public class InitializerTests
{
    /// <summary>
    /// Both interfaces declare Init, so explicit implementations keep the two passes apart in the
    /// log.
    /// </summary>
    private sealed class Slow : Behaviour, IThreadInitiation, IInitiation
    {
        public ManualClock Clock { get; init; } = null!;
        public List<(string, int)> Log { get; init; } = null!;
        public string Id { get; init; } = "";

        void IThreadInitiation.Init()
        {
            Log.Add((Id, Engine.Time.FrameCount));
            // Costs 60 ms of the clock without waiting, so two components together use 120 ms.
            Clock.Advance(TimeSpan.FromMilliseconds(60));
        }

        void IInitiation.Init() => Log.Add(("sync " + Id, Engine.Time.FrameCount));
    }

    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "init";
        public void Build(Scene scene) => build();
    }

    [Fact]
    public void SpreadPassYieldsOnceMoreThanTheBudgetHasPassed()
    {
        var clock = new ManualClock();
        var log = new List<(string, int)>();
        Initializer initializer = null!;
        using var host = new GameHost(new HeadlessBackend(clock), new HostOptions { RethrowErrors = true });
        host.LoadScene(new Builder(() =>
        {
            var go = new GameObject("i");
            var a = go.AddComponent(new Slow { Clock = clock, Log = log, Id = "a" });
            var b = go.AddComponent(new Slow { Clock = clock, Log = log, Id = "b" });
            var c = go.AddComponent(new Slow { Clock = clock, Log = log, Id = "c" });
            initializer = go.AddComponent(new Initializer
            {
                InitializationComponents = [a, null],
                ThreadInitializationComponents = [a, b, c],
            });
        }));
        // Stays -1 if the event never comes, which no frame number can match.
        var raisedAt = -1;
        // The event is static, so the handler removes itself on its first call and does not reach
        // into later tests.
        void OnInitialized() { raisedAt = Engine.Time.FrameCount; Initializer.Initialized -= OnInitialized; }
        Initializer.Initialized += OnInitialized;

        // The synchronous pass logs at frame 0 and passes over the null entry. In frame 1 the 60
        // ms of a leave room for b, the 120 ms after b do not leave room for c, which runs in
        // frame 2, and the event follows in frame 3.
        initializer.Init();
        host.StepFrames(5, 0f);

        Assert.Equal([("sync a", 0), ("a", 1), ("b", 1), ("c", 2)], log);
        Assert.Equal(3, raisedAt);
    }

    [Fact]
    public void EmptySpreadPassRaisesAfterTwoFrames()
    {
        Initializer initializer = null!;
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new Builder(() => initializer = new GameObject("i").AddComponent(new Initializer())));
        var raisedAt = -1;
        void OnInitialized() { raisedAt = Engine.Time.FrameCount; Initializer.Initialized -= OnInitialized; }
        Initializer.Initialized += OnInitialized;
        initializer.Init();
        host.StepFrames(4);
        Assert.Equal(2, raisedAt);
    }
}
