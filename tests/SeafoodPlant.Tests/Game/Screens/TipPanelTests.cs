/*
 * Checks how timed tips live inside the one shared tip panel: where they start, how they fade,
 * when they leave, and when the panel closes behind them. Each test shows tips through the static
 * TipPanel.Show, moves the game on through Host, then reads TipPanel.roots and the panel the UI
 * manager holds. A tip drops out of roots when its time is up, but its node can live on while it
 * flies out. Times are counted in game time from a start noted just before the first tip.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class TipPanelTests : ScreenTest
{
    static TipPanel? Panel => Mgr.uiMgr.Get<TipPanel>();

    /// <summary>Steps until the tip panel has closed; the seconds that took.</summary>
    float SecondsUntilClosed(float start)
    {
        // The ten-second limit only keeps a panel that stays open from hanging the test; the true
        // closing time is judged by the caller.
        Assert.True(Host.RunUntil(() => Panel == null, 10f));
        return FrameTime.Elapsed - start;
    }

    [Fact]
    public void A_tip_drops_in_fades_up_stays_three_seconds_and_the_panel_closes_once_it_has_flown_out()
    {
        float start = FrameTime.Elapsed;
        TipPanel.Show("Crates ahoy");
        var tip = Assert.Single(TipPanel.roots);
        Assert.Equal(TipPanel.START_POS, tip.LocalPosition);
        Assert.Equal("Crates ahoy", tip.Find("BG/InfoTxt")!.GetComponent<Text>()!.Content);
        Assert.True(tip.ActiveInHierarchy);
        Assert.False(Panel!.m_panel!.InfoRoot!.ActiveSelf);

        Host.RunSeconds(1.05f);
        Assert.Equal(TipPanel.SHOW_POS, tip.LocalPosition);
        Assert.Equal(TipPanel.BG_ALPHA, tip.Find("BG")!.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(1f, tip.Find("BG/InfoTxt")!.GetComponent<Text>()!.Color.A, 3);

        // The two waits bracket the three seconds: at 2.95 s the tip is still listed, at 3.05 s it
        // is gone from the list and already above its resting place.
        Host.RunUntil(() => FrameTime.Elapsed - start >= 2.95f, 3f);
        Assert.Single(TipPanel.roots);
        Host.RunUntil(() => FrameTime.Elapsed - start >= 3.05f, 1f);
        Assert.Empty(TipPanel.roots);
        Assert.True(tip.LocalPosition.Y > TipPanel.SHOW_POS.Y);
        // Three seconds on show and about half a second of flight give 3.5 s; the extra 0.1 s
        // leaves room for whole frames.
        Assert.InRange(SecondsUntilClosed(start), 3.5f, 3.6f);
        Assert.False(Node.Alive(tip));
    }

    [Theory]
    [InlineData(3f, 4.0f)] // the second leaves last
    [InlineData(1f, 3.5f)] // the second, shown for a second, leaves first: the first one's leaving closes the panel
    public void Two_tips_half_a_second_apart_share_the_panel_until_the_last_has_left(float secondTime, float closedAfter)
    {
        float start = FrameTime.Elapsed;
        TipPanel.Show("first");
        var panel = Panel;
        Host.RunSeconds(0.5f);
        TipPanel.Show("second", secondTime);
        Assert.Same(panel, Panel);
        Assert.Equal(2, TipPanel.roots.Count);
        Assert.All(TipPanel.roots, tip => Assert.True(tip.ActiveInHierarchy && tip.IsDescendantOf(panel!.m_go!)));
        // First case: the second tip starts at 0.5 s, stays 3 s and flies for 0.5 s, so the panel
        // closes at 4.0 s. Second case: it is done by about 2 s, and the first tip, leaving at 3
        // s, closes the panel at 3.5 s.
        Assert.InRange(SecondsUntilClosed(start), closedAfter, closedAfter + 0.1f);
        Assert.Empty(TipPanel.roots);
    }

    [Fact]
    public void A_tip_shorter_than_its_fade_in_fades_out_for_good()
    {
        TipPanel.Show("stays");
        TipPanel.Show("blink", 0.2f);
        var blink = TipPanel.roots[1];
        var text = blink.Find("BG/InfoTxt")!.GetComponent<Text>()!;
        // By 0.85 s the 0.2 s of show and the half second of flight are both over. The longer tip
        // keeps the panel open, so the short one's node is still there to be read, and a fade-in
        // still running would show as an alpha above zero.
        Host.RunSeconds(0.85f);
        Assert.True(Node.Alive(blink));
        Assert.Equal(0f, text.Color.A);
        Assert.True(blink.LocalPosition.Y > TipPanel.SHOW_POS.Y);
    }

    [Fact]
    public void A_tip_panel_closed_under_its_tips_is_opened_afresh_by_the_next_tip()
    {
        TipPanel.Show("gone soon");
        var first = Panel;
        Mgr.uiMgr.ClearAll();
        // This runs past the first tip's three seconds, so that whatever was still due for it
        // comes up against the closed panel and would show in the error log.
        Host.RunSeconds(3.5f);
        Assert.Empty(TipPanel.roots);
        Assert.Empty(Errors());

        TipPanel.Show("again");
        Assert.NotSame(first, Panel);
        Assert.True(Panel!.m_go!.IsAlive);
        Host.RunSeconds(4f);
        Assert.Null(Panel);
    }

    [Fact]
    public void Tips_let_taps_through_to_the_plant()
    {
        TipPanel.Show("look through me");
        Host.RunSeconds(1f);
        var tip = TipPanel.roots[0];
        var hit = HitAt(ScreenCentre(tip.UiRect!));
        // A hit on nothing, or on something behind, is fine; only a hit inside the tip panel means
        // that it swallows taps.
        Assert.False(hit != null && hit.IsDescendantOf(Panel!.m_go!), hit?.Name);
    }
}
