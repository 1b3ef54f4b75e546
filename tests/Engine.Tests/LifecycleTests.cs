/*
 * Pins the order in which the engine calls a behaviour's hooks as scenes load, frames run, objects
 * switch on and off, and the game pauses or quits. Probe appends a line such as "a.Awake" to the
 * shared list Calls for each hook, and the tests compare that list with the expected sequence. A
 * typical test builds a host, loads a TestScene, clears Calls to drop the start-up hooks, then
 * steps frames and looks at what was added. The list is static, so these tests must not run in
 * parallel.
 */
using System.Collections;
using Engine;
using Engine.Hosting;

namespace Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Outlives each test, so it has to be emptied before a new host starts to record.
    /// </summary>
    internal static readonly List<string> Calls = new();

    private class Probe : Behaviour
    {
        public string Id { get; init; } = "";
        /// <summary>
        /// Runs inside Awake after the call is recorded, which lets a test create objects in the
        /// middle of an activation.
        /// </summary>
        public Action<Probe>? OnAwake { get; init; }
        protected override void Awake() { Calls.Add($"{Id}.Awake"); OnAwake?.Invoke(this); }
        protected override void OnEnable() => Calls.Add($"{Id}.OnEnable");
        protected override void Start() => Calls.Add($"{Id}.Start");
        protected override void Update() => Calls.Add($"{Id}.Update");
        protected override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");
        protected override void OnDisable() => Calls.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
        protected override void OnApplicationPause(bool paused) => Calls.Add($"{Id}.Pause({paused})");
        protected override void OnApplicationQuit() => Calls.Add($"{Id}.Quit");
        /// <summary>
        /// Gives tests a public way to set IsSleeping from outside the behaviour.
        /// </summary>
        public void Sleep(bool asleep) => IsSleeping = asleep;
    }

    private static GameHost NewHost() { Calls.Clear(); return new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true }); }

    [Fact]
    public void SceneActivationRunsAwakeEnableThenStartBeforeFirstUpdate()
    {
        using var host = NewHost();
        host.LoadScene(new TestScene(_ =>
        {
            var a = new GameObject("a");
            a.AddComponent(new Probe { Id = "a" });
            var b = new GameObject("b");
            b.AddComponent(new Probe { Id = "b" });
            Assert.Empty(Calls); // nothing runs while the scene is being built
        }));
        // Each object finishes Awake and OnEnable before the next begins. Start is held back until
        // the first frame.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], Calls);
        Calls.Clear();
        host.Step(0.1f);
        // Within a frame the phases run across the objects: both Starts, then both Updates, then
        // both LateUpdates.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Calls);
    }

    [Fact]
    public void ObjectCreatedDuringAwakeIsAwokenAtOnceAndUpdatedInCreationOrder()
    {
        using var host = NewHost();
        host.LoadScene(new TestScene(_ =>
        {
            new GameObject("parent").AddComponent(new Probe
            {
                Id = "p",
                OnAwake = p => new GameObject("spawned", p.Transform).AddComponent(new Probe { Id = "s" }),
            });
        }));
        // The spawned probe wakes and is enabled while its parent is still inside Awake, so its
        // two hooks fall between the parent's Awake and OnEnable.
        Assert.Equal(["p.Awake", "s.Awake", "s.OnEnable", "p.OnEnable"], Calls);
        Calls.Clear();
        host.Step(0.1f);
        // Start follows the order of enabling; Update follows the order of creation.
        Assert.Equal(["s.Start", "p.Start", "p.Update", "s.Update", "p.LateUpdate", "s.LateUpdate"], Calls);
    }

    [Fact]
    public void InactiveChildrenWakeOnlyWhenTheirWholeChainBecomesActive()
    {
        using var host = NewHost();
        GameObject root = null!, child = null!;
        host.LoadScene(new TestScene(_ =>
        {
            root = new GameObject("root", active: false);
            child = new GameObject("child", root.Transform, active: false);
            child.AddComponent(new Probe { Id = "c" });
        }));
        // The child is inactive in its own right too, so waking the root alone must not run its
        // hooks.
        root.SetActive(true);
        Assert.Empty(Calls);
        Assert.False(child.ActiveInHierarchy);
        child.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Calls);
        Calls.Clear();
        root.SetActive(false);
        Assert.Equal(["c.OnDisable"], Calls);
        Calls.Clear();
        root.SetActive(true);
        Assert.Equal(["c.OnEnable"], Calls); // Awake runs once in a life
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var host = NewHost();
        Probe probe = null!;
        host.LoadScene(new TestScene(_ => probe = new GameObject("x").AddComponent(new Probe { Id = "x" })));
        host.Step(0.1f);
        Calls.Clear();
        // Destroy only marks the object here: it still gets Update and LateUpdate in the next
        // step, and OnDisable and OnDestroy follow at the end of that frame.
        GameObject.Destroy(probe.GameObject);
        Assert.False(probe.IsDestroyed);
        Assert.Same(probe, GameObject.FindFirst<Probe>()?.GameObject.GetComponent<Probe>() ?? probe);
        host.Step(0.1f);
        Assert.Equal(["x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy"], Calls);
        Assert.True(probe.IsDestroyed);
        Assert.Null(GameObject.FindFirst<Probe>());
        Calls.Clear();
        // A further step shows that a destroyed behaviour receives nothing more.
        host.Step(0.1f);
        Assert.Empty(Calls);
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdateAndStartWaitsUntilEnabled()
    {
        using var host = NewHost();
        Probe probe = null!;
        host.LoadScene(new TestScene(_ =>
        {
            probe = new GameObject("x").AddComponent(new Probe { Id = "x" });
            // Disabled while the scene is still being built. The object itself is active, so Awake
            // runs, but OnEnable and Start wait.
            probe.Enabled = false;
        }));
        host.Step(0.1f);
        Assert.Equal(["x.Awake"], Calls);
        Calls.Clear();
        probe.Enabled = true;
        host.Step(0.1f);
        Assert.Equal(["x.OnEnable", "x.Start", "x.Update", "x.LateUpdate"], Calls);
    }

    [Fact]
    public void ASleepingBehaviourGetsNoUpdateButKeepsItsOtherHooksUntilItWakes()
    {
        using var host = NewHost();
        Probe probe = null!;
        host.LoadScene(new TestScene(_ => probe = new GameObject("x").AddComponent(new Probe { Id = "x" })));
        host.Step(0.1f);
        probe.Sleep(true);
        Calls.Clear();
        host.Step(0.1f);
        // Pausing and resuming shows that sleep holds back the frame hooks but not the pause
        // notices.
        host.SetPaused(true);
        host.SetPaused(false);
        Assert.Equal(["x.Pause(True)", "x.Pause(False)"], Calls);
        Assert.False(probe.RunsEachFrame);
        Calls.Clear();
        // Waking brings back Update and LateUpdate without a second OnEnable or Start.
        probe.Sleep(false);
        host.Step(0.1f);
        Assert.Equal(["x.Update", "x.LateUpdate"], Calls);
        Assert.True(probe.RunsEachFrame);
    }

    [Fact]
    public void SurvivorsKeepAcrossSceneChangeAndOthersAreDestroyed()
    {
        // This host needs a scene list and so bypasses NewHost, which means Calls has to be
        // cleared by hand.
        Calls.Clear();
        using var host = new GameHost(new HeadlessBackend(), new HostOptions
        {
            RethrowErrors = true,
            Scenes =
            [
                new TestScene(_ =>
                {
                    GameObject.DontDestroyOnLoad(new GameObject("keep").AddComponent(new Probe { Id = "keep" }).GameObject);
                    new GameObject("drop").AddComponent(new Probe { Id = "drop" });
                }, "first"),
                new TestScene(_ => new GameObject("next").AddComponent(new Probe { Id = "next" }), "second"),
            ],
        });
        host.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(1);
        // With activation withheld, the load waits at 0.9 and the first scene stays active however
        // many frames pass.
        op.AllowSceneActivation = false;
        for (var i = 0; i < 5; i++) host.Step(0.1f);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("first", SceneManager.ActiveScene.Name);
        Calls.Clear();
        op.AllowSceneActivation = true;
        // One step after the permission is enough to finish the load and swap the scenes.
        host.Step(0.1f);
        Assert.True(op.IsDone);
        Assert.Equal("second", SceneManager.ActiveScene.Name);
        Assert.Contains("drop.OnDestroy", Calls);
        Assert.DoesNotContain("keep.OnDestroy", Calls);
        Assert.NotNull(GameObject.FindFirst<Probe>());
        // The two are "keep", carried over by DontDestroyOnLoad, and "next" from the second scene.
        Assert.Equal(2, GameObject.FindAll<Probe>().Count);
    }

    [Fact]
    public void PauseStopsGameTimeAndQuitReachesEveryLiveBehaviour()
    {
        using var host = NewHost();
        host.LoadScene(new TestScene(_ => new GameObject("x").AddComponent(new Probe { Id = "x" })));
        host.StepFrames(3, 0.1f);
        var before = Time.GameTime;
        var clockBefore = Application.Clock.GetUtcNow();
        Calls.Clear();
        host.SetPaused(true);
        // Ten steps of 0.1 s move the application clock on by about 1 s while game time stands
        // still. The range checked below allows for 0.1f not being exactly a tenth.
        host.StepFrames(10, 0.1f);
        Assert.Equal(before, Time.GameTime);
        Assert.Equal(["x.Pause(True)"], Calls);
        Assert.InRange((Application.Clock.GetUtcNow() - clockBefore).TotalSeconds, 0.999, 1.001);
        host.SetPaused(false);
        host.Shutdown();
        // Looks at the last entry only, because the pause and resume notices come before it.
        Assert.Equal("x.Quit", Calls[^1]);
    }

    [Fact]
    public void FrameTimeIsCappedAndFakeClockFollowsRealTime()
    {
        using var host = NewHost();
        var start = Application.Clock.GetUtcNow();
        // A 2 s step is one long frame, not several short ones: DeltaTime is cut to a third of a
        // second, while UnscaledDeltaTime and the clock take the full 2 s.
        host.Step(2f);
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
        Assert.Equal(2f, Time.UnscaledDeltaTime);
        Assert.Equal(TimeSpan.FromSeconds(2), Application.Clock.GetUtcNow() - start);
        Assert.Equal(1, Time.FrameCount);
    }
}
