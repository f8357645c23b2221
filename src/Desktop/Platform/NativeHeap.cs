using System.Runtime.InteropServices;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The C library's heap, told to keep what is freed instead of handing it back to the system.
/// A software renderer frees and takes back megabytes of scene memory many times a frame; handed
/// back, every page of it faulted in again when next taken, which cost about 3 ms a frame on the
/// software renderer. Linux's C library only; elsewhere, or where it has no such call, nothing
/// changes.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameters: free memory at the heap's top kept up to this; blocks from this size up mapped on their own.
    const int TrimThreshold = -1, MapThreshold = -3;
    const int KeepUpTo = 512 << 20, MapFrom = 32 << 20;

    /// <summary>Whether the heap now keeps what is freed.</summary>
    public static bool KeepFreed()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(TrimThreshold, KeepUpTo) == 1 && mallopt(MapThreshold, MapFrom) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
