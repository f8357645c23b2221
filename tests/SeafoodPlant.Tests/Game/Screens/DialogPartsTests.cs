using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>Where the small parts of the panels sit, as the layout pass places them.</summary>
public class DialogPartsTests : ScreenTest
{
    /// <summary>A rectangle's extent on the interface's plane: lower left and upper right.</summary>
    static (Vector2 Min, Vector2 Max) Extent(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.UiRect!.GetCornersInWorld(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return (min, max);
    }

    static Vector2 Size(Node node) => Extent(node).Max - Extent(node).Min;

    static Vector2 Middle(Node node) => (Extent(node).Min + Extent(node).Max) / 2;

    static Node Open<T>(string path) where T : UIObject, new()
    {
        var panel = UI.Add<T>();
        return panel!.m_go!.Find(path)!;
    }

    [Fact]
    public void The_hot_label_keeps_to_its_tag_right_of_the_hole()
    {
        Host.RunSeconds(1);
        var tag = Mgr.uiMgr.Get<MainPanel>()!.m_panel!.HotImg!.Node;
        var label = tag.Find("HotTitle")!;
        var (tagMin, tagMax) = Extent(tag);
        var (min, max) = Extent(label);
        var size = Size(tag);
        // The tag's rectangle has its picture's proportions, so the picture fills it.
        Assert.Equal(128f / 75f, size.X / size.Y, 1);
        Assert.True(min.X >= tagMin.X + 0.3f * size.X, "the label starts right of the hole");
        Assert.True(max.X <= tagMax.X && min.Y >= tagMin.Y && max.Y <= tagMax.Y, "the label stays inside the tag");
    }

    public static TheoryData<string> Ribbons => new() { "Settings", "Offer" };

    [Theory]
    [MemberData(nameof(Ribbons))]
    public void A_dialog_title_sits_in_the_middle_of_its_ribbon_as_the_settings_title_does(string dialog)
    {
        var (ribbon, title) = dialog == "Settings"
            ? (Open<SettingPanel>("Panel/Middle/Header"), UI.Get<SettingPanel>()!.m_go!.Find("Panel/Middle/Title")!)
            : (Open<ADPanel>("Root/Header"), UI.Get<ADPanel>()!.m_go!.Find("Root/TitleTxt")!);
        Host.RunSeconds(1);
        var size = Size(ribbon);
        Assert.Equal(Middle(ribbon).X, Middle(title).X, 2);
        // On the raised face, above the lip: the share of the ribbon's height from its top to the
        // title's middle is the one the settings window has.
        Assert.InRange((Extent(ribbon).Max.Y - Middle(title).Y) / size.Y, 0.38f, 0.46f);
    }

    [Theory]
    [InlineData("Ready")]
    [InlineData("NotReady")]
    public void The_video_button_centres_its_icon_and_label_and_shows_no_glint(string face)
    {
        var button = Open<ADPanel>("Root/RewardBtn");
        Host.RunSeconds(1);
        var icon = button.Find(face + "/Root/Icon")!;
        var label = button.Find(face + "/Root/Text")!;
        float left = Extent(icon).Min.X, right = Extent(label).Max.X;
        Assert.Equal(Middle(button).X, (left + right) / 2, 2);
        Assert.Equal(Middle(icon).Y, Middle(label).Y, 2);
        Assert.Equal(0f, button.Find("Ready/Flash/Light")!.GetComponent<Image>()!.Color.A);
    }
}
