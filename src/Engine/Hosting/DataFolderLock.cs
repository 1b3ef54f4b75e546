namespace Engine.Hosting;

/// <summary>
/// Holds the data folder for one running copy of the game, so two copies never write over each other's saves.
/// The operating system lets go of it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name, after the product's.</summary>
    public static string FileName => $"{Application.ProductName.ToLowerInvariant()}.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder. False with <paramref name="isHeldElsewhere"/> set when another copy holds it; false without it
    /// when the folder cannot take the lock file at all (it cannot be written).
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held, out bool isHeldElsewhere, out string message)
    {
        held = null;
        isHeldElsewhere = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var text = System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(text);
            stream.Flush();
            held = new DataFolderLock(stream);
            message = "";
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            isHeldElsewhere = true;
            message = $"{Application.DisplayName} is already running with the data folder {folder}.";
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            message = $"The data folder {folder} cannot be written ({exception.Message}).";
            return false;
        }
    }

    public void Dispose() => _stream.Dispose();
}
