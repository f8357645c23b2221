/*
 * Checks how a UiRect turns anchors, pivot, offsets and size into a node's local position, and how
 * a written position turns back into an offset. Local positions are measured from the parent's
 * pivot, here its centre, with y upward, so a parent's edges lie at plus and minus half its size.
 * Tests that resize a parent or copy a template run a frame before reading positions.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI;

public class UiRectTests : WorldTest
{
    [Fact]
    public void Anchors_pivot_and_size_place_a_rectangle_in_its_parent()
    {
        var parent = new Node("parent").AddComponent<UiRect>();
        parent.ExtraSize = new Vector2(400, 200);
        // Pinned to the top-right corner, 10 in from each edge, pivot at its own top-right.
        var child = UiFixture.Rect("child", parent.Node, Vector2.One, Vector2.One, new Vector2(50, 20), new Vector2(-10, -10));
        child.Pivot = Vector2.One;
        // The parent's top-right corner is at (200, 100); 10 in from each edge gives (190, 90).
        Assert.Equal(new Vector3(190, 90, 0), child.Node.LocalPosition);
        // Rect is relative to the pivot, so with the pivot at the top-right corner the rectangle
        // lies wholly at negative coordinates.
        Assert.Equal(new Rect(-50, -20, 50, 20), child.Rect);

        var stretched = UiFixture.Rect("stretched", parent.Node, Vector2.Zero, Vector2.One, Vector2.Zero);
        stretched.LowCornerOffset = new Vector2(10, 20);
        stretched.HighCornerOffset = new Vector2(-30, -40);
        // 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140. The sides run from -190 to 170 and from -80
        // to 60, so the centre is at (-10, -10).
        Assert.Equal(new Vector2(360, 140), stretched.Size);
        Assert.Equal(new Vector2(10, 20), stretched.LowCornerOffset);
        Assert.Equal(new Vector2(-30, -40), stretched.HighCornerOffset);
        Assert.Equal(new Vector3(-10, -10, 0), stretched.Node.LocalPosition);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchor_offset_and_a_parent_resize_keeps_it()
    {
        var parent = new Node("parent", UiFixture.Canvas()).AddComponent<UiRect>();
        parent.ExtraSize = new Vector2(720, 1280);
        var bottom = UiFixture.Rect("bottom", parent.Node, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(100, 100), new Vector2(0, 60));
        // The bottom edge is at -640, and 60 above it is -580.
        Assert.Equal(-580f, bottom.Node.LocalPosition.Y);

        bottom.Node.LocalPosition = new Vector3(5, -570, 0); // what a tween does
        // -570 is 70 above the edge at -640. This offset is what survives the resize: the edge
        // moves to -780, and -780 + 70 = -710.
        Assert.Equal(new Vector2(5, 70), bottom.AnchorOffset);

        parent.ExtraSize = new Vector2(720, 1560); // a taller window
        Host.Step();
        Assert.Equal(new Vector3(5, -710, 0), bottom.Node.LocalPosition);
    }

    [Fact]
    public void Edge_insets_pin_an_axis_to_one_side_of_the_parent()
    {
        var parent = new Node("parent").AddComponent<UiRect>();
        parent.ExtraSize = new Vector2(300, 100);
        var child = UiFixture.Rect("child", parent.Node, new Vector2(0.5f), new Vector2(0.5f), new Vector2(10, 10));
        // Pinning with no inset and no size leaves nothing extra on either axis, so spreading the
        // anchors afterwards makes the child fill its parent exactly.
        child.PinToEdge(RectEdge.Left, 0, 0);
        child.PinToEdge(RectEdge.Top, 0, 0);
        child.LowAnchor = Vector2.Zero;
        child.HighAnchor = Vector2.One;
        Assert.Equal(parent.Size, child.Size);
        Assert.Equal(Vector3.Zero, child.Node.LocalPosition);

        child.PinToEdge(RectEdge.Right, 20, 50);
        Assert.Equal(1f, child.LowAnchor.X);
        // The right edge is at 150; the inset of 20 and half the width of 50 put the centre at
        // 105.
        Assert.Equal(150 - 20 - 25, child.Node.LocalPosition.X);
    }

    [Fact]
    public void A_clone_keeps_the_anchored_places_of_its_template()
    {
        var template = Node.CreateTemplate("panel");
        var rect = template.AddComponent<UiRect>();
        rect.ExtraSize = new Vector2(200, 100);
        var corner = UiFixture.Rect("corner", template, Vector2.Zero, Vector2.Zero, new Vector2(20, 20), new Vector2(15, 15));

        var parent = UiFixture.Canvas().UiRect!;
        var copy = Node.Instantiate(template, parent.Node);
        copy.UiRect!.StretchToParent();
        Host.Step();
        // The copy fills a 720 x 1280 canvas, so its low corner is at (-360, -640), and 15 in from
        // there is (-345, -625).
        Assert.Equal(new Vector3(-345, -625, 0), copy.Find("corner")!.LocalPosition);
        Assert.Equal(new Vector2(15, 15), corner.AnchorOffset);
    }
}
