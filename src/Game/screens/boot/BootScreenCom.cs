using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The screen the game opens on: the sea, the plant's emblem and name and a loading line, over
/// everything from the first frame, through the managers' boot and the scene change, until the
/// plant is running with its interface; then it fades out and goes.
/// </summary>
public sealed class BootScreenCom : Component
{
    public const string TITLE_KEY = "Loading_Title";
    public const float FADE_SEC = 0.35f;
    const float DOT_SEC = 0.5f;
    static readonly string[] Dots = { ".", "..", "..." };

    public Text? TitleTxt;
    public Text? LoadingTxt;
    [Runtime] public float fadeLeft = -1;

    readonly List<Graphic> graphics = new();
    readonly string[] loadingTexts = new string[Dots.Length];
    int shownDots = -1;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Node.GetComponentsInChildren(graphics, includeInactive: true);
        // The language manager comes up a few frames later: the screen reads the tables itself, as it will.
        var texts = new LocalizationManager(new AssetManager(new LoadManager()), eUIType.UGUI);
        texts.Init();
        if (TitleTxt != null) TitleTxt.Content = texts.GetStr(TITLE_KEY);
        string word = texts.GetStr(LoadingPanel.LOADING_KEY);
        for (int i = 0; i < Dots.Length; i++) loadingTexts[i] = word + Dots[i];
    }

    protected override void OnUpdate()
    {
        int dots = (int)(FrameTime.UnscaledElapsed / DOT_SEC) % Dots.Length;
        if (LoadingTxt != null && dots != shownDots)
        {
            shownDots = dots;
            LoadingTxt.Content = loadingTexts[dots];
        }
        if (fadeLeft < 0)
        {
            if (GameEntry.Booted) fadeLeft = FADE_SEC;
            return;
        }
        fadeLeft -= FrameTime.UnscaledDelta;
        var tint = new Color(1, 1, 1, Math.Clamp(fadeLeft / FADE_SEC, 0, 1));
        for (int i = 0; i < graphics.Count; i++) graphics[i].Tint = tint;
        if (fadeLeft <= 0) Node.Destroy(Node);
    }
}
