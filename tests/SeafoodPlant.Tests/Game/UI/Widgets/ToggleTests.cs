/*
 * Checks UIToggleCom, a switch that reports its new state to a callback and slides its knob and
 * track colour to match, or sets them at once when asked. The constructor builds it in the on
 * state, knob to the right, and wakes it after its fields are set. Clicks are raised directly on
 * the button, and reported collects the callbacks.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class ToggleTests : WorldTest
{
    static readonly Color On = new(0.2f, 0.8f, 0.3f);
    static readonly Color Off = new(0.5f, 0.5f, 0.5f);
    static readonly Vector3 Right = new(30, 0, 0);
    static readonly Vector3 Left = new(-30, 0, 0);

    readonly List<bool> reported = new();
    readonly Button button;
    readonly UIToggleCom toggle;

    public ToggleTests()
    {
        // The button has a root of its own, so destroying the switch leaves it alive and its
        // listener count can still be read.
        var buttonNode = UiNodes.Asleep("SwitchButton");
        button = buttonNode.AddComponent<Button>();
        buttonNode.SetActive(true);

        var root = UiNodes.Asleep("Switch", 100, 40);
        var track = root.AddComponent<Image>();
        track.Color = On;
        var knob = UiNodes.Child(root, "Knob", 40, 40);
        knob.LocalPosition = Right;
        toggle = root.AddComponent<UIToggleCom>();
        (toggle.bgImg, toggle.button, toggle.btn) = (track, knob, button);
        (toggle.enable, toggle.disable, toggle.enableVec, toggle.disableVec) = (On, Off, Right, Left);
        toggle.toggleCallback = reported.Add;
        root.SetActive(true);
    }

    /// <summary>
    /// The field named button holds the sliding knob's node; the component that is clicked is in
    /// btn.
    /// </summary>
    Vector3 Knob => toggle.button!.LocalPosition;

    [Fact]
    public void A_click_flips_the_switch_reports_at_once_and_slides_over_0_3_seconds_of_real_time()
    {
        FrameTime.Scale = 0;
        button.Clicked.Invoke();
        Assert.Equal([false], reported);

        Host.RunSeconds(0.15f);
        // Halfway through the 0.3 seconds the knob must have left one end and not reached the
        // other. The wide range leaves the easing open.
        Assert.InRange(Knob.X, Left.X + 1, Right.X - 1);
        Assert.NotEqual(Off, toggle.bgImg!.Color);

        Host.RunSeconds(0.15f);
        Assert.Equal((Left, Off), (Knob, toggle.bgImg.Color));
        Assert.False(toggle.isEnable);
    }

    [Fact]
    public void A_second_click_during_the_slide_turns_the_switch_back()
    {
        button.Clicked.Invoke();
        Host.RunFrames(5);
        // The new slide has to take over from the one under way; if the first ran on, it would
        // still pull the knob to the left.
        button.Clicked.Invoke();
        Host.RunSeconds(0.5f);
        Assert.Equal((Right, On), (Knob, toggle.bgImg!.Color));
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void Setting_it_immediately_shows_the_state_without_a_frame()
    {
        toggle.SetEnable(false, immediate: true);
        Assert.Equal((Left, Off), (Knob, toggle.bgImg!.Color));
        Assert.Equal([false], reported);
    }

    [Fact]
    public void It_listens_to_its_button_once_however_often_enabled_and_stops_when_destroyed()
    {
        toggle.Node.SetActive(false);
        toggle.Node.SetActive(true);
        // A second subscription on waking again would make one click flip the switch twice and
        // leave it where it was.
        Assert.Equal(1, button.Clicked.ListenerCount);

        Node.Destroy(toggle.Node);
        Host.Step();
        Assert.Equal(0, button.Clicked.ListenerCount);
    }
}
