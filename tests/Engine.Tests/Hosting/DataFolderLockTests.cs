/*
 * Checks that a data folder has one holder at a time, and that a refusal says whether another
 * holder or an unusable path caused it. Every test gets its own temporary folder, which Dispose
 * removes.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("data-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_copy_is_refused_the_folder_and_told_where_until_the_first_lets_go()
    {
        Assert.True(DataFolderLock.TryAcquire(_folder, out var first, out _, out _));

        Assert.False(DataFolderLock.TryAcquire(_folder, out var second, out var isHeldElsewhere, out var message));
        Assert.Null(second);
        Assert.True(isHeldElsewhere);
        Assert.Contains(_folder, message);

        // Releasing the first lock is what lets the third attempt succeed.
        first!.Dispose();
        Assert.True(DataFolderLock.TryAcquire(_folder, out var third, out _, out _));
        third!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_not_taken_for_one_held_elsewhere()
    {
        // A path below an ordinary file cannot become a folder, so this attempt fails whatever
        // rights the user has.
        var file = Path.Combine(_folder, "a file");
        File.WriteAllText(file, "");

        Assert.False(DataFolderLock.TryAcquire(Path.Combine(file, "data"), out _, out var isHeldElsewhere, out var message));

        Assert.False(isHeldElsewhere);
        Assert.Contains("cannot be written", message);
    }
}
