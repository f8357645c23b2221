using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Where the scene is drawn when its edges are smoothed: a framebuffer of the window's size,
/// multisampled and resolved into the window, or plain and passed through the edge filter on its
/// way there. The interface is drawn after, straight into the window. Made again when the window's
/// size changes. Needs the window's graphics context, from construction to Dispose.
/// </summary>
internal sealed unsafe class SceneTarget : IDisposable
{
    const int Framebuffer = 0x8D40, Renderbuffer = 0x8D41,
        ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, Rgba8 = 0x8058, Depth24 = 0x81A6, Complete = 0x8CD5;

    readonly EdgeSmoothing smoothing;
    readonly EdgeFilter? filter;
    uint framebuffer, colorBuffer, depthBuffer;
    Texture2D picture;
    int width, height;
    // False for a frame drawn straight into the window (one with no size, while minimised).
    bool drawing;

    static delegate* unmanaged<int, uint*, void> glGenRenderbuffers, glDeleteRenderbuffers;
    static delegate* unmanaged<int, uint, void> glBindRenderbuffer;
    static delegate* unmanaged<int, int, int, int, int, void> glRenderbufferStorageMultisample;
    static delegate* unmanaged<int, int, int, uint, void> glFramebufferRenderbuffer;
    static delegate* unmanaged<int, int> glCheckFramebufferStatus;

    SceneTarget(EdgeSmoothing smoothing)
    {
        this.smoothing = smoothing;
        if (smoothing == EdgeSmoothing.Filter) filter = new EdgeFilter();
    }

    /// <summary>A target for the way of smoothing, or null where the window draws the scene itself (no smoothing, or the driver's own multisampling).</summary>
    public static SceneTarget? For(EdgeSmoothing smoothing) => smoothing == EdgeSmoothing.None ? null : new SceneTarget(smoothing);

    /// <summary>The framebuffer the scene draws into from here to End (0, the window, while it has no size); made, or made again, for the window's size.</summary>
    public uint Begin()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        drawing = w > 0 && h > 0;
        if (!drawing) return 0;
        if (framebuffer == 0 || w != width || h != height) Make(w, h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        return framebuffer;
    }

    /// <summary>The scene into the window: resolved, or filtered.</summary>
    public void End()
    {
        if (!drawing) return;
        Rlgl.DrawRenderBatchActive();
        if (filter == null)
        {
            GlBlit.Copy(framebuffer, 0, 0, 0, width, height, GlBlit.ColorBufferBit);
            Rlgl.DisableFramebuffer();
            return;
        }
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        filter.Draw(picture, width, height);
    }

    void Make(int w, int h)
    {
        Free();
        Load();
        width = w;
        height = h;
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.BindFramebuffer(Framebuffer, framebuffer);
        int samples = smoothing == EdgeSmoothing.Multisample2 ? 2 : smoothing == EdgeSmoothing.Multisample4 ? 4 : 0;
        uint ids;
        if (samples > 0)
        {
            glGenRenderbuffers(1, &ids);
            colorBuffer = ids;
            glBindRenderbuffer(Renderbuffer, colorBuffer);
            glRenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, w, h);
            glFramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, colorBuffer);
        }
        else
        {
            picture = new Texture2D { Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Rlgl.FramebufferAttach(framebuffer, picture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.BindFramebuffer(Framebuffer, framebuffer);
        }
        glGenRenderbuffers(1, &ids);
        depthBuffer = ids;
        glBindRenderbuffer(Renderbuffer, depthBuffer);
        glRenderbufferStorageMultisample(Renderbuffer, samples, Depth24, w, h);
        glFramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depthBuffer);
        glBindRenderbuffer(Renderbuffer, 0);
        bool complete = glCheckFramebufferStatus(Framebuffer) == Complete;
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("the graphics driver refused the scene's framebuffer");
    }

    static void Load()
    {
        if (glCheckFramebufferStatus != null) return;
        glGenRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlLibrary.Export("glGenRenderbuffers");
        glDeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlLibrary.Export("glDeleteRenderbuffers");
        glBindRenderbuffer = (delegate* unmanaged<int, uint, void>)GlLibrary.Export("glBindRenderbuffer");
        glRenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)GlLibrary.Export("glRenderbufferStorageMultisample");
        glFramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)GlLibrary.Export("glFramebufferRenderbuffer");
        glCheckFramebufferStatus = (delegate* unmanaged<int, int>)GlLibrary.Export("glCheckFramebufferStatus");
    }

    void Free()
    {
        if (framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(framebuffer); // and its depth buffer with it
        uint ids = colorBuffer;
        if (ids != 0) glDeleteRenderbuffers(1, &ids);
        if (picture.Id != 0) Rlgl.UnloadTexture(picture.Id);
        framebuffer = colorBuffer = depthBuffer = 0;
        picture = default;
    }

    public void Dispose()
    {
        Free();
        filter?.Dispose();
    }
}
