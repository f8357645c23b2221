using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Makes a depth texture answer lookups with its own comparison: the share of the four texels
/// round a point that lie at or beyond a given depth, weighted by nearness. Raylib sets neither the
/// compare mode nor it for depth textures, so this calls OpenGL's glTexParameteri itself.
/// </summary>
internal static unsafe class DepthCompare
{
    const int Texture2D = 0x0DE1, MagFilter = 0x2800, MinFilter = 0x2801, Linear = 0x2601,
        CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    public static void Use(uint texture)
    {
        var glTexParameteri = (delegate* unmanaged<int, int, int, void>)GlLibrary.Export("glTexParameteri");
        Rlgl.EnableTexture(texture);
        glTexParameteri(Texture2D, CompareMode, CompareRefToTexture);
        glTexParameteri(Texture2D, CompareFunc, LessOrEqual);
        glTexParameteri(Texture2D, MagFilter, Linear);
        glTexParameteri(Texture2D, MinFilter, Linear);
        Rlgl.DisableTexture();
    }
}
