namespace SeafoodPlant.Desktop;

/// <summary>
/// Copies a rectangle from one framebuffer to the same place in another: colour resolved from a
/// multisampled picture, or a depth map's depths. Raylib offers no blit, so this calls OpenGL's
/// glBlitFramebuffer itself. Leaves both bound; the caller binds what it draws into next.
/// </summary>
internal static unsafe class GlBlit
{
    public const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x100;
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Nearest = 0x2600;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> glBlitFramebuffer;

    public static void Copy(uint from, uint to, int x, int y, int width, int height, uint buffers)
    {
        if (glBlitFramebuffer == null)
            glBlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)GlLibrary.Export("glBlitFramebuffer");
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, to);
        glBlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, buffers, Nearest);
    }
}
