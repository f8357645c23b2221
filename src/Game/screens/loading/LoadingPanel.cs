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

    public LoadingPanel() => onUpdate = OnUpdate;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<LoadingPanelCom>();
        SupportBehavior.AddUpdateAction(onUpdate);
        // A screen taller than 720 x 1280 in proportion shows more height: the background grows to cover it.
        var bg = m_panel?.BGImg;
        if (bg != null && Platform.ScreenWidth > 0 && Platform.ScreenHeight > 0)
            bg.Node.LocalScale = Vector3.One * (Platform.ScreenHeight / 1280f * (720f / Platform.ScreenWidth));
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
