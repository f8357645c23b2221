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
        Assert.Equal(5, typewriter.index);
    }

    [Fact]
    public void Each_rich_text_span_appears_in_one_piece_tags_and_all()
    {
        var typewriter = Typewriter();
        const string full = "a<color=red>bc</color>d<color=#fff>ef</color>";
        typewriter.text = full;
        Assert.Equal(new[] { 1, 23 }, typewriter.dic.Keys.Order());
        Assert.Equal(new[] { "", "a<color=red>bc</color>", full }, TypeOut(typewriter));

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
        Host.RunSeconds(0.05f);
        Assert.True(typewriter.isFinishTxtAnim);
    }
}
