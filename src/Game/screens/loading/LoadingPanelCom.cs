using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The loading screen's view: its background, icon, texts and bar, found by path when the node is made.</summary>
public sealed class LoadingPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string BGImg = "BG";
        public const string iconImg = "Root/icon";
        public const string LoadingTxt = "Root/LoadingTxt";
        public const string TipTxt = "Root/TipTxt";
        public const string CnTxt = "Root/CnTxt";
        public const string LoadingSliderSld = "Root/Slider";
    }

    [Child(Paths.BGImg)] public Image? BGImg;
    [Child(Paths.iconImg)] public Image? iconImg;
    [Child(Paths.LoadingTxt)] public Text? LoadingTxt;
    [Child(Paths.TipTxt)] public Text? TipTxt;
    [Child(Paths.CnTxt)] public Text? CnTxt;
    [Child(Paths.LoadingSliderSld)] public Slider? LoadingSliderSld;
}
