namespace SeafoodPlant.Desktop;

/// <summary>
/// Hands the driver what has been drawn so far. A software rasterizer starts on it then, while
/// the rest of the frame is still being sent, instead of waiting for the frame's end; a GPU's
/// driver takes it as a hint to submit its queue. Raylib offers no flush, so this calls OpenGL's
/// glFlush itself.
/// </summary>
internal static unsafe class GlSubmit
{
    static delegate* unmanaged<void> glFlush;

    public static void Flush()
    {
        if (glFlush == null) glFlush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");
        glFlush();
    }
}
