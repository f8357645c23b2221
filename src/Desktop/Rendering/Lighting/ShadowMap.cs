using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>The sun's depth picture: a depth texture in a framebuffer of its own.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Resolution = 2048;

    readonly uint framebuffer;

    ShadowMap(uint framebuffer, uint texture)
    {
        this.framebuffer = framebuffer;
        Texture = texture;
    }

    public uint Texture { get; }

    /// <summary>The map, or null when the driver offers no depth framebuffer (the scene is then drawn unshadowed).</summary>
    public static ShadowMap? Create()
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        uint texture = Rlgl.LoadTextureDepth(Resolution, Resolution, false);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (texture != 0 && Rlgl.FramebufferComplete(fbo))
        {
            DepthCompare.Use(texture);
            return new ShadowMap(fbo, texture);
        }
        Rlgl.UnloadFramebuffer(fbo); // takes its attached texture with it
        return null;
    }

    /// <summary>Draws into the map from here to End, from a cleared depth or over what it holds.</summary>
    public void Begin(bool clear = true)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Resolution, Resolution);
        if (clear) Rlgl.ClearScreenBuffers();
    }

    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> glBlitFramebuffer;

    /// <summary>Makes this map's depth a copy of another's. Raylib's binding of the copy takes no arguments, so this calls OpenGL itself.</summary>
    public void CopyFrom(ShadowMap source)
    {
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, DepthBufferBit = 0x100;
        const int Nearest = 0x2600;
        if (glBlitFramebuffer == null)
            glBlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)GlLibrary.Export("glBlitFramebuffer");
        Rlgl.BindFramebuffer(ReadFramebuffer, source.framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        glBlitFramebuffer(0, 0, Resolution, Resolution, 0, 0, Resolution, Resolution, DepthBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Back to the window, over its whole render size.</summary>
    public void End()
    {
        Rlgl.DisableFramebuffer();
        // Not rlgl's framebuffer size: that stays at the size the window opened with, and a window
        // fitted to the monitor or resized since would be drawn into a corner of a wrong-sized view.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer); // and the depth texture attached to it
}
