/*
 * Checks that HDFontCom can trade node scale for font size and undo it. The constructor builds a
 * scaled label with a child and a grandchild, Look captures everything the component may touch,
 * and each test calls Record before MakeHD, then compares poses.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class HDFontTests : WorldTest
{
    readonly Text text;
    readonly Node icon;
    readonly Node badge;
    readonly HDFontCom hd;

    public HDFontTests()
    {
        var root = UiNodes.Asleep("Label", 200, 40);
        // A scale other than one shows that sharpening divides the existing scale instead of
        // overwriting it.
        root.LocalScale = new Vector3(2, 2, 1);
        text = root.AddComponent<Text>();
        text.FontSize = 25;
        icon = UiNodes.Child(root, "Icon", 20, 20);
        icon.LocalPosition = new Vector3(30, 6, 0);
        badge = new Node("Badge", icon) { LocalPosition = new Vector3(4, 4, 0) };
        hd = root.AddComponent<HDFontCom>();
        root.SetActive(true);
    }

    (int, Vector3, Vector2, Vector3, Vector3, Vector3) Look() =>
        (text.FontSize, text.Node.LocalScale, text.UiRect.Size, icon.LocalScale, icon.LocalPosition, badge.LocalPosition);

    [Fact]
    public void Sharpening_draws_larger_and_scales_down_and_a_reset_puts_everything_back()
    {
        var before = Look();
        hd.Record();
        hd.MakeHD(1.5f);

        // With a factor of 1.5, 25 becomes 37.5 and is cut to 37, while the 200 x 40 box grows to
        // 300 x 60.
        Assert.Equal(37, text.FontSize);
        Assert.Equal(new Vector3(2 / 1.5f, 2 / 1.5f, 1 / 1.5f), text.Node.LocalScale);
        Assert.Equal(new Vector2(300, 60), text.UiRect.Size);
        Assert.Equal((new Vector3(1.5f), new Vector3(45, 9, 0)), (icon.LocalScale, icon.LocalPosition));
        // Only the direct child is rescaled; the badge inherits the change through the icon, so
        // its own pose must stay.
        Assert.Equal(new Vector3(4, 4, 0), badge.LocalPosition);

        hd.OnReset();
        Assert.Equal(before, Look());
    }

    [Fact]
    public void A_child_keeps_the_pose_it_had_when_first_recorded()
    {
        hd.Record();
        hd.MakeHD(2);
        // This second call sees the icon already doubled and must not take that as the pose to
        // restore.
        hd.Record();
        hd.OnReset();
        Assert.Equal((Vector3.One, new Vector3(30, 6, 0)), (icon.LocalScale, icon.LocalPosition));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_factor_that_is_not_positive_leaves_the_text_alone(float plus)
    {
        var before = Look();
        hd.Record();
        hd.MakeHD(plus);
        Assert.Equal(before, Look());
        Assert.Single(Errors());
    }
}
