/*
 * Runs single tutorial steps by hand: Start, then taps, events or frames, then IsFinish and Exit.
 * The steps act on one shared tutorial panel, whose overlay hole, pointing hand and sorting the
 * tests read back. Several tests also compare the number of registered update actions before Start
 * and after Exit, since a step that left one behind would keep running over the next. Time is
 * driven through the game's time scale, which separates steps that wait on game time from those
 * that wait on real time.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.UI;
using Xunit;

namespace SeafoodPlant.Tests.Game.Tutorial;

public class TutorialStepTests : TutorialWorldTest
{
    readonly TutorialPanel panel;

    public TutorialStepTests() => panel = ui.Add<TutorialPanel>(false);

    /// <summary>
    /// The click test compares the first argument with == on objects, which is by reference, so the
    /// event must carry this very element.
    /// </summary>
    static readonly object[] Right = { "right" }, Wrong = { "wrong" };

    [Fact]
    public void A_talk_step_types_its_text_and_finishes_at_a_tap_anywhere_then_lets_go_of_the_button()
    {
        var button = panel.m_panel!.TapToContinueBtn!;
        var step = new ShowInfoTutorial("Welcome", panel);
        step.Start();
        // Checks the text handed to the typewriter, not the part already revealed.
        Assert.Equal(("Welcome", TutorialPanel.HOLE_CLOSED), (panel.m_panel.InfoTxt!.text, Silder(panel)));
        Host.Step();
        // A point far from the centre of the screen, to show that the whole screen takes the tap.
        Tap(new Vector2(40, 1200));
        Assert.True(step.IsFinish());

        step.Exit();
        // A second Exit must do no harm, and the listener count must end at zero, not below or
        // above.
        step.Exit();
        Assert.Equal(0, button.Clicked.ListenerCount);
    }

    [Fact]
    public void A_click_step_on_an_interface_target_keeps_the_hole_at_the_centre_on_top_of_every_panel()
    {
        // Added after the tutorial panel, so the step has to raise its own panel to end up as the
        // root's last child.
        var later = ui.Add<PlainPanel>();
        var target = later.m_go!;
        var step = new ClickTutorial(Events.OnTutorial, true, () => target, panel, args => args[0] == Right[0]);
        // Taken before Start, as the baseline that Exit must return to.
        int idle = UpdateActions;
        step.Start();
        Host.RunFrames(3);
        Assert.Same(target, step.clickTarget);
        Assert.Equal(Vector4.Zero, Center(panel));
        Assert.True(HandShown(panel));
        Assert.Equal(TutorialPanel.TOP_SORTING_ORDER, CanvasOf(panel).Order);
        Assert.Same(panel.m_go, ui.GetUIRoot()!.Children[^1]);
        Assert.Equal(2, panel.GetCurrentSortLayer());

        // Only an event whose arguments pass the test finishes it; one that fails sets it back.
        EvtDispatcher.Trigger(Events.OnTutorial, Wrong);
        Assert.False(step.IsFinish());
        EvtDispatcher.Trigger(Events.OnTutorial, Right);
        Assert.True(step.IsFinish());
        EvtDispatcher.Trigger(Events.OnTutorial, Wrong);
        Assert.False(step.IsFinish());

        step.Exit();
        Assert.Equal((TutorialPanel.HOLE_CLOSED, false), (Silder(panel), HandShown(panel)));
        Assert.Equal(idle, UpdateActions);
        // After Exit even a matching event changes nothing, so the step has stopped listening.
        EvtDispatcher.Trigger(Events.OnTutorial, Right);
        Assert.False(step.IsFinish());
    }

    [Fact]
    public void A_click_step_on_a_moving_world_target_moves_hole_and_hand_every_frame()
    {
        var camera = new Node("Camera") { LocalPosition = new Vector3(0, 10, -10), LocalEulerAngles = new Vector3(45, 0, 0) }.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.OrthographicSize = 8;
        var boat = new Node("Boat");
        var step = new ClickTutorial(Events.OnTutorial, false, () => boat, panel, _ => true);
        step.Start();

        var seen = new List<Vector4>();
        for (int i = 0; i < 3; i++)
        {
            // Moved before the frame is stepped, so hole and hand must follow within that same
            // frame and not one behind.
            boat.LocalPosition = new Vector3(i * 2f, 0, i);
            Host.Step();
            var screen = camera.WorldToScreenPoint(boat.WorldPosition + new Vector3(0, 1.5f, 0));
            // The hole's position is measured from the centre of a 720 by 1280 screen, hence 360
            // and 640, and it aims 1.5 units above the target's own position.
            var expected = new Vector4(screen.X - 360, screen.Y - 640, 0, 0);
            Assert.True(Vector4.Distance(expected, Center(panel)) < 0.01f, $"{Center(panel)} is not {expected}");
            Assert.Equal(new Vector3(expected.X, expected.Y, 0), panel.m_panel!.HandGo!.LocalPosition);
            seen.Add(Center(panel));
        }
        // Three different places prove that the target really moved on screen, so a hole that
        // stood still could not pass.
        Assert.Equal(3, seen.Distinct().Count());

        // A target that is gone leaves the hole where it was.
        Node.Destroy(boat);
        Host.RunFrames(2);
        Assert.Equal(seen[^1], Center(panel));
    }

    // Half a second of game time: longer in real time when the game runs slow, never when it stands still.
    [Theory]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(0.5f, 0.95f, 1.05f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0f, 5f, 10f)]
    public void A_waiting_step_counts_its_time_on_game_time(float scale, float notYet, float done)
    {
        // At scale 0.5 the half second of game time takes one real second: unfinished at 0.95,
        // finished at 1.05. At scale 0 it is still unfinished after ten.
        FrameTime.Scale = scale;
        var timed = new CamFollowTutorial(null, Events.None, panel, null, 0.5f);
        timed.Start();
        Host.RunSeconds(notYet);
        Assert.False(timed.IsFinish());
        Host.RunSeconds(done - notYet);
        Assert.Equal(scale > 0, timed.IsFinish());
        timed.Exit();
    }

    [Fact]
    public void A_waiting_step_clears_the_overlay_and_waits_for_its_time_only_when_it_names_no_event()
    {
        int idle = UpdateActions;
        var timed = new CamFollowTutorial(null, Events.None, panel, null, 0.5f);
        timed.Start();
        Assert.Equal((TutorialPanel.HOLE_OPEN, false), (Silder(panel), HandShown(panel)));
        Host.RunSeconds(0.55f);
        Assert.True(timed.IsFinish());
        timed.Exit();

        // The 0.1 seconds given here must be ignored because an event is named: a whole second
        // passes without finishing, and the event then finishes it at once.
        var onEvent = new CamFollowTutorial(null, Events.OnTutorialFinish, panel, null, 0.1f);
        onEvent.Start();
        Host.RunSeconds(1);
        Assert.False(onEvent.IsFinish());
        EvtDispatcher.Trigger(Events.OnTutorialFinish, Array.Empty<object>());
        Assert.True(onEvent.IsFinish());
        onEvent.Exit();
        Assert.Equal(idle, UpdateActions);
    }

    [Fact]
    public void A_callback_step_waits_real_time_even_in_a_paused_game_and_stays_unfinished_when_its_callback_fails()
    {
        FrameTime.Scale = 0;
        int calls = 0;
        var later = new DoSomethingTutorial(() => calls++, 0.5f, panel);
        later.Start();
        Host.RunSeconds(0.45f);
        Assert.Equal((0, false), (calls, later.IsFinish()));
        Host.RunSeconds(0.1f);
        Assert.Equal((1, true), (calls, later.IsFinish()));

        // With a delay of 0 the callback runs inside Start, as no frame is stepped. Its exception
        // must end in the log and not reach the caller.
        var failing = new DoSomethingTutorial(() => throw new InvalidOperationException("no boat"), 0, panel);
        failing.Start();
        Assert.False(failing.IsFinish());
        Assert.Contains(Errors(), e => e.Contains("no boat"));
    }

    /// <summary>
    /// A manager whose readiness the test switches by hand, so the hold can be seen following its
    /// target or its timer.
    /// </summary>
    sealed class NeverReady : IMgr
    {
        public bool ready;
        public void Init() { }
        public bool IsInited() => ready;
        public bool CanSkip() => false;
        public void Dispose() { }
    }

    [Fact]
    public void The_hold_on_tool_is_ready_with_its_target_or_after_its_seconds_of_real_time()
    {
        FrameTime.Scale = 0;
        var target = new NeverReady();
        var hold = new HoldOnTool(1f, target);
        hold.Init();
        Host.RunSeconds(0.9f);
        Assert.False(hold.IsInited());
        target.ready = true;
        Assert.True(hold.IsInited());
        // With the target unready again, only the timer can make the hold ready: 0.9 and 0.2
        // seconds add up to 1.1, past its limit of 1.
        target.ready = false;
        Host.RunSeconds(0.2f);
        Assert.True(hold.IsInited());
        Assert.False(hold.CanSkip());
    }
}
