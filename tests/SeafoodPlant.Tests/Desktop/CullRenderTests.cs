using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>What the renderer leaves out of view, and what it still draws, checked by the pixels of the real window.</summary>
public class CullRenderTests : WorldTest
{
    const int W = 360, H = 640;

    Png Shoot()
    {
        var png = WindowShot.Take(DataDir, new[] { "--scene", CullCheckScene.NAME, "--frames", "5", "--size", $"{W}x{H}" }, out _);
        Platform.ScreenWidth = W;
        Platform.ScreenHeight = H;
        CullCheckScene.Register();
        SceneLoading.Load(CullCheckScene.NAME);
        return png;
    }

    /// <summary>How bright the 5 x 5 pixels round where a world point shows are, as a share of a colour; NaN if they are another colour.</summary>
    static float ShareAt(Png png, Vector3 world, Color c)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        int cx = (int)s.X, cy = H - 1 - (int)s.Y;
        var seen = Vector3.Zero;
        for (int y = cy - 2; y <= cy + 2; y++)
            for (int x = cx - 2; x <= cx + 2; x++)
            {
                var p = png[x, y];
                seen += new Vector3(p.R, p.G, p.B) / 255f / 25f;
            }
        var own = new Vector3(c.R, c.G, c.B);
        float share = Vector3.Dot(seen, own) / Vector3.Dot(own, own);
        var off = Vector3.Abs(seen - share * own);
        return MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= 0.05f ? share : float.NaN;
    }

    [Fact]
    public void A_post_out_of_the_view_still_throws_its_shadow_into_it()
    {
        var png = Shoot();
        float shade = ShareAt(png, CullCheckScene.InShadow(), CullCheckScene.Yard);
        float sunny = ShareAt(png, CullCheckScene.InLight(), CullCheckScene.Yard);
        Assert.False(float.IsNaN(shade) || float.IsNaN(sunny), $"the yard shows as another colour: {shade}, {sunny}");
        Assert.True(shade < 0.7f * sunny, $"the shadow is {shade} of the yard's colour, the sunny yard {sunny}");
    }

    [Fact]
    public void A_mirrored_box_shows_its_sunlit_top_like_its_plain_twin()
    {
        var png = Shoot();
        var top = new Vector3(0f, 0.5f, 0f);
        float plain = ShareAt(png, CullCheckScene.Box + top, CullCheckScene.BoxColor);
        float mirrored = ShareAt(png, CullCheckScene.MirroredBox + top, CullCheckScene.BoxColor);
        // From inside out, or lit as if it faced down, it would show the ground's ambient alone (about a third).
        Assert.True(plain > 0.6f, $"the plain box's top is {plain} of its colour");
        Assert.InRange(mirrored, plain - 0.03f, plain + 0.03f);
    }
}
