/*
 * Registers a builder for the rating window, which holds two layouts under one root: the Android
 * one, left active, and the iOS one, switched off at the end. Build attaches RateUsPanelCom first
 * and keeps hold of it, because the star loop fills that component's image and button lists
 * directly.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.DialogBuild;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.RateUsPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>
/// The rate-us window: five stars to tap, unlit until chosen, and the rate button, over a shade
/// that fades in. The iOS layout (a rate and a close button) is built but kept hidden.
/// </summary>
internal static class RateUsPanelTemplate
{
    public const string Path = "UI/rateuspanel";
    public static readonly Color UnlitStar = new(0.62f, 0.64f, 0.72f);
    const int STARS = 5;

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("RateUsPanel");
        var view = root.AddComponent<RateUsPanelCom>();
        Shade(root, P.Mask, 0.6f);

        var android = At(root, P.AndroidTrans, Centre, Vector2.Zero, new Vector2(624, 640)).Node;
        Stretch(root, P.BgImgAndroid).Image("panel_frame", catchesPointers: true);
        Ribbon(android, "Header");
        RibbonTitle(root, P.TitleTxtAndroid, "RateUs_Title");
        // The bottom margin of 370 keeps the message off the stars: in a window 640 high their top
        // edge is 320 - 20 + 52 = 352 from the bottom.
        Stretch(root, P.MessageTextTxtAndroid, left: 56, right: 56, top: 100, bottom: 370).InkLabel(36, Alignment.Center, "RateUs_Message");

        // Five stars of 100 and four gaps of 10 give a width of 540; the 10 must match row.Spacing
        // below.
        var stars = At(root, P.StarsAndroid, Centre, new Vector2(0, -20), new Vector2(STARS * 100 + (STARS - 1) * 10, 104));
        var row = stars.Node.AddComponent<RowLayout>();
        row.Spacing = 10;
        row.Alignment = Alignment.Center;
        for (int i = 1; i <= STARS; i++)
        {
            var star = At(stars.Node, "Star" + i, Centre, Vector2.Zero, new Vector2(100, 100)).Image("star_blank", UnlitStar);
            // Both lists grow in step, so a star's image and its button share one index.
            view.StarImgGroupAndroid.Add(star);
            view.StarBtnGroupAndroid.Add(star.Button());
        }
        TextButton(root, P.RateBtnAndroid, "btn_green", "RateUs_Rate", Bottom, new Vector2(0, 48), new Vector2(300, 104));
        CloseButton(root, P.CloseBtnAndroid);

        var ios = At(root, P.IosTrans, Centre, Vector2.Zero, new Vector2(560, 360)).Node;
        Stretch(ios, "Bg").Image("panel_frame", catchesPointers: true);
        TextButton(root, P.RateBtnIos, "btn_green", "RateUs_Rate", Centre, Vector2.Zero, new Vector2(300, 104));
        CloseButton(root, P.CloseBtnIos);
        ios.SetActive(false);
        return root;
    }
}
