namespace Engine.Hosting;

/// <summary>
/// Runs background work at once on the calling thread. A headless run that outpaces real time uses it for the game's
/// file work, so reads and writes finish in the frame that asked for them, as they would at real speed.
/// </summary>
public sealed class InlineTaskScheduler : TaskScheduler
{
    protected override void QueueTask(Task task) => TryExecuteTask(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => [];
}
