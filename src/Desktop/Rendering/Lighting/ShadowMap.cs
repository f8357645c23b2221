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

    static delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> glCopyImageSubData;
    static bool? canCopy;

    /// <summary>
    /// Whether the driver copies one texture's texels into another straight (OpenGL's image copy,
    /// an extension to the 3.3 context the window has): a plain copy, where drawing the depth
    /// across would shade every texel of the map.
    /// </summary>
    public static bool CanCopy => canCopy ??= FindCopy();

    static bool FindCopy()
    {
        const int NumExtensions = 0x821D, Extensions = 0x1F03;
        var glGetIntegerv = (delegate* unmanaged<int, int*, void>)GlLibrary.Export("glGetIntegerv");
        var glGetStringi = (delegate* unmanaged<int, uint, byte*>)GlLibrary.Export("glGetStringi");
        int count = 0;
        glGetIntegerv(NumExtensions, &count);
        for (uint i = 0; i < count; i++)
        {
            var name = System.Runtime.InteropServices.Marshal.PtrToStringAnsi((nint)glGetStringi(Extensions, i));
            if (name != "GL_ARB_copy_image") continue;
            glCopyImageSubData = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)GlLibrary.Export("glCopyImageSubData");
            return true;
        }
        return false;
    }

    /// <summary>Makes this map's depth a copy of another's; only where CanCopy.</summary>
    public void CopyFrom(ShadowMap source)
    {
        const int Texture2D = 0x0DE1;
        glCopyImageSubData(source.Texture, Texture2D, 0, 0, 0, 0, Texture, Texture2D, 0, 0, 0, 0, Resolution, Resolution, 1);
    }

    /// <summary>Back to the window, or the framebuffer the scene is drawn into, over the window's whole render size.</summary>
    public void End(uint backTo)
    {
        if (backTo == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(backTo);
        // Not rlgl's framebuffer size: that stays at the size the window opened with, and a window
        // fitted to the monitor or resized since would be drawn into a corner of a wrong-sized view.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer); // and the depth texture attached to it
}
