/*
 * Feeds mouse positions and button changes to the host and checks which controls hear clicks,
 * hovers and drags. Input set between two steps is handled together in the next one, so the number
 * of Host.Step calls decides what counts as a single frame. Click spreads a whole click over three
 * frames; tests of quicker presses set the buttons themselves. Screen turns offsets from the
 * canvas centre into pixels, one to one at 720 x 1280.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Engine.UI;

public class PointerRouterTests : WorldTest
{
    // Screen pixels of a point given in reference units from the canvas centre (720 x 1280 screen).
    static Vector2 Screen(float x, float y) => new(360 + x, 640 + y);

    /// <summary>
    /// Press, move and release each get a step of their own. Without releaseAt, the pointer stays
    /// where it was pressed.
    /// </summary>
    void Click(Vector2 at, Vector2? releaseAt = null)
    {
        Mouse.SetMousePosition(at);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Mouse.SetMousePosition(releaseAt ?? at);
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>
    /// Logs one short word per event in order of arrival, so a test can compare a whole gesture
    /// with a single list.
    /// </summary>
    sealed class Recorder : Component, IHoverEnterTaker, IHoverLeaveTaker, IDragStartTaker, IDragMoveTaker, IDragEndTaker
    {
        public readonly List<string> Heard = new();
        public void OnHoverEnter(PointerEvent e) => Heard.Add("enter");
        public void OnHoverLeave(PointerEvent e) => Heard.Add("exit");
        public void OnDragStart(PointerEvent e) => Heard.Add("begin");
        public void OnDragMove(PointerEvent e) => Heard.Add("drag");
        public void OnDragEnd(PointerEvent e) => Heard.Add("end");
    }

    [Fact]
    public void Only_the_topmost_hit_takes_a_click_and_an_uninteractable_button_swallows_it()
    {
        var canvas = UiFixture.Canvas();
        var under = UiFixture.Button("under", UiFixture.SortedPanel("low", canvas, 2), Vector2.Zero, new Vector2(200, 200));
        var over = UiFixture.Button("over", UiFixture.SortedPanel("high", canvas, 4), new Vector2(50, 0), new Vector2(100, 100));
        int underClicks = 0, overClicks = 0;
        under.Clicked.AddListener(() => underClicks++);
        over.Clicked.AddListener(() => overClicks++);
        Host.Step();

        // The upper button spans x from 0 to 100 and the lower one from -100 to 100, so 60 lies on
        // both and -60 only on the lower.
        Click(Screen(60, 0));
        Click(Screen(-60, 0));
        Assert.Equal((1, 1), (underClicks, overClicks));

        over.Interactable = false;
        // The disabled button still takes the hit: neither count moves, where letting it through
        // would raise the lower one to 2.
        Click(Screen(60, 0));
        Assert.Equal((1, 1), (underClicks, overClicks));
        Assert.Equal(StateColors.Default.Disabled, over.GetComponent<Image>()!.Tint);

        var all = new List<UiHit>();
        // Lists each hit from front to back, the disabled button included.
        UserInterface.HitTestAll(Screen(60, 0), all);
        Assert.Equal(new[] { "over", "under" }, all.Select(h => h.Node!.Name));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click_and_a_release_and_new_press_is_a_click_and_a_press_and_ends_up_as_the_button_is()
    {
        var canvas = UiFixture.Canvas();
        var button = UiFixture.Button("b", canvas, Vector2.Zero, new Vector2(100, 100));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Host.Step();

        Mouse.SetMousePosition(Screen(0, 0));
        // Down and up before one step leave the button's state as it was, so the click has to come
        // from the recorded changes.
        Mouse.SetMouseButton(MouseButton.Left, true);
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);

        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        // The release ends the press held since the last frame, which is the second click, and the
        // new press stays down for the release below to turn into the third.
        Mouse.SetMouseButton(MouseButton.Left, false);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Assert.Equal(2, clicks);
        Assert.True(button.IsPressed);
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.Equal(3, clicks);

        // Held, then let go, pressed and let go again within one frame: two clicks, and up at the end.
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        // The first release completes the held press, click 4; the press and release after it make
        // click 5.
        Mouse.SetMouseButton(MouseButton.Left, false);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.Equal(5, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_click_needs_down_and_up_on_the_same_button_and_a_graphic_that_ignores_pointers_lets_them_through()
    {
        var canvas = UiFixture.Canvas();
        var left = UiFixture.Button("left", canvas, new Vector2(-100, 0), new Vector2(100, 100));
        var right = UiFixture.Button("right", canvas, new Vector2(100, 0), new Vector2(100, 100));
        var label = UiFixture.Rect("label", right.Node, Vector2.Zero, Vector2.One, Vector2.Zero).Node.AddComponent<SeafoodPlant.Engine.Text>();
        // Added last and stretched over the whole canvas, so it would take every click if it
        // caught pointers.
        var glass = UiFixture.Rect("glass", canvas, Vector2.Zero, Vector2.One, Vector2.Zero).Node.AddComponent<Image>();
        glass.CatchesPointers = false;
        int clicks = 0;
        left.Clicked.AddListener(() => clicks++);
        right.Clicked.AddListener(() => clicks++);
        Host.Step();

        // Pressed on the left button and let go on the right one: neither counts it as a click.
        Click(Screen(-100, 0), releaseAt: Screen(100, 0));
        Assert.Equal(0, clicks);
        Click(Screen(100, 0)); // through the glass, onto the label's button
        Assert.Equal(1, clicks);
        // Nothing above sets this, so a text lets pointers through unless told otherwise, and the
        // click reaches the button it covers.
        Assert.False(label.CatchesPointers);
    }

    [Fact]
    public void The_pointer_enters_and_leaves_and_drags_once_it_has_moved_far_enough()
    {
        var canvas = UiFixture.Canvas();
        var area = UiFixture.Rect("area", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(300, 300));
        area.Node.AddComponent<Image>();
        var recorder = area.Node.AddComponent<Recorder>();
        Host.Step();

        // Hovering before the press puts the enter event in a frame of its own, ahead of the drag.
        Mouse.SetMousePosition(Screen(0, 0));
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Mouse.SetMousePosition(Screen(5, 0)); // under the threshold
        Host.Step();
        // Moves to 30 and 40 lie past the threshold and together give one begin and two drags; the
        // 5 pixel move before them gives nothing.
        Mouse.SetMousePosition(Screen(30, 0));
        Host.Step();
        Mouse.SetMousePosition(Screen(40, 0));
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        // The area ends 150 from the centre, so this is well outside it and brings the exit, after
        // the drag has ended.
        Mouse.SetMousePosition(Screen(400, 0));
        Host.Step();

        Assert.Equal(new[] { "enter", "begin", "drag", "drag", "end", "exit" }, recorder.Heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_track()
    {
        var canvas = UiFixture.Canvas();
        var track = UiFixture.Rect("track", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 20));
        track.Node.AddComponent<Image>();
        // Starts with no width, its anchors both at x = 0; the slider shows its value by moving
        // the high anchor.
        var fill = UiFixture.Rect("fill", track.Node, Vector2.Zero, new Vector2(0, 1), Vector2.Zero);
        var slider = track.Node.AddComponent<Slider>();
        slider.Fill = fill;
        slider.MaxValue = 10;
        slider.RoundsToWhole = true;
        float heard = -1;
        slider.ValueChanged.AddListener(v => heard = v);
        Host.Step();

        // The track starts at -100, so this is 60 of its 200 units along: 0.3 * 10 = 3, set by the
        // press alone with no move needed.
        Mouse.SetMousePosition(Screen(-100 + 60, 0));
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Assert.Equal(3, slider.Value);
        // Lies 50 units past the track's right end: the held slider keeps following and stops at
        // its maximum, with the fill across the full width.
        Mouse.SetMousePosition(Screen(150, 0));
        Host.Step();
        Assert.Equal(10, heard);
        Assert.Equal(new Vector2(1, 1), fill.HighAnchor);
    }
}
