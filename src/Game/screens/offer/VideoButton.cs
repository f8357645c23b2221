using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A button that plays a rewarded video: it looks ready, and can be pressed, only while a video
/// is ready, following the ad system's readiness event. For a player who bought no-ads it shows
/// its free look instead and follows nothing; made while the tutorial panel shows, it shows the
/// free look until the panel is hidden, and follows the readiness from then on.
/// </summary>
public class VideoButton : Button
{
    public const string READY = "Ready";
    public const string NOT_READY = "NotReady";

    public const string READY_TEXT = READY + "/Root/Text", NOT_READY_TEXT = NOT_READY + "/Root/Text";
    public const string READY_ICON = READY + "/Root/Icon", NOT_READY_ICON = NOT_READY + "/Root/Icon";

    [Child(READY)] public Node? readyGo;
    [Child(NOT_READY)] public Node? notReadyGo;
    [Child(READY_TEXT)] public Text? readyTxt;
    [Child(NOT_READY_TEXT)] public Text? notReadyTxt;
    [Child(READY_ICON)] public Node? readyIcon;
    [Child(NOT_READY_ICON)] public Node? notReadyIcon;
    public string rewardVideoName = "";

    readonly Action<object[]> onRewardVideoReady;

    public VideoButton() => onRewardVideoReady = OnRewardVideoReady;

    // In the free look while the tutorial panel shows: once it is hidden, the look must not stay,
    // or the button would offer a free video that no click can give.
    bool guideLook;

    protected override void OnStart()
    {
        var shop = DataStatic.shop;
        if (shop != null && shop.HasNoad())
        {
            ShowNoAd();
            return;
        }
        if (GuideShowing())
        {
            guideLook = true;
            ShowNoAd();
            return;
        }
        Follow();
    }

    protected override void OnUpdate()
    {
        if (!guideLook || GuideShowing()) return;
        guideLook = false;
        readyIcon?.SetActive(true);
        notReadyIcon?.SetActive(true);
        Follow();
    }

    static bool GuideShowing() => Mgr.uiMgr?.Get<TutorialPanel>()?.m_go is { ActiveSelf: true };

    void Follow()
    {
        var ads = Mgr.adMgr;
        if (ads == null) return;
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, onRewardVideoReady);
        bool isReady = IsVideoReady(ads);
        SetBtnIsReady(isReady);
        if (!isReady) ads.PreloadRewardVideo();
    }

    // The game's unit id may name no configured unit (none is configured by default): such a video is
    // never ready, and asking the ad system about it would raise an error.
    static bool IsVideoReady(GameADManager ads)
    {
        var units = ads.rewardVideoUnits;
        for (int i = 0; i < units.Count; i++)
            if (units[i].unitId == ads.rewardVideoAd) return ads.IsRewardADReady();
        return false;
    }

    public void OnRewardVideoReady(object[] args) => SetBtnIsReady(args.Length > 0 && args[0] is true);

    public void SetBtnIsReady(bool isReady)
    {
        readyGo?.SetActive(isReady);
        Interactable = isReady;
        notReadyGo?.SetActive(!isReady);
    }

    public void SetTxt(string txt)
    {
        if (readyTxt != null) readyTxt.Content = txt;
        if (notReadyTxt != null) notReadyTxt.Content = txt;
    }

    /// <summary>The free look: the ready face without the video icons.</summary>
    public void ShowNoAd()
    {
        readyIcon?.SetActive(false);
        notReadyIcon?.SetActive(false);
        notReadyGo?.SetActive(false);
        readyGo?.SetActive(true);
    }

    protected override void OnDestroy() => EvtDispatcher.RemoveListener(Events.OnRewardVideoReady, onRewardVideoReady);
}
