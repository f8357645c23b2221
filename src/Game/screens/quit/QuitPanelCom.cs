using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The quit confirmation's view, found by path when the node is made.</summary>
public sealed class QuitPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string BGImg = "Root/BGImg";
        public const string TitleTxt = "Root/TitleTxt";
        public const string InfoTxt = "Root/InfoTxt";
        public const string CloseBtn = "Root/CloseBtn";
        public const string ConfirmBtn = "Root/ConfirmBtn";
        public const string CancelBtn = "Root/CancelBtn";
    }

    [Child(Paths.BGImg)] public Image? BGImg;
    [Child(Paths.TitleTxt)] public Text? TitleTxt;
    [Child(Paths.InfoTxt)] public Text? InfoTxt;
    [Child(Paths.CloseBtn)] public Button? CloseBtn;
    [Child(Paths.ConfirmBtn)] public Button? ConfirmBtn;
    [Child(Paths.CancelBtn)] public Button? CancelBtn;
}
