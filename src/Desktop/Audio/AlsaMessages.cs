using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeafoodPlant.Desktop;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a screenful of errors to stderr while the
/// audio device looks for one. The game reports the missing device in one line of its own, so
/// ALSA's error printer is swapped for one that prints nothing.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes printf-style arguments after these; they are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
