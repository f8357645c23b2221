/*
 * Checks that the tutorial overlay lets a tap through to its chosen target and to nothing else
 * beneath it. The constructor registers a panel with two buttons, and the test adds it before
 * TutorialPanel so that the overlay lies on top. Three counters record clicks on either button and
 * taps that the overlay takes as a wish to continue.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.UI;
using Xunit;

namespace SeafoodPlant.Tests.Game.Tutorial;

public class EventPermeateTests : TutorialWorldTest
{
    /// <summary>A panel under the overlay with a button on each side of the screen.</summary>
    public class TwoButtonPanel : UIObject
    {
        public Button Left => m_go!.Find("Left")!.GetComponent<Button>()!;
        public Button Right => m_go!.Find("Right")!.GetComponent<Button>()!;
    }

    public static readonly Vector2 LeftAt = new(180, 640), RightAt = new(540, 640);

    public EventPermeateTests() =>
        Panel<TwoButtonPanel>(static root =>
        {
            foreach (var (name, at) in new[] { ("Left", LeftAt), ("Right", RightAt) })
            {
                var node = Child(root, name, new Vector2(200, 200));
                // Screen points count from a corner, local positions from the centre of the 720 by
                // 1280 screen: 180 becomes -180 and 540 becomes 180.
                node.LocalPosition = new Vector3(at.X - 360, at.Y - 640, 0);
                node.AddComponent<Image>();
                node.AddComponent<Button>();
            }
        });

    [Fact]
    public void A_tap_on_the_target_under_the_overlay_reaches_it_and_taps_elsewhere_are_swallowed()
    {
        var below = ui.Add<TwoButtonPanel>();
        var panel = ui.Add<TutorialPanel>(false);
        int left = 0, right = 0, continues = 0;
        below.Left.Clicked.AddListener(() => left++);
        below.Right.Clicked.AddListener(() => right++);
        panel.AddTapContinueCb(() => continues++);
        Host.Step();

        // Without a target nothing gets through.
        Tap(LeftAt);
        Assert.Equal((0, 0, 1), (left, right, continues));

        panel.m_panel!.EventPermeate!.SetTarget(below.Left.Node);
        Input.SetMousePosition(LeftAt);
        // Press and release fall in separate frames, so that the pressed state passed on to the
        // button can be seen between them.
        Input.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Assert.True(below.Left.IsPressed);
        Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.False(below.Left.IsPressed);
        // The tap that reaches the button also counts as a continue, which takes that count from 1
        // to 2.
        Assert.Equal((1, 0, 2), (left, right, continues));

        Tap(RightAt);
        Tap(new Vector2(360, 1200));
        Assert.Equal((1, 0, 4), (left, right, continues));
    }
}
