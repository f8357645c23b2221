using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Tutorial;

public class OutPutTextTests : WorldTest
{
    static OutPutText Typewriter(string already = "")
    {
        var node = new Node("Info");
        node.SetActive(false);
        node.AddComponent<UiRect>();
        node.AddComponent<Text>().Content = already;
        var typewriter = node.AddComponent<OutPutText>();
        node.SetActive(true);
        return typewriter;
    }

    static Text Shown(OutPutText t) => t.Node.GetComponent<Text>()!;

    /// <summary>Every text shown, in order, until the whole text shows (at most 30 seconds).</summary>
    List<string> TypeOut(OutPutText typewriter)
    {
        var shown = new List<string> { Shown(typewriter).Content };
        // The bound of 1800 frames is 30 seconds at 60 frames a second; a typewriter that never
        // ends yields a short list instead of a hang.
        for (int frame = 0; frame < 1800 && !typewriter.isFinishTxtAnim; frame++)
        {
            Host.Step();
            if (Shown(typewriter).Content != shown[^1]) shown.Add(Shown(typewriter).Content);
        }
        return shown;
    }

    [Fact]
    public void Plain_characters_appear_one_a_reveal_after_a_first_reveal_that_shows_nothing()
    {
        var typewriter = Typewriter();
        Host.RunSeconds(1);
        typewriter.text = "Crab";
        Assert.Equal("", Shown(typewriter).Content);
        Assert.False(typewriter.isFinishTxtAnim);

        Assert.Equal(new[] { "", "C", "Cr", "Cra", "Crab" }, TypeOut(typewriter));
        // Four characters and the empty first reveal make five.
        Assert.Equal(5, typewriter.index);
    }

    // A reveal comes once more than 0.1 s of game time has passed since the last: on steps of
    // 0.02 s, every 0.12 s of game time, or 0.1 s where the sum of the steps comes out just over.
    // So 3 s of game time make 25 to 29 reveals, the first showing nothing, at any time scale.
    [Theory]
    [InlineData(1f, 3f, 24, 28)]
    [InlineData(0.5f, 6f, 24, 28)]
    [InlineData(2f, 1.5f, 24, 28)]
    [InlineData(0f, 3f, 0, 0)]
    public void Characters_appear_on_game_time(float scale, float realSeconds, int least, int most)
    {
        var typewriter = Typewriter();
        Host.RunSeconds(1);
        FrameTime.Scale = scale;
        typewriter.text = new string('x', 100);
        Host.RunSeconds(realSeconds);
        Assert.InRange(Shown(typewriter).Content.Length, least, most);
    }

    [Fact]
    public void Each_rich_text_span_appears_in_one_piece_tags_and_all()
    {
        var typewriter = Typewriter();
        const string full = "a<color=red>bc</color>d<color=#fff>ef</color>";
        typewriter.text = full;
        // The keys are the offsets of the opening tags. The first span starts after "a" at 1 and
        // is 21 characters long, "d" sits at 22, and the second starts at 23.
        Assert.Equal(new[] { 1, 23 }, typewriter.dic.Keys.Order());
        Assert.Equal(new[] { "", "a<color=red>bc</color>", full }, TypeOut(typewriter));

        // A new text starts over from nothing, even after the last one was shown in full.
        typewriter.text = "<b>Hi</b> <i>there</i>";
        Assert.Equal(new[] { "", "<b>Hi</b>", "<b>Hi</b> <i>there</i>" }, TypeOut(typewriter));
    }

    [Fact]
    public void A_text_there_at_creation_is_typed_out_and_finishing_shows_it_whole_at_once()
    {
        var typewriter = Typewriter("Lobster");
        Assert.Equal(("Lobster", ""), (typewriter.text, Shown(typewriter).Content));
        Host.RunSeconds(0.3f);
        Assert.NotEqual("", Shown(typewriter).Content);
        Assert.StartsWith(Shown(typewriter).Content, "Lobster");

        typewriter.FinishTxt();
        Assert.Equal("Lobster", Shown(typewriter).Content);
        // The text is whole at once, but the finished flag is only expected a few frames later.
        Host.RunSeconds(0.05f);
        Assert.True(typewriter.isFinishTxtAnim);
    }
}
