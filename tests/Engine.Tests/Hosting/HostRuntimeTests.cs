using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>Each host owns its world; the static look-ups read the world of the host that runs, or that the code last ran.</summary>
public class HostRuntimeTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }
        public int? FrameSeenElsewhere { get; private set; }

        protected override void Update()
        {
            Updates++;
            // Work handed to another thread from a frame reads the same world.
            if (Updates == 3)
                FrameSeenElsewhere = Task.Run(() => Time.FrameCount).Result;
        }
    }

    private static (GameHost Host, Counter Counter) Start(string name)
    {
        Counter counter = null!;
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new TestScene(_ => counter = new GameObject(name).AddComponent<Counter>(), name));
        return (host, counter);
    }

    [Fact]
    public void Two_hosts_on_one_thread_keep_their_scenes_clocks_and_behaviours_apart()
    {
        var (first, firstCounter) = Start("first");
        var (second, secondCounter) = Start("second");

        first.StepFrames(5);
        second.StepFrames(3);
        first.Step(1 / 60f);

        // Outside frames the statics read the host stepped last...
        Assert.Equal(6, Time.FrameCount);
        Assert.Equal("first", SceneManager.ActiveScene.Name);
        Assert.Same(firstCounter, GameObject.FindFirst<Counter>());
        // ...and the other one inside its scope.
        using (second.Enter())
        {
            Assert.Equal(3, Time.FrameCount);
            Assert.Same(secondCounter, GameObject.FindFirst<Counter>());
            Assert.Same(second, GameHost.Current);
        }

        Assert.Same(first, GameHost.Current);
        Assert.Equal((6, 3), (firstCounter.Updates, secondCounter.Updates));
        Assert.Equal((3, 3), (firstCounter.FrameSeenElsewhere, secondCounter.FrameSeenElsewhere));

        // Quitting one game leaves the code reading the game it read.
        second.Dispose();
        Assert.Same(first, GameHost.Current);
        first.Dispose();
    }

    [Fact]
    public void Two_hosts_on_two_threads_step_at_once_without_seeing_each_other()
    {
        var frames = new int[2];
        var updates = new int[2];
        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, i =>
        {
            var (host, counter) = Start($"game {i}");
            for (var frame = 0; frame < 200 * (i + 1); frame++)
                host.Step(1 / 60f);
            frames[i] = Time.FrameCount;
            updates[i] = counter.Updates;
            host.Dispose();
        });

        Assert.Equal([200, 400], frames);
        Assert.Equal([200, 400], updates);
    }

    [Fact]
    public void Listeners_and_the_resource_folder_set_up_before_a_host_carry_into_it_and_the_next_one()
    {
        var heard = new List<string>();
        void Hear(LogLevel level, string message) => heard.Add(message);
        Log.Written += Hear;
        var root = Path.Combine(Path.GetTempPath(), "elsewhere");
        Resources.Root = root;

        var (first, _) = Start("first");
        Log.Info("one");
        Assert.Equal(root, Resources.Root);
        first.Dispose();
        var (second, _) = Start("second");
        Log.Info("two");
        Log.Written -= Hear;
        Log.Info("three");

        Assert.Equal(["one", "two"], heard);
        Assert.Equal(root, Resources.Root);
        // What belongs to a game starts afresh: its scenes, its clock.
        Assert.Equal(0, Time.FrameCount);
        second.Dispose();
    }
}
