using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The tip panel's view: the model tip that each shown tip is copied from, found by path when the node is made.</summary>
public sealed class TipPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string InfoRoot = "Root";
        // Below each tip, the model's copy, too.
        public const string TipBg = "BG", TipText = TipBg + "/InfoTxt";
        public const string BGImg = InfoRoot + "/" + TipBg;
        public const string InfoTxt = InfoRoot + "/" + TipText;
    }

    [Child(Paths.BGImg)] public Image? BGImg;
    [Child(Paths.InfoTxt)] public Text? InfoTxt;
    [Child(Paths.InfoRoot)] public Node? InfoRoot;
}
