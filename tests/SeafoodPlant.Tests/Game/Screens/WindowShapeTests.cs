/*
 * Checks that the heads-up display and the panels stay inside the window, centred or at their
 * edges, and usable in portrait, landscape and very wide windows. Boot sets the window size and
 * starts the game; OnScreen then turns nodes into pixel boxes, on which all the comparisons are
 * made. AssertButtonsReachable is the shared check for buttons: inside, hit by a pointer, and not
 * overlapping. Limits given in reference units are turned into pixels with Scale, so that they
 * hold in every window size.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>The heads-up display and the panels in windows of every shape, portrait to wide landscape.</summary>
public class WindowShapeTests : PanelTest
{
    public static TheoryData<int, int> Sizes => new() { { 720, 1280 }, { 360, 640 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    /// <summary>A rectangle on the screen in pixels from the bottom left.</summary>
    readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public float Width => Right - Left;
        public float Height => Top - Bottom;
        public Vector2 Centre => new((Left + Right) / 2, (Bottom + Top) / 2);
        /// <summary>
        /// Boxes that only touch, or cross by up to half a pixel through rounding, do not count as
        /// overlapping. A box ending at 100 and one starting at 99.6 are clear of each other, since
        /// 99.6 is not below 99.5.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right - 0.5f && o.Left < Right - 0.5f && Bottom < o.Top - 0.5f && o.Bottom < Top - 0.5f;
        public override string ToString() => $"({Left:F0}, {Bottom:F0})..({Right:F0}, {Top:F0})";
    }

    static Box OnScreen(Node node)
    {
        var (low, high) = ScreenCorners(node.UiRect!);
        return new Box(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>Reference units to pixels: the whole 720 x 1280 reference fits the window.</summary>
    static float Scale(int width, int height) => MathF.Min(width / 720f, height / 1280f);

    void Boot(int width, int height)
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (width, height);
        // The size is set before the game starts, so these tests see a first layout made for that
        // shape; the turning window has a test of its own.
        BootToGameScene();
        Host.Step();
    }

    static Node Part(UIObject panel, string path) => panel.m_go!.Find(path)!;

    /// <summary>Every live button of the panels: inside the window, the one a pointer at its middle reaches, and clear of every other.</summary>
    static void AssertButtonsReachable(int width, int height, params UIObject[] panels)
    {
        // Buttons of all the given panels go into one list, so buttons of different panels are
        // checked against each other too.
        var buttons = panels.SelectMany(p => p.m_go!.GetComponentsInChildren<Button>(false)).Where(b => b.Node.ActiveInHierarchy).ToArray();
        // Without this, a panel whose buttons were not found would pass with nothing checked.
        Assert.NotEmpty(buttons);
        var boxes = buttons.Select(b => OnScreen(b.Node)).ToArray();
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, box) = (buttons[i].Node.Name, boxes[i]);
            Assert.True(box.Left >= -0.5f && box.Bottom >= -0.5f && box.Right <= width + 0.5f && box.Top <= height + 0.5f,
                $"{name} at {box} is not wholly inside the {width} x {height} window");
            Assert.True(UserInterface.HitTest(box.Centre, out var hit), $"nothing takes a pointer at the middle of {name}");
            // The pointer may land on a picture or text inside the button, so the owner is looked
            // up through the parents. Another button lying on top would be found here instead.
            Assert.True(hit.Node!.GetComponentInParent<Button>() == buttons[i], $"a pointer at the middle of {name} reaches {hit.Node.Name}");
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (int j = i + 1; j < buttons.Length; j++)
                Assert.False(box.Overlaps(boxes[j]), $"{name} at {box} overlaps {buttons[j].Node.Name} at {boxes[j]}");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_button_of_the_heads_up_display_is_inside_the_window_reachable_and_clear_of_the_others(int width, int height)
    {
        Boot(width, height);
        AssertButtonsReachable(width, height, Get<TopPanel>()!, Get<MainPanel>()!);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_group_of_the_heads_up_display_keeps_to_its_edge(int width, int height)
    {
        Boot(width, height);
        // Near means 20 reference units in pixels. In a 1920 x 1080 window the scale is min(2.667,
        // 0.84375) = 0.84375, so near is about 16.9 pixels.
        float scale = Scale(width, height), near = 20 * scale;
        var top = Get<TopPanel>()!;
        var main = Get<MainPanel>()!;
        Box bar = OnScreen(Part(top, "Top")), money = OnScreen(Part(top, "Top/Currency")), star = OnScreen(Part(top, "Top/Star"));
        Box left = OnScreen(Part(main, "Center/LeftMenu")), right = OnScreen(Part(main, "Center/RightMenu")), menu = OnScreen(Part(main, "Bottom/MainMenu"));

        // The bar must reach both sides of the window, not just the width of the scaled reference
        // screen, which matters in landscape.
        Assert.True(height - bar.Top < near && bar.Left <= 0.5f && bar.Right >= width - 0.5f, $"the top bar at {bar} runs along the top");
        // The coins may start up to 60 reference units from the left edge, three times the limit
        // of the other groups.
        Assert.True(money.Left < 3 * near && width - star.Right < near, $"coins at {money} on the left, stars at {star} on the right");
        Assert.True(left.Left < near && left.Top > height / 2f, $"the left menu at {left} keeps to the left");
        Assert.True(width - right.Right < near && right.Top > height / 2f, $"the right column at {right} keeps to the right");
        Assert.True(menu.Bottom < near && MathF.Abs(menu.Centre.X - width / 2f) < 0.5f, $"the main menu at {menu} sits centred along the bottom");
        // No wider than the reference screen: a wide window does not stretch the four buttons.
        Assert.True(menu.Width <= 720 * scale + 0.5f, $"the main menu is {menu.Width} pixels wide at {scale} pixels a unit");
        // Heights count up from the bottom of the window, so the menu's top below the side menus'
        // bottoms means that they do not meet.
        Assert.True(menu.Top < left.Bottom && menu.Top < right.Bottom, "the main menu runs into the side menus");
    }

    public static TheoryData<int, int, string> PanelsAndSizes()
    {
        // Four window sizes times five panels give 20 cases. Panels are passed by name, which
        // OpenByName turns into an open panel and Frames into the part to measure.
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (720, 1280), (1280, 720), (1920, 1080), (2560, 1080) })
            foreach (var panel in new[] { nameof(SettingPanel), nameof(QuitPanel), nameof(ADPanel), nameof(RateUsPanel), nameof(DebugPanel) })
                data.Add(w, h, panel);
        return data;
    }

    /// <summary>
    /// A name without an arm of its own opens the debug panel, so a panel added to the data needs
    /// an arm here and an entry in Frames.
    /// </summary>
    UIObject OpenByName(string name) => name switch
    {
        nameof(SettingPanel) => Open<SettingPanel>(),
        nameof(QuitPanel) => Open<QuitPanel>(),
        nameof(ADPanel) => Open<ADPanel>(),
        nameof(RateUsPanel) => Open<RateUsPanel>(),
        _ => Open<DebugPanel>(),
    };

    // The window of each panel, the part that must be centred.
    static readonly Dictionary<string, string> Frames = new()
    {
        [nameof(SettingPanel)] = "Panel/Middle",
        [nameof(QuitPanel)] = "Root",
        [nameof(ADPanel)] = "Root",
        [nameof(RateUsPanel)] = "Android",
        [nameof(DebugPanel)] = "Frame",
    };

    [Theory]
    [MemberData(nameof(PanelsAndSizes))]
    public void A_panel_opens_centred_inside_the_window_over_the_display_with_every_button_reachable(int width, int height, string name)
    {
        Boot(width, height);
        var panel = OpenByName(name);
        var frame = OnScreen(Part(panel, Frames[name]));
        Assert.True(frame.Left >= 0 && frame.Bottom >= 0 && frame.Right <= width && frame.Top <= height, $"{name} at {frame} is larger than the {width} x {height} window");
        Assert.True(MathF.Abs(frame.Centre.X - width / 2f) < 0.5f, $"{name} at {frame} is off centre");
        // Up and down a panel may sit up to 21 reference units off the middle, about 11.8 pixels
        // at 1280 x 720, while sideways only half a pixel is allowed.
        Assert.True(MathF.Abs(frame.Centre.Y - height / 2f) < 21 * Scale(width, height), $"{name} at {frame} is off centre");
        AssertButtonsReachable(width, height, panel);
    }

    [Fact]
    public void A_window_that_turns_from_portrait_to_landscape_lays_the_display_out_again()
    {
        Boot(720, 1280);
        var main = Get<MainPanel>()!;
        (Platform.ScreenWidth, Platform.ScreenHeight) = (1920, 1080);
        Host.RunFrames(2);
        AssertButtonsReachable(1920, 1080, Get<TopPanel>()!, main);
        var menu = OnScreen(Part(main, "Bottom/MainMenu"));
        // 0.84375 is 1080 / 1280, the scale of the new window, so the menu may be at most 607.5
        // pixels wide. A menu that kept its 720 pixels would fail.
        Assert.True(menu.Width <= 720 * 0.84375f + 0.5f, $"the main menu at {menu} kept its portrait width");

        (Platform.ScreenWidth, Platform.ScreenHeight) = (720, 1280);
        Host.RunFrames(2);
        AssertButtonsReachable(720, 1280, Get<TopPanel>()!, main);
        // Back at the reference size the scale is 1, so the menu must be 720 pixels wide again, to
        // one decimal; nothing of the landscape layout may remain.
        Assert.Equal(720f, OnScreen(Part(main, "Bottom/MainMenu")).Width, 1);
    }
}
