/*
 * Holds the parts of the rating prompt that RateUsPanel drives. OnCreate fills the single fields
 * by path, from an Android branch and an iOS branch of the same tree, while the two star lists are
 * left as they are. RateUsPanel shows the Android branch, hides the iOS one and attaches its
 * listeners only when there are at least five star buttons.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The rate-us prompt's view: the Android layout used everywhere and the iOS one kept hidden.</summary>
public sealed class RateUsPanelCom : Component
{
    /// <summary>The five star images, left to right.</summary>
    public List<Image> StarImgGroupAndroid = new();
    /// <summary>The five star buttons, left to right.</summary>
    public List<Button> StarBtnGroupAndroid = new();

    [Runtime] public Image? Mask;
    [Runtime] public Node? AndroidTrans;
    [Runtime] public Image? BgImgAndroid;
    [Runtime] public Button? CloseBtnAndroid;
    [Runtime] public Text? TitleTxtAndroid;
    [Runtime] public Text? MessageTextTxtAndroid;
    /// <summary>
    /// Parent of the stars, punched as one when the player presses rate without choosing any.
    /// </summary>
    [Runtime] public Node? StarsAndroid;
    [Runtime] public Button? RateBtnAndroid;
    [Runtime] public Node? IosTrans;
    [Runtime] public Button? RateBtnIos;
    [Runtime] public Button? CloseBtnIos;

    protected override void OnCreate()
    {
        Mask = Node.GetComponentAt<Image>("Mask");
        AndroidTrans = Node.Find("Android");
        BgImgAndroid = Node.GetComponentAt<Image>("Android/Bg");
        CloseBtnAndroid = Node.GetComponentAt<Button>("Android/CloseBtn");
        TitleTxtAndroid = Node.GetComponentAt<Text>("Android/Title");
        MessageTextTxtAndroid = Node.GetComponentAt<Text>("Android/MessageText");
        StarsAndroid = Node.Find("Android/Stars");
        RateBtnAndroid = Node.GetComponentAt<Button>("Android/RateBtn");
        IosTrans = Node.Find("Ios");
        RateBtnIos = Node.GetComponentAt<Button>("Ios/RateBtn");
        CloseBtnIos = Node.GetComponentAt<Button>("Ios/CloseBtn");
    }
}
