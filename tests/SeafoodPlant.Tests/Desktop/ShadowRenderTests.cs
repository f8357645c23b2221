using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The sun's shadows and the pitched view in the real window, checked by the pixels of its screenshot.</summary>
public class ShadowRenderTests : WorldTest
{
    const int W = 360, H = 640;

    /// <summary>The screenshot of a mode's check scene, and the scene built here to project its points.</summary>
    Png Shoot(LightShadows mode)
    {
        var png = WindowShot.Take(DataDir, new[] { "--scene", ShadowCheckScene.NameFor(mode), "--frames", "5", "--size", $"{W}x{H}" }, out _);
        Platform.ScreenWidth = W;
        Platform.ScreenHeight = H;
        ShadowCheckScene.Register();
        SceneLoading.Load(ShadowCheckScene.NameFor(mode));
        return png;
    }

    /// <summary>The mean colour of the 5 x 5 pixels round where a world point shows.</summary>
    static Vector3 Seen(Png png, Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        int cx = (int)s.X, cy = H - 1 - (int)s.Y;
        var sum = Vector3.Zero;
        for (int y = cy - 2; y <= cy + 2; y++)
            for (int x = cx - 2; x <= cx + 2; x++)
            {
                var p = png[x, y];
                sum += new Vector3(p.R, p.G, p.B) / 255f;
            }
        return sum / 25f;
    }

    /// <summary>How bright the pixel is as a share of the surface colour, or NaN if it is some other colour.</summary>
    static float ShareOf(Vector3 seen, Color c)
    {
        var own = new Vector3(c.R, c.G, c.B);
        float share = Vector3.Dot(seen, own) / Vector3.Dot(own, own);
        var off = Vector3.Abs(seen - share * own);
        return MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= 0.05f ? share : float.NaN;
    }

    [Theory]
    [InlineData(LightShadows.Hard)]
    [InlineData(LightShadows.Soft)]
    public void The_post_throws_its_shadow_on_the_yard_where_the_sun_puts_it_and_one_that_casts_none_throws_none(LightShadows mode)
    {
        var png = Shoot(mode);
        float shade = ShareOf(Seen(png, ShadowCheckScene.InShadow()), ShadowCheckScene.Yard);
        float sunny = ShareOf(Seen(png, ShadowCheckScene.InLight()), ShadowCheckScene.Yard);
        Assert.False(float.IsNaN(shade) || float.IsNaN(sunny), $"the yard shows as another colour: {shade}, {sunny}");
        Assert.True(shade < 0.7f * sunny, $"the shadow is {shade} of the yard's colour, the sunny yard {sunny}");
        // The sunny spot lies where the post that casts no shadow would throw one: it is as bright
        // as open yard a quarter turn round the post from it.
        var light = ShadowCheckScene.InLight();
        float open = ShareOf(Seen(png, new Vector3(light.Z, 0f, -light.X)), ShadowCheckScene.Yard);
        Assert.InRange(sunny, open - 0.03f, open + 0.03f);
    }

    [Fact]
    public void After_a_pan_a_zoom_a_turn_of_the_sun_a_moved_still_shape_and_a_moving_one_the_shadows_are_as_if_drawn_afresh()
    {
        var args = new[] { "--frames", "7", "--size", $"{W}x{H}", "--scene" };
        var plain = WindowShot.Take(DataDir, args.Append(ShadowCheckScene.NameFor(LightShadows.Hard)), out _);
        var wandered = WindowShot.Take(DataDir, args.Append(ShadowCheckScene.WANDERING), out _);
        int differing = 0;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (plain[x, y] != wandered[x, y]) differing++;
        Assert.Equal(0, differing);
    }

    [Fact]
    public void Without_shadows_the_same_spot_is_as_bright_as_the_sunny_yard_and_the_pitched_block_shows_top_and_side()
    {
        var png = Shoot(LightShadows.None);
        float shade = ShareOf(Seen(png, ShadowCheckScene.InShadow()), ShadowCheckScene.Yard);
        float sunny = ShareOf(Seen(png, ShadowCheckScene.InLight()), ShadowCheckScene.Yard);
        Assert.InRange(shade, sunny - 0.02f, sunny + 0.02f);

        // The camera looks down and along +x and +z, so it sees the block's top and its -x side.
        var half = ShadowCheckScene.BlockSize / 2f;
        float top = ShareOf(Seen(png, ShadowCheckScene.Block + new Vector3(0f, half.Y, 0f)), ShadowCheckScene.BlockColor);
        float side = ShareOf(Seen(png, ShadowCheckScene.Block - new Vector3(half.X, 0f, 0f)), ShadowCheckScene.BlockColor);
        Assert.False(float.IsNaN(top) || float.IsNaN(side), $"the block shows as another colour: top {top}, side {side}");
        Assert.True(top > side + 0.15f, $"the sunlit top ({top}) should be brighter than the side turned from the sun ({side})");
    }
}
