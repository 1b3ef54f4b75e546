using System.Text;

namespace Tolv.Saving;

/// <summary>
/// Whole-file text access in the data folder. Writes go to a temporary file beside the target, are flushed
/// to disk and then replace the target by rename, so a crash never leaves a half-written file.
/// I/O errors are results: a file that cannot be read reads as missing, a write that fails returns false.
/// </summary>
public sealed class FileSaveLoad
{
    /// <summary>Save files are a few kilobytes; anything far larger is not ours and is not read into memory.</summary>
    public const long MaxFileLength = 16 * 1024 * 1024;

    /// <summary>Where files that could not be read are kept.</summary>
    public const string DamagedFolderName = "damaged";

    private const string TemporarySuffix = ".tmp";

    private readonly string _pathApplication;
    private readonly TaskFactory _background;
    private readonly TaskFactory _writes;

    /// <param name="pathApplication">The data folder.</param>
    /// <param name="background">Where the asynchronous reads and writes run; the thread pool when null.</param>
    /// <param name="writes">Where the asynchronous writes run instead, when given.</param>
    public FileSaveLoad(string pathApplication, TaskScheduler? background = null, TaskScheduler? writes = null)
    {
        _pathApplication = pathApplication;
        _background = Factory(background ?? TaskScheduler.Default);
        _writes = writes is null ? _background : Factory(writes);
    }

    private static TaskFactory Factory(TaskScheduler scheduler) =>
        new(CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskContinuationOptions.None, scheduler);

    public string Folder => _pathApplication;

    /// <summary>Where this store's background work runs.</summary>
    public TaskScheduler Background => _background.Scheduler ?? TaskScheduler.Default;

    /// <summary>Where this store's background writes run.</summary>
    public TaskScheduler Writes => _writes.Scheduler ?? TaskScheduler.Default;

    public string GetPath(string fileName) => _pathApplication + "/" + fileName;

    /// <summary>The file's text, or null when it does not exist or cannot be read.</summary>
    public string? Load(string fileName) => TryLoad(fileName, out var text) == SaveFileStatus.Read ? text : null;

    /// <summary>Reads the file; tells a missing file from one that is there but cannot be read.</summary>
    public SaveFileStatus TryLoad(string fileName, out string? text)
    {
        text = null;
        var path = GetPath(fileName);
        try
        {
            if (Directory.Exists(path))
            {
                SaveLog.Warning($"{fileName} is a folder, not a save.");
                return SaveFileStatus.Unreadable;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
                return SaveFileStatus.Missing;
            if (info.Length > MaxFileLength)
            {
                SaveLog.Warning($"{fileName} is {info.Length} bytes long, too large to be a save; it is ignored.");
                return SaveFileStatus.Unreadable;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // One byte more than expected shows a file that grew while it was read.
            var bytes = new byte[Math.Min(stream.Length, MaxFileLength) + 1];
            var length = 0;
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
                length += read;
            if (length == bytes.Length)
            {
                SaveLog.Warning($"{fileName} changed while it was read; it is ignored.");
                return SaveFileStatus.Unreadable;
            }

            var span = bytes.AsSpan(0, length);
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            text = Encoding.UTF8.GetString(span);
            return SaveFileStatus.Read;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            SaveLog.Warning($"{fileName} could not be read ({exception.GetType().Name}: {exception.Message}).");
            return SaveFileStatus.Unreadable;
        }
    }

    /// <summary>Runs file work where this store's background reads and writes run.</summary>
    public Task<TResult> Run<TResult>(Func<TResult> work) => _background.StartNew(work);

    /// <summary>Runs work that writes files where this store's background writes run.</summary>
    public Task<TResult> RunWrite<TResult>(Func<TResult> work) => _writes.StartNew(work);

    public Task<string?> LoadAsync(string fileName) => _background.StartNew(() => Load(fileName));

    /// <summary>Replaces the file with <paramref name="data"/> as UTF-8 without byte-order mark; false when it could not.</summary>
    public bool Save(string data, string fileName)
    {
        var path = GetPath(fileName);
        var temporary = GetPath($"{fileName}.{Guid.NewGuid():N}{TemporarySuffix}");
        var bytes = Encoding.UTF8.GetBytes(data);
        if (bytes.Length > MaxFileLength)
        {
            // The reader would refuse it: the last good file is worth more than one that can never load.
            SaveLog.Error($"{fileName} was not written: at {bytes.Length} bytes it is over the {MaxFileLength}-byte limit of a save.");
            return false;
        }

        try
        {
            Directory.CreateDirectory(_pathApplication);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            FolderFlush.Flush(_pathApplication);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            SaveLog.Warning($"{fileName} could not be written ({exception.GetType().Name}: {exception.Message}).");
            TryDelete(temporary);
            return false;
        }
    }

    public Task<bool> SaveAsync(string data, string fileName) => _writes.StartNew(() => Save(data, fileName));

    /// <summary>
    /// Makes the text in the background too, then writes it; false when the text could not be made or written.
    /// A failure to make the text ends the task with false rather than a fault, so waiting on it at quit stays safe.
    /// </summary>
    public Task<bool> SaveAsync(Func<string> data, string fileName) => _writes.StartNew(() =>
    {
        string text;
        try
        {
            text = data();
        }
        catch (Exception exception)
        {
            SaveLog.Error($"{fileName} could not be prepared ({exception.GetType().Name}: {exception.Message}).");
            return false;
        }

        return Save(text, fileName);
    });

    /// <summary>
    /// Moves a file that could not be read into the "damaged" folder, its name stamped with the moment, so it is never
    /// overwritten; false, with the file left where it is, when it could not be moved.
    /// </summary>
    public bool MoveAside(string fileName, DateTimeOffset now, out string movedTo)
    {
        var folder = Path.Combine(_pathApplication, DamagedFolderName);
        movedTo = "";
        try
        {
            Directory.CreateDirectory(folder);
            var stem = $"{fileName}.{now.UtcDateTime:yyyy-MM-ddTHH-mm-ssZ}";
            var target = Path.Combine(folder, stem);
            for (var i = 2; File.Exists(target) || Directory.Exists(target); i++)
                target = Path.Combine(folder, $"{stem}.{i}");
            var source = GetPath(fileName);
            if (Directory.Exists(source))
                Directory.Move(source, target);
            else
                File.Move(source, target);
            FolderFlush.Flush(folder);
            FolderFlush.Flush(_pathApplication);
            movedTo = Path.Combine(DamagedFolderName, Path.GetFileName(target));
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            SaveLog.Error($"{fileName} could not be moved aside ({exception.GetType().Name}: {exception.Message}); it is left as it is.");
            return false;
        }
    }

    /// <summary>Removes what writes cut off by a crash left behind; call only while no write of the file is in flight.</summary>
    public void DeleteTemporaryFiles(string fileName)
    {
        try
        {
            if (!Directory.Exists(_pathApplication))
                return;
            foreach (var path in Directory.EnumerateFiles(_pathApplication, $"{fileName}.*{TemporarySuffix}"))
                TryDelete(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            SaveLog.Warning($"Leftovers of {fileName} could not be cleared ({exception.GetType().Name}).");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            // The leftover temporary file harms nothing; the next write uses a new name.
        }
    }

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException;
}
