namespace Engine;

/// <summary>The engine's log: the console, and a file in the data folder once one is opened.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;

    /// <summary>Every message, as written (tests subscribe to see warnings).</summary>
    public static event Action<LogLevel, string>? Written;

    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        lock (Gate)
        {
            if (ToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            try { _file?.WriteLine(line); }
            catch (IOException) { _file = null; }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>
    /// Appends to the file from now on, keeping the previous run's log as "log.old.txt". <paramref name="firstLine"/>
    /// heads the file only, so the console keeps to what happens.
    /// </summary>
    public static void OpenFile(string folder, string? firstLine = null)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, "log.txt");
                if (File.Exists(path)) File.Move(path, Path.Combine(folder, "log.old.txt"), overwrite: true);
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                if (firstLine is not null) _file.WriteLine(Line(LogLevel.Info, firstLine));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"Log file not opened in {folder}: {e.Message}");
            }
        }
    }

    private static string Line(LogLevel level, string message) => $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    internal static void ResetSubscribers() => Written = null;
}
