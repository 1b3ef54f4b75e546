/*
 * Pins down when coroutines run: which frame each kind of wait resumes on, and what pausing,
 * disabling the owner or an inactive object does to them. Tests start routines on a behaviour in a
 * loaded scene, step the host by fixed amounts and compare logs or counters. A routine's first
 * part runs inside StartCoroutine itself, so counts include one step made before any frame.
 */
using System.Collections;
using Engine;
using Engine.Hosting;

namespace Engine.Tests;

public class CoroutineTests
{
    /// <summary>
    /// Has no behaviour of its own; it only serves as an owner for the coroutines.
    /// </summary>
    private sealed class Runner : Behaviour;

    private static (GameHost, Runner) Setup()
    {
        var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Runner runner = null!;
        // LoadScene runs the build callback before it returns, so runner is set by the time Setup
        // hands it out.
        host.LoadScene(new TestScene(_ => runner = new GameObject("r").AddComponent<Runner>()));
        return (host, runner);
    }

    [Fact]
    public void WaitsResumeOnTheRightFrames()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        var flag = false;
        IEnumerator Inner()
        {
            log.Add($"inner@{Time.FrameCount}");
            yield return null;
            log.Add($"inner-end@{Time.FrameCount}");
        }
        IEnumerator Routine()
        {
            log.Add($"start@{Time.FrameCount}");
            yield return null;
            log.Add($"next@{Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            log.Add($"seconds@{Time.FrameCount}");
            yield return Inner();
            log.Add($"after-inner@{Time.FrameCount}");
            yield return new WaitUntil(() => flag);
            log.Add($"until@{Time.FrameCount}");
        }
        runner.StartCoroutine(Routine());
        Assert.Equal(["start@0"], log);
        host.StepFrames(12, 0.1f); // frames 1..12
        // Changed between frames 12 and 13, so the WaitUntil can first see it on frame 13.
        flag = true;
        host.Step(0.1f);
        // The 0.5 s wait begins on frame 1 and, at 0.1 s a frame, ends on frame 6. Inner starts in
        // that same frame, and the outer routine goes on in the very frame Inner finishes, with no
        // frame lost at either end.
        Assert.Equal(["start@0", "next@1", "seconds@6", "inner@6", "inner-end@7", "after-inner@7", "until@13"], log);
    }

    [Fact]
    public void DisablingTheOwnerStopsItsCoroutines()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var count = 0;
        IEnumerator Forever() { while (true) { count++; yield return null; } }
        var c = runner.StartCoroutine(Forever());
        host.StepFrames(3);
        runner.Enabled = false;
        host.StepFrames(3);
        // One pass at the start plus three frames make 4; the three frames after disabling add
        // nothing.
        Assert.Equal(4, count);
        Assert.True(c.IsFinished);
    }

    [Fact]
    public void GameTimeWaitsHoldWhilePausedButRealTimeWaitsDoNot()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var game = false;
        var real = false;
        IEnumerator G() { yield return new WaitForSeconds(1); game = true; }
        IEnumerator R() { yield return new WaitForSecondsRealtime(1); real = true; }
        runner.StartCoroutine(G());
        runner.StartCoroutine(R());
        host.StepFrames(5, 0.1f);
        host.SetPaused(true);
        host.StepFrames(10, 0.1f);
        host.SetPaused(false);
        host.Step(0.01f);
        // Game time stands at 0.5 + 0.01 s, as the paused second does not count, while real time
        // has passed 1.5 s. The six further steps bring game time to 1.11 s and end the first
        // wait.
        Assert.False(game);
        Assert.True(real);
        host.StepFrames(6, 0.1f);
        Assert.True(game);
    }
}

/// <summary>
/// Covers routines started from Awake, where an object's active state decides whether the routine
/// starts at all.
/// </summary>
public class CoroutineFromAwakeTests
{
    private sealed class Starter : Behaviour
    {
        public int Steps;
        protected override void Awake() => StartCoroutine(Count());
        private IEnumerator Count() { while (true) { Steps++; yield return null; } }
    }

    [Fact]
    public void RoutineStartedInAwakeRunsButNotOnAnInactiveObject()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Starter live = null!;
        host.LoadScene(new TestScene(_ => live = new GameObject("a").AddComponent<Starter>()));
        host.StepFrames(2);
        // One pass during Awake, while the scene loads, and one for each of the two frames.
        Assert.Equal(3, live.Steps);
        var sleeping = new GameObject("b", active: false).AddComponent<Starter>();
        host.StepFrames(2);
        // Awake does not run on an object created inactive, so StartCoroutine is never reached.
        Assert.Equal(0, sleeping.Steps);
    }
}
