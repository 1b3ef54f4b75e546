namespace Engine;

/// <summary>
/// The synchronization context of the thread that runs the frames. Work posted to it from any thread (the rest of
/// an awaited file read, a callback of an ad network) runs on that thread in the next frame, after Update and
/// before coroutines, so game code never runs elsewhere. <see cref="Hosting.GameHost"/> installs it.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _lock = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _pending = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    public MainThreadContext() => ThreadId = Environment.CurrentManagedThreadId;

    /// <summary>The managed id of the main thread.</summary>
    public int ThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == ThreadId;

    /// <summary>Work posted and not yet run.</summary>
    public int PendingCount
    {
        get { lock (_lock) return _pending.Count; }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_lock) _pending.Enqueue((d, state));
    }

    /// <summary>Runs at once on the main thread; from another thread it waits until the next frame has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new InvalidOperationException("Work sent to the main thread failed.", error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work posted before this call; work it posts in turn waits for the next frame.</summary>
    internal void RunPending()
    {
        lock (_lock)
        {
            if (_pending.Count == 0) return;
            (_pending, _running) = (_running, _pending);
        }
        while (_running.Count > 0)
        {
            var (callback, state) = _running.Dequeue();
            if (Runtime.RethrowErrors)
            {
                callback(state);
                continue;
            }
            try { callback(state); }
            catch (Exception e) { Runtime.Report(callback.Target ?? "main thread", "Posted work", e); }
        }
    }
}
