/*
 * Checks the camera's mapping between world and screen, its layer mask, and the lists that tell
 * what is to be drawn. The projection tests build a camera with MakeCamera and compare pixel
 * positions with worked values or send points there and back. The list tests switch, destroy and
 * clone nodes and check that RenderScene and Camera.Main follow.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Rendering;

public class CameraTests : WorldTest
{
    /// <summary>
    /// Both projection settings are given whatever the mode, with round numbers: an orthographic
    /// size of 5 shows 5 units above and below the centre, and a 90 degree field of view shows as
    /// much above the centre as the point's depth.
    /// </summary>
    static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var node = new Node("Cam") { LocalPosition = position, LocalEulerAngles = euler };
        var cam = node.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 5f;
        cam.FieldOfView = 90f;
        return cam;
    }

    /// <summary>
    /// The screen is 720 by 1280 here. Orthographic gives 640 / 5 = 128 pixels a unit, so x =
    /// -2.8125 lies 360 pixels left of the centre, at 0. In perspective at depth 10 it is 640 / 10
    /// = 64 pixels a unit, so x = 5.625 lands on 720. Screen Z is the depth.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 10f, 360f, 640f)]
    [InlineData(true, 0f, 5f, 10f, 360f, 1280f)]
    [InlineData(true, -2.8125f, -5f, 3f, 0f, 0f)]
    [InlineData(false, 0f, 10f, 10f, 360f, 1280f)]
    [InlineData(false, 5.625f, -10f, 10f, 720f, 0f)]
    public void Screen_points_count_pixels_from_the_bottom_left(bool ortho, float x, float y, float z, float sx, float sy)
    {
        var cam = MakeCamera(ortho, Vector3.Zero, Vector3.Zero);
        var screen = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(z, screen.Z, 4);
    }

    [Theory]
    [InlineData(true, 45f, 30f)]
    [InlineData(true, 90f, 0f)]
    [InlineData(false, 60f, -120f)]
    [InlineData(false, 10f, 200f)]
    public void World_to_screen_and_back_returns_the_point(bool ortho, float pitch, float yaw)
    {
        Platform.ScreenWidth = 540;
        Platform.ScreenHeight = 960;
        var cam = MakeCamera(ortho, new Vector3(3f, 20f, -7f), new Vector3(pitch, yaw, 0f));
        var points = new[] { new Vector3(0, 0, 0), new Vector3(4, -1, 2), new Vector3(-3, 2.5f, -8) };
        foreach (var world in points)
        {
            // The offsets are at most about 8.9 long, so starting 15 units ahead keeps the points
            // in front of the camera, as a perspective projection needs.
            var inFront = cam.Node.WorldPosition + cam.Node.Forward * 15f + world;
            var screen = cam.WorldToScreenPoint(inFront);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(inFront, back) < 1e-3f, $"{inFront} came back as {back}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_screen_point_ray_meets_the_ground_where_that_point_is_seen(bool ortho)
    {
        var cam = MakeCamera(ortho, new Vector3(0f, 30f, -30f), new Vector3(45f, 0f, 0f));
        var tap = new Vector2(200f, 900f);
        var ray = cam.ScreenPointToRay(tap);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Solves Origin.Y + t * Direction.Y = 0 for t. The ray must not run level: in perspective
        // this camera looks 45 degrees down with 45 degrees of view above the centre, so a tap at
        // the top edge, 1280, would give Direction.Y = 0, while 900 still points down.
        var ground = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
        Assert.Equal(0f, ground.Y, 3);
        var seen = cam.WorldToScreenPoint(ground);
        Assert.Equal(tap.X, seen.X, 1);
        Assert.Equal(tap.Y, seen.Y, 1);
    }

    [Fact]
    public void Looking_down_the_forward_axis_keeps_the_node_up_on_top()
    {
        var cam = MakeCamera(true, new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f));
        // Looking straight down with +z as screen up: +x is right and +z is up on the screen.
        var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, 0f));
        var up = cam.WorldToScreenPoint(new Vector3(0f, 0f, 1f));
        Assert.True(right.X > 360f && MathF.Abs(right.Y - 640f) < 0.01f);
        Assert.True(up.Y > 640f && MathF.Abs(up.X - 360f) < 0.01f);
        Assert.Equal(10f, up.Z, 4);
    }

    [Fact]
    public void The_culling_mask_picks_layers_by_bit()
    {
        var cam = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        // The mask a new camera starts with already includes these layers, so setting it below
        // narrows the choice.
        Assert.True(cam.Renders(Layers.UI) && cam.Renders(Layers.Event));
        cam.CullingMask = Layers.Mask("UI", "Game");
        Assert.True(cam.Renders(Layers.UI));
        Assert.True(cam.Renders(Layers.Game));
        Assert.False(cam.Renders(Layers.Default));
        Assert.False(cam.Renders(Layers.Event));
    }

    [Fact]
    public void The_render_lists_hold_what_is_live()
    {
        var a = new Node("A").AddComponent<MeshRenderer>();
        var b = new Node("B").AddComponent<MeshRenderer>();
        var cam = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        cam.IsMain = true;
        Assert.Equal(new[] { a, b }, RenderScene.MeshRenderers);
        Assert.Same(cam, Camera.Main);

        // A disabled component and an inactive node both leave the list at once, without a frame
        // in between.
        a.Enabled = false;
        b.Node.SetActive(false);
        Assert.Empty(RenderScene.MeshRenderers);
        b.Node.SetActive(true);
        Assert.Equal(new[] { b }, RenderScene.MeshRenderers);

        Node.Destroy(b.Node);
        Node.Destroy(cam.Node);
        // The destroyed nodes are looked for after a step has run. Camera.Main must then be null,
        // not the destroyed camera.
        Host.Step();
        Assert.Empty(RenderScene.MeshRenderers);
        Assert.Null(Camera.Main);

        // This renderer stays live in the first world, so the empty list in the next one shows
        // that the lists are kept per world.
        new Node("C").AddComponent<MeshRenderer>();
        using var next = new World();
        using (next.Enter()) Assert.Empty(RenderScene.MeshRenderers);
    }

    [Fact]
    public void A_cloned_renderer_keeps_its_look_and_is_drawn_too()
    {
        var template = Node.CreateTemplate("Crate");
        var r = template.AddComponent<MeshRenderer>();
        r.Shape = MeshShape.Cylinder;
        r.Color = new Color(1f, 0f, 0f);
        r.Size = new Vector3(2f, 1f, 2f);
        // A template's renderer is not drawn, although the component is there and enabled by no
        // one's hand; its clone must join the list.
        Assert.Empty(RenderScene.MeshRenderers);

        var clone = Node.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Equal((MeshShape.Cylinder, new Color(1f, 0f, 0f), new Vector3(2f, 1f, 2f)), (clone.Shape, clone.Color, clone.Size));
        Assert.Equal(new[] { clone }, RenderScene.MeshRenderers);
    }
}
