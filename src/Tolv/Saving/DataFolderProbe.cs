namespace Tolv.Saving;

/// <summary>Tells at start whether the data folder takes files, so a run that cannot save is known before play.</summary>
public static class DataFolderProbe
{
    private const string ProbeName = ".write-probe";

    public static bool CanWrite(string folder, out string reason)
    {
        reason = "";
        var probe = Path.Combine(folder, $"{ProbeName}.{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                stream.WriteByte(0);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            reason = exception.Message;
            return false;
        }
    }
}
