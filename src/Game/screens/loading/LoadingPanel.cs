using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A loading screen: its bar glides to the target it is given in about a second of game time and
/// the panel closes itself once the bar is full; the loading text's dots cycle meanwhile.
/// </summary>
public sealed class LoadingPanel : UIObject
{
    public const string LOADING_KEY = "Common_Loading";
    static readonly string[] Dots = { "", ".", "..", "..." };

    public LoadingPanelCom? m_panel;
    public float currentProgress;
    public float changeProgressSpeed;
    public float fillAmont;
    public bool isFinish;
    public float lastStepSecCheckTime;
    public float oneStepCheckGap = 0.5f;
    public int loadIndex;
    public string loadEre = "";

    readonly Action onUpdate;
    // The text with each number of dots, made again only when the language's text changes.
    readonly string[] loadingTexts = new string[Dots.Length];
    string? loadingWord;
    int coveredWidth, coveredHeight;

    public LoadingPanel() => onUpdate = OnUpdate;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<LoadingPanelCom>();
        SupportBehavior.AddUpdateAction(onUpdate);
        CoverScreen();
    }

    // A screen of another shape than 720 x 1280 shows more of the canvas one way or the other: the
    // background grows to cover it, and again when the window changes shape.
    void CoverScreen()
    {
        var bg = m_panel?.BGImg;
        int width = Platform.ScreenWidth, height = Platform.ScreenHeight;
        if (bg == null || width <= 0 || height <= 0 || (width == coveredWidth && height == coveredHeight)) return;
        (coveredWidth, coveredHeight) = (width, height);
        var scaler = bg.Canvas?.OutermostCanvas.GetComponent<CanvasFit>();
        float pixelsPerUnit = scaler != null && scaler.IsActiveAndEnabled ? scaler.ScaleFor(width, height) : 1f;
        float cover = MathF.Max(width / pixelsPerUnit / 720f, height / pixelsPerUnit / 1280f);
        bg.Node.LocalScale = Vector3.One * cover;
    }

    public void SetLoadingProgress(float v)
    {
        currentProgress = v;
        changeProgressSpeed = v - BarValue;
    }

    public float GetProgress() => currentProgress;

    float BarValue => m_panel?.LoadingSliderSld?.Value ?? 0f;

    void OnUpdate()
    {
        CoverScreen();
        float now = FrameTime.Elapsed;
        if (now - lastStepSecCheckTime > oneStepCheckGap)
        {
            lastStepSecCheckTime = now;
            loadIndex = loadIndex + 1 >= 4 ? 1 : loadIndex + 1;
            loadEre = Dots[loadIndex];
            if (m_panel?.LoadingTxt != null) m_panel.LoadingTxt.Content = LoadingText(loadIndex);
        }
        var bar = m_panel?.LoadingSliderSld;
        if (bar == null) return;
        if (!isFinish && bar.Value >= 1)
        {
            isFinish = true;
            Mgr.uiMgr.Close<LoadingPanel>(true, false);
        }
        // Stops at the target: a bar that overshot a target short of full would close the screen before the load is done.
        if (bar.Value < currentProgress)
            bar.Value = Math.Min(bar.Value + changeProgressSpeed * TimeScaleStatic.inst.GetGameTimeDeltaTime(), currentProgress);
    }

    string LoadingText(int dots)
    {
        string word = Mgr.localizationMgr?.GetStr(LOADING_KEY) ?? LOADING_KEY;
        if (!ReferenceEquals(word, loadingWord))
        {
            loadingWord = word;
            for (int i = 0; i < Dots.Length; i++) loadingTexts[i] = word + Dots[i];
        }
        return loadingTexts[dots];
    }

    public override void Close()
    {
        SupportBehavior.RemoveUpdateAction(onUpdate);
        base.Close();
    }
}
