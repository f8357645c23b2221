/*
 * Checks the rating prompt from opening to its outcome: a store page, the store's own review
 * prompt, or a mail to support. Boot starts the game, then replaces the link opener and the review
 * plugin with recorders, so every test must call it before opening the panel. The outcome is read
 * from those two records and from the saved PlayerRecordInfo.
 */
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class RateUsPanelTests : PanelTest
{
    /// <summary>
    /// Records what the panel asks of the review plugin; the flag decides whether a review prompt
    /// is on offer at all.
    /// </summary>
    sealed class StorePrompt(bool supported) : IReviewPlugin
    {
        public readonly List<string> Calls = new();

        public void SetAppId(string storePlatform, string appId, string name) => Calls.Add($"{storePlatform} {appId} {name}");
        public bool IsReviewSupported() => supported;
        public void ShowReview() => Calls.Add("review");
    }

    readonly List<string> opened = new();

    StorePrompt Boot(bool supported = false)
    {
        BootToGameScene();
        // A null result tells the caller that the link was opened; a string would be the reason it
        // was not.
        Platform.UrlOpener = url => { opened.Add(url); return Task.FromResult<string?>(null); };
        var prompt = new StorePrompt(supported);
        InAppReview.Plugin = prompt;
        return prompt;
    }

    /// <summary>
    /// Loads from the store and not from memory, so a mark that was never saved does not count.
    /// </summary>
    static bool PromptDone() => Mgr.saveMgr.Load<PlayerRecordInfo>().hasRateUsOrRefuseThrice;

    [Fact]
    public void Opening_names_the_game_to_both_stores_shows_the_android_layout_and_fades_the_shade_in_over_two_seconds()
    {
        var prompt = Boot();
        var panel = Open<RateUsPanel>();
        var view = panel.m_panel!;
        Assert.Equal(new[] { "Android com.seafoodplant.idle default", "iOS 1234567 default" }, prompt.Calls);
        Assert.Equal((true, false), (view.AndroidTrans!.ActiveSelf, view.IosTrans!.ActiveSelf));
        Assert.Equal((5, 5), (view.StarImgGroupAndroid.Count, view.StarBtnGroupAndroid.Count));
        Assert.Equal(RateUsPanelTemplate.UnlitStar, panel.beforeColor);
        // -1 means that no star is chosen yet; afterwards num holds the number of lit stars.
        Assert.Equal(-1, panel.num);

        Host.RunSeconds(1f);
        // The shade fades evenly to 0.6 over two seconds, so after one second it is at 0.3, give
        // or take a tenth for frame timing.
        Assert.InRange(view.Mask!.Color.A, 0.27f, 0.33f);
        Host.RunSeconds(1.1f);
        Assert.Equal(0.6f, view.Mask.Color.A, 3);
    }

    [Fact]
    public void Rating_without_a_star_only_shakes_the_stars()
    {
        Boot();
        var view = Open<RateUsPanel>().m_panel!;
        var rest = view.StarsAndroid!.LocalPosition;
        Click(view.RateBtnAndroid!);
        float furthest = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            Host.Step();
            furthest = MathF.Max(furthest, System.Numerics.Vector3.Distance(rest, view.StarsAndroid.LocalPosition));
        }
        // The lower bound proves that the stars moved, the upper one that the shake stays small.
        Assert.InRange(furthest, 0.1f, 2.1f);
        Host.RunSeconds(RateUsPanel.SHAKE_SEC);
        // The stars must return exactly to where they were, or repeated shakes would make them
        // drift.
        Assert.Equal(rest, view.StarsAndroid.LocalPosition);
        Assert.NotNull(Get<RateUsPanel>());
        Assert.Empty(opened);
        Assert.False(PromptDone());
    }

    [Fact]
    public void Choosing_star_three_then_star_one_leaves_the_first_two_lit()
    {
        Boot();
        var panel = Open<RateUsPanel>();
        var view = panel.m_panel!;
        // The group counts from zero: index 3 lights four stars, then index 1 takes that back to
        // two, which is the num expected below.
        Click(view.StarBtnGroupAndroid[3]);
        Click(view.StarBtnGroupAndroid[1]);
        var gold = ColorUtils.ParseHtml("#EDD900");
        Assert.Equal(new[] { gold, gold, panel.beforeColor, panel.beforeColor, panel.beforeColor }, view.StarImgGroupAndroid.Select(i => i.Color));
        Assert.Equal(2, panel.num);
    }

    [Theory]
    [InlineData(5, false, "https://play.google.com/store/apps/details?id=com.seafoodplant.idle")]
    [InlineData(5, true, "review")]
    [InlineData(2, false, "mailto:support@seafoodplant.example")]
    [InlineData(1, true, "mailto:support@seafoodplant.example")]
    public void Rating_goes_to_the_store_or_to_support_marks_the_prompt_done_and_closes(int stars, bool storePrompt, string destination)
    {
        var prompt = Boot(storePrompt);
        var view = Open<RateUsPanel>().m_panel!;
        // Opening the panel has already recorded two SetAppId calls; they are cleared so that only
        // the rating's own call remains.
        prompt.Calls.Clear();
        Click(view.StarBtnGroupAndroid[stars - 1]);
        Click(view.RateBtnAndroid!);
        // Joining both records proves there was exactly one destination. With 5 stars and a prompt
        // on offer it is "review" and no link; with 1 star it is the support mail even though the
        // prompt is on offer.
        Assert.Equal(new[] { destination }, opened.Concat(prompt.Calls));
        Assert.True(PromptDone());
        Assert.Null(Get<RateUsPanel>());
    }

    [Fact]
    public void Closing_records_nothing_and_the_ios_buttons_close_or_go_to_the_store()
    {
        Boot();
        Click(Open<RateUsPanel>().m_panel!.CloseBtnAndroid!);
        Assert.Null(Get<RateUsPanel>());
        Assert.False(PromptDone());

        // The iOS layout is hidden here, so its button cannot be clicked on screen and its event
        // is invoked directly. No star is chosen, and it still goes to the store.
        Mgr.uiMgr.Add<RateUsPanel>().m_panel!.RateBtnIos!.Clicked.Invoke();
        Assert.Equal(new[] { AppLinks.StorePage }, opened);
        Assert.True(PromptDone());
        Assert.Null(Get<RateUsPanel>());
    }
}
