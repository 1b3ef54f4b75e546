namespace Game.Tests.Core.Saving;

/// <summary>Runs background file work only when the test says so, so "in flight" is a state a test can hold.</summary>
internal sealed class ManualScheduler : TaskScheduler
{
    private readonly Queue<Task> _queued = new();

    public int Pending => _queued.Count;

    /// <summary>Runs everything queued, including work that the queued work queues.</summary>
    public void RunAll()
    {
        while (_queued.TryDequeue(out var task))
            TryExecuteTask(task);
    }

    protected override void QueueTask(Task task) => _queued.Enqueue(task);

    // A blocking wait runs the task at once on the waiting thread, as a quitting game needs.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queued;
}
