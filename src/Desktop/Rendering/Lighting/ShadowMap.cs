using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>The sun's depth picture: a depth texture in a framebuffer of its own.</summary>
internal sealed class ShadowMap : IDisposable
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

    /// <summary>Draws into the map from here to End, from a cleared depth.</summary>
    public void Begin()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Resolution, Resolution);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Draws over what the map holds, inside a rectangle of it alone, from here to End.</summary>
    public void BeginOver(in TexelRect area)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Resolution, Resolution);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.Left, area.Bottom, area.Width, area.Height);
    }

    /// <summary>Takes another map's depths over a rectangle, into the same place in this one.</summary>
    public void CopyFrom(ShadowMap source, in TexelRect area)
    {
        // A copy, like a drawing, keeps to the scissor's rectangle when the test is on.
        Rlgl.DisableScissorTest();
        GlBlit.Copy(source.framebuffer, framebuffer, area.Left, area.Bottom, area.Width, area.Height, GlBlit.DepthBufferBit);
    }

    /// <summary>Back to the window, or the framebuffer the scene is drawn into, over the window's whole render size.</summary>
    public void End(uint backTo)
    {
        Rlgl.DisableScissorTest();
        if (backTo == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(backTo);
        // Not rlgl's framebuffer size: that stays at the size the window opened with, and a window
        // fitted to the monitor or resized since would be drawn into a corner of a wrong-sized view.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer); // and the depth texture attached to it
}
