/*
 * Checks JumpNumCom, which flickers through weighted options until a selection settles it.
 * SetRandOptions supplies the options, Select decides the outcome and takes the callback, the
 * frames that follow show the text and report it, and Reset sets it rolling again. The tests share
 * one component, and the callbacks collect in selected.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class JumpNumTests : WorldTest
{
    readonly Text text;
    readonly JumpNumCom jump;
    readonly List<string> selected = new();

    public JumpNumTests()
    {
        var root = UiNodes.Asleep("Jump");
        text = root.AddComponent<Text>();
        jump = root.AddComponent<JumpNumCom>();
        root.SetActive(true);
    }

    [Fact]
    public void It_flickers_every_0_05_seconds_of_real_time_and_settles_once_on_the_only_option()
    {
        FrameTime.Scale = 0;
        jump.SetRandOptions(new Dictionary<string, float> { ["A"] = 100 });
        // 0.04 s falls short of the 0.05 s interval, so nothing is shown yet; another 0.02 s makes
        // 0.06 and brings the first option. Game time stands still here.
        Host.Step(0.04f);
        Assert.Equal("", text.Content);
        Host.Step(0.02f);
        Assert.Equal("A", text.Content);

        for (int seed = 0; seed < 20; seed++)
        {
            RandomSource.Seed(seed);
            jump.Reset();
            jump.Select(selected.Add, "");
            Host.RunSeconds(0.1f);
        }
        // One report for each of the 20 rounds, and a further second adds none: a settled
        // component must not call back again.
        Assert.Equal(Enumerable.Repeat("A", 20), selected);
        Host.RunSeconds(1);
        Assert.Equal(20, selected.Count);
        Assert.True(jump.stoped);
    }

    [Fact]
    public void A_text_given_is_shown_whatever_the_options_and_a_reset_rolls_again()
    {
        jump.SetRandOptions(new Dictionary<string, float> { ["1"] = 50, ["2"] = 50 });
        jump.Select(selected.Add, "777");
        Host.RunSeconds(0.1f);
        Assert.Equal("777", text.Content);
        Assert.Equal(["777"], selected);

        jump.Reset();
        Host.RunSeconds(0.1f);
        Assert.Contains(text.Content, new[] { "1", "2" });
        Assert.Single(selected);
    }

    [Fact]
    public void Equal_texts_pool_their_weights_for_the_pick()
    {
        jump.percents = [new("A", 30), new("B", 40), new("A", 30)];
        for (int seed = 0; seed < 40; seed++)
        {
            RandomSource.Seed(seed);
            // Reads the number the pick is going to draw, then seeds again so that Select draws
            // the same one. The two A entries pool to 60, so a roll of 80 gives B; taken
            // separately, 30, 40 and 30, it would land in the second A.
            float r = RandomSource.Range(0f, 100f);
            RandomSource.Seed(seed);
            jump.Select(null, "");
            Assert.Equal(r < 60 ? "A" : "B", jump.selectedTxt);
        }
    }

    [Fact]
    public void A_failed_pick_leaves_it_rolling()
    {
        jump.SetRandOptions(new Dictionary<string, float> { ["A"] = 50 });
        // The single weight of 50 leaves rolls from 50 to 100 without an option. This looks for a
        // seed with such a roll, so that the pick is certain to fail.
        int seed = Enumerable.Range(0, 100).First(s =>
        {
            RandomSource.Seed(s);
            return RandomSource.Range(0f, 100f) >= 50;
        });
        RandomSource.Seed(seed);
        var e = Assert.Throws<InvalidOperationException>(() => jump.Select(selected.Add, ""));
        Assert.StartsWith("NoSelect!", e.Message);

        Host.RunSeconds(0.1f);
        Assert.Equal((false, false, ""), (jump.waitForNext, jump.stoped, jump.selectedTxt));
        Assert.Empty(selected);
    }
}
