using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Quiets the ALSA library, which writes its own errors straight to the console while the mixer probes for a
/// sound device (a dozen lines on a machine without one). The game reports the outcome in one line of its own.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool _quiet;

    public static void Quiet()
    {
        if (_quiet || !OperatingSystem.IsLinux()) return;
        // The mixer opens the same library by this name, so the handler set here is the one it uses.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
        _quiet = true;
    }

    // ALSA's handler is variadic; the extra arguments are never read, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
