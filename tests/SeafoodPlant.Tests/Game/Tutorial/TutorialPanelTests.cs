/*
 * Checks TutorialPanel itself: the dark overlay with its hole, the pointing hand, the talk box,
 * and the list of steps it plays. SetMaskHoleTo starts a per-frame action that shrinks the hole,
 * while ShowMask and ShowInfoTxt set the overlay outright and must stop that action. ShowTutorial
 * takes a list of steps and StartCurrent begins the first; later frames notice finished steps and
 * move on. UpdateActions, compared before and after, shows whether per-frame actions were let go.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Tutorial;

public class TutorialPanelTests : TutorialWorldTest
{
    [Fact]
    public void The_hole_opens_wide_and_closes_in_on_its_point_by_frames_and_restarts_when_pointed_again()
    {
        var panel = ui.Add<TutorialPanel>(false);
        // Taken before the hole moves, as the baseline for counting its per-frame action.
        int idle = UpdateActions;
        panel.SetMaskHoleTo(new Vector3(100, -50, 0), showHand: true);
        Assert.Equal((TutorialPanel.HOLE_START, new Vector4(100, -50, 0, 0), true), (Silder(panel), Center(panel), HandShown(panel)));

        // Frames, not seconds: a slow frame closes it no faster.
        Host.Step(0.5f);
        Assert.Equal(1900, Silder(panel));
        Host.RunFrames(4);
        panel.SetMaskHoleTo(new Vector3(-20, 30, 0), showHand: false);
        Assert.Equal((TutorialPanel.HOLE_START, false), (Silder(panel), HandShown(panel)));
        // Pointing again replaces the running action; a second one beside it would close the hole
        // at double speed.
        Assert.Equal(idle + 1, UpdateActions);

        // The hole loses 100 a frame: 1900 after one frame above, and 300 after seventeen from the
        // restart.
        Host.RunFrames(17);
        Assert.Equal(300, Silder(panel));
        Host.Step();
        Assert.Equal(TutorialPanel.HOLE_END, Silder(panel));
        Host.RunFrames(5);
        Assert.Equal(TutorialPanel.HOLE_END, Silder(panel));
        // Once the hole has reached its end size the action removes itself.
        Assert.Equal(idle, UpdateActions);
    }

    [Theory]
    [InlineData(true, true, false, TutorialPanel.HOLE_CLOSED)]
    [InlineData(true, false, false, TutorialPanel.HOLE_CLOSED)]
    [InlineData(false, true, true, TutorialPanel.HOLE_OPEN)]
    [InlineData(false, false, false, TutorialPanel.HOLE_OPEN)]
    public void The_overlay_is_all_dark_or_clear_and_the_hand_shows_only_over_a_clear_one(bool dark, bool showHand, bool handShown, int silder)
    {
        var panel = ui.Add<TutorialPanel>(false);
        // Leaves a hole closing in and the hand showing, so that ShowMask has both to overrule.
        panel.SetMaskHoleTo(Vector3.Zero, showHand: true);
        panel.ShowMask(dark, showHand);
        Assert.Equal((handShown, silder), (HandShown(panel), Silder(panel)));
        // A hole still closing in does not reopen over the overlay set after it.
        Host.RunFrames(20);
        Assert.Equal(silder, Silder(panel));
    }

    [Fact]
    public void A_talk_text_darkens_the_whole_screen_even_while_a_hole_was_closing_in()
    {
        var panel = ui.Add<TutorialPanel>(false);
        panel.SetMaskHoleTo(new Vector3(50, 50, 0), showHand: true);
        Host.RunFrames(3);
        var box = panel.m_panel!.TalkContainer!;
        Assert.False(box.ActiveSelf);
        panel.ShowInfoTxt("Hello");
        Assert.True(box.ActiveSelf);
        // The text property gives the whole text at once, while the Text component fills up over
        // the following frames.
        Assert.Equal("Hello", panel.m_panel.InfoTxt!.text);
        Host.RunFrames(20);
        Assert.Equal(TutorialPanel.HOLE_CLOSED, Silder(panel));
        Assert.NotEqual("", panel.m_panel.InfoTxt.GetComponent<Text>()!.Content);
        // An empty text is the way to put the talk box away.
        panel.ShowInfoTxt("");
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void On_a_larger_screen_the_fingertip_stays_on_the_holes_centre()
    {
        // Twice the usual 720 by 1280 each way, so pixels and interface units no longer agree and
        // a missing conversion would show. It is set before the panel is created.
        Platform.ScreenWidth = 1440;
        Platform.ScreenHeight = 2560;
        var panel = ui.Add<TutorialPanel>(false);
        Host.Step();
        // An offset from the screen's centre in pixels, the measure that SetMaskHoleTo takes.
        var pixels = new Vector3(300, -200, 0);
        panel.SetMaskHoleTo(pixels, showHand: true);
        Host.Step();

        // The hand's pivot is its fingertip.
        var screen = ui.GetUICam()!.WorldToScreenPoint(panel.m_panel!.HandGo!.WorldPosition);
        Assert.Equal(ScreenCentre.X + pixels.X, screen.X, 1f);
        Assert.Equal(ScreenCentre.Y + pixels.Y, screen.Y, 1f);
        // The hole's centre stays in pixels; only the hand is converted to interface units.
        Assert.Equal(new Vector4(pixels, 0), Center(panel));
    }

    [Fact]
    public void The_new_player_tutorial_finishes_its_first_step_as_it_starts_and_shows_its_first_text_a_frame_later()
    {
        TutorialMgr.AddNewTutorial();
        var panel = ui.Get<TutorialPanel>()!;
        // One step that finishes as it starts, then one for each of the three texts.
        Assert.Equal(4, panel.tutorials.Count);
        Assert.True(panel.tutorials[0].IsFinish());
        Assert.Equal("", panel.m_panel!.InfoTxt!.text);
        Host.Step();
        Assert.Same(panel.tutorials[1], panel.currentTutorial);
        Assert.Equal("Tutorial1", panel.m_panel.InfoTxt.text);
    }

    [Fact]
    public void A_list_whose_one_step_finishes_at_once_calls_back_at_the_first_frame_and_never_again()
    {
        var panel = ui.Add<TutorialPanel>(false);
        int calls = 0, finished = 0;
        panel.ShowTutorial(new List<BaseTutorial> { new DoSomethingTutorial(() => calls++, 0, panel) }, () => finished++);
        panel.StartCurrent();
        // With no delay the callback runs inside StartCurrent, but the end of the list is only
        // noticed at the next frame.
        Assert.Equal((1, 0), (calls, finished));
        Host.Step();
        Assert.Equal((1, 1), (calls, finished));
        Assert.Null(panel.currentTutorial);
        Host.RunFrames(10);
        Assert.Equal((1, 1), (calls, finished));
    }

    [Fact]
    public void Closing_without_force_hides_the_panel_and_a_forced_close_lets_go_of_the_playing_step()
    {
        var panel = ui.Add<TutorialPanel>(false);
        // The panel already holds one per-frame action of its own by now. The forced close must
        // release that one too, so the count has to end one below the present value.
        int idle = UpdateActions - 1;
        var step = new ClickTutorial(Events.OnTutorial, true, () => null, panel, _ => true);
        panel.ShowTutorial(new List<BaseTutorial> { step }, null);
        panel.StartCurrent();
        Assert.True(panel.isSystemUI);

        ui.Close<TutorialPanel>();
        Assert.Same(panel, ui.Get<TutorialPanel>());
        Assert.False(panel.m_go!.ActiveSelf);

        ui.Close<TutorialPanel>(true, true);
        Assert.Null(ui.Get<TutorialPanel>());
        Assert.Equal(idle, UpdateActions);
        // The step accepts any arguments, so a listener left behind would finish it here.
        EvtDispatcher.Trigger(Events.OnTutorial, Array.Empty<object>());
        Assert.False(step.isFinish);
        // The node is checked after a frame, which leaves time for its destruction to take effect.
        Host.Step();
        Assert.False(panel.m_go.IsAlive);
    }
}
