using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>Where the interface's triangles go, in draw order: the window, or a recorder in tests.</summary>
internal interface IUiSurface : IDisposable
{
    /// <summary>Starts a frame of interface drawing in a screen of this many pixels.</summary>
    void Begin(int width, int height);

    /// <summary>
    /// The mesh, textured by the picture (plain colour without one), through the shader with the
    /// material's uniforms when a shader is given (plain when it cannot be had).
    /// </summary>
    void Draw(UiMesh mesh, Texture? texture, UiShader? shader = null, Material? material = null, float pixelsPerUnit = 0f);

    /// <summary>Keeps what follows inside this rectangle of window pixels (from the top-left corner).</summary>
    void Clip(int x, int y, int width, int height);

    /// <summary>Lets what follows draw anywhere again.</summary>
    void Unclip();

    /// <summary>Draws the frame and puts the window's drawing state back as it was.</summary>
    void End();
}
