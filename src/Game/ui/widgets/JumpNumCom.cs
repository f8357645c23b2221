using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A text that flickers through random options on real time, then settles on the one selected.</summary>
public sealed class JumpNumCom : Component
{
    [Runtime] public Action<string>? onSelectCb;
    [Runtime] public List<Percentage> percents = new();
    [Runtime] public Text? numTxt;
    public float rollGap = 0.05f;
    [Runtime] public float lastRollTime;
    [Runtime] public bool stoped;
    [Runtime] public bool waitForNext;
    [Runtime] public string selectedTxt = "";

    bool found;

    protected override void OnEnable()
    {
        if (found) return;
        found = true;
        numTxt = GetComponent<Text>();
    }

    /// <summary>The options to flicker through and their weights in percent.</summary>
    public void SetRandOptions(IReadOnlyDictionary<string, float> dic)
    {
        percents = new List<Percentage>(dic.Count);
        foreach (var (txt, percent) in dic) percents.Add(new Percentage(txt, percent));
    }

    protected override void OnUpdate()
    {
        if (stoped) return;
        float now = FrameTime.UnscaledElapsed;
        if (now - lastRollTime <= rollGap) return;
        lastRollTime = now;
        if (waitForNext)
        {
            Show(selectedTxt);
            // Stopped before the callback, so that a callback may start the next roll with Reset.
            stoped = true;
            onSelectCb?.Invoke(selectedTxt);
        }
        else if (percents.Count > 0) Show(percents[RandomSource.Range(0, percents.Count)].txt);
    }

    /// <summary>Settles at the next flicker on txt, or on a weighted pick of the options when txt is empty.</summary>
    /// <exception cref="InvalidOperationException">No option is picked: the weights make up less than the draw.</exception>
    public void Select(Action<string>? cb, string txt)
    {
        // Picked first: a failed pick leaves the display rolling as it was.
        selectedTxt = string.IsNullOrEmpty(txt) ? RandomUtils.GetRand(percents) : txt;
        waitForNext = true;
        onSelectCb = cb;
    }

    public void Reset()
    {
        stoped = false;
        waitForNext = false;
        selectedTxt = "";
    }

    void Show(string text)
    {
        if (numTxt != null) numTxt.Content = text;
    }
}
