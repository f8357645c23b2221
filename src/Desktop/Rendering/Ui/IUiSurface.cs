using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>Where the interface's triangles go: the window, or a recorder in tests.</summary>
internal interface IUiSurface : IDisposable
{
    /// <summary>Starts a frame of interface drawing in a screen of this many pixels.</summary>
    void Begin(int width, int height);

    /// <summary>The mesh, textured by the picture (plain colour without one); may be held back to draw with the next.</summary>
    void Draw(UiMesh mesh, Texture? texture);

    /// <summary>The mesh drawn on its own through the material's shader, its uniforms from the material; plain when the shader cannot be had.</summary>
    void Draw(UiMesh mesh, Texture? texture, UiShader shader, Material material, float pixelsPerUnit);

    /// <summary>Draws what is held back, so whatever draws next by other means lands on top of it.</summary>
    void Flush();

    /// <summary>Draws what is held back, then keeps what follows inside this rectangle of window pixels (from the top-left corner).</summary>
    void Clip(int x, int y, int width, int height);

    /// <summary>Draws what is held back, then lets what follows draw anywhere again.</summary>
    void Unclip();

    /// <summary>Draws what is left and puts the window's drawing state back as it was.</summary>
    void End();
}
