using System.Text.RegularExpressions;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Types its node's text out, one character per reveal every updateGap seconds of game time; a
/// coloured, bold, italic or sized span appears in one piece, tags and all.
/// </summary>
public sealed class OutPutText : Component
{
    static readonly Regex[] spanPatterns =
    {
        new(@"\<color.*?\>(.*?)\</color\>", RegexOptions.Compiled),
        new(@"<b.*?\>(.*?)\</b\>", RegexOptions.Compiled),
        new(@"<i.*?\>(.*?)\</i\>", RegexOptions.Compiled),
        new(@"<size.*?\>(.*?)\</size\>", RegexOptions.Compiled),
    };

    [Runtime] public string fullText = "";
    [Runtime] public int index;
    [Runtime] public float lastUpdateTime;
    public float updateGap = 0.1f;
    /// <summary>Each span by the index its opening tag starts at.</summary>
    [Runtime] public Dictionary<int, string> dic = new();
    [Runtime] public bool isFinishTxtAnim;
    Text? shown;

    /// <summary>The whole text; setting it starts typing it from nothing.</summary>
    public string text
    {
        get => fullText;
        set
        {
            isFinishTxtAnim = false;
            fullText = value ?? "";
            index = 0;
            Shown.Content = "";
            dic.Clear();
            for (int p = 0; p < spanPatterns.Length; p++)
                for (var m = spanPatterns[p].Match(fullText); m.Success; m = m.NextMatch())
                    dic[m.Index] = m.Value;
        }
    }

    Text Shown => shown ??= GetComponent<Text>()
        ?? throw new InvalidOperationException($"'{Node}' has an OutPutText but no Text to type into");

    protected override void OnCreate() => text = Shown.Content;

    protected override void OnPhysicsStep()
    {
        var label = Shown;
        if (fullText.Length == 0 || label.Content == fullText)
        {
            isFinishTxtAnim = true;
            return;
        }
        float now = FrameTime.PhysicsElapsed;
        if (now - lastUpdateTime <= updateGap) return;
        lastUpdateTime = now;
        if (dic.TryGetValue(index, out var span)) index += span.Length;
        label.Content = fullText.Substring(0, Math.Min(index, fullText.Length));
        index++;
    }

    public void FinishTxt() => Shown.Content = fullText;
}
