using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The offer panel's view: its title, icon and buttons, found by path when the node is made.</summary>
public sealed class ADPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string RootImg = "Root";
        public const string TitleTxt = RootImg + "/TitleTxt";
        public const string RewardBtn = RootImg + "/RewardBtn";
        public const string NoBtn = RootImg + "/NoBtn";
        public const string CloseBtn = RootImg + "/CloseRoot/CloseBtn";
        public const string IconImg = RootImg + "/Icons/Icon";
        public const string NotReadyImg = RewardBtn + "/" + VideoButton.NOT_READY;
        public const string NoBtnTxt = NoBtn + "/NoBtnTxt";
        public const string FlashImg = RewardBtn + "/" + VideoButton.READY + "/Flash";
        public const string LightImg = FlashImg + "/Light";
    }

    [Child(Paths.RootImg)] public Image? RootImg;
    [Child(Paths.TitleTxt)] public Text? TitleTxt;
    [Child(Paths.RewardBtn)] public Button? RewardBtn;
    [Child(Paths.NoBtn)] public Button? NoBtn;
    [Child(Paths.CloseBtn)] public Button? CloseBtn;
    [Child(Paths.IconImg)] public Image? IconImg;
    [Child(Paths.NotReadyImg)] public Image? NotReadyImg;
    [Child(Paths.NoBtnTxt)] public Text? NoBtnTxt;
    [Child(Paths.FlashImg)] public Image? FlashImg;
    [Child(Paths.LightImg)] public Image? LightImg;
}
