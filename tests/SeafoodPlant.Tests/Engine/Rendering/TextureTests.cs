/*
 * Checks that a texture takes its size from PNG bytes and keeps that very array rather than a
 * copy, and that unusable bytes give null instead of an exception.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Rendering;

public class TextureTests
{
    [Fact]
    public void A_png_gives_its_size_and_keeps_its_bytes()
    {
        var bytes = AssetFiles.Png(640, 32);
        var texture = Texture.FromPng("icon", bytes)!;
        Assert.Equal(("icon", 640, 32), (texture.Name, texture.Width, texture.Height));
        Assert.Same(bytes, texture.PngBytes);
    }

    [Fact]
    public void Other_bytes_give_null()
    {
        var png = AssetFiles.Png(4, 4);
        var notPng = (byte[])png.Clone();
        notPng[1] = (byte)'J';
        Assert.Null(Texture.FromPng("x", notPng));
        // Twenty bytes end right after the width in the header, before the height.
        Assert.Null(Texture.FromPng("x", png[..20]));
        Assert.Null(Texture.FromPng("x", AssetFiles.Png(0, 4)));
    }
}
