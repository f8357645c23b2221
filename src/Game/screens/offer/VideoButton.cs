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

    [Runtime] public Node? readyGo;
    [Runtime] public Node? notReadyGo;
    [Runtime] public Text? readyTxt;
    [Runtime] public Text? notReadyTxt;
    public string rewardVideoName = "";

    readonly Action<object[]> onRewardVideoReady;

    public VideoButton() => onRewardVideoReady = OnRewardVideoReady;

    protected override void OnCreate()
    {
        readyGo = Node.Find(READY);
        notReadyGo = Node.Find(NOT_READY);
        readyTxt = Node.GetComponentAt<Text>("Ready/Root/Text");
        notReadyTxt = Node.GetComponentAt<Text>("NotReady/Root/Text");
        base.OnCreate();
    }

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
        Node.Find("Ready/Root/Icon")?.SetActive(true);
        Node.Find("NotReady/Root/Icon")?.SetActive(true);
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
        Node.Find("Ready/Root/Icon")?.SetActive(false);
        Node.Find("NotReady/Root/Icon")?.SetActive(false);
        notReadyGo?.SetActive(false);
        readyGo?.SetActive(true);
    }

    protected override void OnDestroy() => EvtDispatcher.RemoveListener(Events.OnRewardVideoReady, onRewardVideoReady);
}
