/*
 * Asks the X server, through Xlib, which part of the screen windows may use. Read opens its own
 * connection, fetches the current desktop's number and the list of areas through Longs, picks the
 * matching area and closes the connection again. A missing display, library or property ends in
 * null instead of an exception, so a caller needs a fallback.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The desktop's usable area as the window manager reports it (the screen less its panels), read from the X
/// server's _NET_WORKAREA. Raylib only knows whole monitors.
/// </summary>
internal static partial class DesktopWorkArea
{
    /// <summary>The usable area of the current desktop; null when no window manager reports one (or not on X).</summary>
    public static ScreenArea? Read()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return null;
            try
            {
                var root = XDefaultRootWindow(display);
                // Without a reported current desktop the first one is assumed.
                var desktop = Longs(display, root, "_NET_CURRENT_DESKTOP") is [var d, ..] ? (int)d : 0;
                var areas = Longs(display, root, "_NET_WORKAREA");
                if (areas is null || areas.Length < 4) return null;
                // The list holds four numbers a desktop: x, y, width and height. With 8 numbers,
                // desktop 1 passes as 2 * 4 <= 8 and starts at index 4; a desktop beyond the list
                // takes the first area.
                var i = desktop >= 0 && (desktop + 1) * 4 <= areas.Length ? desktop * 4 : 0;
                var area = new ScreenArea((int)areas[i], (int)areas[i + 1], (int)areas[i + 2], (int)areas[i + 3]);
                return area.Width > 0 && area.Height > 0 ? area : null;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // A property of 32-bit items, which Xlib hands back as C longs.
    private static unsafe long[]? Longs(IntPtr display, IntPtr window, string property)
    {
        // The 1 asks for an existing atom only, so a property name the server has never seen gives
        // zero and is not created.
        var atom = XInternAtom(display, property, 1);
        if (atom == IntPtr.Zero) return null;
        // The length counts 32-bit units, so at most 64 items come back, enough for the areas of
        // 16 desktops.
        var status = XGetWindowProperty(display, window, atom, 0, 64, 0, AnyPropertyType,
            out _, out var format, out var count, out _, out var data);
        if (status != 0 || data == IntPtr.Zero) return null;
        try
        {
            if (format != 32) return null;
            var items = new long[(int)Math.Min((ulong)count, 256)];
            // Each item fills a whole C long, 8 bytes on 64-bit Linux, although the format says
            // 32. Stepping by nint follows that width, where int would read halves.
            var source = (nint*)data;
            for (var i = 0; i < items.Length; i++) items[i] = source[i];
            return items;
        }
        finally
        {
            // Xlib allocated this block and the caller has to free it, also when the format was
            // refused.
            XFree(data);
        }
    }

    /// <summary>
    /// Zero is Xlib's value for accepting a property of whatever type.
    /// </summary>
    private static readonly IntPtr AnyPropertyType = IntPtr.Zero;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        int delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
