/*
 * Checks saving and loading of text files in a temporary folder, both directly and through task
 * schedulers. Background tests hand the code a scheduler that only queues, then run the queue by
 * hand, so they can look at the state before and after the work without timing. The remaining
 * tests use the synchronous calls to check refusals, read results and the names given to files
 * moved aside.
 */
using Tolv.Saving;

namespace Tolv.Tests.Saving;

/// <summary>A background write that also makes its text: the text is made on the background side, and a failure is a result.</summary>
public sealed class FileSaveLoadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("file-save-").FullName;
    private readonly QueueScheduler _background = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Holds tasks until RunAll, then runs them in the order queued on the calling thread. A test
    /// that awaits a task before running its queue would never finish.
    /// </summary>
    private sealed class QueueScheduler : TaskScheduler
    {
        private readonly Queue<Task> _queued = new();

        public void RunAll()
        {
            // The queue is read again after each task, so work queued by a running task is run in
            // the same call.
            while (_queued.TryDequeue(out var task))
                TryExecuteTask(task);
        }

        protected override void QueueTask(Task task) => _queued.Enqueue(task);

        /// <summary>
        /// Refusing inline runs means that waiting on a task cannot start it early; only RunAll
        /// does.
        /// </summary>
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => _queued;
    }

    [Fact]
    public async Task The_text_is_made_by_the_background_work_and_then_replaces_the_file()
    {
        var files = new FileSaveLoad(_folder, _background);
        Assert.True(files.Save("old", "a.txt"));
        var made = 0;

        var write = files.SaveAsync(() => { made++; return "new"; }, "a.txt");

        // A text made on the calling thread would already count one here.
        Assert.Equal(0, made);
        Assert.False(write.IsCompleted);
        _background.RunAll();
        Assert.True(write.IsCompletedSuccessfully);
        Assert.True(await write);
        Assert.Equal(1, made);
        Assert.Equal("new", File.ReadAllText(Path.Combine(_folder, "a.txt")));
    }

    [Fact]
    public async Task With_a_scheduler_of_their_own_writes_wait_there_while_reads_still_run_in_the_background()
    {
        var writes = new QueueScheduler();
        var files = new FileSaveLoad(_folder, _background, writes);
        Assert.True(files.Save("old", "a.txt"));

        var write = files.SaveAsync("new", "a.txt");
        var work = files.RunWrite(() => files.Load("a.txt"));
        var read = files.LoadAsync("a.txt");
        // Only the read runs now. It still sees "old" because the write sits in the other queue.
        _background.RunAll();

        Assert.Equal("old", await read);
        Assert.False(write.IsCompleted);
        Assert.False(work.IsCompleted);
        // The write was queued before the work, so one pass completes both in that order.
        writes.RunAll();
        Assert.True(await write);
        // Queued after the write, the write's work sees it.
        Assert.Equal("new", await work);
        Assert.Same(writes, files.Writes);
    }

    [Fact]
    public async Task A_text_that_cannot_be_made_ends_the_write_with_false_and_keeps_the_file()
    {
        var files = new FileSaveLoad(_folder, _background);
        Assert.True(files.Save("old", "a.txt"));

        var write = files.SaveAsync(() => throw new InvalidOperationException("broken record"), "a.txt");
        _background.RunAll();

        // The exception from the text function must not fault the task; callers learn of it from
        // the false result alone.
        Assert.True(write.IsCompletedSuccessfully);
        Assert.False(await write);
        Assert.Equal("old", File.ReadAllText(Path.Combine(_folder, "a.txt")));
        // Also shows that no temporary file is left beside the old one.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_text_over_the_read_limit_is_never_written_and_the_last_good_file_stays()
    {
        var files = new FileSaveLoad(_folder);
        Assert.True(files.Save("good", "saved.data.tolv"));

        // One character past the limit. Writing it would replace a readable save with one that
        // loading refuses.
        Assert.False(files.Save(new string('x', (int)FileSaveLoad.MaxFileLength + 1), "saved.data.tolv"));

        Assert.Equal("good", files.Load("saved.data.tolv"));
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void Reading_tells_a_missing_file_from_one_that_cannot_be_read_and_moving_aside_keeps_it_dated()
    {
        var files = new FileSaveLoad(_folder);
        // A folder under the file's name gives a path that exists but cannot be read as a file,
        // which must not be reported as missing.
        Directory.CreateDirectory(Path.Combine(_folder, "folder.tolv"));
        File.WriteAllText(Path.Combine(_folder, "saved.data.tolv"), "damaged");
        // The offset is two hours, so 20:05:09 local time becomes 18-05-09Z in the name.
        var now = new DateTimeOffset(2026, 12, 31, 20, 5, 9, TimeSpan.FromHours(2));

        Assert.Equal(SaveFileStatus.Missing, files.TryLoad("none.tolv", out _));
        Assert.Equal(SaveFileStatus.Unreadable, files.TryLoad("folder.tolv", out _));
        Assert.Equal(SaveFileStatus.Read, files.TryLoad("saved.data.tolv", out var text));
        Assert.Equal("damaged", text);

        Assert.True(files.MoveAside("saved.data.tolv", now, out var first));
        File.WriteAllText(Path.Combine(_folder, "saved.data.tolv"), "damaged again");
        // The same time is passed twice on purpose: the second name gets ".2" so that the first
        // copy is not overwritten.
        Assert.True(files.MoveAside("saved.data.tolv", now, out var second));

        Assert.Equal("damaged/saved.data.tolv.2026-12-31T18-05-09Z", first);
        Assert.Equal("damaged/saved.data.tolv.2026-12-31T18-05-09Z.2", second);
        // The returned name is relative to the save folder, so it has to be joined to it before
        // use.
        Assert.Equal("damaged again", File.ReadAllText(Path.Combine(_folder, second)));
        Assert.False(File.Exists(Path.Combine(_folder, "saved.data.tolv")));
    }
}
