/*
 * Checks the synchronization context that a GameHost installs, through which awaited and posted
 * work returns to the main thread. Work queued on host.MainThread runs during a later Step,
 * between the Update and LateUpdate calls. Tests queue work, step the host and compare logs that
 * carry frame numbers.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class MainThreadContextTests
{
    private sealed class Loader : Behaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// RunContinuationsAsynchronously keeps SetResult from running the waiting code inline on
        /// the worker thread.
        /// </summary>
        public readonly TaskCompletionSource Gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public int MainThread;

        protected override void Start()
        {
            MainThread = Environment.CurrentManagedThreadId;
            // Runs up to the first await inside Start, so "load started" comes before the first
            // update. The await captures the host's context, which is current at that moment.
            _ = LoadAsync();
        }

        protected override void Update() => Log.Add($"update {Time.FrameCount}");

        protected override void LateUpdate() => Log.Add($"late {Time.FrameCount}");

        private async Task LoadAsync()
        {
            Log.Add("load started");
            await Gate.Task;
            Log.Add($"resumed {Time.FrameCount} {(Environment.CurrentManagedThreadId == MainThread ? "on the main thread" : "elsewhere")}");
        }
    }

    [Fact]
    public void AwaitedWorkFinishedElsewhereResumesOnTheMainThreadAfterTheNextUpdate()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        Loader loader = null!;
        host.LoadScene(new TestScene(_ => loader = new GameObject("saves").AddComponent<Loader>()));
        host.Step(1 / 60f);
        var frame = Time.FrameCount;

        var worker = new Thread(() => loader.Gate.SetResult());
        worker.Start();
        // Waiting for the worker ensures SetResult has returned before the queue is counted, so
        // the check does not depend on timing.
        worker.Join();
        Assert.Equal(1, host.MainThread.PendingCount);
        host.Step(1 / 60f);

        Assert.Equal(
            ["load started", $"update {frame}", $"late {frame}", $"update {frame + 1}", $"resumed {frame + 1} on the main thread", $"late {frame + 1}"],
            loader.Log);
    }

    [Fact]
    public void WorkPostedWhileRunningWaitsAFrameAndAFailureDoesNotStopTheRest()
    {
        // Without RethrowErrors, so the thrown exception is counted by the host and does not leave
        // Step.
        using var host = new GameHost(new HeadlessBackend());
        var ran = new List<string>();
        host.MainThread.Post(_ =>
        {
            ran.Add($"first {Time.FrameCount}");
            // Posted while the queue is being run, so it must wait for the next frame; otherwise
            // work that keeps reposting itself could hold a frame forever.
            host.MainThread.Post(_ => ran.Add($"posted by first {Time.FrameCount}"), null);
        }, null);
        host.MainThread.Post(_ => throw new InvalidOperationException("broken"), null);
        host.MainThread.Post(_ => ran.Add($"third {Time.FrameCount}"), null);

        host.Step(1 / 60f);
        var frame = Time.FrameCount;
        host.Step(1 / 60f);

        Assert.Equal([$"first {frame}", $"third {frame}", $"posted by first {frame + 1}"], ran);
        Assert.Equal(1, host.ErrorCount);
    }

    [Fact]
    public void TheHostInstallsItsContextAndShuttingDownRestoresTheOneBefore()
    {
        // Must be read before the host is created, as the constructor replaces the current
        // context.
        var before = SynchronizationContext.Current;
        var host = new GameHost(new HeadlessBackend());
        Assert.Same(host.MainThread, SynchronizationContext.Current);
        Assert.True(host.MainThread.IsMainThread);
        host.Shutdown();
        Assert.Same(before, SynchronizationContext.Current);
    }
}
