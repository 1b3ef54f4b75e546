using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display can be opened and can give an OpenGL window before raylib tries: raylib does not stop
/// after a failed start of its window system, and a window that cannot be created crashes the process inside it
/// instead of reporting what is missing.
/// </summary>
internal static partial class DisplayProbe
{
    // The libraries the window system loads its OpenGL from, in its own order.
    private static readonly string[] _openGlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return $"the display {display} cannot be opened";
            try
            {
                if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
                    return $"the display {display} offers no OpenGL (the GLX extension is missing)";
            }
            finally
            {
                XCloseDisplay(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib to ask: let the window system try.
            return null;
        }
        return HasOpenGl() ? null : "no OpenGL library (libGL) is installed";
    }

    private static bool HasOpenGl()
    {
        foreach (var name in _openGlLibraries)
        {
            if (NativeLibrary.TryLoad(name, out _)) return true;
        }
        return false;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
