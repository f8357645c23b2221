using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Five stars to rate the game: five send the player to the store's review, fewer to an e-mail to
/// support, either way the prompt is done with. Nothing in the game opens it yet.
/// </summary>
public sealed class RateUsPanel : UIObject
{
    public const string RATE_COLOR = "#EDD900";
    public const float MASK_FADE_SEC = 2f;
    public static readonly Vector3 SHAKE = new(1.2f, 1.2f, 1.2f);
    public const float SHAKE_SEC = 0.5f;
    const int STARS = 5;

    public RateUsPanelCom? m_panel;
    public Color rateColor;
    public Color beforeColor;
    /// <summary>The stars chosen, 1 to 5, or -1 while none is.</summary>
    public int num = -1;

    public override void Init()
    {
        base.Init();
        m_panel = m_go!.GetComponent<RateUsPanelCom>()!;
        var review = InAppReview.Plugin;
        review.SetAppId(InAppReview.ANDROID, AppLinks.PackageName, InAppReview.DEFAULT_NAME);
        review.SetAppId(InAppReview.IOS, AppLinks.IosAppId, InAppReview.DEFAULT_NAME);

        if (m_panel.StarBtnGroupAndroid.Count >= STARS)
            foreach (var (button, listener) in Listeners(m_panel)) Listen(button?.Clicked, listener);
        if (m_panel.StarImgGroupAndroid.Count > 0) beforeColor = m_panel.StarImgGroupAndroid[0].Color;
        rateColor = ColorUtils.ParseHtml(RATE_COLOR);

        m_panel.AndroidTrans?.SetActive(true);
        m_panel.IosTrans?.SetActive(false);
        if (m_panel.Mask is { } mask)
        {
            float alpha = mask.Color.A;
            mask.Color = mask.Color with { A = 0 };
            mask.TweenFade(alpha, MASK_FADE_SEC).SetEase(Ease.Linear).SetUnscaled();
        }
    }

    (Button?, Action)[] Listeners(RateUsPanelCom view)
    {
        var stars = view.StarBtnGroupAndroid;
        return
        [
            (stars[0], OnClickStar0), (stars[1], OnClickStar1), (stars[2], OnClickStar2), (stars[3], OnClickStar3), (stars[4], OnClickStar4),
            (view.RateBtnAndroid, OnClickRateBtnAndroid), (view.CloseBtnAndroid, OnClickCloseBtn),
            (view.CloseBtnIos, OnClickCloseBtn), (view.RateBtnIos, OnClickRateBtnIos),
        ];
    }

    public void OnClickStar0() => Choose(0);
    public void OnClickStar1() => Choose(1);
    public void OnClickStar2() => Choose(2);
    public void OnClickStar3() => Choose(3);
    public void OnClickStar4() => Choose(4);

    void Choose(int star)
    {
        LightUp(star);
        num = star + 1;
    }

    /// <summary>Lights the stars up to and including k, the rest unlit.</summary>
    public void LightUp(int k)
    {
        var images = m_panel!.StarImgGroupAndroid;
        if (k >= images.Count) return;
        for (int i = 0; i < images.Count; i++) images[i].Color = beforeColor;
        for (int i = 0; i <= k; i++) images[i].Color = rateColor;
    }

    public void OnClickRateBtnAndroid()
    {
        if (num == -1)
        {
            // No star yet: the stars shake to ask for one, from where they rest even when pressed again mid-shake.
            if (m_panel!.StarsAndroid is { } stars)
            {
                Tweens.KillAll(stars, complete: true);
                stars.TweenPunchPosition(SHAKE, SHAKE_SEC, vibrato: 10, elasticity: 1).SetUnscaled();
            }
            return;
        }
        if (num == STARS)
        {
            JumpToMarket();
            return;
        }
        DataStatic.playerRecord.RatingPopupSuccess();
        Platform.OpenURL(AppLinks.SupportMailLink);
        Mgr.uiMgr.Close<RateUsPanel>(true, false);
    }

    public void OnClickRateBtnIos() => JumpToMarket();

    public void OnClickCloseBtn() => Mgr.uiMgr.Close<RateUsPanel>(true, false);

    /// <summary>The store's own review prompt where there is one, else the game's page in the store.</summary>
    public void JumpToMarket()
    {
        var review = InAppReview.Plugin;
        if (review.IsReviewSupported()) review.ShowReview();
        else Platform.OpenURL(AppLinks.StorePage);
        DataStatic.playerRecord.RatingPopupSuccess();
        Mgr.uiMgr.Close<RateUsPanel>(true, false);
    }
}
