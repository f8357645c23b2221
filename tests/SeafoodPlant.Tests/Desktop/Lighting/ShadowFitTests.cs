/*
 * Checks how ShadowFit turns a camera's view, a sun rotation and added casters into the light's
 * ViewProjection for a shadow map. Each test makes a camera with MakeCamera, calls Begin, then
 * AddCaster if it has a caster, then End, and only after that reads the fit. VisibleCorners and
 * LightClip carry the corners of the view into the map's clip space, where coverage, depth order
 * and steadiness under camera movement are judged.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class ShadowFitTests : WorldTest
{
    const int Resolution = 2048;
    const float Near = 20f, Far = 60f;

    static Camera MakeCamera(Vector3 euler, bool orthographic)
    {
        // The screen size is shared state that VisibleCorners reads back, so the camera has to be
        // made before its corners are asked for.
        Platform.ScreenWidth = 720;
        Platform.ScreenHeight = 1280;
        var node = new Node("Camera") { LocalEulerAngles = euler };
        // Backs off 40 units from (5, 0, -3), which puts that point midway between Near and Far
        // whatever the angles.
        node.LocalPosition = new Vector3(5f, 0f, -3f) - node.Forward * 40f;
        var cam = node.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 12f;
        cam.FieldOfView = 40f;
        return cam;
    }

    static IEnumerable<Vector3> VisibleCorners(Camera cam)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            float depth = (corner & 4) == 0 ? Near : Far;
            // Bit 0 picks x, bit 1 y and bit 2 the depth: corner 5, binary 101, gives x 720, y 0,
            // depth 60.
            var screen = new Vector3((corner & 1) * Platform.ScreenWidth, (corner >> 1 & 1) * Platform.ScreenHeight, depth);
            yield return cam.ScreenToWorldPoint(screen);
        }
    }

    static Vector3 LightClip(in ShadowFit fit, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), fit.ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    // Top-down, the plant's pitched and turned view, a rolled one, one looking up; a low sun and a high one.
    [Theory]
    [InlineData(90f, 0f, 0f, 50f, -35f, true)]
    [InlineData(55f, 90f, 0f, 50f, -35f, true)]
    [InlineData(55f, 30f, 70f, 15f, 120f, true)]
    [InlineData(-40f, 200f, 0f, 80f, 10f, true)]
    [InlineData(55f, 90f, 0f, 30f, 60f, false)]
    public void What_the_camera_sees_and_what_shades_it_from_the_sun_land_inside_the_map(float pitch, float yaw, float roll, float sunPitch, float sunYaw, bool orthographic)
    {
        var cam = MakeCamera(new Vector3(pitch, yaw, roll), orthographic);
        var sun = EulerAngles.ToQuaternion(new Vector3(sunPitch, sunYaw, 0f));
        // The sun shines along its rotated +Z, so the negated axis leads from the scene back
        // towards it.
        var towardsSun = -Vector3.Transform(Vector3.UnitZ, sun);
        // A caster well out of the view, between the sun and the middle of what is seen.
        var middle = cam.ScreenToWorldPoint(new Vector3(360f, 640f, (Near + Far) / 2f));
        var caster = middle + towardsSun * 50f;

        var fit = new ShadowFit();
        fit.Begin(sun);
        fit.AddCaster(caster, 1f);
        Assert.True(fit.End(cam, Near, Far, Resolution));

        foreach (var p in VisibleCorners(cam).Append(caster))
        {
            var c = LightClip(fit, p);
            Assert.True(MathF.Abs(c.X) <= 1f && MathF.Abs(c.Y) <= 1f && MathF.Abs(c.Z) <= 1f, $"{p} lands at {c}");
        }
        // Nearer the sun is nearer in the map, which is what the depth test relies on.
        Assert.True(LightClip(fit, caster).Z < LightClip(fit, middle).Z);
    }

    [Fact]
    public void A_pan_moves_the_map_by_whole_texels_so_shadows_keep_still()
    {
        var cam = MakeCamera(new Vector3(55f, 90f, 0f), true);
        var sun = EulerAngles.ToQuaternion(new Vector3(50f, -35f, 0f));
        var post = new Vector3(3.3f, 1.7f, -2.1f);
        var before = new ShadowFit();
        before.Begin(sun);
        before.End(cam, Near, Far, Resolution);
        cam.Node.LocalPosition += new Vector3(0.37f, 0f, -0.81f);
        var after = new ShadowFit();
        after.Begin(sun);
        after.End(cam, Near, Far, Resolution);

        Assert.Equal(before.TexelSize, after.TexelSize);
        // Where a fixed point falls between texel centres stays the same.
        var a = (LightClip(before, post) + Vector3.One) * 0.5f * Resolution;
        var b = (LightClip(after, post) + Vector3.One) * 0.5f * Resolution;
        // Clip -1 to 1 became texel 0 to 2048, so clip 0.25 is texel 1280. A shift by whole texels
        // alters the whole part and leaves the fraction, compared here to two decimals.
        Assert.Equal(a.X - MathF.Floor(a.X), b.X - MathF.Floor(b.X), 2);
        Assert.Equal(a.Y - MathF.Floor(a.Y), b.Y - MathF.Floor(b.Y), 2);
    }

    [Fact]
    public void A_long_drag_changes_the_map_only_now_and_then_and_every_map_holds_the_view()
    {
        var cam = MakeCamera(new Vector3(55f, 90f, 0f), true);
        var sun = EulerAngles.ToQuaternion(new Vector3(50f, -35f, 0f));
        int changes = 0;
        Matrix4x4? last = null;
        // 80 frames of a drag, a tenth of a unit each: many texels a frame.
        for (int frame = 0; frame < 80; frame++)
        {
            cam.Node.LocalPosition += new Vector3(0.1f, 0f, 0.04f);
            // A new fit each frame remembers nothing of the one before, so the steadiness has to
            // come from the fit's own sums.
            var fit = new ShadowFit();
            fit.Begin(sun);
            Assert.True(fit.End(cam, Near, Far, Resolution));
            foreach (var p in VisibleCorners(cam))
            {
                var c = LightClip(fit, p);
                Assert.True(MathF.Abs(c.X) <= 1f && MathF.Abs(c.Y) <= 1f && MathF.Abs(c.Z) <= 1f, $"frame {frame}: {p} lands at {c}");
            }
            // The first frame has no predecessor, which leaves 79 comparisons, each an exact one
            // over the whole matrix.
            if (last != null && fit.ViewProjection != last) changes++;
            last = fit.ViewProjection;
        }
        // The camera travels about 8.6 units in all. One change at least shows the map follows it;
        // snapping to single texels would change it nearly every frame and break the upper bound.
        Assert.InRange(changes, 1, 8);
    }

    [Fact]
    public void Nothing_in_view_gives_nothing_to_fit()
    {
        var cam = MakeCamera(new Vector3(55f, 90f, 0f), true);
        var fit = new ShadowFit();
        fit.Begin(Quaternion.Identity);
        // Near above far is an empty depth range, as a search for the smallest and largest depth
        // leaves it when it meets nothing.
        Assert.False(fit.End(cam, float.MaxValue, float.MinValue, Resolution));
    }
}
