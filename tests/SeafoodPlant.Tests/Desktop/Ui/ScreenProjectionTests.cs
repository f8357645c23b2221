/*
 * Checks ScreenProjection against the camera's own WorldToScreenPoint, in perspective and
 * orthographic views, and with no camera at all.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

public class ScreenProjectionTests : WorldTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_projects_as_its_own_world_to_screen_maths_with_rows_counted_from_the_top(bool orthographic)
    {
        Platform.ScreenWidth = 640;
        Platform.ScreenHeight = 480;
        var camera = new Node("cam") { LocalPosition = new Vector3(2, 5, -8), LocalEulerAngles = new Vector3(25, -15, 10) }.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        var projection = ScreenProjection.For(camera, 640, 480);
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(3, -1, 4), new Vector3(-2, 4, 1) })
        {
            var expected = camera.WorldToScreenPoint(p);
            var got = projection.Project(p);
            Assert.Equal(expected.X, got.X, 2);
            // WorldToScreenPoint counts Y upwards from the bottom edge and the projection counts
            // it downwards from the top, so the expected row is 480 minus Y.
            Assert.Equal(480 - expected.Y, got.Y, 2);
        }
        // Only a perspective view turns what lies behind it inside out.
        Assert.Equal(!orthographic, projection.Behind(new Vector3(2, 5, -20)));
        // The camera stands at z = -8, so z = 0 lies in front of it and z = -20 behind.
        Assert.False(projection.Behind(new Vector3(2, 5, 0)));
    }

    [Fact]
    public void Without_a_camera_world_points_are_screen_pixels_already()
    {
        var projection = ScreenProjection.For(null, 640, 480);
        // X stays 10 and Z plays no part, but Y is still turned over: 480 - 10 = 470.
        Assert.Equal(new Vector2(10, 470), projection.Project(new Vector3(10, 10, 5)));
        Assert.False(projection.Behind(new Vector3(0, 0, -100)));
    }
}
