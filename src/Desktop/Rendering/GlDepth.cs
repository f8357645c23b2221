using System.Runtime.InteropServices;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Clears the depth buffer alone, for cameras that draw over earlier ones. Raylib clears colour
/// and depth together only, so this calls OpenGL's glClear from the library raylib drives.
/// </summary>
internal static unsafe class GlDepth
{
    const uint DepthBufferBit = 0x100;
    static delegate* unmanaged<uint, void> glClear;

    public static void Clear()
    {
        if (glClear == null)
        {
            string name = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1";
            glClear = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(NativeLibrary.Load(name), "glClear");
        }
        glClear(DepthBufferBit);
    }
}
