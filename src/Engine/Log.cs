namespace Engine;

/// <summary>The engine's log: the console, and a file in the game's data folder once one is opened. Each game has its own file and listeners.</summary>
public static class Log
{
    // The console is one for the whole process: lines of two games never interleave mid-line.
    private static readonly Lock ConsoleGate = new();

    private sealed class Sink
    {
        public readonly Lock Gate = new();
        public StreamWriter? File;
    }

    // Who hears the game's messages; listeners set up before a host starts go on hearing its game.
    private sealed class Listeners : Hosting.IInheritedState
    {
        public volatile bool ToConsole = true;
        public Action<LogLevel, string>? Written;

        public object Inherit() => new Listeners { ToConsole = ToConsole, Written = Written };
    }

    private static Sink State => Hosting.HostRuntime.Current.Get<Sink>();
    private static Listeners Heard => Hosting.HostRuntime.Current.Get<Listeners>();

    /// <summary>Every message of this game, as written (tests subscribe to see warnings).</summary>
    public static event Action<LogLevel, string>? Written
    {
        add
        {
            var listeners = Heard;
            lock (listeners) listeners.Written += value;
        }
        remove
        {
            var listeners = Heard;
            lock (listeners) listeners.Written -= value;
        }
    }

    public static bool ToConsole
    {
        get => Heard.ToConsole;
        set => Heard.ToConsole = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        var sink = State;
        var listeners = Heard;
        if (listeners.ToConsole)
        {
            lock (ConsoleGate)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
        }
        lock (sink.Gate)
        {
            try { sink.File?.WriteLine(line); }
            catch (IOException) { sink.File = null; }
        }
        listeners.Written?.Invoke(level, message);
    }

    /// <summary>
    /// Appends to the file from now on, keeping the previous run's log as "log.old.txt". <paramref name="firstLine"/>
    /// heads the file only, so the console keeps to what happens.
    /// </summary>
    public static void OpenFile(string folder, string? firstLine = null)
    {
        var sink = State;
        lock (sink.Gate)
        {
            CloseFile(sink);
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, "log.txt");
                if (File.Exists(path)) File.Move(path, Path.Combine(folder, "log.old.txt"), overwrite: true);
                sink.File = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                if (firstLine is not null) sink.File.WriteLine(Line(LogLevel.Info, firstLine));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                sink.File = null;
                Console.Error.WriteLine($"Log file not opened in {folder}: {e.Message}");
            }
        }
    }

    private static string Line(LogLevel level, string message) => $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";

    public static void CloseFile()
    {
        var sink = State;
        lock (sink.Gate) CloseFile(sink);
    }

    private static void CloseFile(Sink sink)
    {
        sink.File?.Dispose();
        sink.File = null;
    }
}
