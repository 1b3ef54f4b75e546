using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Turns a failed start of the window system into a clear message and exit code 1. raylib carries on after its
/// platform or its window fails to start and then crashes on the missing window or OpenGL, which no managed code can
/// catch; the failure is known only from what raylib logs on the way. The display may pass the probe and still go
/// away before the window system connects to it.
/// </summary>
internal static unsafe class WindowStartGuard
{
    // The window system's error codes that leave no window or no OpenGL to draw with.
    private static readonly int[] _fatalErrorCodes =
    [
        0x00010006, // the API is unavailable (no OpenGL, no GLX)
        0x00010007, // the requested OpenGL version is unavailable
        0x00010009, // no pixel format fits
        0x0001000E, // the platform is unavailable (the display cannot be reached)
    ];

    private const string _errorPrefix = "GLFW: Error: ";

    // raylib has one window and one log callback per process, so the guard is process-wide too.
    private static bool _isStarting;

    /// <summary>Opens the window; exits the process with code 1 and a message if the window system fails on the way.</summary>
    public static void InitWindowGuarded(int width, int height, string title)
    {
        SetTraceLogCallback(&OnTraceLog);
        _isStarting = true;
        try
        {
            InitWindow(width, height, title);
        }
        finally
        {
            _isStarting = false;
        }
    }

    /// <summary>Whether a raylib log line says that the window cannot come up.</summary>
    public static bool IsFatal(string message)
    {
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            return true;
        if (!message.StartsWith(_errorPrefix, StringComparison.Ordinal))
            return false;
        var code = message.AsSpan(_errorPrefix.Length);
        var end = code.IndexOf(' ');
        return int.TryParse(end < 0 ? code : code[..end], out var value) && Array.IndexOf(_fatalErrorCodes, value) >= 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        // An exception must not cross back into native code.
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Console.WriteLine($"{LevelName((TraceLogLevel)level)}: {message}");
            if (!_isStarting || !IsFatal(message))
                return;
            Console.Error.WriteLine($"{AppDomain.CurrentDomain.FriendlyName}: Could not open a window: the window system failed to start ({message}). Use --headless to run without one.");
            Environment.Exit(1);
        }
        catch (Exception)
        {
        }
    }

    private static string LevelName(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE",
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "LOG",
    };
}
