using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The rate-us prompt's view: the Android layout used everywhere and the iOS one kept hidden.</summary>
public sealed class RateUsPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string Mask = "Mask";
        public const string AndroidTrans = "Android";
        public const string BgImgAndroid = AndroidTrans + "/Bg";
        public const string CloseBtnAndroid = AndroidTrans + "/CloseBtn";
        public const string TitleTxtAndroid = AndroidTrans + "/Title";
        public const string MessageTextTxtAndroid = AndroidTrans + "/MessageText";
        public const string StarsAndroid = AndroidTrans + "/Stars";
        public const string RateBtnAndroid = AndroidTrans + "/RateBtn";
        public const string IosTrans = "Ios";
        public const string RateBtnIos = IosTrans + "/RateBtn";
        public const string CloseBtnIos = IosTrans + "/CloseBtn";
    }

    /// <summary>The five star images, left to right.</summary>
    public List<Image> StarImgGroupAndroid = new();
    /// <summary>The five star buttons, left to right.</summary>
    public List<Button> StarBtnGroupAndroid = new();

    [Child(Paths.Mask)] public Image? Mask;
    [Child(Paths.AndroidTrans)] public Node? AndroidTrans;
    [Child(Paths.BgImgAndroid)] public Image? BgImgAndroid;
    [Child(Paths.CloseBtnAndroid)] public Button? CloseBtnAndroid;
    [Child(Paths.TitleTxtAndroid)] public Text? TitleTxtAndroid;
    [Child(Paths.MessageTextTxtAndroid)] public Text? MessageTextTxtAndroid;
    [Child(Paths.StarsAndroid)] public Node? StarsAndroid;
    [Child(Paths.RateBtnAndroid)] public Button? RateBtnAndroid;
    [Child(Paths.IosTrans)] public Node? IosTrans;
    [Child(Paths.RateBtnIos)] public Button? RateBtnIos;
    [Child(Paths.CloseBtnIos)] public Button? CloseBtnIos;
}
