namespace SeafoodPlant.Desktop;

/// <summary>
/// Clears the depth buffer alone, for cameras that draw over earlier ones. Raylib clears colour
/// and depth together only, so this calls OpenGL's glClear itself.
/// </summary>
internal static unsafe class GlDepth
{
    const uint DepthBufferBit = 0x100;
    static delegate* unmanaged<uint, void> glClear;

    public static void Clear()
    {
        if (glClear == null) glClear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");
        glClear(DepthBufferBit);
    }
}
