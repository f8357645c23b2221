/*
 * Plays mouse input against a ScrollView and checks where its content ends up. Build makes the
 * tree and runs one frame, so each test calls it first; Drag then plays a whole press, move and
 * release, with a frame for each pointer position. Points are given in canvas units, y upward, and
 * pass through Screen, which relies on the scale Build stored. Results are mostly read from the
 * content's AnchorOffset, whose Y goes from 150 at rest to 850 at the far end.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Engine.UI;

public class ScrollViewTests : WorldTest
{
    // A 200 x 300 window at the canvas centre over a column 1000 tall whose top rests on the window's top.
    ScrollView window = null!;
    UiRect content = null!;
    Button topRow = null!, farRow = null!;
    /// <summary>
    /// Screen pixels per canvas unit, matching a canvas fitted by width: 1.5 on a screen 1080 wide.
    /// </summary>
    float scale = 1f;

    void Build(int screenWidth = 720, int screenHeight = 1280, bool inertia = true)
    {
        Platform.ScreenWidth = screenWidth;
        Platform.ScreenHeight = screenHeight;
        scale = screenWidth / 720f;
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Rect("Window", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 300));
        view.Node.AddComponent<Image>();
        view.Node.AddComponent<ClipRect>();
        window = view.Node.AddComponent<ScrollView>();
        window.Glides = inertia;
        content = UiFixture.Rect("Content", view.Node, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 1000));
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchorOffset = new Vector2(0, 150);
        window.Content = content;
        topRow = Row("Top", -50);
        // 150 - 950 puts this row's centre 800 below the canvas centre, well under the window's
        // lower edge at -150.
        farRow = Row("Far", -950);
        Host.Step();
    }

    Button Row(string name, float y)
    {
        var rect = UiFixture.Rect(name, content.Node, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(200, 100), new Vector2(0, y));
        rect.Node.AddComponent<Image>();
        return rect.Node.AddComponent<Button>();
    }

    // Screen pixels of a point in reference units from the canvas centre.
    Vector2 Screen(float x, float y) => new(Platform.ScreenWidth / 2f + x * scale, Platform.ScreenHeight / 2f + y * scale);

    /// <summary>
    /// The press gets a frame of its own before the pointer moves. With holdFrames the pointer then
    /// rests with the button still down, so the release follows a pause instead of a movement.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int frames = 10, int holdFrames = 0)
    {
        Mouse.SetMousePosition(from);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Mouse.SetMousePosition(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Host.RunFrames(holdFrames);
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void A_drag_carries_the_content_with_the_pointer_to_its_ends_and_takes_the_press_from_the_row_under_it(int width, int height)
    {
        Build(width, height, inertia: false);
        int clicks = 0;
        topRow.Clicked.AddListener(() => clicks++);

        // The press lands on the top row, which spans 50 to 150. The drag is 100 units on both
        // screens (150 pixels at scale 1.5), so the offset goes from 150 to 250.
        Drag(Screen(0, 100), Screen(0, 200));
        Assert.Equal(250, content.AnchorOffset.Y, 2);
        Assert.Equal(0, content.AnchorOffset.X);
        Assert.Equal(0, clicks);
        Assert.False(topRow.IsPressed);

        // The column is 700 taller than the window, so a 2000 drag stops after 700.
        Drag(Screen(0, 0), Screen(0, 2000));
        Assert.Equal(150 + 700, content.AnchorOffset.Y, 2);
        // The 300 sideways must leave X at 0, and the way down ends at the rest offset.
        Drag(Screen(0, 0), Screen(300, -2000));
        Assert.Equal(new Vector2(0, 150), content.AnchorOffset);
    }

    [Fact]
    public void A_flick_glides_on_slowing_until_it_stops_and_a_pause_before_letting_go_does_not_fling()
    {
        Build();
        Drag(Screen(0, -100), Screen(0, 0), frames: 5);
        float released = content.AnchorOffset.Y, last = released;
        Assert.True(window.Velocity.Y > 0);
        int gliding = 0;
        // The cap of 600 frames ends the loop if the glide never stops; the range check below then
        // fails at 600.
        for (; gliding < 600 && window.Velocity != Vector2.Zero; gliding++)
        {
            Host.Step();
            float step = content.AnchorOffset.Y - last;
            Assert.True(step >= 0 && step <= 100, $"step {step}");
            last = content.AnchorOffset.Y;
        }
        Assert.InRange(gliding, 10, 599);
        Assert.True(last > released + 20);

        // The glide left the content more than 60 above rest, so a fling here would have room to
        // show.
        Drag(Screen(0, 0), Screen(0, -60), frames: 5, holdFrames: 10);
        float held = content.AnchorOffset.Y;
        Host.RunFrames(30);
        Assert.Equal(held, content.AnchorOffset.Y);
    }

    [Fact]
    public void Content_that_shrinks_inside_the_window_goes_back_to_rest_against_its_top()
    {
        Build();
        Drag(Screen(0, 0), Screen(0, 2000));
        // At 120 tall the content no longer fills the 300 window, and one frame must bring it back
        // from offset 850 to 150.
        content.ExtraSize = new Vector2(200, 120);
        Host.Step();
        Assert.Equal(new Vector2(0, 150), content.AnchorOffset);
    }

    [Fact]
    public void A_clipped_graphic_is_hit_only_inside_its_window()
    {
        Build();
        var belowWindow = Screen(0, -800); // where the far row lies, under the window
        var hits = new List<UiHit>();
        UserInterface.HitTestAll(belowWindow, hits);
        Assert.Empty(hits);

        var batch = UserInterface.DrawOrder[0];
        // Clips runs parallel to Graphics, so the row's index in one finds its clip in the other.
        int far = batch.Graphics.ToList().IndexOf(farRow.GetComponent<Image>()!);
        Assert.Same(window.Node.UiRect, batch.Clips[far]);

        // With the clip off, the same point must reach the far row and nothing else.
        window.GetComponent<ClipRect>()!.Enabled = false;
        Host.Step();
        UserInterface.HitTestAll(belowWindow, hits);
        Assert.Equal("Far", Assert.Single(hits).Node!.Name);
    }
}
