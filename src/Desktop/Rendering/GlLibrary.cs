using System.Runtime.InteropServices;

namespace SeafoodPlant.Desktop;

/// <summary>The OpenGL library raylib drives, for the few calls raylib does not offer.</summary>
internal static class GlLibrary
{
    static nint handle;

    public static nint Export(string name)
    {
        if (handle == 0)
        {
            string library = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1";
            handle = NativeLibrary.Load(library);
        }
        return NativeLibrary.GetExport(handle, name);
    }
}
