using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class ViewVolumeTests : WorldTest
{
    // A camera at the origin looking along +z: orthographic 5 high each way and 2.8125 wide at
    // 720 x 1280, or 60° high in perspective (3.25 wide each way at depth 10); near 0.3, far 1000.
    static ViewVolume VolumeOf(bool orthographic)
    {
        Platform.ScreenWidth = 720;
        Platform.ScreenHeight = 1280;
        var cam = new Node("Camera").AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 5f;
        cam.FieldOfView = 60f;
        return new ViewVolume(cam.ViewMatrix * cam.ProjectionMatrix);
    }

    [Theory]
    [InlineData(true, 0f, 0f, 10f, 1f, 1f, 1f, 0f, false)]
    [InlineData(true, 4f, 0f, 10f, 1f, 1f, 1f, 0f, true)]      // right
    [InlineData(true, -4f, 0f, 10f, 1f, 1f, 1f, 0f, true)]     // left
    [InlineData(true, 0f, 6f, 10f, 1f, 1f, 1f, 0f, true)]      // above
    [InlineData(true, 0f, -6f, 10f, 1f, 1f, 1f, 0f, true)]     // below
    [InlineData(true, 0f, 0f, -5f, 1f, 1f, 1f, 0f, true)]      // behind
    [InlineData(true, 0f, 0f, 2000f, 1f, 1f, 1f, 0f, true)]    // beyond the far plane
    [InlineData(true, 3.2f, 0f, 10f, 1f, 1f, 1f, 0f, false)]   // centre out, an edge in
    [InlineData(true, 4f, 0f, 10f, 3f, 0.1f, 0.1f, 0f, false)] // stretched into view
    [InlineData(true, 4f, 0f, 10f, 4f, 0.1f, 0.1f, 45f, false)] // a turned bar reaching in
    [InlineData(true, 4.5f, 0f, 10f, 4f, 0.1f, 0.1f, 45f, true)] // and just short of it
    [InlineData(true, 4f, 0f, 10f, -3f, 0.1f, 0.1f, 0f, false)] // mirrored reaches as far
    [InlineData(false, 0f, 0f, 10f, 1f, 1f, 1f, 0f, false)]
    [InlineData(false, 4f, 0f, 10f, 1f, 1f, 1f, 0f, true)]
    [InlineData(false, 4f, 0f, 100f, 1f, 1f, 1f, 0f, false)]   // the view widens with depth
    [InlineData(false, 0f, 0f, 0.1f, 0.2f, 0.2f, 0.2f, 0f, true)] // in front of the near plane
    public void A_shape_is_left_out_only_when_its_box_lies_wholly_outside_the_view(
        bool orthographic, float x, float y, float z, float sx, float sy, float sz, float yaw, bool excluded)
    {
        var volume = VolumeOf(orthographic);
        var toWorld = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(excluded, volume.Excludes(toWorld));
    }

    [Fact]
    public void The_suns_fitted_view_keeps_a_caster_the_camera_cannot_see_and_drops_one_off_to_the_side()
    {
        Platform.ScreenWidth = 720;
        Platform.ScreenHeight = 1280;
        var node = new Node("Camera") { LocalEulerAngles = new Vector3(90f, 0f, 0f), LocalPosition = new Vector3(0f, 20f, 0f) };
        var cam = node.AddComponent<Camera>();
        cam.OrthographicSize = 4f;
        var sun = EulerAngles.ToQuaternion(new Vector3(45f, 0f, 0f));
        // Tall and just off the bottom of the view, on the sun's side: its shadow falls into the view.
        var post = Matrix4x4.CreateScale(0.8f, 8f, 0.8f) * Matrix4x4.CreateTranslation(0f, 4f, -6f);
        var aside = Matrix4x4.CreateScale(0.8f, 8f, 0.8f) * Matrix4x4.CreateTranslation(30f, 4f, -6f);

        var fit = new ShadowFit();
        fit.Begin(sun);
        fit.AddCaster(post.Translation, ShapeBox.Reach(post, fit.LightForward));
        fit.AddCaster(aside.Translation, ShapeBox.Reach(aside, fit.LightForward));
        Assert.True(fit.End(cam, 19f, 20.5f, 2048));

        Assert.True(new ViewVolume(cam.ViewMatrix * cam.ProjectionMatrix).Excludes(post));
        var sunView = new ViewVolume(fit.ViewProjection);
        Assert.False(sunView.Excludes(post));
        Assert.True(sunView.Excludes(aside));
    }
}
